using System.Numerics;

namespace AtlasTool;

/// <summary>Signed-distance shapes and the ways to combine them.</summary>
public static class Shapes
{
    public static Shape Circle(Vector2 center, float radius) => point => Vector2.Distance(point, center) - radius;

    /// <summary>A rectangle from its top-left corner (y down) with rounded corners.</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius)
    {
        var center = new Vector2(x + width * 0.5f, y + height * 0.5f);
        var half = new Vector2(width * 0.5f - radius, height * 0.5f - radius);
        return point =>
        {
            var q = Vector2.Abs(point - center) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A thick line with round ends.</summary>
    public static Shape Capsule(Vector2 from, Vector2 to, float radius) => point => SegmentDistance(point, from, to) - radius;

    /// <summary>A thick line through the points, with round joints and ends.</summary>
    public static Shape Polyline(float radius, params Vector2[] points) => point =>
    {
        var nearest = float.MaxValue;
        for (var i = 0; i + 1 < points.Length; i++)
            nearest = MathF.Min(nearest, SegmentDistance(point, points[i], points[i + 1]));
        return nearest - radius;
    };

    /// <summary>A closed polygon, corners in any winding.</summary>
    public static Shape Polygon(params Vector2[] corners) => point =>
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            nearest = MathF.Min(nearest, SegmentDistance(point, a, b));
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside ? -nearest : nearest;
    };

    /// <summary>A star with its first point straight up.</summary>
    public static Shape Star(Vector2 center, float outerRadius, float innerRadius, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = MathF.PI * i / points;
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = center + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        return Polygon(corners);
    }

    /// <summary>The band of the given width along the shape's edge.</summary>
    public static Shape Outline(this Shape shape, float width) => point => MathF.Abs(shape(point)) - width * 0.5f;

    /// <summary>The shape grown (positive) or shrunk (negative) by the distance; growing rounds corners.</summary>
    public static Shape Grow(this Shape shape, float distance) => point => shape(point) - distance;

    public static Shape Offset(this Shape shape, Vector2 by) => point => shape(point - by);

    public static Shape Union(this Shape shape, Shape other) => point => MathF.Min(shape(point), other(point));

    public static Shape Intersect(this Shape shape, Shape other) => point => MathF.Max(shape(point), other(point));

    public static Shape Subtract(this Shape shape, Shape other) => point => MathF.Max(shape(point), -other(point));

    /// <summary>Everything above the line y (image rows count down).</summary>
    public static Shape Above(float y) => point => point.Y - y;

    private static float SegmentDistance(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, a + along * t);
    }
}
