using Raylib_cs;

namespace Bench;

/// <summary>An atlas rectangle to draw straight with raylib: stretched, or as a nine-patch.</summary>
public readonly record struct DirectSprite(Rectangle Source, Rectangle Dest, NPatchInfo? Patch, Color Tint);
