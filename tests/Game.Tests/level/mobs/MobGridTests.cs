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

    // Mobs leaving make holes in the grid's own walk; once enough have left, the holes are closed, and the mobs
    // that joined in between and those moved by hand must still be placed where they now stand.
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(39)]
    public void AQuestion_FindsEveryMobInReach_AfterManyLeftAndOthersJoined(int leaving)
    {
        var random = new Random(11);
        var crowd = new List<Mob>();
        for (var i = 0; i < 40; i++)
            crowd.Add(At(MobTypes.Goblin, random.NextSingle() * 20f - 10f, random.NextSingle() * 20f - 10f));
        game.Steps(1);
        foreach (var mob in crowd.Take(leaving))
            mob.ReceiveDamage(float.MaxValue);
        game.Steps(1);
        AssertSameAsTheList(Vector3.Zero, 6f);

        for (var i = 0; i < 15; i++)
            crowd.Add(At(MobTypes.Goblin, random.NextSingle() * 20f - 10f, random.NextSingle() * 20f - 10f));
        // Leaving again after the holes were closed takes out that mob and no other.
        var late = crowd.Skip(leaving).Where((_, index) => index % 4 == 0).ToList();
        foreach (var mob in late)
            mob.ReceiveDamage(float.MaxValue);
        foreach (var mob in crowd.Skip(leaving).Except(late))
            mob.transform.Position = new Vector3(random.NextSingle() * 12f - 6f, 0f, random.NextSingle() * 12f - 6f);
        game.Steps(1);
        AssertSameAsTheList(Vector3.Zero, 6f);
        AssertSameAsTheList(new Vector3(-4f, 0f, 3f), 2.5f);
    }

    // Goblins ask the grid nothing, so no refresh ever closes the holes their deaths leave.
    [Fact]
    public void MobsComingAndGoingWithoutAQuestion_DoNotGrowTheGridForGood()
    {
        var random = new Random(3);
        var alive = new Queue<Mob>();
        for (var i = 0; i < 2000; i++)
        {
            alive.Enqueue(At(MobTypes.Goblin, random.NextSingle() * 20f - 10f, random.NextSingle() * 20f - 10f));
            if (alive.Count > 10)
                alive.Dequeue().ReceiveDamage(float.MaxValue);
            game.Steps(1);
        }
        Assert.InRange(level.mobGrid.MemberRoom, 1, 128);
        AssertSameAsTheList(Vector3.Zero, 20f);
    }

    // Grounds joined one after another, some too far apart for the block of cells kept round the crowd, which
    // grows as the crowd spreads; mobs teleported between them change their cells.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(40f, -35f)]
    [InlineData(-3000f, 2000f)]
    [InlineData(1e7f, 1e7f)]
    public void AQuestion_FindsEveryMobInReach_WhenTheCrowdStandsOnGroundsFarApart(float x, float z)
    {
        var random = new Random(5);
        var point = new Vector3(x, 0f, z);
        Vector3[] grounds = [Vector3.Zero, new(40f, 0f, -35f), new(-3000f, 0f, 2000f), new(1e7f, 0f, 1e7f), new(8f, 0f, 9f)];
        var crowd = new List<Mob>();
        foreach (var ground in grounds)
        {
            for (var i = 0; i < 25; i++)
                crowd.Add(At(MobTypes.Goblin, ground.X + random.NextSingle() * 10f - 5f, ground.Z + random.NextSingle() * 10f - 5f));
            game.Steps(1);
        }
        AssertSameAsTheList(point, 4f);
        Assert.Contains(Found(point, 4f), mob => mob.GetSqrPlaneDistanceTo(point) <= 16f);

        for (var i = 0; i < crowd.Count; i += 6)
            crowd[i].transform.Position = grounds[(i + 1) % grounds.Length] + new Vector3(random.NextSingle() * 6f - 3f, 0f, random.NextSingle() * 6f - 3f);
        game.Steps(1);
        AssertSameAsTheList(point, 4f);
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

    // The strengths kept beside the positions must follow every change: laying, taking over, ending by distance,
    // detaching, dying and walking into another cell.
    [Theory]
    [InlineData(BuffTypes.ArmorAura, 2f)]
    [InlineData(BuffTypes.SpeedAura, 0.3f)]
    public void AnAuraQuestion_PassesOverExactlyTheMobsHoldingOneAsStrong_HoweverTheirAurasChanged(BuffTypes kind, float value)
    {
        var random = new Random(11);
        var crowd = new List<Mob>();
        for (var i = 0; i < 90; i++)
            crowd.Add(At(MobTypes.Goblin, random.NextSingle() * 12f - 6f, random.NextSingle() * 12f - 6f));
        game.Steps(1);
        float[] strengths = [value - 0.5f, value, value + 1f];
        // Half are their own source and keep the buff; the others end it once their source is out of its radius.
        for (var i = 0; i < crowd.Count; i += 2)
            Lay(kind, crowd[i], strengths[i % 3], i % 4 == 0 ? crowd[i] : crowd[(i + 7) % crowd.Count]);
        AssertWeakerSameAsTheList(Vector3.Zero, 4f, kind, value);

        // Buffs whose source stands beyond their radius end in this step.
        game.Steps(1);
        AssertWeakerSameAsTheList(new Vector3(2f, 0f, -1f), 3f, kind, value);

        foreach (var mob in crowd.Where((_, index) => index % 3 == 0))
            ((AuraBuff?)mob.GetBuff(kind))?.TakeOver(value + 2f, mob);
        foreach (var mob in crowd.Where((_, index) => index % 3 == 1))
            ((AuraBuff?)mob.GetBuff(kind))?.TakeOver(value - 1f, mob);
        AssertWeakerSameAsTheList(Vector3.Zero, 5f, kind, value);

        foreach (var mob in crowd.Where((_, index) => index % 5 == 0))
            mob.GetBuff(kind)?.Detach(mob);
        foreach (var mob in crowd.Where((_, index) => index % 4 == 1))
            mob.transform.Position += new Vector3(random.NextSingle() * 6f - 3f, 0f, random.NextSingle() * 6f - 3f);
        foreach (var mob in crowd.Where((_, index) => index % 9 == 2))
            mob.ReceiveDamage(float.MaxValue);
        for (var i = 1; i < crowd.Count; i += 4)
            Lay(kind, crowd[i], strengths[i % 3], crowd[i]);
        game.Steps(1);
        AssertWeakerSameAsTheList(new Vector3(-1f, 0f, 1f), 4f, kind, value);

        // A cell where every mob holds one as strong is passed by whole, until one of them is weakened.
        var cluster = new Vector3(20.5f, 0f, 20.5f);
        var inOneCell = Enumerable.Range(0, 4).Select(i => At(MobTypes.Goblin, cluster.X + 0.3f * i, cluster.Z)).ToList();
        foreach (var mob in inOneCell)
            Lay(kind, mob, value + 1f, mob);
        game.Steps(1);
        Assert.Empty(WeakerFound(cluster, 2f, kind, value));
        ((AuraBuff)inOneCell[2].GetBuff(kind)!).TakeOver(value - 1f, inOneCell[2]);
        Assert.Equal([inOneCell[2]], WeakerFound(cluster, 2f, kind, value));
    }

    private static void Lay(BuffTypes kind, Mob mob, float strength, Mob source)
    {
        AuraBuff buff = kind == BuffTypes.ArmorAura ? mob.SpareBuff<ArmorAuraBuff>(kind) : mob.SpareBuff<SpeedAuraBuff>(kind);
        buff.Set(strength, 3f, source);
        buff.Attach(mob);
    }

    private void AssertWeakerSameAsTheList(Vector3 point, float radius, BuffTypes kind, float value)
    {
        var reach = radius * radius;
        var expected = level.mobList
            .Where(mob => mob.GetSqrPlaneDistanceTo(point) <= reach && !((mob.GetBuff(kind) as AuraBuff)?.value >= value))
            .ToHashSet();
        var found = WeakerFound(point, radius, kind, value).ToHashSet();
        Assert.Equal(found.Count, WeakerFound(point, radius, kind, value).Count);
        Assert.Subset(found, expected);
        Assert.All(found, mob => Assert.False((mob.GetBuff(kind) as AuraBuff)?.value >= value, "A mob holding an aura as strong was found."));
        Assert.True(expected.Count > 5 && level.mobList.Count(mob => mob.HasBuff(kind)) > 5, "The crowd is too thin to show a fault.");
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

    private List<Mob> WeakerFound(Vector3 point, float radius, BuffTypes kind, float value)
    {
        var found = new List<Mob>();
        foreach (var mob in level.mobGrid.WeakerInAura(point, radius, kind, value))
            found.Add(mob);
        return found;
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
