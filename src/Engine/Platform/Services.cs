using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The outside services, in one place: the web, the download cache of content bundles, the wall clock,
/// analytics, the preference store, the audio device, the URL opener, the install attribution and the video recorder. Each starts as the desktop's own; a test (or another platform) sets its own and
/// <see cref="RestoreDefaults"/> puts the desktop's back.
/// </summary>
public static class Services
{
    private static readonly AnalyticsLogFile analyticsLog = new();

    static Services() => RestoreDefaults();

    public static IWebClient WebClient { get; set; }

    public static IBundleCache BundleCache { get; set; }

    public static IWallClock WallClock { get; set; }

    public static IAnalyticsSink Analytics { get; set; }

    public static IPreferenceStore Preferences { get; set; }

    /// <summary>The sound device; silent until the window finds a real one.</summary>
    public static IAudioDevice Audio { get; set; }

    /// <summary>Opens web addresses in the user's browser and the mail form.</summary>
    public static IUrlOpener UrlOpener { get; set; }

    public static IInstallAttribution InstallAttribution { get; set; }

    public static IVideoRecorder VideoRecorder { get; set; }

    [MemberNotNull(nameof(WebClient), nameof(BundleCache), nameof(WallClock), nameof(Analytics), nameof(Preferences), nameof(Audio),
        nameof(UrlOpener), nameof(InstallAttribution), nameof(VideoRecorder))]
    public static void RestoreDefaults()
    {
        WebClient = HttpWebClient.Instance;
        BundleCache = ContentBundleCache.Default;
        WallClock = SystemWallClock.Instance;
        Analytics = analyticsLog;
        Preferences = FilePreferenceStore.Instance;
        Audio = new SilentAudioDevice();
        UrlOpener = SystemUrlOpener.Instance;
        InstallAttribution = new OfflineInstallAttribution();
        VideoRecorder = new FfmpegVideoRecorder(SystemUrlOpener.Launch);
    }
}
