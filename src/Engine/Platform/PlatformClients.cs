using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The system's helpers the game's services use: the URL opener, the install attribution and the video
/// recorder. Each starts as the desktop's own; a test sets its own and <see cref="RestoreDefaults"/> puts the desktop's back.
/// </summary>
public static class PlatformClients
{
    static PlatformClients() => RestoreDefaults();

    public static IUrlOpener UrlOpener { get; set; }

    public static IInstallAttribution InstallAttribution { get; set; }

    public static IVideoRecorder VideoRecorder { get; set; }

    [MemberNotNull(nameof(UrlOpener), nameof(InstallAttribution), nameof(VideoRecorder))]
    public static void RestoreDefaults()
    {
        UrlOpener = SystemUrlOpener.Instance;
        InstallAttribution = new OfflineInstallAttribution();
        VideoRecorder = new FfmpegVideoRecorder(SystemUrlOpener.Launch);
    }
}
