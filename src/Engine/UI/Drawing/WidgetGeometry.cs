using System.Numerics;

namespace Engine;

/// <summary>Rectangles carried from a widget's local space into another space.</summary>
internal static class WidgetGeometry
{
    /// <summary>The bounds of the rectangle's four corners after the matrix.</summary>
    public static UiRect Bounds(UiRect local, Matrix4x4 matrix) => UiRect.Around(
        Apply(local.X, local.Y, matrix),
        Apply(local.XMax, local.Y, matrix),
        Apply(local.X, local.YMax, matrix),
        Apply(local.XMax, local.YMax, matrix));

    /// <summary>The length of the matrix's x and y axes: the scale it applies in the plane.</summary>
    public static Vector2 PlaneScale(Matrix4x4 matrix) => new(
        MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12),
        MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));

    /// <summary>The turn about the view axis, in degrees counter-clockwise.</summary>
    public static float PlaneRotation(Matrix4x4 matrix) => MathF.Atan2(matrix.M12, matrix.M11) * (180f / MathF.PI);

    public static Vector2 Origin(Matrix4x4 matrix) => new(matrix.M41, matrix.M42);

    private static Vector2 Apply(float x, float y, Matrix4x4 matrix)
    {
        var point = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new Vector2(point.X, point.Y);
    }
}
