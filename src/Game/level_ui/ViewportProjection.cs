using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// World points as the camera sees them: x and y from 0 at the bottom left to 1 at the top right of the
/// screen, z the distance in front of the camera. The inverse of the camera's screen rays.
/// </summary>
public static class ViewportProjection
{
    public static Vector3 WorldToViewportPoint(Camera camera, Vector3 worldPoint)
    {
        var local = camera.Transform.InverseTransformPoint(worldPoint);
        var halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.Deg2Rad);
        // A point behind the camera would flip through the centre; held at the near side it stays on its own side.
        var depth = MathF.Abs(local.Z) < 1e-4f ? 1e-4f : MathF.Abs(local.Z);
        var x = local.X / (depth * halfHeight * camera.aspect);
        var y = local.Y / (depth * halfHeight);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, local.Z);
    }
}
