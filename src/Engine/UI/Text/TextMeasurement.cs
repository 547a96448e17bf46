using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The text measurer that labels lay out with; replacing it makes every label measure again.</summary>
public static class TextMeasurement
{
    private static readonly ITextMeasurer fallback = new FixedAdvanceTextMeasurer();
    private static ITextMeasurer measurer = fallback;

    /// <summary>The measurer in use; null puts back the headless one.</summary>
    [AllowNull]
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            measurer = value ?? fallback;
            Version++;
        }
    }

    /// <summary>Grows with every replacement, so labels can tell their layout is stale.</summary>
    internal static int Version { get; private set; }
}
