using System.Numerics;

namespace Game;

/// <summary>The turn of one vector toward another that an arc throw flies along.</summary>
internal static class ArcPath
{
    /// <summary>
    /// Turns <paramref name="from"/> toward <paramref name="to"/> in the plane of both by the share of
    /// the angle between them, its length going straight from one length to the other. Vectors that
    /// point exactly apart turn over the world's up axis (or forward, when they lie on it).
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float share)
    {
        var fromLength = from.Length();
        var toLength = to.Length();
        var length = fromLength + (toLength - fromLength) * share;
        if (fromLength <= 0f || toLength <= 0f)
            return Vector3.Lerp(from, to, share);
        var a = from / fromLength;
        var b = to / toLength;
        var cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(cos);
        if (angle < 1e-5f)
            return a * length;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f)
            axis = Vector3.Cross(a, MathF.Abs(a.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * share);
        return Vector3.Transform(a, turn) * length;
    }
}
