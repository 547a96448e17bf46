namespace SoundTool;

/// <summary>White noise from a seeded xorshift generator: the same seed gives the same hiss.</summary>
public sealed class Noise
{
    private ulong state;

    public Noise(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 1UL;

    /// <summary>The next sample, -1 to 1.</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 11) * (2d / (1UL << 53)) - 1d;
    }
}
