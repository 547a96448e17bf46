/*
 * Paints small level pictures with `LevelPicturePainter` and compares the colour of single pixels.
 * `Field` writes a 4 by 3 ground as JSON, `Paint` parses it and paints it with the given
 * `GroundLooks`, and `Sample` reads one pixel as RGB from 0 to 1. Colours are judged by their
 * distance from each other or from `GroundLooks.Fallback`, so no exact shade is fixed. Warnings
 * are gathered in a list passed to `GroundLooks.Read`, and they may still arrive while painting.
 */
using System.Numerics;
using System.Text.Json;
using MapTool;

namespace Game.Tests;

/// <summary>The level panel's pictures show each region's ground in its own colours, from the packaged looks.</summary>
public sealed class LevelPicturePainterTests
{
    private const string Level = """{"width": 4, "height": 3, "location": {"constructionSiteArray": []}}""";

    // The middle of the block at (1, 1), where a prop placed there stands too.
    private const int SampleX = 135;
    private const int SampleY = 135;

    /// <summary>
    /// Water rows carry no texture, so their colour has to come from the block type alone.
    /// </summary>
    [Theory]
    [InlineData("Plane", "swamp_moss")]
    [InlineData("Plane", "swamp_path_straight")]
    [InlineData("Plane", "snow2")]
    [InlineData("Plane", "snow_path_corner")]
    [InlineData("Plane", "ash")]
    [InlineData("Plane", "ash_path_t")]
    [InlineData("Plane", "lava_crust")]
    [InlineData("Water", null)]
    [InlineData("Water3", null)]
    [InlineData("Water4", null)]
    public void ARegionGroundIsNotPaintedForestGreen(string type, string? texture)
    {
        var warnings = new List<string>();
        var looks = GroundLooks.Read(SourceTree.Resources, warnings.Add);

        var region = Sample(Paint(Field(type, texture), looks));
        var forest = Sample(Paint(Field("Plane", "grass"), looks));

        // The distance is taken over RGB from 0 to 1: 0.1 is about 25 of 255 steps if a single
        // channel differs.
        Assert.True(Vector3.Distance(region, forest) > 0.1f, $"{type} {texture} is painted {region}, like the Forest's grass {forest}");
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("DeadTree")]
    [InlineData("Reeds")]
    [InlineData("SnowyPine")]
    [InlineData("IceSpike")]
    [InlineData("LavaRock")]
    [InlineData("EmberVent")]
    public void ARegionPropIsPaintedInItsOwnColour(string prop)
    {
        var warnings = new List<string>();
        var looks = GroundLooks.Read(SourceTree.Resources, warnings.Add);

        // Both pictures have the same ground and are sampled at the same pixel, so a difference
        // can come only from the prop.
        var own = Sample(Paint(Field("Plane", "swamp_moss", "Props/" + prop), looks));
        var bare = Sample(Paint(Field("Plane", "swamp_moss"), looks));

        Assert.True(Vector3.Distance(own, bare) > 0.05f, $"{prop} cannot be told from the bare ground");
        // Differing from the ground is not enough: a prop without a look of its own would differ
        // as well, painted in the fall-back colour.
        Assert.True(Vector3.Distance(own, GroundLooks.Fallback) > 0.05f, $"{prop} is painted in the plain fall-back colour");
        Assert.Empty(warnings);
    }

    [Fact]
    public void AnUnknownTextureAndPropArePaintedPlainWithOneWarningEach()
    {
        var warnings = new List<string>();
        var looks = GroundLooks.Read(SourceTree.Resources, warnings.Add);

        var picture = Paint(Field("Plane", "no_such_texture", "Props/NoSuchProp"), looks);
        // Painted again with the same looks, which must remember what they have warned about:
        // still two warnings, not four.
        Paint(Field("Plane", "no_such_texture", "Props/NoSuchProp"), looks);

        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, line => line.Contains("no_such_texture", StringComparison.Ordinal));
        Assert.Contains(warnings, line => line.Contains("NoSuchProp", StringComparison.Ordinal));
        // Sampled away from the default point, where the prop stands, to judge the ground's own
        // colour.
        var corner = Sample(picture, 150, 200);
        Assert.True(Vector3.Distance(corner, GroundLooks.Fallback) < 0.05f, $"an unknown texture is painted {corner}");
    }

    [Fact]
    public void LooksThatCannotBeReadLeaveThePicturePlainWithAWarningPerFile()
    {
        var folder = Directory.CreateTempSubdirectory("looks");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Textures"));
            // The terrain picture exists but is only seven bytes long, and the folder holds
            // nothing else. A broken file and missing ones must both end in a warning, not an
            // exception; three are expected in all.
            File.WriteAllBytes(Path.Combine(folder.FullName, "Textures", "Terrain.png"), [137, 80, 78, 71, 1, 2, 3]);
            var warnings = new List<string>();

            var looks = GroundLooks.Read(folder.FullName, warnings.Add);
            var ground = Sample(Paint(Field("Plane", "grass"), looks));

            Assert.Equal(3, warnings.Count(line => line.Contains("cannot be read", StringComparison.Ordinal)));
            Assert.True(Vector3.Distance(ground, GroundLooks.Fallback) < 0.05f, $"ground without looks is painted {ground}");
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind in the temporary
            // directory.
            folder.Delete(recursive: true);
        }
    }

    private static Picture Paint(string field, GroundLooks looks)
    {
        // Both documents are disposed when the method returns, so the painter has to finish
        // reading their elements before it hands back the picture.
        using var level = JsonDocument.Parse(Level);
        using var ground = JsonDocument.Parse(field);
        return LevelPicturePainter.Paint(level.RootElement, ground.RootElement, looks);
    }

    /// <summary>Four by three blocks of one kind, optionally with one prop on the block at (1, 1).</summary>
    private static string Field(string type, string? texture, string? prop = null)
    {
        var blocks = from x in Enumerable.Range(0, 4)
                     from z in Enumerable.Range(0, 3)
                     select new Dictionary<string, object?> { ["type"] = type, ["x"] = x, ["z"] = z, ["floor"] = 0, ["texture"] = texture };
        var props = prop == null ? [] : new[] { new { template = prop, position = new { x = 1, y = 0, z = 1 } } };
        // Entries with a null value are dropped, so a block without a texture has no "texture" key
        // at all instead of one set to null.
        return JsonSerializer.Serialize(new { blocks = blocks.Select(block => block.Where(pair => pair.Value != null).ToDictionary()), props });
    }

    private static Vector3 Sample(Picture picture, int x = SampleX, int y = SampleY)
    {
        var rgba = picture.ToRgba();
        // Pixels lie row by row with four bytes each. In a picture 200 pixels wide, (135, 135)
        // starts at byte (135 * 200 + 135) * 4 = 108540. The fourth byte, alpha, is left out.
        var at = (y * picture.Width + x) * 4;
        return new Vector3(rgba[at], rgba[at + 1], rgba[at + 2]) / 255f;
    }
}
