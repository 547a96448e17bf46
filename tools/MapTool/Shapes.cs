/*
 * Builds the distance functions that Picture.Fill samples at pixel centres, in pixels.
 */
using System.Numerics;

namespace MapTool;

public static class Shapes
{
    public static Shape Circle(Vector2 center, float radius) => point => Vector2.Distance(point, center) - radius;

    public static Shape Rect(float x, float y, float width, float height) => point =>
        MathF.Max(MathF.Abs(point.X - (x + width * 0.5f)) - width * 0.5f, MathF.Abs(point.Y - (y + height * 0.5f)) - height * 0.5f);

    public static Shape Capsule(Vector2 from, Vector2 to, float radius) => point =>
    {
        var along = to - from;
        // Coinciding ends would divide zero by zero; t = 0 turns the capsule into a circle.
        var t = along == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + along * t) - radius;
    };

    public static Shape Triangle(Vector2 top, float halfWidth, float height) => point =>
    {
        var depth = point.Y - top.Y;
        if (depth < 0f)
            return -depth;
        // The half width grows linearly from the tip: with halfWidth 10 and height 20, a depth of
        // 5 gives 2.5.
        var half = halfWidth * depth / height;
        return MathF.Max(MathF.Abs(point.X - top.X) - half, depth - height);
    };
}
