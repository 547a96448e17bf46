namespace Engine;

/// <summary>
/// What the quality level in force changes in the window. High draws everything; Medium draws every second particle;
/// Low also gives up the edge smoothing and the camera's full-screen effects (blur, glitch, glow and vignette).
/// </summary>
internal static class QualityLook
{
    private const int Medium = 1;
    private const int Low = 2;

    public static bool SmoothsEdges => QualitySettings.Level < Low;

    public static bool RunsImageEffects => QualitySettings.Level < Low;

    /// <summary>One particle drawn out of this many.</summary>
    public static int ParticleStride => QualitySettings.Level >= Medium ? 2 : 1;
}
