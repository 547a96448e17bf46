namespace Engine;

/// <summary>
/// Measures text for label layout, in interface units at a font size in the same units. The window
/// backend installs one with the real font metrics; headless a fixed advance per character serves.
/// </summary>
public interface ITextMeasurer
{
    float Width(ReadOnlySpan<char> text, Font? font, int size);

    float LineHeight(Font? font, int size);
}
