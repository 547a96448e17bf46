namespace Engine;

/// <summary>A colour over a particle's life, multiplied into its start colour: <paramref name="start"/> at birth, <paramref name="end"/> at death.</summary>
public readonly record struct ParticleGradient(Color start, Color end)
{
    public static ParticleGradient White => new(Color.white, Color.white);

    public Color Evaluate(float normalizedAge) => new(
        start.r + (end.r - start.r) * normalizedAge,
        start.g + (end.g - start.g) * normalizedAge,
        start.b + (end.b - start.b) * normalizedAge,
        start.a + (end.a - start.a) * normalizedAge);
}
