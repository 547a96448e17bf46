namespace MapTool;

/// <summary>A fixed hash in place of a random source, so every run paints the same pictures.</summary>
public static class Noise
{
    public static float Unit(int seed, int index)
    {
        var h = unchecked((uint)(seed * 73856093) ^ (uint)(index * 19349663) ^ 0x9E3779B9u);
        h ^= h >> 16;
        h = unchecked(h * 0x7FEB352Du);
        h ^= h >> 15;
        h = unchecked(h * 0x846CA68Bu);
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
