using Engine;

namespace Engine.Tests;

/// <summary>A fixed advance per character that a test can change, and a wider one for fonts named "wide".</summary>
public sealed class AdjustableMeasurer : ITextMeasurer
{
    public float Advance { get; set; } = 0.5f;

    public float Width(ReadOnlySpan<char> text, Font? font, int size) => text.Length * size * (font?.Name == "wide" ? 1f : Advance);

    public float LineHeight(Font? font, int size) => size;
}
