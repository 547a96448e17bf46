using System.Numerics;

namespace AtlasTool;

/// <summary>The colour (straight RGBA, 0 to 1) a fill lays down at a point.</summary>
public delegate Vector4 Paint(Vector2 point);
