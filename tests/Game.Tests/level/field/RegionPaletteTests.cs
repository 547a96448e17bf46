/*
 * Checks that a region's palette decides what a generated field is dressed in, and that a missing
 * or damaged palette falls back to the forest's. RegionPalettes finds a palette by region or by
 * scene name, and FieldGenerator takes its tops, walls, beds, water and props from it. The names
 * used are then checked against the terrain atlas, PropTemplates and WaterLooks, so a palette
 * cannot name something that has no look.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class RegionPaletteTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added region is tested at once and needs its palette,
    /// tiles and props to pass.
    /// </summary>
    public static TheoryData<RegionTypes> Regions => new(Enum.GetValues<RegionTypes>());

    [Theory]
    [MemberData(nameof(Regions))]
    public void ARegionsFieldIsDressedOnlyInItsPalette_WithTexturesOfTheAtlasAndPropsOfTheLooks(RegionTypes region)
    {
        using var game = new HeadlessGame();
        PropTemplates.Register();
        var palette = RegionPalettes.Of(region);
        var (atlas, _) = TerrainAtlas.ReadTable();

        // One layout serves every region, so only the palette differs. This one has a river, which
        // brings in the water, bed and bank wall checked below.
        var field = FieldGenerator.Generate(LevelFiles.Read("Forest_03").location, 20, 15, palette);

        var tops = field.blocks.Where(block => block.floor == FieldGenerator.GROUND_FLOOR).Select(block => block.texture!).ToHashSet();
        Assert.Contains(palette.Ground, tops);
        Assert.Contains(palette.Variants[0], tops);
        Assert.All(tops, top => Assert.True(top == palette.Ground || palette.Variants.Contains(top) || top.StartsWith(palette.PathPrefix + "_", StringComparison.Ordinal), top));
        Assert.All(field.blocks.Where(block => block.type.ToString().StartsWith("Water", StringComparison.Ordinal)), water => Assert.Equal(palette.Water, water.type));
        Assert.All(field.blocks.Where(block => block.floor == FieldGenerator.BED_FLOOR), bed => Assert.Equal(palette.Bed, bed.texture));
        // Sorted sets are compared, so both walls must appear and no other may. Distinct on the
        // palette's side allows one texture to serve as both, and OfType drops blocks with no side
        // texture.
        Assert.Equal(new[] { palette.Wall, palette.BankWall }.Distinct().Order(), field.blocks.Select(block => block.sideTexture).OfType<string>().Distinct().Order());
        Assert.All(field.blocks.SelectMany(block => new[] { block.texture, block.sideTexture }).OfType<string>(), texture => Assert.True(atlas.ContainsKey(texture), texture));
        Assert.NotEmpty(field.props);
        Assert.All(field.props, prop => Assert.Contains(prop.template, palette.Props));
        Assert.All(palette.Props, template => Assert.Contains(template, PropTemplates.Paths));
        // Only the forest may share the fallback's ground, so a region that quietly fell back to
        // it fails here.
        Assert.Equal(region != RegionTypes.Forest, palette.Ground != RegionPalette.Fallback.Ground);
        // The colour marks of warnings, asserts, errors and exceptions begin with these
        // characters.
        Assert.DoesNotContain(ZemDebug.Lines, line => line.Contains("[FF", StringComparison.Ordinal));
    }

    [Fact]
    public void AScenesRegionPicksItsPalette_AndASceneOutsideTheCatalogueIsDressedAsTheForest()
    {
        using var game = new HeadlessGame();
        var level = LevelFiles.Read("Forest_02");

        Assert.Equal(ObjectGraph.ToBytes(FieldGenerator.Generate(level)), ObjectGraph.ToBytes(FieldGenerator.Generate(level, "Forest_02")));
        // A scene name that is not in the catalogue gives the same bytes as no scene name at all.
        Assert.Equal(ObjectGraph.ToBytes(FieldGenerator.Generate(level)), ObjectGraph.ToBytes(FieldGenerator.Generate(level, "Nowhere_01")));
        Assert.Equal("grass", RegionPalettes.OfScene(null).Ground);
    }

    /// <summary>
    /// Each row pairs the text of a palettes file, null for no file, with a piece of the line it
    /// must log. 120 is a whole number but still refused, so the range counts too, and Plane is a
    /// real block kind but not a water one.
    /// </summary>
    public static TheoryData<string?, string> DamagedPalettes => new()
    {
        { null, "do not exist" },
        { "<palettes><palette region=\"Swamp\"", "cannot be read" },
        { "<palettes><palette region=\"Forest\" ground=\"grass\" /></palettes>", "give no palette for Swamp" },
        { "<palettes><palette region=\"Swamp\" ground=\"swamp_moss\" variants=\"swamp_moss2\" variantShare=\"26\" path=\"swamp_path\" /></palettes>", "lacks its water" },
        { Palette("variantShare=\"120\" water=\"Water4\""), "variantShare \"120\" is no whole number" },
        { Palette("variantShare=\"20\" water=\"Plane\""), "water \"Plane\" is no water block kind" },
    };

    [Theory]
    [MemberData(nameof(DamagedPalettes))]
    public void ADamagedPalettesFile_DressesTheRegionAsTheForestWithOneLine(string? file, string line)
    {
        using var game = new HeadlessGame();
        // Called for the null row as well, so that the palettes are looked for in a folder that
        // holds no such file.
        game.ResourcesFolder();
        if (file != null)
            game.WriteResource("Textures/regions.xml", file);

        // The swamp is asked for because its own ground differs from the fallback's, so a match
        // can only come from falling back.
        var palette = RegionPalettes.Of(RegionTypes.Swamp);
        var fallback = RegionPalette.Fallback;
        Assert.Equal((fallback.Ground, fallback.Wall, fallback.Water), (palette.Ground, palette.Wall, palette.Water));
        Assert.Equal(fallback.Props, palette.Props);
        Assert.Equal(1, game.LinesContaining(line));
    }

    [Fact]
    public void EachRegionsWaterShowsItsOwnTexture_AndOnlyTheLavaGlows()
    {
        using var game = new HeadlessGame();
        var (atlas, _) = TerrainAtlas.ReadTable();
        WaterLooks.Load();

        var lava = WaterLooks.MaterialOf(RegionPalettes.Of(RegionTypes.VolcanicArea).Water);
        var pools = WaterLooks.MaterialOf(RegionPalettes.Of(RegionTypes.Swamp).Water);
        var ice = WaterLooks.MaterialOf(RegionPalettes.Of(RegionTypes.IcyMountains).Water);
        var river = WaterLooks.MaterialOf(RegionPalettes.Of(RegionTypes.Forest).Water);

        // In the order lava, pools, ice, river: an unlit material takes no shading, which is what
        // makes the lava glow.
        Assert.Equal([true, false, false, false], new[] { lava, pools, ice, river }.Select(material => material.unlit));
        // A water's offset must be its tile's place in the atlas, or it would show part of another
        // tile.
        Assert.Equal(atlas["lava"], lava.textureOffset);
        Assert.Equal(atlas["swamp_water"], pools.textureOffset);
        Assert.Equal(atlas["ice"], ice.textureOffset);
        Assert.Equal(atlas["water"], river.textureOffset);
        WaterLooks.Load();
    }

    /// <summary>
    /// Complete except for variantShare and water, which the caller supplies, so each row that uses
    /// it has a single thing wrong.
    /// </summary>
    private static string Palette(string values) =>
        "<palettes><palette region=\"Swamp\" ground=\"a\" variants=\"b\" path=\"c\" wall=\"d\" bankWall=\"e\" bed=\"f\" props=\"Reeds\" " + values + " /></palettes>";
}
