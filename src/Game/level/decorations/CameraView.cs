/*
 * Tests a world point against the main camera's view frustum in camera space; without a main
 * camera nothing counts as seen.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Whether a point lies inside the main camera's view.</summary>
internal static class CameraView
{
    public static bool Sees(Vector3 worldPoint)
    {
        var camera = Camera.main;
        if (camera == null)
            return false;
        var local = camera.Transform.InverseTransformPoint(worldPoint);
        if (local.Z < camera.nearClipPlane || local.Z > camera.farClipPlane)
            return false;
        // A 60 degree view at depth 10 reaches tan(30) * 10, about 5.8, up and down.
        var halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.Deg2Rad) * local.Z;
        return MathF.Abs(local.Y) <= halfHeight && MathF.Abs(local.X) <= halfHeight * camera.aspect;
    }
}
