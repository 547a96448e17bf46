namespace Engine;

/// <summary>A value over a particle's life: <paramref name="start"/> at birth, <paramref name="end"/> at death, straight between.</summary>
public readonly record struct ParticleCurve(float start, float end)
{
    public static ParticleCurve One => new(1f, 1f);

    public float Evaluate(float normalizedAge) => start + (end - start) * normalizedAge;
}
