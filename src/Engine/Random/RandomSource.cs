namespace Engine;

/// <summary>A seedable uniform random source: integers in a half-open range, floats in a closed range.</summary>
public sealed class RandomSource
{
    private const int GameplaySeed = 1;
    private const int VisualSeed = 2;

    private Random random;

    public RandomSource(int seed) => random = new Random(seed);

    /// <summary>Gameplay draws: the same seed and inputs give the same level.</summary>
    public static RandomSource Gameplay { get; } = new(GameplaySeed);

    /// <summary>Purely visual draws, kept apart so effects never change outcomes.</summary>
    public static RandomSource Visual { get; } = new(VisualSeed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Both sources back at their first seeds.</summary>
    internal static void ResetState()
    {
        Gameplay.Reseed(GameplaySeed);
        Visual.Reseed(VisualSeed);
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
            return min;
        // NextDouble never returns 1; stretching by the next float above 1 lets max itself be drawn.
        var t = Math.Min(1d, random.NextDouble() * (1d + 1d / (1 << 24)));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A new GUID in its text form, drawn from this source.</summary>
    public string NewGuidText()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        // Mark it as a random (version 4) GUID.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes).ToString();
    }
}
