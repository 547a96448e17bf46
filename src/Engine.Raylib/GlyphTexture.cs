using System.Numerics;

namespace Engine;

/// <summary>A texture holding a font's glyphs, and where the font's own glyph picture starts in it.</summary>
internal readonly record struct GlyphTexture(Raylib_cs.Texture2D Texture, Vector2 Offset);
