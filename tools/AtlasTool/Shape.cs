using System.Numerics;

namespace AtlasTool;

/// <summary>A shape as its signed distance in pixels from a point: negative inside, positive outside.</summary>
public delegate float Shape(Vector2 point);
