using Engine;

namespace Game;

/// <summary>
/// Starts the install-attribution client once per application start: placed in the first scene, it
/// survives the scene loads. Its account values default to the build's service settings; without them the client starts nothing.
/// </summary>
public sealed class TuneScript : Component
{
    public string advertiserId = ServiceSettings.Current.AttributionAdvertiserId;
    public string conversionKey = ServiceSettings.Current.AttributionConversionKey;

    protected override void OnCreate()
    {
        SceneObject.DontDestroyOnLoad(SceneObject);
        Services.InstallAttribution.Init(advertiserId, conversionKey);
        Services.InstallAttribution.MeasureSession();
    }
}
