using System.Numerics;
using Engine;
using Game;

namespace TerrainTool;

/// <summary>
/// The painting pieces the tiles are made of: the colour at a point (u, v) of a tile's square, v up
/// (north on a top, up on a wall). Points beyond the square continue the tile, which fills the gutter
/// round it in the atlas. The colours are a little darker than they show: the level's lights add up to
/// more than white.
/// </summary>
public static class TerrainTiles
{
    private const float PathHalfWidth = 0.34f;

    /// <summary>
    /// Ground that looks the same turned by any quarter turn: the path tiles are laid turned, and the
    /// ground round their track has to meet the ground of the unturned tiles beside them.
    /// </summary>
    public static Color TurnedGround(float u, float v, GroundLook look)
    {
        var patches = 0f;
        var blades = 0f;
        var (x, y) = (u, v);
        for (var turn = 0; turn < 4; turn++)
        {
            patches += TileNoise.Fractal(x, y, 4, 3, look.Seed);
            blades += TileNoise.Value(x, y, 56, look.Seed + 1u);
            (x, y) = (1f - y, x);
        }
        // Four samples together vary about half as much as one.
        patches = 0.5f + (patches / 4f - 0.5f) * 2f;
        blades = 0.5f + (blades / 4f - 0.5f) * 2f;
        var colour = Color.Lerp(look.Dark, look.Light, Math.Clamp(patches * 1.1f - 0.05f, 0f, 1f));
        return Shade(colour, 1f - look.Grain * 0.5f + look.Grain * blades);
    }

    /// <summary>A track from the centre to the middle of every joined side, with the ground round it and two faint ruts.</summary>
    public static Color Path(float u, float v, int sides, PathLook look)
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
        var ground = look.Ground(u, v);
        if (distance > edge + 0.03f)
            return ground;
        var dirt = Color.Lerp(look.Dark, look.Light, 0.55f + 0.45f * TileNoise.Fractal(u, v, 8, 3, 52u));
        var pebble = TileNoise.Value(u, v, 48, 53u);
        if (pebble > 0.82f)
            dirt = Shade(dirt, 1.15f);
        else if (pebble < 0.12f)
            dirt = Shade(dirt, 0.85f);
        var rut = MathF.Abs(distance - 0.16f);
        if (rut < 0.025f)
            dirt = Shade(dirt, 0.9f + rut * 4f);
        // A darker lip where the ground overhangs the track.
        if (distance > edge - 0.04f)
            dirt = Shade(dirt, 0.82f);
        return distance <= edge ? dirt : Color.Lerp(Shade(ground, 0.85f), ground, (distance - edge) / 0.03f);
    }

    /// <summary>A wall of packed layers with stones in it, darker at the foot, the top's ground hanging over its upper edge.</summary>
    public static Color Wall(float u, float v, WallLook look)
    {
        var layers = TileNoise.Value(u * 0.25f, v * 1.5f, 4, 71u);
        var grain = TileNoise.Fractal(u, v, 8, 3, 72u);
        var earth = Color.Lerp(look.Dark, look.Light, Math.Clamp(layers * 0.6f + grain * 0.6f - 0.1f, 0f, 1f));
        var stones = TileNoise.Value(u, v, 10, 73u);
        if (stones > 0.78f)
            earth = Color.Lerp(earth, look.Stones, (stones - 0.78f) * 4f);
        // Darker towards the foot, where the light does not reach.
        earth = Shade(earth, 0.75f + 0.3f * Math.Clamp(v, 0f, 1f));
        var lip = 0.9f - 0.05f * TileNoise.Value(u, 0.5f, 16, 74u);
        return v > lip ? Shade(look.Top(u, v), 0.9f) : earth;
    }

    public static Color Speckled(float u, float v, Color dark, Color light, uint seed)
    {
        var tone = TileNoise.Fractal(u, v, 4, 4, seed);
        var speck = TileNoise.Value(u, v, 64, seed + 5u);
        return Shade(Color.Lerp(dark, light, tone), 0.92f + 0.16f * speck);
    }

    public static Color Water(float u, float v, Color deep, Color light, Color crest)
    {
        var swell = TileNoise.Fractal(u, v, 3, 3, 81u);
        var ripple = MathF.Sin((v * 4f + swell * 1.5f) * MathF.Tau) * 0.5f + 0.5f;
        var colour = Color.Lerp(deep, light, swell * 0.7f);
        return ripple > 0.93f ? Color.Lerp(colour, crest, (ripple - 0.93f) * 8f) : colour;
    }

    /// <summary>
    /// Small marks over a base on a lattice of 7 × 7 per tile, a share of its cells holding one somewhere
    /// inside; <paramref name="mark"/> gives a mark's colour from a number fixed per cell, or null for none.
    /// </summary>
    public static Color Dotted(float u, float v, Color under, float radius, float share, uint seed, Func<float, Color> mark)
    {
        const int lattice = 7;
        var cellX = (int)MathF.Floor(u * lattice);
        var cellY = (int)MathF.Floor(v * lattice);
        var wrappedX = ((cellX % lattice) + lattice) % lattice;
        var wrappedY = ((cellY % lattice) + lattice) % lattice;
        var centre = new Vector2(cellX + 0.15f + 0.7f * TileNoise.Hash(wrappedX, wrappedY, seed), cellY + 0.15f + 0.7f * TileNoise.Hash(wrappedX, wrappedY, seed + 1u));
        var distance = Vector2.Distance(new Vector2(u * lattice, v * lattice), centre);
        if (distance > radius || TileNoise.Hash(wrappedX, wrappedY, seed + 2u) > share)
            return under;
        var colour = mark(TileNoise.Hash(wrappedX, wrappedY, seed + 3u));
        var soft = radius * 0.4f;
        return Color.Lerp(colour, under, MathF.Max(0f, distance - (radius - soft)) / soft);
    }

    /// <summary>Thin dark cracks where a noise field crosses its middle.</summary>
    public static float CrackDepth(float u, float v, int period, uint seed, float width) =>
        Math.Clamp(1f - MathF.Abs(TileNoise.Fractal(u, v, period, 2, seed) - 0.5f) / width, 0f, 1f);

    public static Color Shade(Color colour, float factor) => new(colour.r * factor, colour.g * factor, colour.b * factor, colour.a);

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
}

/// <summary>A ground that may be turned: its two tones, its noise seed and how strongly its fine grain shows.</summary>
public sealed record GroundLook(Color Dark, Color Light, uint Seed, float Grain);

/// <summary>A track over a ground: the ground and the track's two tones.</summary>
public sealed record PathLook(Func<float, float, Color> Ground, Color Dark, Color Light);

/// <summary>A cliff wall: its layers' two tones, its stones and the top's ground over its edge.</summary>
public sealed record WallLook(Color Dark, Color Light, Color Stones, Func<float, float, Color> Top);
