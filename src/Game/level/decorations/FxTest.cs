using Engine;

namespace Game;

/// <summary>On a camera: asks for a depth texture and keeps the frame rate at 60.</summary>
public sealed class FxTest : Component
{
    public const int FRAME_RATE = 60;

    protected override void OnFirstFrame()
    {
        if (GetComponent<Camera>() is { } camera)
            camera.rendersDepthTexture = true;
    }

    protected override void OnFrame()
    {
        if (Application.targetFrameRate != FRAME_RATE)
            Application.targetFrameRate = FRAME_RATE;
    }
}
