namespace TerrainTool;

/// <summary>Value noise that repeats over the tile: lattice values from an integer hash, smoothly blended, so painted tiles join without seams.</summary>
public static class TileNoise
{
    /// <summary>Noise from 0 to 1 at (u, v) on a lattice of <paramref name="period"/> cells per tile.</summary>
    public static float Value(float u, float v, int period, uint seed)
    {
        var x = u * period;
        var y = v * period;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        var a = Lattice(x0, y0, period, seed);
        var b = Lattice(x0 + 1, y0, period, seed);
        var c = Lattice(x0, y0 + 1, period, seed);
        var d = Lattice(x0 + 1, y0 + 1, period, seed);
        return Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
    }

    /// <summary>Octaves of noise, each twice as fine and half as strong, from 0 to 1.</summary>
    public static float Fractal(float u, float v, int period, int octaves, uint seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Value(u, v, period << octave, seed + (uint)octave * 101u) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>A value from 0 to 1 fixed by a whole-number point and a seed.</summary>
    public static float Hash(int x, int y, uint seed)
    {
        var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ seed * 0xCB1AB31Fu;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    private static float Lattice(int x, int y, int period, uint seed) => Hash(Wrap(x, period), Wrap(y, period), seed);

    private static int Wrap(int value, int period) => ((value % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
