using Engine;

namespace Game;

/// <summary>
/// The level's weather: keeps the root of all weather objects shown while the camera-effects switch is on, polling the
/// switch every frame so a change in the options shows at once. Each weather object keeps its own flag under the root.
/// </summary>
public sealed class FXController : CachedComponent
{
    public SceneObject? allEffects;
    public SceneObject? rain;
    public SceneObject? snow;
    public SceneObject? mist;
    public SceneObject? ash;
    public bool fXEnabled;

    public bool SnowState { get => IsOn(snow); set => Switch(snow, value); }

    public bool MistState { get => IsOn(mist); set => Switch(mist, value); }

    public bool RainState { get => IsOn(rain); set => Switch(rain, value); }

    public bool AshState { get => IsOn(ash); set => Switch(ash, value); }

    protected override void OnFrame()
    {
        if (fXEnabled == MainSettings.CameraFX)
            return;
        fXEnabled = MainSettings.CameraFX;
        allEffects?.SetActive(fXEnabled);
    }

    private static bool IsOn(SceneObject? weather) => weather != null && weather.ActiveSelf;

    private static void Switch(SceneObject? weather, bool isOn)
    {
        if (weather != null && weather.ActiveSelf != isOn)
            weather.SetActive(isOn);
    }
}
