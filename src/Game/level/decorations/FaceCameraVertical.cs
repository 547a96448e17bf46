using Engine;

namespace Game;

/// <summary>A billboard parallel to the screen: faces against the main camera's view direction.</summary>
public sealed class FaceCameraVertical : Component
{
    protected override void OnFrame()
    {
        if (Camera.main is { } camera)
            Transform.LookAt(Transform.Position - camera.Transform.Forward, camera.Transform.Up);
    }
}
