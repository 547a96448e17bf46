/*
 * Fires projectiles at mobs and checks the flight time, the landing and what a hit does: damage,
 * splash, slow and burning. Shot takes a projectile from the pool and sets its speed, Init aims it
 * at a mob from a launch point, and the game's steps fly it. Many tests launch from the target's
 * own root bone, so one step is enough for the hit. The slow and burning tests lay a first buff by
 * hand and let the shot meet it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ProjectileTests : IDisposable
{
    private readonly TowerGame game = new();

    public ProjectileTests() => TestEffects.Register(game.Mobs);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The speed must be set before Init, which works out timeToHit from it. A kind without a
    /// template stops the test with its name.
    /// </summary>
    private static Projectile Shot(ProjectileTypes kind, float speed = 10f)
    {
        var projectile = PoolManager.Spawn(kind) ?? throw new InvalidOperationException($"No {kind} from the pool.");
        projectile.speed = speed;
        return projectile;
    }

    /// <summary>
    /// Shots aim at the root bone; a mob without one is aimed at by its transform.
    /// </summary>
    private static Vector3 RootBone(Mob mob) => (mob.rootBone ?? mob.transform).Position;

    [Fact]
    public void AShotFiveUnitsFromItsTarget_AtSpeedTen_LandsAfterHalfASecond_WhereverTheTargetWent()
    {
        var goblin = game.Mob(5f, 0f);
        var projectile = Shot(ProjectileTypes.Arrow);
        // The launch point is 5 from the bone, so 5 / 10 gives 0.5 s.
        projectile.Init(goblin, TowerGame.Attributes(damage: 10f), RootBone(goblin) - new Vector3(5f, 0f, 0f));
        Assert.Equal(0.5f, projectile.timeToHit, 5);

        game.Steps(10);
        // The target moves in mid-flight, yet the time fixed at launch holds: still flying after
        // 24 steps, landed by the 26th.
        goblin.transform.Position = new Vector3(5f, 0f, 3f);
        game.Steps(14);
        Assert.True(projectile.initialized);
        Assert.Equal(1000f, goblin.Health);
        game.Steps(2);

        Assert.False(projectile.sceneObject.ActiveSelf);
        Assert.Equal(990f, goblin.Health);
        // The root bone bobs with the idle clip; the shot lands where it was on the last step.
        Assert.InRange(Vector3.Distance(RootBone(goblin), projectile.transform.Position), 0f, 0.05f);
    }

    [Fact]
    public void ALaunchOnTheTargetItself_HitsOnItsFirstStep_WithoutANaNPosition()
    {
        var goblin = game.Mob(0f, 0f);
        var projectile = Shot(ProjectileTypes.Arrow);

        // Start and target coincide, so distance and flight time are zero, and dividing by them
        // could give NaN.
        projectile.Init(goblin, TowerGame.Attributes(damage: 10f), RootBone(goblin));
        game.Steps(1);

        Assert.False(projectile.sceneObject.ActiveSelf);
        Assert.False(float.IsNaN(projectile.transform.Position.X));
        Assert.Equal(990f, goblin.Health);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATargetThatDiesOrLeavesOnTheWay_IsDropped_AndTheShotLandsOnItsLastPositionWithoutDamage(bool removedFromScene)
    {
        var goblin = game.Mob(5f, 0f);
        var bystander = game.Mob(5f, 0.5f);
        var area = new AreaDamage { radiusArea = 2f, valueOfDamage = 1f };
        var projectile = Shot(ProjectileTypes.CannonBall);
        projectile.Init(goblin, TowerGame.Attributes(damage: 10f, abilities: area), Vector3.Zero);
        game.Steps(10);
        // Read before the mob dies or leaves, as this is the point the shot must still reach.
        var lastSeen = RootBone(goblin);

        if (removedFromScene)
            goblin.RemoveFromScene();
        else
            goblin.ReceiveDamage(5000f);
        // The target is dropped at once, before another step runs.
        Assert.Null(projectile.target);
        game.Steps(30);

        Assert.False(projectile.sceneObject.ActiveSelf);
        Assert.False(projectile.initialized);
        Assert.InRange(Vector3.Distance(lastSeen, projectile.transform.Position), 0f, 0.05f);
        // The bystander is only 0.5 from the landing point and inside the area of 2, so its full
        // health shows that a shot without a target does not splash either.
        Assert.Equal(1000f, bystander.Health);
    }

    /// <summary>
    /// With 1000 life the target survives and the bystander takes half of 20, leaving 990. With 10
    /// life the hit kills the target and the splash is left out.
    /// </summary>
    [Theory]
    [InlineData(1000f, 990f)]
    [InlineData(10f, 1000f)]
    public void ACannonBallSplashesTheMobsRoundItsTarget_UnlessItsHitKilledTheTarget(float targetLife, float bystanderHealth)
    {
        var target = game.Mob(2f, 0f);
        target.Health = targetLife;
        var bystander = game.Mob(2.5f, 0f);
        var faraway = game.Mob(2f, 4f);
        var area = new AreaDamage { radiusArea = 1.5f, valueOfDamage = 0.5f };
        var projectile = Shot(ProjectileTypes.CannonBall);

        projectile.Init(target, TowerGame.Attributes(damage: 20f, abilities: area), RootBone(target));
        game.Steps(1);

        Assert.Equal(bystanderHealth, bystander.Health);
        Assert.Equal(1000f, faraway.Health);
        Assert.False(projectile.sceneObject.ActiveSelf);
    }

    [Fact]
    public void ARedShot_IsAQuarterOfTheWayAcrossAndAnEighthOfTheWayUpAtHalfItsFlight()
    {
        // At t = 0.5 the way across is t² = 0.25, giving 2 of 8 and 1 of 4; the way up is t³ =
        // 0.125, giving 1 of 8.
        var at = ProjectilePaths.At(ProjectileTypes.Red, Vector3.Zero, new Vector3(8f, 8f, 4f), 0.5f);

        Assert.Equal(new Vector3(2f, 1f, 1f), at);
    }

    /// <summary>
    /// The mob already holds a slow of 0.5 for 2 s. A weaker 0.3 changes nothing, an equal one
    /// keeps the longer time, and a stronger 0.7 takes over with its own 1 s, though that is
    /// shorter.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 5f, 0.5f, 2f)]
    [InlineData(0.5f, 5f, 0.5f, 5f)]
    [InlineData(0.5f, 1f, 0.5f, 2f)]
    [InlineData(0.7f, 1f, 0.7f, 1f)]
    public void ASlowingShot_OnASlowedMob_KeepsTheStrongerSlow_AndAnEqualOneOnlyLengthensIt(float value, float duration, float heldValue, float heldDuration)
    {
        var goblin = game.Mob(0f, 0f);
        SlowBuff.LayOn(goblin, 0.5f, 2f);
        var slow = new SlowAbility { slowValue = value, slowDuration = duration };

        Shot(ProjectileTypes.Arrow).Init(goblin, TowerGame.Attributes(abilities: slow), RootBone(goblin));
        game.Steps(1);

        var held = Assert.IsType<SlowBuff>(goblin.GetBuff(BuffTypes.Slow));
        Assert.Equal(heldValue, held.slowValue);
        // One decimal leaves room for the time the step has already taken off the buff.
        Assert.Equal(heldDuration, held.slowDuration, 1);
        Assert.Equal(1f - heldValue, goblin.SpeedRate, 5);
    }

    /// <summary>
    /// The mob already burns for 5 every 1 s over 3 s. Equal damage with interval 2 and duration 1
    /// keeps the larger of each, 2 and 3; damage 8 replaces all three values, even with smaller
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, 5f, 5f, 1f, 3f)]
    [InlineData(5f, 2f, 1f, 5f, 2f, 3f)]
    [InlineData(8f, 0.5f, 1f, 8f, 0.5f, 1f)]
    public void ABurningShot_OnABurningMob_KeepsTheStrongerBurning_AndAnEqualOneRaisesIntervalAndDuration(
        float damage, float interval, float duration, float heldDamage, float heldInterval, float heldDuration)
    {
        var goblin = game.Mob(0f, 0f);
        BurningBuff.LayOn(goblin, 5f, 1f, 3f);
        var burning = new DamageOverTime { burnDamageValue = damage, burnInterval = interval, burnDuration = duration };

        Shot(ProjectileTypes.FireArrow).Init(goblin, TowerGame.Attributes(abilities: burning), RootBone(goblin));
        game.Steps(1);

        var held = Assert.IsType<BurningBuff>(goblin.GetBuff(BuffTypes.Burning));
        Assert.Equal((heldDamage, heldInterval), (held.damageValue, held.interval));
        Assert.Equal(heldDuration, held.duration, 1);
    }

    [Fact]
    public void TheSlowAndBurningThatShotsLay_ReuseTheMobsOwnBuffs_SoRenewedHitsAllocateNothing()
    {
        var goblin = game.Mob(0f, 0f);
        long allocated = 0;
        for (var round = 0; round < 20; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            SlowBuff.LayOn(goblin, 0.5f, 1f);
            BurningBuff.LayOn(goblin, 1f, 1f, 1f);
            // Detaching and then removing leaves the mob without the two buffs, so each round lays
            // them anew instead of renewing running ones.
            goblin.GetBuff(BuffTypes.Slow)!.Detach(goblin);
            goblin.GetBuff(BuffTypes.Burning)!.Detach(goblin);
            goblin.RemoveDetachedBuffs();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first round makes the buffs and the flames; later rounds reuse them.
            if (round > 0)
                allocated += spent;
            // Runs after the round's bytes are counted, so what the steps themselves allocate does
            // not enter the sum.
            game.Steps(20);
        }

        Assert.Equal(0, allocated);
    }
}
