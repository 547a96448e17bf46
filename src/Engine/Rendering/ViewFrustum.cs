using System.Numerics;

namespace Engine;

/// <summary>
/// What a perspective camera can see: its four side planes through the eye and its near and far planes, in the
/// world's own axes. A sphere wholly outside one of them cannot show, so drawing it can be skipped.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 up;
    private readonly Vector3 right;
    private readonly float near;
    private readonly float far;
    // Tangents of the half angles and the lengths that turn a side-plane test into a distance.
    private readonly float tanX;
    private readonly float tanY;
    private readonly float normX;
    private readonly float normY;

    /// <summary>The camera's view through a picture of the aspect ratio (width over height).</summary>
    public ViewFrustum(Transform camera, float fieldOfViewDegrees, float nearPlane, float farPlane, float aspect)
    {
        eye = camera.Position;
        forward = camera.Forward;
        up = camera.Up;
        right = camera.Right;
        near = nearPlane;
        far = farPlane;
        tanY = MathF.Tan(fieldOfViewDegrees * 0.5f * Rotations.Deg2Rad);
        tanX = tanY * aspect;
        normX = MathF.Sqrt(1f + tanX * tanX);
        normY = MathF.Sqrt(1f + tanY * tanY);
    }

    /// <summary>Whether some of the sphere may show; false only when it lies wholly outside.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - eye;
        var depth = Vector3.Dot(offset, forward);
        if (depth + radius < near || depth - radius > far)
            return false;
        var across = MathF.Abs(Vector3.Dot(offset, right));
        var upward = MathF.Abs(Vector3.Dot(offset, up));
        // A NaN anywhere compares false, so a broken placement is drawn rather than lost.
        return !((across - depth * tanX) / normX > radius || (upward - depth * tanY) / normY > radius);
    }

    /// <summary>How far ahead of the eye the point lies, along the view.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - eye, forward);
}
