/*
 * Checks that a mine has two radii, a small one that sets it off and a larger one that takes the
 * damage, and that it works only once it is placed. Mine sets both on the skill's record before
 * the mine is cast or spawned.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class MineTests
{
    private static void Mine(float detonateRadius, float radius, float damage)
    {
        var mine = SkillGame.Attributes<MineAttributes>(SkillTypes.Mine);
        mine.detonateRadius = detonateRadius;
        mine.radius = radius;
        mine.damage = damage;
    }

    [Fact]
    public void AMobWithinTheBlastButNotTheTrigger_WaitsUnharmed_UntilOneComesWithinTheTrigger_ThenAllWithinTheBlastAreHit()
    {
        using var game = new SkillGame();
        Mine(detonateRadius: 1f, radius: 2f, damage: 100f);
        // At 1.5 this mob lies between the trigger radius 1 and the blast radius 2; the other, at
        // 2.5, is beyond both.
        var passing = game.Mob(1.5f, 0f);
        var far = game.Mob(0f, 2.5f);
        var mine = game.Cast<Mine>(SkillTypes.Mine, 0f, 0f);

        game.Steps(20);
        Assert.Equal(0f, SkillGame.Lost(passing));
        Assert.True(mine.IsActive);

        var trigger = game.Mob(-0.9f, 0f);
        game.Steps(1);

        Assert.Equal(100f, SkillGame.Lost(passing));
        Assert.Equal(100f, SkillGame.Lost(trigger));
        Assert.Equal(0f, SkillGame.Lost(far));
        Assert.Equal([(SkillEvent.ActionTypes.PerformBegin, SkillTypes.Mine), (SkillEvent.ActionTypes.PerformEnd, SkillTypes.Mine)], game.Events);
        Assert.False(mine.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACarriedMine_IsNotArmed_AndAMobOnItSetsNothingOff()
    {
        using var game = new SkillGame();
        Mine(detonateRadius: 1f, radius: 2f, damage: 100f);
        var mob = game.Mob(0f, 0f);
        // Taken straight from the pool without setting IsActive, which Cast does, so not even
        // PerformBegin is told.
        var carried = (Mine)PoolManager.Spawn(SkillTypes.Mine)!;

        game.Steps(20);

        Assert.Equal(0f, SkillGame.Lost(mob));
        Assert.Empty(game.Events);
        Assert.True(carried.SceneObject.ActiveSelf);
    }
}
