using Rectangle = Raylib_cs.Rectangle;

namespace Engine;

/// <summary>
/// Where one glyph lies in its font's texture (padding included) and how it is placed: its offset from the pen
/// and the step to the next glyph, in the font's loaded pixels.
/// </summary>
internal readonly record struct FontGlyph(Rectangle Source, float OffsetX, float OffsetY, float Padding, float Advance);
