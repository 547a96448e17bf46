using System.Diagnostics;

namespace Engine;

/// <summary>
/// The desktop's URL opener: the system's own handler for web addresses (xdg-open on Linux, the shell elsewhere).
/// Only absolute http and https addresses are passed on, so no text can reach the system as a file or command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public static SystemUrlOpener Instance { get; } = new();

    private SystemUrlOpener()
    {
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            EngineLog.Warning("Not opened, not a web address: " + address);
            return false;
        }
        var uri = new Uri(address).AbsoluteUri;
        try
        {
            var start = OperatingSystem.IsLinux()
                ? new ProcessStartInfo("xdg-open") { ArgumentList = { uri }, UseShellExecute = false }
                : new ProcessStartInfo(uri) { UseShellExecute = true };
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.Warning("The address could not be opened: " + failure.Message);
            return false;
        }
    }
}
