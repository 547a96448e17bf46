using Engine;

namespace Game;

/// <summary>
/// The music, sound and camera-effects switches that the options and the pause panel both show: a
/// switch that is on means the feature is off. Each change is stored and reported to analytics; the
/// camera-effects switch also governs the weather and is reported as such.
/// </summary>
internal static class FeatureSwitches
{
    public static void Music(Toggle? toggle)
    {
        MainSettings.Music = !ReportedValue(toggle);
        ZemAnalytics.Music(MainSettings.Music);
    }

    public static void Sound(Toggle? toggle)
    {
        MainSettings.Sound = !ReportedValue(toggle);
        ZemAnalytics.Sound(MainSettings.Sound);
    }

    public static void Effects(Toggle? toggle)
    {
        MainSettings.CameraFX = !ReportedValue(toggle);
        ZemAnalytics.Weather(MainSettings.CameraFX);
    }

    /// <summary>The value of the toggle whose change is being reported, else of the given one.</summary>
    public static bool ReportedValue(Toggle? fallback) => (Toggle.Current ?? fallback)?.Value ?? false;
}
