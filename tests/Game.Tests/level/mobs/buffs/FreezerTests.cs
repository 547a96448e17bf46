/*
 * Times when a mob with the Freezer ability freezes towers in a running level. Its first attempt
 * comes about 10 seconds after spawning and the next 15 seconds after one that counts as done,
 * while an attempt that finds only frozen towers is repeated after half a second.
 * SecondsUntilFrozen steps the game until the tower freezes, and the tests compare the result with
 * the time of spawning.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class FreezerTests : IDisposable
{
    /// <summary>
    /// The two freezers differ in numberOfTargets, which the ice wolf's data leaves out.
    /// </summary>
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.FireDemon, speed: 0f,
            abilities: MobXml.Ability(MobAbilityTypes.Freezer, "numberOfTargets=\"1\" interval=\"15\" effectType=\"IceBlock\"")),
        MobXml.Mob(MobTypes.IceWolf, speed: 0f, abilities: MobXml.Ability(MobAbilityTypes.Freezer, "interval=\"15\" effectType=\"IceBlock\""))));

    public FreezerTests() => game.StartLevel(10, 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFreezer_FreezesItsFirstTowerAboutTenSecondsAfterSpawning_AndTheNextOneAnIntervalLater()
    {
        TestEffects.Register(game);
        var tower = TestTowers.At(3f, 0f);
        var start = Time.time;
        game.Spawn(MobTypes.FireDemon);

        Assert.Equal(10f, SecondsUntilFrozen(tower) - start, 1);
        Assert.NotNull(tower.frozenEffect);
        Assert.Equal(EffectTypes.FreezingTower, tower.frozenEffect!.Type);

        game.Seconds(2f);
        // Pressing the tower thaws it after about 12 seconds. The interval still counts from the
        // freeze, so the next one comes at 10 + 15 = 25 seconds, not at 27.
        tower.OnPress(true);
        Assert.False(tower.IsFrozen);
        Assert.Null(tower.frozenEffect);
        Assert.Equal(25f, SecondsUntilFrozen(tower) - start, 1);
    }

    /// <summary>
    /// Attempts fall at 10, 10.5, 11 and so on. A tower thawed at 11.2 is caught at 11.5, and one
    /// thawed at 12.7 at 13.
    /// </summary>
    [Theory]
    [InlineData(11.2f, 11.5f)]
    [InlineData(12.7f, 13f)]
    public void AFreezerFindingOnlyFrozenTowers_TriesAgainEveryHalfSecond(float thawAt, float frozenAgainAt)
    {
        var tower = TestTowers.At(3f, 0f);
        game.Steps(1);
        tower.Freeze(EffectTypes.IceBlock);
        Assert.True(tower.IsFrozen);
        var start = Time.time;
        game.Spawn(MobTypes.FireDemon);

        game.Seconds(thawAt - (Time.time - start));
        tower.Unfreeze();

        Assert.InRange(SecondsUntilFrozen(tower) - start, frozenAgainAt - 0.1f, frozenAgainAt + 0.1f);
    }

    [Fact]
    public void ATowerStillProtected_IgnoresTheFreeze_WhichTheFreezerCountsAsDone()
    {
        // The protection covers the attempt at 10 seconds but is over at 10.5. Were that attempt
        // repeated each half second, the tower would be frozen well before the 13 seconds are up.
        var tower = TestTowers.At(3f, 0f, protectionCooldown: 10.5f);
        game.Spawn(MobTypes.FireDemon);

        game.Seconds(13f);

        Assert.False(tower.IsFrozen);
    }

    [Fact]
    public void AFreezerWithoutANumberOfTargetsInItsData_FreezesNoTower()
    {
        var tower = TestTowers.At(3f, 0f);
        game.Spawn(MobTypes.IceWolf);

        // Twelve seconds take in the first attempt at about 10.
        game.Seconds(12f);

        Assert.False(tower.IsFrozen);
    }

    /// <summary>
    /// Returns the game clock, not a span, so callers subtract their own start. The 40-second limit
    /// makes a tower that never freezes fail the test instead of hanging it.
    /// </summary>
    private float SecondsUntilFrozen(BaseTower tower)
    {
        for (var step = 0; step < 40f / MobGame.Step && !tower.IsFrozen; step++)
            game.Steps(1);
        Assert.True(tower.IsFrozen);
        return Time.time;
    }
}
