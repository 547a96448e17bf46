using System.Numerics;

namespace Game.Tests;

/// <summary>The mob grid answers what walking the whole mob list would: every mob within reach, wherever it stands.</summary>
[Collection("Game")]
public sealed class MobGridTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin, speed: 0f),
        MobXml.Mob(MobTypes.Zombie, speed: 0f,
            abilities: MobXml.Ability(MobAbilityTypes.ShieldOnTarget, "radius=\"2.5\" numberOfUses=\"1\" duration=\"1\" cooldownOfUse=\"10\""))));

    private readonly LevelController level;

    public MobGridTests() => level = game.StartLevel(10, 1);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f, 0f, 2.5f)]
    [InlineData(2.5f, -2.5f, 1f)]
    [InlineData(-7.49f, 3.01f, 4f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1e9f)]
    [InlineData(1f, 1f, float.PositiveInfinity)]
    [InlineData(float.NaN, 0f, 2f)]
    public void AQuestion_FindsEveryMobInReach_AfterMobsWereMovedByHandAndSomeDied(float x, float z, float radius)
    {
        var random = new Random(7);
        var crowd = new List<Mob>();
        for (var i = 0; i < 120; i++)
            crowd.Add(At(MobTypes.Goblin, random.NextSingle() * 30f - 15f, random.NextSingle() * 30f - 15f));
        // Some on cell edges, where rounding decides the cell.
        crowd.Add(At(MobTypes.Goblin, 2.5f, 0f));
        crowd.Add(At(MobTypes.Goblin, -2.5f, -5f));
        game.Steps(1);
        AssertSameAsTheList(new Vector3(x, 0f, z), radius);

        foreach (var mob in crowd.Where((_, index) => index % 3 == 0))
            mob.transform.Position += new Vector3(random.NextSingle() * 8f - 4f, 0f, random.NextSingle() * 8f - 4f);
        // Far ones put down right at the point, as a teleport would.
        foreach (var mob in crowd.Where(mob => mob.GetSqrPlaneDistanceTo(Vector3.Zero) > 100f).Take(3))
            mob.transform.Position = new Vector3(float.IsNaN(x) ? 0f : x, 0f, z);
        foreach (var mob in crowd.Where((_, index) => index % 5 == 1))
            mob.ReceiveDamage(float.MaxValue);
        game.Steps(1);
        AssertSameAsTheList(new Vector3(x, 0f, z), radius);
    }

    // A mob that walks after the step's first question is still found by the later ones, however it crossed into reach.
    [Theory]
    [InlineData(0f, 3.3f, 0f, "walked into reach within its cell")]
    [InlineData(5.5f, 2.2f, 0f, "walked into reach across a cell edge")]
    [InlineData(0f, 2.3f, 2.3f, "walked in on a slant")]
    public void AQuestionLaterInTheStep_FindsAMobThatWalkedIntoReachSinceTheFirst(float pointX, float x, float z, string because)
    {
        var point = new Vector3(pointX, 0f, 0f);
        var walker = At(MobTypes.Goblin, x, z);
        game.Steps(1);
        Assert.True(walker.GetSqrPlaneDistanceTo(point) > 9f, because);
        // The step's first question takes the positions the grid keeps.
        Found(point, 3f);

        walker.transform.Position += Vector3.Normalize(point - walker.transform.Position) * 0.4f;

        Assert.True(walker.GetSqrPlaneDistanceTo(point) <= 9f, because);
        Assert.Contains(walker, Found(point, 3f));
    }

    [Fact]
    public void AShield_GoesToTheMobThatEnteredPlayFirst_WhicheverCellItStandsIn()
    {
        var shieldMob = At(MobTypes.Zombie, 0.5f, 0.5f);
        // The earlier mob stands in a cell walked after the later one's.
        var earlier = At(MobTypes.Goblin, 2.6f, 0.5f);
        var later = At(MobTypes.Goblin, -1f, 0.5f);

        game.Steps(1);

        Assert.True(earlier.HasBuff(BuffTypes.Invulnerable));
        Assert.False(later.HasBuff(BuffTypes.Invulnerable));
        Assert.False(shieldMob.HasBuff(BuffTypes.Invulnerable));
    }

    private void AssertSameAsTheList(Vector3 point, float radius)
    {
        var reach = radius * radius;
        var expected = level.mobList.Where(mob => mob.GetSqrPlaneDistanceTo(point) <= reach).ToHashSet();
        var found = new HashSet<Mob>();
        foreach (var mob in level.mobGrid.Around(point, radius))
        {
            Assert.True(found.Add(mob), "A mob was found twice.");
            Assert.Contains(mob, level.mobList);
        }
        Assert.Subset(found, expected);
        // ... and only the mobs of the cells around the point, not the whole crowd.
        var near = radius + 2f * MobGrid.CellSize;
        if (near < 100f && !float.IsNaN(point.X))
            Assert.All(found, mob => Assert.True(mob.GetSqrPlaneDistanceTo(point) <= near * near, "A far mob was looked at."));
    }

    private List<Mob> Found(Vector3 point, float radius)
    {
        var found = new List<Mob>();
        foreach (var mob in level.mobGrid.Around(point, radius))
            found.Add(mob);
        return found;
    }

    private Mob At(MobTypes mobType, float x, float z)
    {
        var mob = game.Spawn(mobType);
        mob.transform.Position = new Vector3(x, 0f, z);
        return mob;
    }
}
