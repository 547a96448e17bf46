using Engine;
using Game;
using static TerrainTool.TerrainTiles;

namespace TerrainTool;

/// <summary>
/// Every tile of the terrain atlas, in the table's order: the Forest's first, then the Swamp's, the Icy
/// Mountains' and the Volcanic Area's. Each region has a ground that may be turned, a variant of it, a
/// track of six path tiles over it, its walls and its waters; the names are what the fields and the region
/// palettes use.
/// </summary>
public static class TerrainTileTable
{
    private static readonly GroundLook GrassLook = new(new Color(0.22f, 0.40f, 0.15f), new Color(0.36f, 0.55f, 0.22f), 11u, 0.2f);
    private static readonly GroundLook MossLook = new(new Color(0.16f, 0.18f, 0.09f), new Color(0.30f, 0.30f, 0.14f), 111u, 0.26f);
    private static readonly GroundLook SnowLook = new(new Color(0.72f, 0.76f, 0.84f), new Color(0.86f, 0.88f, 0.92f), 211u, 0.1f);
    private static readonly GroundLook BasaltLook = new(new Color(0.15f, 0.13f, 0.12f), new Color(0.29f, 0.26f, 0.24f), 311u, 0.22f);

    public static readonly TerrainTile[] All =
    [
        new("grass", Grass),
        new("grass2", (u, v) => Dotted(u, v, Grass(u, v), 0.15f, 0.16f, 21u,
            tone => tone > 0.5f ? new Color(0.85f, 0.82f, 0.35f) : new Color(0.86f, 0.86f, 0.86f))),
        .. PathTiles("path", new PathLook(Grass, new Color(0.45f, 0.35f, 0.22f), new Color(0.66f, 0.54f, 0.36f))),
        new("stone", Stone),
        new("cliff", (u, v) => Wall(u, v, new WallLook(new Color(0.30f, 0.23f, 0.16f), new Color(0.50f, 0.40f, 0.29f), new Color(0.52f, 0.51f, 0.48f), Grass))),
        new("sand", (u, v) => Speckled(u, v, new Color(0.66f, 0.58f, 0.40f), new Color(0.78f, 0.70f, 0.50f), 31u)),
        new("snow", Snow),
        new("water", (u, v) => Water(u, v, new Color(0.14f, 0.34f, 0.58f), new Color(0.30f, 0.55f, 0.78f), new Color(0.75f, 0.85f, 0.95f))),
        new("water_deep", (u, v) => Water(u, v, new Color(0.07f, 0.18f, 0.38f), new Color(0.16f, 0.34f, 0.56f), new Color(0.75f, 0.85f, 0.95f))),
        new("dirt", (u, v) => Speckled(u, v, new Color(0.45f, 0.35f, 0.22f), new Color(0.66f, 0.54f, 0.36f), 41u)),
        new("rock", Rock),

        new("swamp_moss", Moss),
        new("swamp_moss2", MossWithPuddles),
        .. PathTiles("swamp_path", new PathLook(Moss, new Color(0.25f, 0.19f, 0.11f), new Color(0.38f, 0.30f, 0.18f))),
        new("swamp_mud", SwampMud),
        new("marsh_bed", (u, v) => Speckled(u, v, new Color(0.16f, 0.17f, 0.09f), new Color(0.30f, 0.29f, 0.16f), 131u)),
        new("swamp_cliff", (u, v) => Wall(u, v, new WallLook(new Color(0.17f, 0.13f, 0.08f), new Color(0.33f, 0.26f, 0.16f), new Color(0.30f, 0.36f, 0.20f), Moss))),
        new("swamp_water", SwampWater),

        new("snow2", SnowWithStones),
        .. PathTiles("snow_path", new PathLook(Snow, new Color(0.52f, 0.57f, 0.66f), new Color(0.68f, 0.72f, 0.80f))),
        new("ice", Ice),
        new("frozen_cliff", (u, v) => Icicles(u, v, Wall(u, v, new WallLook(new Color(0.26f, 0.30f, 0.38f), new Color(0.46f, 0.52f, 0.60f), new Color(0.70f, 0.82f, 0.92f), Snow)))),

        new("volcanic_rock", Basalt),
        new("ash", AshDrift),
        .. PathTiles("ash_path", new PathLook(Basalt, new Color(0.36f, 0.34f, 0.32f), new Color(0.52f, 0.50f, 0.47f))),
        new("lava_crust", LavaCrust),
        new("volcanic_cliff", (u, v) => Wall(u, v, new WallLook(new Color(0.11f, 0.09f, 0.09f), new Color(0.27f, 0.22f, 0.20f), new Color(0.42f, 0.20f, 0.10f), Basalt))),
        new("lava", Lava),
    ];

    public static TerrainTile Find(string name) =>
        All.FirstOrDefault(tile => tile.Name == name) ?? throw new ArgumentException($"No tile is called {name}.", nameof(name));

    /// <summary>The six tiles of a track, named prefix_end and so on, each joining the sides its name says.</summary>
    private static TerrainTile[] PathTiles(string prefix, PathLook look)
    {
        var north = GridSides.Bit(GridSide.North);
        var east = GridSides.Bit(GridSide.East);
        var south = GridSides.Bit(GridSide.South);
        var west = GridSides.Bit(GridSide.West);
        return
        [
            new(prefix + "_end", (u, v) => Path(u, v, north, look)),
            new(prefix + "_straight", (u, v) => Path(u, v, north | south, look)),
            new(prefix + "_corner", (u, v) => Path(u, v, north | east, look)),
            new(prefix + "_t", (u, v) => Path(u, v, GridSides.All & ~west, look)),
            new(prefix + "_cross", (u, v) => Path(u, v, GridSides.All, look)),
            new(prefix + "_dot", (u, v) => Path(u, v, 0, look)),
        ];
    }

    private static Color Grass(float u, float v) => TurnedGround(u, v, GrassLook);

    private static Color Moss(float u, float v) => TurnedGround(u, v, MossLook);

    private static Color Snow(float u, float v) => TurnedGround(u, v, SnowLook);

    private static Color Basalt(float u, float v) => TurnedGround(u, v, BasaltLook);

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

    private static Color Rock(float u, float v)
    {
        var tone = TileNoise.Fractal(u, v, 4, 4, 91u);
        var rock = Color.Lerp(new Color(0.34f, 0.34f, 0.33f), new Color(0.58f, 0.57f, 0.55f), tone);
        return Shade(rock, 1f - 0.4f * CrackDepth(u, v, 3, 92u, 0.015f));
    }

    // A dark wet hollow in the moss, with a few pale tufts round it.
    private static Color MossWithPuddles(float u, float v)
    {
        var moss = Dotted(u, v, Moss(u, v), 0.3f, 0.08f, 121u, tone => new Color(0.46f + 0.1f * tone, 0.44f, 0.22f));
        return Blot(u, v, moss, SwampMud(u, v), 0.9f, 125u);
    }

    private static Color SwampMud(float u, float v)
    {
        var mud = Speckled(u, v, new Color(0.20f, 0.15f, 0.09f), new Color(0.34f, 0.26f, 0.16f), 141u);
        // Wet sheen in the hollows.
        var wet = TileNoise.Fractal(u, v, 6, 2, 142u);
        return wet > 0.66f ? Color.Lerp(mud, new Color(0.36f, 0.36f, 0.28f), (wet - 0.66f) * 2f) : mud;
    }

    // Murky green water with floating duckweed.
    private static Color SwampWater(float u, float v) =>
        Dotted(u, v, Water(u, v, new Color(0.10f, 0.20f, 0.10f), new Color(0.22f, 0.34f, 0.16f), new Color(0.45f, 0.55f, 0.30f)),
            0.2f, 0.3f, 151u, tone => new Color(0.30f + 0.12f * tone, 0.46f + 0.1f * tone, 0.14f));

    private static Color SnowWithStones(float u, float v)
    {
        var snow = Dotted(u, v, Snow(u, v), 0.3f, 0.12f, 221u, tone => new Color(0.40f + 0.1f * tone, 0.42f + 0.1f * tone, 0.46f + 0.1f * tone));
        // Glints of frost.
        return TileNoise.Value(u, v, 96, 222u) > 0.9f ? Color.Lerp(snow, new Color(0.97f, 0.98f, 1f), 0.7f) : snow;
    }

    private static Color Ice(float u, float v)
    {
        var tone = TileNoise.Fractal(u, v, 3, 3, 231u);
        var ice = Color.Lerp(new Color(0.52f, 0.68f, 0.82f), new Color(0.72f, 0.84f, 0.92f), tone);
        // Long streaks of sheen across the sheet, and pale cracks.
        var streak = MathF.Sin((u + v * 0.6f + tone * 0.5f) * MathF.Tau * 3f) * 0.5f + 0.5f;
        if (streak > 0.9f)
            ice = Color.Lerp(ice, new Color(0.88f, 0.94f, 0.98f), (streak - 0.9f) * 5f);
        return Color.Lerp(ice, new Color(0.92f, 0.96f, 1f), 0.8f * CrackDepth(u, v, 3, 232u, 0.02f));
    }

    // Icicles hanging from the snow on the wall's edge.
    private static Color Icicles(float u, float v, Color wall)
    {
        const int count = 9;
        var column = (int)MathF.Floor(u * count);
        var wrapped = ((column % count) + count) % count;
        var length = 0.08f + 0.22f * TileNoise.Hash(wrapped, 0, 241u);
        var across = MathF.Abs(u * count - column - 0.5f) * 2f;
        var top = 0.88f;
        var reach = top - v;
        if (reach < 0f || reach > length || across > 1f - reach / length)
            return wall;
        return Color.Lerp(new Color(0.80f, 0.90f, 0.98f), wall, reach / length * 0.5f);
    }

    // A drift of grey ash settled in the middle of the tile, with a few embers.
    private static Color AshDrift(float u, float v)
    {
        var ash = Speckled(u, v, new Color(0.30f, 0.29f, 0.28f), new Color(0.42f, 0.40f, 0.38f), 322u);
        var drifted = Blot(u, v, Basalt(u, v), ash, 0.75f, 321u);
        return TileNoise.Value(u, v, 80, 323u) > 0.95f ? Color.Lerp(drifted, new Color(0.75f, 0.28f, 0.06f), 0.8f) : drifted;
    }

    /// <summary>A soft patch of <paramref name="over"/> shaped by noise in the middle of the tile, fading out before its edges.</summary>
    private static Color Blot(float u, float v, Color under, Color over, float strength, uint seed)
    {
        var fromCentre = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        var patch = TileNoise.Fractal(u, v, 4, 3, seed) - fromCentre * 1.1f;
        return Color.Lerp(under, over, strength * Math.Clamp((patch - 0.05f) * 6f, 0f, 1f));
    }

    // Black plates of cooled lava with the glow still in the seams between them.
    private static Color LavaCrust(float u, float v)
    {
        var crust = Speckled(u, v, new Color(0.09f, 0.07f, 0.07f), new Color(0.22f, 0.18f, 0.16f), 331u);
        var seam = CrackDepth(u, v, 4, 332u, 0.035f);
        return Color.Lerp(crust, new Color(0.85f, 0.30f, 0.05f), seam * 0.85f);
    }

    private static Color Lava(float u, float v)
    {
        var flow = TileNoise.Fractal(u, v, 3, 4, 341u);
        var hot = Color.Lerp(new Color(0.80f, 0.22f, 0.02f), new Color(1f, 0.78f, 0.20f), Math.Clamp(flow * 1.4f - 0.2f, 0f, 1f));
        var skin = TileNoise.Fractal(u, v, 6, 2, 342u);
        return skin > 0.64f ? Color.Lerp(hot, new Color(0.28f, 0.08f, 0.03f), Math.Clamp((skin - 0.64f) * 6f, 0f, 1f)) : hot;
    }
}

/// <summary>One tile of the atlas: its name in the table and its colour at a point of its square.</summary>
public sealed record TerrainTile(string Name, Func<float, float, Color> Paint);
