using Engine;

namespace Game;

/// <summary>One purely visual effect object anywhere in a scene, shown while the camera-effects switch is on.</summary>
public sealed class LocalFXController : CachedComponent
{
    public SceneObject? effectObject;
    public bool fXEnabled;

    protected override void OnFrame()
    {
        if (fXEnabled == MainSettings.CameraFX)
            return;
        fXEnabled = MainSettings.CameraFX;
        effectObject?.SetActive(fXEnabled);
    }
}
