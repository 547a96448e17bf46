using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class BlockTextureTests
{
    private const float A = FieldBed.Quarter;

    // The "path" texture's square starts at (0.25, 0); its corners seen from the top, turned counter-clockwise.
    public static TheoryData<int, Vector2> TurnedCorner() => new()
    {
        { 0, new Vector2(A, 0f) },
        { 1, new Vector2(A + A, 0f) },
        { 2, new Vector2(A + A, A) },
        { 3, new Vector2(A, A) },
    };

    [Theory]
    [MemberData(nameof(TurnedCorner))]
    public void APlaneTurnsItsTopTextureAboutTheTextureCentre(int quarterTurns, Vector2 cornerUv)
    {
        using var bed = new FieldBed();
        var plane = bed.Lay<PlaneBlock>(BlockTypes.Plane, 0, 0, texture: "path", textureRotation: quarterTurns);

        // Vertex 0 is the cell's corner at (-0.5, -0.5), the texture's lower left when unturned.
        AssertNear(cornerUv, FieldBed.Uv(plane, 0));
        // The centre of the square stays where it is, whatever the turn.
        var centre = (FieldBed.Uv(plane, 0) + FieldBed.Uv(plane, 2)) / 2f;
        AssertNear(new Vector2(A + A / 2f, A / 2f), centre);
    }

    [Fact]
    public void ABorderMapsItsTopPinnedVertexWithTheTurnAndItsWallOntoTheSideTextureWithoutIt()
    {
        using var bed = new FieldBed();
        var border = bed.Lay<BorderBlock>(BlockTypes.Border, 0, 0, texture: "path", textureRotation: 1, sideTexture: "cliff");

        // Vertex 4 takes (a/2, a - a/10) of the top texture, turned a quarter about its centre.
        var pinned = new Vector2(A / 2f, A - A / 10f) - new Vector2(A / 2f, A / 2f);
        AssertNear(new Vector2(A, 0f) + new Vector2(A / 2f, A / 2f) + new Vector2(-pinned.Y, pinned.X), FieldBed.Uv(border, 4));
        // The wall's top left (-0.5, 0, 0.5) is the side texture's top right: walls are seen from outside.
        AssertNear(new Vector2(0.5f + A, A), FieldBed.Uv(border, 5));
        AssertNear(new Vector2(0.5f, 0f), FieldBed.Uv(border, 10));
    }

    [Fact]
    public void AnOuterCornerSpreadsItsWallTextureOverWhatIsLeftOfAFootThatStopsShortOfTheCorner()
    {
        using var bed = new FieldBed();
        var corner = bed.Lay<CornerOutBlock>(BlockTypes.CornerOut, 0, 0, texture: "grass", sideTexture: "cliff");
        var mesh = corner.meshFilter!.mesh!;
        var vertices = (Vector3[])mesh.Vertices.Clone();
        // The foot of the +z wall starts at x = -0.3 instead of the corner, the foot of the -x wall ends at z = 0.3.
        vertices[9] = vertices[9] with { X = -0.3f };
        vertices[16] = vertices[16] with { Z = 0.3f };
        mesh.Vertices = vertices;

        corner.UpdateTexture();

        // Vertex 13, the +z wall's foot at x = 0: s = (0.5 - 0.2) / 0.8.
        AssertNear(new Vector2(0.5f + A - A * (0.3f / 0.8f), 0f), FieldBed.Uv(corner, 13));
        // Vertex 17, the -x wall's foot at z = 0: s = 0.5 / 0.8.
        AssertNear(new Vector2(0.5f + A - A * (0.5f / 0.8f), 0f), FieldBed.Uv(corner, 17));
        // Along the top edge the width counts in full: vertex 7 at x = 0 is half way.
        AssertNear(new Vector2(0.5f + A / 2f, A), FieldBed.Uv(corner, 7));
    }

    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(0, 0, 4)]
    [InlineData(2, 1, 5)]
    public void ATopPaintedOnATurnedBlockStoresTheTurnThatShowsTheSameWayInTheWorld(int paintedAt, int blockTurns, int stored)
    {
        using var bed = new FieldBed();
        var border = bed.Lay<BorderBlock>(BlockTypes.Border, 0, 0, yRot: blockTurns);

        border.Paint("stone", paintedAt);

        Assert.Equal(stored, border.texture_rotation);
        Assert.Equal("stone", border.texture_name);
    }

    [Fact]
    public void APlaneStoresItsPaintedTurnAsGivenAndTakesNoSidePaint()
    {
        using var bed = new FieldBed();
        var plane = bed.Lay<PlaneBlock>(BlockTypes.Plane, 0, 0, texture: "grass");
        var before = FieldBed.Uv(plane, 0);

        plane.Paint("path", 3);
        plane.PaintSide("stone");

        Assert.Equal(3, plane.texture_rotation);
        AssertNear(new Vector2(A, A), FieldBed.Uv(plane, 0));
        Assert.NotEqual(before, FieldBed.Uv(plane, 0));
    }

    [Fact]
    public void ANameTheAtlasLacksBecomesTheDefaultTextureOnTheTopAndTheSideDefaultOnTheWalls()
    {
        using var bed = new FieldBed();
        var border = bed.Lay<BorderBlock>(BlockTypes.Border, 0, 0, texture: "lava", sideTexture: "marble");

        Assert.Equal("grass", border.texture_name);
        Assert.Equal("cliff", border.side_texture_name);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
    }
}
