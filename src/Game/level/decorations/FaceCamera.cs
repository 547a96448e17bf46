using System.Numerics;
using Engine;

namespace Game;

/// <summary>A billboard that looks at the main camera, upright to the world.</summary>
public sealed class FaceCamera : Component
{
    protected override void OnFrame()
    {
        if (Camera.main is { } camera)
            Transform.LookAt(camera.Transform.Position, Vector3.UnitY);
    }
}
