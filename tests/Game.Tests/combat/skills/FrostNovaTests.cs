/*
 * Checks whom a frost nova freezes, for how long, and that it ends and tells its events even
 * without its ball. Frost sets the skill's record before the cast; the nova then either freezes by
 * a direct call to Freeze or lands by itself once timeToHit has passed. FreezeLeft reads the
 * result from the mob's buff.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class FrostNovaTests
{
    private static void Frost(float radius = 2f, float duration = 3f)
    {
        var frost = SkillGame.Attributes<FrostNovaAttributes>(SkillTypes.FrostNova);
        frost.radius = radius;
        frost.duration = duration;
    }

    /// <summary>
    /// Gives 0 when the mob has no freezing buff, so a missing freeze fails a comparison instead of
    /// throwing.
    /// </summary>
    private static float FreezeLeft(Mob mob) => (mob.GetBuff(BuffTypes.Freezing) as FreezingBuff)?.duration ?? 0f;

    // A nova never shortens a freeze already running.
    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(4f, 4f)]
    public void ANova_OnAFrozenMob_KeepsTheLongerFreeze(float left, float expected)
    {
        using var game = new SkillGame();
        Frost(duration: 3f);
        var mob = game.Mob(0f, 0f);
        FreezingBuff.LayOn(mob, left);
        var nova = game.Cast<FrostNova>(SkillTypes.FrostNova, 5f, 5f);

        // No step runs between laying the freeze and this call, so no time is lost and the
        // durations compare exactly: 1 s grows to 3 s, 4 s stays.
        nova.Freeze(mob);

        Assert.Equal(expected, FreezeLeft(mob));
        Assert.True(mob.IsFrozen);
    }

    [Fact]
    public void OnLanding_OnlyFreezableMobsWithinTheRadiusFreeze_ThenTheNovaEnds()
    {
        using var game = new SkillGame();
        Frost(radius: 2f, duration: 3f);
        var inside = game.Mob(1.5f, 0f);
        // The zombie is only 1 away, well inside the radius, so nothing but its Unfreezable
        // ability can spare it.
        var unfreezable = game.Mob(0f, 1f, MobTypes.Zombie);
        var outside = game.Mob(0f, 2.5f);
        var nova = game.Cast<FrostNova>(SkillTypes.FrostNova, 0f, 0f);

        game.Seconds(nova.timeToHit - 0.1f);
        Assert.False(inside.IsFrozen);

        game.Seconds(0.2f);
        Assert.True(inside.IsFrozen);
        Assert.False(unfreezable.IsFrozen);
        Assert.False(outside.IsFrozen);
        Assert.Equal([(SkillEvent.ActionTypes.PerformBegin, SkillTypes.FrostNova), (SkillEvent.ActionTypes.PerformEnd, SkillTypes.FrostNova)], game.Events);
        Assert.False(nova.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutItsFrostBall_TheNovaEndsAtOnce_FreezingNothing()
    {
        using var game = new SkillGame(withEffects: false);
        Frost();
        // The mob stands on the very centre, so its staying unfrozen cannot be a matter of
        // distance.
        var mob = game.Mob(0f, 0f);

        var nova = game.Cast<FrostNova>(SkillTypes.FrostNova, 0f, 0f);
        game.Seconds(3f);

        Assert.False(mob.IsFrozen);
        Assert.Equal([(SkillEvent.ActionTypes.PerformBegin, SkillTypes.FrostNova), (SkillEvent.ActionTypes.PerformEnd, SkillTypes.FrostNova)], game.Events);
        Assert.False(nova.SceneObject.ActiveSelf);
    }
}
