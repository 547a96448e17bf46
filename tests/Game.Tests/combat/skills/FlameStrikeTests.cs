/*
 * Casts flame strikes on standing mobs and reads the damage of the splash and of the burning
 * ground from the life they lose. Each test makes a SkillGame, sets the skill's record through
 * Flame, places mobs, casts and then runs time past strike.timeToHit. The record has to be set
 * before the cast for the strike to work with its numbers.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class FlameStrikeTests
{
    /// <summary>
    /// Damage and burning default to zero, so a test switches on only the part it measures.
    /// </summary>
    private static FlameStrikeAttributes Flame(float radius = 2f, float damage = 0f, float perSecond = 0f, float duration = 0f)
    {
        var flame = SkillGame.Attributes<FlameStrikeAttributes>(SkillTypes.FlameStrike);
        flame.radius = radius;
        flame.damage = damage;
        flame.additionalDamagePerSecond = perSecond;
        flame.additionalDamageDuration = duration;
        return flame;
    }

    // The first tick waits a whole second of burning, and the last may come on the duration itself.
    [Theory]
    [InlineData(3f, 3)]
    [InlineData(2.4f, 2)]
    [InlineData(0f, 0)]
    public void TheBurningGround_TicksOncePerSecondOfItsDuration(float duration, int ticks)
    {
        using var game = new SkillGame();
        Flame(perSecond: 10f, duration: duration);
        var mob = game.Mob(1f, 0f);
        var strike = game.Cast<FlameStrike>(SkillTypes.FlameStrike, 0f, 0f);

        // The 3 s beyond the burning would expose a tick too many. A duration of 2.4 s ticks at 1
        // s and 2 s, so the mob loses 20.
        game.Seconds(strike.timeToHit + duration + 3f);

        Assert.Equal(ticks * 10f, SkillGame.Lost(mob));
    }

    [Fact]
    public void TheSplash_ComesAfterTheFlight_AndHitsTheMobsWithinTheRadiusOnTheGroundPlane_EvenThoseItKills()
    {
        using var game = new SkillGame();
        Flame(radius: 2f, damage: 1500f);
        // Distance 2 equals the radius and still counts, while 2.1 does not. The high mob is 6 up
        // but only 1 away on the ground, so height is ignored.
        var atTheEdge = game.Mob(2f, 0f);
        var high = game.Mob(0f, 1f);
        high.transform.Position = new System.Numerics.Vector3(0f, 6f, 1f);
        var inside = game.Mob(-1f, 0f);
        var outside = game.Mob(2.1f, 0f);
        var strike = game.Cast<FlameStrike>(SkillTypes.FlameStrike, 0f, 0f);

        // Looking 0.1 s before and 0.1 s after timeToHit pins the splash to the landing.
        game.Seconds(strike.timeToHit - 0.1f);
        Assert.False(atTheEdge.IsDead);

        game.Seconds(0.2f);
        Assert.True(atTheEdge.IsDead);
        Assert.True(high.IsDead);
        Assert.True(inside.IsDead);
        Assert.Equal(0f, SkillGame.Lost(outside));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStrike_TellsItsBeginAndEndOnce_AndGoesBackToItsPool_AlsoWithoutEffectTemplates(bool withEffects)
    {
        using var game = new SkillGame(withEffects);
        Flame(damage: 20f, perSecond: 5f, duration: 1f);
        var mob = game.Mob(0f, 0f);
        var strike = game.Cast<FlameStrike>(SkillTypes.FlameStrike, 0f, 0f);

        game.Seconds(strike.timeToHit + 8f);

        Assert.Equal([(SkillEvent.ActionTypes.PerformBegin, SkillTypes.FlameStrike), (SkillEvent.ActionTypes.PerformEnd, SkillTypes.FlameStrike)], game.Events);
        Assert.False(strike.SceneObject.ActiveSelf);
        Assert.False(strike.IsActive);
        Assert.Same(strike, PoolManager.Spawn(SkillTypes.FlameStrike));
        // 20 from the splash and one burning tick of 5 in the 1 s duration make 25.
        Assert.Equal(25f, SkillGame.Lost(mob));
    }
}
