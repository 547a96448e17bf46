using System.Numerics;

namespace Game;

/// <summary>Interpolation helpers for thrown effects.</summary>
public static class Mathfx
{
    /// <summary>The point at <paramref name="aTime"/> on the quadratic Bézier curve; not clamped, so times outside 0..1 extrapolate.</summary>
    public static Vector3 QuadraticBezierLerp(Vector3 aStartPoint, Vector3 aMiddlePoint, Vector3 anEndPoint, float aTime)
    {
        var rest = 1f - aTime;
        return rest * rest * aStartPoint + 2f * rest * aTime * aMiddlePoint + aTime * aTime * anEndPoint;
    }
}
