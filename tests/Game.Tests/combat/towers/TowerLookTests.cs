/*
 * Checks that the look data gives towers and projectiles a usable appearance, and that bad data
 * falls back to a default look instead of failing. TowerLookData.Load reads Towers/looks.json into
 * shared static state, Get returns the entry or the fallback, and TowerLooks.Build and
 * ProjectileLooks.Build turn an entry into scene objects. A test that supplies its own file must
 * write it before it calls Load. Because the loaded looks outlive a test, Dispose loads the
 * packaged ones again.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TowerLookTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose()
    {
        // The game has to go first: while it lives, Load would read the looks.json that a test may
        // have written into it.
        game.Dispose();
        // Back to the packaged looks for the tests that follow.
        TowerLookData.Load();
    }

    // Every member but none, so the tree's own towers among them; the data is made without loading the
    // shared tower tree, which tests of other classes expect to find unloaded.
    public static TheoryData<TowerTypes> TowerTypesBuilt() => new(Enum.GetValues<TowerTypes>().Where(type => type != TowerTypes.none));

    [Theory]
    [MemberData(nameof(TowerTypesBuilt))]
    public void EveryTowerTypeHasItsOwnLookWithAFirePointAboveTheGroundAndBothClips(TowerTypes type)
    {
        TowerLookData.Load();
        // Looks for the line that names a type without an entry. The next check makes sure that
        // Get did not hand out the fallback for it.
        Assert.Equal(0, game.LinesContaining("have no look for " + type));
        Assert.NotSame(TowerLook.Fallback, TowerLookData.Get(type));

        // Build hangs the parts under this bare root, so the fire point must turn up among its
        // descendants.
        var root = new SceneObject(type.ToString());
        var parts = TowerLooks.Build(root, type);

        Assert.True(parts.firePoint.IsChildOf(root.Transform));
        Assert.True(parts.firePoint.Position.Y > 0.3f, $"{type} shoots from {parts.firePoint.Position}");
        Assert.NotNull(parts.animation);
        // Idle has to run straight after Build, with no call to Play.
        Assert.True(parts.animation!.IsPlaying(nameof(TowerClip.Idle)));
        // Fire is only looked up here, to show that the clip exists under the enum member's name;
        // it is not playing yet.
        Assert.NotNull(parts.animation[nameof(TowerClip.Fire)]);
        // Arrow and cannon towers turn a head toward their targets; mage towers hold their crystal still.
        Assert.Equal(!type.ToString().StartsWith("Tower_Blue", StringComparison.Ordinal), parts.head != null);
        // Where there is a head, the fire point must hang below it, or shots would leave from the
        // old spot after the head has turned.
        if (parts.head != null)
            Assert.True(parts.firePoint.IsChildOf(parts.head));
    }

    [Fact]
    public void TheThreeLinesDifferAtAGlanceAndEachLevelStandsTallerThanTheOneBefore()
    {
        foreach (var line in new[] { "Red", "Green", "Blue" })
        {
            // The height of the fire point stands for the height of the whole tower, and it must
            // rise strictly from L1 to L2 to L3.
            var heights = new[] { "L1", "L2", "L3" }.Select(level => FirePointHeight(Enum.Parse<TowerTypes>($"Tower_{line}_{level}"))).ToArray();
            Assert.True(heights[0] < heights[1] && heights[1] < heights[2], $"{line}: {string.Join(", ", heights)}");
        }
        // Takes just the first part of each level-one shape, so that part must carry the colour
        // that tells the lines apart.
        var colours = new[] { TowerTypes.Tower_Red_L1, TowerTypes.Tower_Green_L1, TowerTypes.Tower_Blue_L1 }
            .Select(type => TowerLookData.Get(type).Shape.Parts[0].Color).ToArray();
        Assert.Equal(colours.Length, colours.Distinct().Count());
    }

    [Fact]
    public void AShotPlaysFireOnceAndTheLookGoesBackToIdle()
    {
        var root = new SceneObject("tower");
        var animation = TowerLooks.Build(root, TowerTypes.Tower_Green_L1).animation!;
        var barrel = LookShape.Find(root.Transform, "Barrel")!;
        // Vector3 is a struct, so this keeps the resting position while the animation moves the
        // barrel.
        var rest = barrel.LocalPosition;

        animation.Play(nameof(TowerClip.Fire));
        // Early enough in the clip for the barrel to be still drawn back, towards negative Z.
        animation.Advance(0.05f);
        Assert.True(barrel.LocalPosition.Z < rest.Z, "the barrel recoils");
        // Together with the first 0.05 s this makes 1.55 s after Play, by which time Fire must
        // have ended by itself and handed over to Idle.
        animation.Advance(1f);
        animation.Advance(0.5f);

        Assert.False(animation.IsPlaying(nameof(TowerClip.Fire)));
        Assert.True(animation.IsPlaying(nameof(TowerClip.Idle)));
    }

    [Fact]
    public void EveryProjectileKindHasALookOfItsOwn()
    {
        TowerLookData.Load();
        // Walks the enum itself, so a newly added projectile kind fails here until the look data
        // has an entry for it.
        foreach (var kind in Enum.GetValues<ProjectileTypes>())
        {
            Assert.NotSame(TowerLookData.ProjectileFallback, TowerLookData.Get(kind));
            var root = new SceneObject(kind.ToString());
            ProjectileLooks.Build(root, kind);
            // A look without any mesh would leave the projectile invisible.
            Assert.NotEmpty(root.GetComponentsInChildren<MeshRenderer>());
        }
    }

    // Each fault in one entry; the good entry beside it is still read.
    [Theory]
    [InlineData("""{"parts": [{"name": "Body", "shape": "Blob", "color": "808080", "size": 1}], "firePoint": {"at": 1}, "clips": "Plain"}""")]
    [InlineData("""{"parts": [{"name": "Body", "shape": "Cube", "color": "grey", "size": 1}], "firePoint": {"at": 1}, "clips": "Plain"}""")]
    [InlineData("""{"parts": [{"name": "Body", "shape": "Cube", "color": "808080"}], "firePoint": {"at": 1}, "clips": "Plain"}""")]
    [InlineData("""{"parts": [{"name": "Body", "shape": "Cube", "color": "808080", "size": 1}], "head": "Turret", "firePoint": {"at": 1}, "clips": "Plain"}""")]
    [InlineData("""{"parts": [{"name": "Body", "shape": "Cube", "color": "808080", "size": 1}], "firePoint": {"at": [1, 2]}, "clips": "Plain"}""")]
    [InlineData("""{"parts": [{"name": "Body", "shape": "Cube", "color": "808080", "size": 1}], "clips": "Plain"}""")]
    [InlineData("""{"parts": [{"name": "Body", "shape": "Cube", "color": "808080", "size": 1}], "firePoint": {"at": 1}, "clips": "Fancy"}""")]
    [InlineData("""{"parts": [{"name": "Body", "shape": "Cube", "color": "808080", "size": 1, "parts": [{"name": "Cap"}]}], "firePoint": {"at": 1}, "clips": "Plain"}""")]
    [InlineData("""{"parts": "none", "firePoint": {"at": 1}, "clips": "Plain"}""")]
    public void ABadTowerEntryGetsTheDefaultLookWithOneLogLine(string badEntry)
    {
        // The bad entries fail, in turn, by an unknown shape, a colour that is not hex, a missing
        // size, a head that names no part, a position of two numbers, a missing fire point, an
        // unknown clip set, a nested part with only a name, and parts that are not a list. Each
        // takes the place of BAD_ENTRY, and Replace lets the JSON braces stand unescaped.
        game.WriteResource("Towers/looks.json", """
            {
              "clips": {"Plain": {"Idle": {"length": 1, "keys": []}, "Fire": {"length": 0.2, "keys": []}}},
              "towers": {
                "Tower_Red_L1": BAD_ENTRY,
                "Tower_Red_L2": {"parts": [{"name": "Post", "shape": "Cylinder", "color": "8B5A2B", "at": [0, 0.5, 0], "size": [0.4, 1, 0.4]}], "firePoint": {"at": [0, 1.2, 0]}, "clips": "Plain"}
              },
              "projectiles": {"Arrow": {"parts": [{"name": "Shaft", "shape": "Cylinder", "color": "8B5A2B", "size": 0.1}]}}
            }
            """.Replace("BAD_ENTRY", badEntry, StringComparison.Ordinal));
        TowerLookData.Load();

        Assert.Same(TowerLook.Fallback, TowerLookData.Get(TowerTypes.Tower_Red_L1));
        // Exactly one line, so a bad entry is neither passed over in silence nor reported twice.
        Assert.Equal(1, game.LinesContaining("\"Tower_Red_L1\" is bad, it gets the default look"));
        // The good neighbour proves that one fault costs only its own entry, not the whole file.
        Assert.NotSame(TowerLook.Fallback, TowerLookData.Get(TowerTypes.Tower_Red_L2));
        // The fallback must be complete enough to build, fire point included, since a tower shoots
        // from there.
        var parts = TowerLooks.Build(new SceneObject("fallback"), TowerTypes.Tower_Red_L1);
        Assert.NotNull(parts.firePoint);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    public void AnUnreadableLookFileGivesEveryTowerAndProjectileTheDefaultLook(string text)
    {
        game.WriteResource("Towers/looks.json", text);
        TowerLookData.Load();

        // Both texts end the same way: one does not parse at all, the other is valid JSON with an
        // array where an object is needed.
        Assert.Same(TowerLook.Fallback, TowerLookData.Get(TowerTypes.Tower_Blue_L3));
        Assert.Same(TowerLookData.ProjectileFallback, TowerLookData.Get(ProjectileTypes.MagicMissile));
        Assert.NotNull(TowerLooks.Build(new SceneObject("fallback"), TowerTypes.Tower_Blue_L3).firePoint);
    }

    /// <summary>
    /// Builds on a new root each time, so the heights of different types can be compared directly.
    /// </summary>
    private static float FirePointHeight(TowerTypes type) => TowerLooks.Build(new SceneObject(type.ToString()), type).firePoint.Position.Y;
}
