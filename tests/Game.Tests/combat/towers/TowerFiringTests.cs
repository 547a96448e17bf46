/*
 * Steps a simulated level and checks when a plain tower fires, when it holds its shot and which
 * mobs it leaves alone. xUnit builds the class anew for each test, so the tests share no
 * TowerGame, and Dispose tears it down. FiringSteps both advances the game and reports the steps
 * that ended with a restarted recharge, so a later call in the same test carries on from where the
 * last one stopped.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class TowerFiringTests : IDisposable
{
    private readonly TowerGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARateTwoTower_FiresOnItsFirstStep_ThenEveryHalfSecond_WhileItHasATarget()
    {
        var goblin = game.Mob(2f, 0f);
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(rateOfFire: 2f));

        var fired = game.FiringSteps(tower, 80);

        Assert.Equal(1, fired[0]);
        Assert.Equal(4, fired.Count);
        // The recharge is checked in whole steps, so a gap may overshoot 0.5 s (1 / rate 2) by up
        // to one step. The lower bound gives way to float rounding alone.
        Assert.All(fired.Zip(fired.Skip(1), (a, b) => (b - a) * TowerGame.Step), gap => Assert.InRange(gap, 0.5f - 1e-4f, 0.5f + TowerGame.Step));
        Assert.True(goblin.Health < 1000f);
    }

    [Fact]
    public void AReadyTowerWithoutTargets_StaysReady_AndFiresOnTheStepATargetComes()
    {
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(rateOfFire: 2f));
        game.Steps(40);
        Assert.True(tower.readyToAtack);

        game.Mob(2f, 0f);
        game.Steps(1);

        Assert.True(TowerGame.Fired(tower));
    }

    [Fact]
    public void AShootingRateOfZero_StopsTheTowerUntilTheFactorRisesAgain()
    {
        game.Mob(2f, 0f);
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(rateOfFire: 2f));
        game.Steps(1);

        tower.ShootingRate = 0f;
        Assert.Empty(game.FiringSteps(tower, 100));

        tower.ShootingRate = 1f;
        // One step is far shorter than the half-second recharge, so the time spent at factor 0
        // must count towards this shot.
        Assert.Single(game.FiringSteps(tower, 1));
    }

    [Fact]
    public void WithoutAProjectileTemplate_EachShotIsLoggedAsAnError_AndTheRechargeStillRestarts()
    {
        using var bare = new TowerGame(withProjectileTemplates: false);
        bare.Mob(2f, 0f);
        var tower = bare.Tower(0f, 0f, TowerGame.Attributes(rateOfFire: 2f));

        var fired = bare.FiringSteps(tower, 30);

        // Shots are recognised by the restarted recharge, so both count although no projectile
        // could be made.
        Assert.Equal(2, fired.Count);
        Assert.Equal(2, bare.EngineLines.Count(line => line == "Error: " + BaseTower.PROJECTILE_OR_FIRE_POINT_MISSING_MSG));
    }

    [Fact]
    public void AFlyingMob_IsNeitherTargetedNorPulsed_ByATowerWithoutAntiAir()
    {
        var flier = game.Mob(1f, 0f, MobTypes.Zombie);
        Assert.True(flier.IsFlying);
        // The flier stands 1 from the tower, inside both the pulse radius of 2 and the default
        // range of 5, so distance cannot be what spares it.
        var pulse = new DamagePulse { damageValue = 5f, radiusOfPulse = 2f, intervalOfPulse = 0.1f, damageType = DamageTypes.Pierce };
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(abilities: pulse));

        game.Steps(30);

        Assert.Empty(tower.targetsList);
        Assert.Equal(1000f, flier.Health);
    }
}
