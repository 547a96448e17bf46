/*
 * Checks the sort order of MobSearchPair and what a spawn leaves behind in the current profile and
 * the mob pool. Both tests spawn from one small file with a normal and a low-priority mob.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class MobTargetingTests : IDisposable
{
    /// <summary>
    /// The Bat is written by hand because MobXml.Mob has no parameter for isLowPriority; the
    /// upper-case "TRUE" must count as true.
    /// </summary>
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin),
        "<mob type=\"Bat\"><attributes lifePoints=\"10\" loot=\"1\" armorType=\"Unarmored\" armorValue=\"0\" movingSpeed=\"1\" isLowPriority=\"TRUE\" /></mob>"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TargetsSort_NormalPriorityFirst_ThenByTheShorterRemainingRoute()
    {
        var normal = game.Spawn(MobTypes.Goblin);
        var low = game.Spawn(MobTypes.Bat);
        Assert.True(low.IsLowPriority);
        var pairs = new List<MobSearchPair>
        {
            new(5f, normal),
            new(1f, low),
            new(float.PositiveInfinity, normal),
            new(2f, normal),
        };

        pairs.Sort();

        // Priority outweighs distance: the low-priority mob comes last with 1, even behind a
        // normal one at infinity.
        Assert.Equal([(2f, normal), (5f, normal), (float.PositiveInfinity, normal), (1f, low)], pairs.Select(pair => (pair.sqrDistToFinish, pair.mob)));
        // Two infinite distances must compare as equal; subtracting them would give NaN.
        Assert.Equal(0, new MobSearchPair(float.PositiveInfinity, normal).CompareTo((object)new MobSearchPair(float.PositiveInfinity, normal)));
        Assert.Throws<InvalidCastException>(() => new MobSearchPair(1f, normal).CompareTo("mob"));
    }

    [Fact]
    public void AMobMetForTheFirstTime_IsRecordedInTheCurrentProfile()
    {
        var profile = new Profile();
        ProfileManager.SetProfile(profile);

        Assert.False(profile.HasMobType(MobTypes.Bat));
        var bat = game.Spawn(MobTypes.Bat);
        Assert.True(profile.HasMobType(MobTypes.Bat));
        Assert.False(profile.HasMobType(MobTypes.Goblin));
        bat.RemoveFromScene();
        // A removed mob goes back to its pool, so the next spawn returns the same object.
        Assert.Same(bat, game.Spawn(MobTypes.Bat));
    }
}
