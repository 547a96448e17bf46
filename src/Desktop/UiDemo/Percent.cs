namespace Desktop;

/// <summary>"0%" to "100%", made once: a readout that changes every frame allocates no text.</summary>
public static class Percent
{
    private static readonly string[] texts = Enumerable.Range(0, 101).Select(value => value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%").ToArray();

    public static string Of(float share) => texts[(int)MathF.Round(Math.Clamp(float.IsNaN(share) ? 0f : share, 0f, 1f) * 100f)];
}
