namespace Engine;

/// <summary>Every character as wide as a share of the size, every line as high as the size: predictable headless layout.</summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public const float DefaultAdvance = 0.5f;

    public FixedAdvanceTextMeasurer(float advance = DefaultAdvance) => Advance = advance;

    /// <summary>A character's width as a share of the font size.</summary>
    public float Advance { get; }

    public float Width(ReadOnlySpan<char> text, Font? font, int size) => text.Length * Advance * size;

    public float LineHeight(Font? font, int size) => size;
}
