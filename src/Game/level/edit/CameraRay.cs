using System.Numerics;
using Engine;

namespace Game;

/// <summary>The ray from a camera through a point of the screen, in pixels from the screen's bottom left.</summary>
public static class CameraRay
{
    public static (Vector3 Origin, Vector3 Direction) Through(Camera camera, Vector2 screenPoint, int screenWidth, int screenHeight)
    {
        var halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.Deg2Rad);
        var x = (screenPoint.X / screenWidth * 2f - 1f) * halfHeight * camera.aspect;
        var y = (screenPoint.Y / screenHeight * 2f - 1f) * halfHeight;
        var transform = camera.Transform;
        return (transform.Position, Vector3.Normalize(transform.TransformDirection(new Vector3(x, y, 1f))));
    }
}
