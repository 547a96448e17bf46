using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// The colour of each terrain tile at a point (u, v) of its square, v up (north on a top, up on a
/// wall). Points beyond the square continue the tile, which fills the gutter round it in the atlas.
/// The colours are a little darker than they show: the level's lights add up to more than white.
/// </summary>
internal static class TerrainTiles
{
    private const float PathHalfWidth = 0.34f;

    private static readonly Color GrassDark = new(0.22f, 0.40f, 0.15f);
    private static readonly Color GrassLight = new(0.36f, 0.55f, 0.22f);
    private static readonly Color DirtDark = new(0.45f, 0.35f, 0.22f);
    private static readonly Color DirtLight = new(0.66f, 0.54f, 0.36f);

    public static Color Paint(string tile, float u, float v) => tile switch
    {
        "grass" => Grass(u, v),
        "grass2" => Flowers(u, v),
        "path_dot" => Path(u, v, 0),
        "path_end" => Path(u, v, GridSides.Bit(GridSide.North)),
        "path_straight" => Path(u, v, GridSides.Bit(GridSide.North) | GridSides.Bit(GridSide.South)),
        "path_corner" => Path(u, v, GridSides.Bit(GridSide.North) | GridSides.Bit(GridSide.East)),
        "path_t" => Path(u, v, GridSides.All & ~GridSides.Bit(GridSide.West)),
        "path_cross" => Path(u, v, GridSides.All),
        "stone" => Stone(u, v),
        "cliff" => Cliff(u, v),
        "sand" => Speckled(u, v, new Color(0.66f, 0.58f, 0.40f), new Color(0.78f, 0.70f, 0.50f), 31u),
        "snow" => Speckled(u, v, new Color(0.72f, 0.76f, 0.84f), new Color(0.86f, 0.88f, 0.92f), 37u),
        "water" => Water(u, v, new Color(0.14f, 0.34f, 0.58f), new Color(0.30f, 0.55f, 0.78f)),
        "water_deep" => Water(u, v, new Color(0.07f, 0.18f, 0.38f), new Color(0.16f, 0.34f, 0.56f)),
        "dirt" => Speckled(u, v, DirtDark, DirtLight, 41u),
        "rock" => Rock(u, v),
        _ => throw new ArgumentException($"No tile is called {tile}.", nameof(tile)),
    };

    /// <summary>
    /// Grass that looks the same turned by any quarter turn: the path tiles are laid turned, and their
    /// grass has to meet the grass of the unturned tiles beside them.
    /// </summary>
    private static Color Grass(float u, float v)
    {
        var patches = 0f;
        var blades = 0f;
        var (x, y) = (u, v);
        for (var turn = 0; turn < 4; turn++)
        {
            patches += TileNoise.Fractal(x, y, 4, 3, 11u);
            blades += TileNoise.Value(x, y, 56, 12u);
            (x, y) = (1f - y, x);
        }
        // Four samples together vary about half as much as one.
        patches = 0.5f + (patches / 4f - 0.5f) * 2f;
        blades = 0.5f + (blades / 4f - 0.5f) * 2f;
        var colour = Color.Lerp(GrassDark, GrassLight, Math.Clamp(patches * 1.1f - 0.05f, 0f, 1f));
        return Shade(colour, 0.9f + 0.2f * blades);
    }

    private static Color Flowers(float u, float v)
    {
        var grass = Grass(u, v);
        // Small blossoms on a lattice of 9 per tile, a few of its cells holding one somewhere inside.
        const int lattice = 7;
        var cellX = (int)MathF.Floor(u * lattice);
        var cellY = (int)MathF.Floor(v * lattice);
        var wrappedX = ((cellX % lattice) + lattice) % lattice;
        var wrappedY = ((cellY % lattice) + lattice) % lattice;
        var centre = new Vector2(cellX + 0.15f + 0.7f * TileNoise.Hash(wrappedX, wrappedY, 21u), cellY + 0.15f + 0.7f * TileNoise.Hash(wrappedX, wrappedY, 22u));
        var distance = Vector2.Distance(new Vector2(u * lattice, v * lattice), centre);
        if (distance > 0.15f || TileNoise.Hash(wrappedX, wrappedY, 23u) > 0.16f)
            return grass;
        var petal = TileNoise.Hash(wrappedX, wrappedY, 24u) > 0.5f ? new Color(0.85f, 0.82f, 0.35f) : new Color(0.86f, 0.86f, 0.86f);
        return Color.Lerp(petal, grass, MathF.Max(0f, distance - 0.09f) / 0.06f);
    }

    /// <summary>A dirt track from the centre to the middle of every joined side, with grass round it and two faint ruts.</summary>
    private static Color Path(float u, float v, int sides)
    {
        var point = new Vector2(u, v);
        var centre = new Vector2(0.5f, 0.5f);
        var distance = Vector2.Distance(point, centre);
        for (var side = GridSide.North; side <= GridSide.West; side++)
        {
            if (GridSides.Has(sides, side))
                distance = MathF.Min(distance, ToSegment(point, centre, centre + Outward(side)));
        }
        // The edge wobbles inside the tile but meets its neighbours at the same width.
        var inside = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        var wobble = (TileNoise.Fractal(u, v, 8, 2, 51u) - 0.5f) * 0.09f * Math.Clamp(inside * 6f, 0f, 1f);
        var edge = PathHalfWidth + wobble;
        var grass = Grass(u, v);
        if (distance > edge + 0.03f)
            return grass;
        var dirt = Color.Lerp(DirtDark, DirtLight, 0.55f + 0.45f * TileNoise.Fractal(u, v, 8, 3, 52u));
        var pebble = TileNoise.Value(u, v, 48, 53u);
        if (pebble > 0.82f)
            dirt = Shade(dirt, 1.15f);
        else if (pebble < 0.12f)
            dirt = Shade(dirt, 0.85f);
        var rut = MathF.Abs(distance - 0.16f);
        if (rut < 0.025f)
            dirt = Shade(dirt, 0.9f + rut * 4f);
        // A darker lip where the grass overhangs the track.
        if (distance > edge - 0.04f)
            dirt = Shade(dirt, 0.82f);
        return distance <= edge ? dirt : Color.Lerp(Shade(grass, 0.85f), grass, (distance - edge) / 0.03f);
    }

    private static Color Stone(float u, float v)
    {
        // Three rows of pavers, every other row shifted by half a stone.
        var row = (int)MathF.Floor(v * 3f);
        var shifted = u * 3f + ((row & 1) == 1 ? 0.5f : 0f);
        var column = (int)MathF.Floor(shifted);
        var inStoneX = shifted - column;
        var inStoneY = v * 3f - row;
        var mortar = MathF.Min(MathF.Min(inStoneX, 1f - inStoneX), MathF.Min(inStoneY, 1f - inStoneY));
        var tone = 0.45f + 0.12f * TileNoise.Hash(((column % 3) + 3) % 3, ((row % 3) + 3) % 3, 61u);
        var stone = new Color(tone, tone * 0.98f, tone * 0.93f);
        stone = Shade(stone, 0.88f + 0.24f * TileNoise.Fractal(u, v, 8, 3, 62u));
        return mortar < 0.05f ? new Color(0.28f, 0.27f, 0.25f) : stone;
    }

    /// <summary>A wall of packed earth and stone in layers, with the grass of the top hanging over its upper edge.</summary>
    private static Color Cliff(float u, float v)
    {
        var layers = TileNoise.Value(u * 0.25f, v * 1.5f, 4, 71u);
        var grain = TileNoise.Fractal(u, v, 8, 3, 72u);
        var earth = Color.Lerp(new Color(0.30f, 0.23f, 0.16f), new Color(0.50f, 0.40f, 0.29f), Math.Clamp(layers * 0.6f + grain * 0.6f - 0.1f, 0f, 1f));
        var stones = TileNoise.Value(u, v, 10, 73u);
        if (stones > 0.78f)
            earth = Color.Lerp(earth, new Color(0.52f, 0.51f, 0.48f), (stones - 0.78f) * 4f);
        // Darker towards the foot, where the light does not reach.
        earth = Shade(earth, 0.75f + 0.3f * Math.Clamp(v, 0f, 1f));
        var lip = 0.9f - 0.05f * TileNoise.Value(u, 0.5f, 16, 74u);
        return v > lip ? Shade(Grass(u, v), 0.9f) : earth;
    }

    private static Color Speckled(float u, float v, Color dark, Color light, uint seed)
    {
        var tone = TileNoise.Fractal(u, v, 4, 4, seed);
        var speck = TileNoise.Value(u, v, 64, seed + 5u);
        return Shade(Color.Lerp(dark, light, tone), 0.92f + 0.16f * speck);
    }

    private static Color Water(float u, float v, Color deep, Color light)
    {
        var swell = TileNoise.Fractal(u, v, 3, 3, 81u);
        var ripple = MathF.Sin((v * 4f + swell * 1.5f) * MathF.Tau) * 0.5f + 0.5f;
        var colour = Color.Lerp(deep, light, swell * 0.7f);
        return ripple > 0.93f ? Color.Lerp(colour, new Color(0.75f, 0.85f, 0.95f), (ripple - 0.93f) * 8f) : colour;
    }

    private static Color Rock(float u, float v)
    {
        var tone = TileNoise.Fractal(u, v, 4, 4, 91u);
        var crack = MathF.Abs(TileNoise.Fractal(u, v, 3, 2, 92u) - 0.5f);
        var rock = Color.Lerp(new Color(0.34f, 0.34f, 0.33f), new Color(0.58f, 0.57f, 0.55f), tone);
        return crack < 0.015f ? Shade(rock, 0.6f) : rock;
    }

    private static Vector2 Outward(GridSide side)
    {
        var (x, z) = GridSides.Offset(side);
        return new Vector2(x, z);
    }

    private static float ToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var t = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + along * t);
    }

    private static Color Shade(Color colour, float factor) => new(colour.r * factor, colour.g * factor, colour.b * factor, colour.a);
}
