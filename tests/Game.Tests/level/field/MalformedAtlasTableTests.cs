/*
 * Feeds damaged tables to a TexturesAtlas through FieldBed, then looks at the log, the atlas's own
 * entries and what the blocks show. Damage comes at two depths: a bad entry in a readable table
 * drops out alone, while a table that is bad as a whole changes nothing in the atlas. What blocks
 * show after the second kind depends on whether an earlier table was read, which the last two
 * tests tell apart.
 */
namespace Game.Tests;

/// <summary>An atlas table that cannot be read, whole or in part, is logged and the blocks show the default textures; nothing throws.</summary>
[Collection("Game")]
public sealed class MalformedAtlasTableTests
{
    /// <summary>
    /// Three of the five entries are bad: a coordinate that is no number, a missing name, and a
    /// square ending at 0.9 + 0.25 = 1.15, past the atlas edge at 1. The good one at the end shows
    /// that reading goes on after them.
    /// </summary>
    private const string BrokenEntries = """
        <textures uv_size="0.25">
          <texture name="grass" uv_x="0" uv_y="0" />
          <texture name="path" uv_x="a quarter" uv_y="0" />
          <texture uv_x="0.5" uv_y="0" />
          <texture name="stone" uv_x="0.9" uv_y="0" />
          <texture name="cliff" uv_x="0.5" uv_y="0" />
        </textures>
        """;

    [Fact]
    public void EntriesThatCannotBeReadAreLoggedAndLeftOutAndBlocksNamingThemTakeTheDefault()
    {
        using var bed = new FieldBed(BrokenEntries);
        var border = bed.Lay<BorderBlock>(BlockTypes.Border, 0, 0, texture: "path", sideTexture: "stone");

        Assert.Equal(["grass", "cliff"], bed.Atlas.textureToUvHashtable.Keys);
        Assert.Equal("grass", border.texture_name);
        Assert.Equal("cliff", border.side_texture_name);
        Assert.Equal(3, bed.Game.LinesContaining("The texture atlas table fixture: entry"));
        // Entries are counted from 0, so entry 1 is "path".
        Assert.Equal(1, bed.Game.LinesContaining("entry 1 is left out"));
        Assert.Equal(1, bed.Game.LinesContaining("\"stone\" has no square inside the atlas"));
    }

    /// <summary>
    /// In turn: no XML, XML cut short, no square size, a negative size, and NaN, which passes a
    /// plain "less than or equal to zero" check because every such comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData("this is not a table")]
    [InlineData("<textures uv_size=\"0.25\"><texture name=\"grass\"")]
    [InlineData("<textures><texture name=\"grass\" uv_x=\"0\" uv_y=\"0\" /></textures>")]
    [InlineData("<textures uv_size=\"-1\"><texture name=\"grass\" uv_x=\"0\" uv_y=\"0\" /></textures>")]
    [InlineData("<textures uv_size=\"NaN\"><texture name=\"grass\" uv_x=\"0\" uv_y=\"0\" /></textures>")]
    public void ATableThatCannotBeReadIsLoggedAsAnErrorAndLeavesTheTexturesAsTheyWere(string table)
    {
        using var bed = new FieldBed();
        var plane = bed.Lay<PlaneBlock>(BlockTypes.Plane, 0, 0, texture: "path");
        // Taken while the good table is in force, to compare with the same vertex after the broken
        // one is set.
        var before = FieldBed.Uv(plane, 2);

        bed.Atlas.xmlData = new Engine.TextAsset("broken", System.Text.Encoding.UTF8.GetBytes(table));
        bed.Field.SetAtlas(bed.Atlas);

        Assert.Equal(1, bed.Game.LinesContaining("The texture atlas table broken cannot be read"));
        Assert.Equal(FieldBed.Quarter, bed.Atlas.uv_size);
        Assert.Equal(4, bed.Atlas.textureToUvHashtable.Count);
        Assert.Equal(before, FieldBed.Uv(plane, 2));
    }

    [Fact]
    public void AFieldWhoseFirstTableCannotBeReadShowsEveryBlockAtTheAtlasCornerInTheDefaultName()
    {
        using var bed = new FieldBed("<textures");
        var plane = bed.Lay<PlaneBlock>(BlockTypes.Plane, 0, 0, texture: "path");

        Assert.Equal(string.Empty, plane.texture_name);
        // FieldBed emptied the entries and set uv_size to 0 before the table failed, so there is
        // neither a place nor a size to spread the vertices over.
        Assert.All(plane.meshFilter!.mesh!.UV, uv => Assert.Equal(System.Numerics.Vector2.Zero, uv));
        Assert.Equal(1, bed.Game.LinesContaining("The texture atlas table fixture cannot be read"));
    }
}
