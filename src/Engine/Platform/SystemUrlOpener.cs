using System.ComponentModel;
using System.Diagnostics;

namespace Engine;

/// <summary>The desktop's opener: the system's handler for the address (xdg-open, open, or the Windows shell).</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public static readonly SystemUrlOpener Instance = new();

    private SystemUrlOpener()
    {
    }

    public bool Open(Uri address)
    {
        var text = address.IsAbsoluteUri ? address.AbsoluteUri : address.OriginalString;
        if (!WebAddress.TryParse(text, out var checkedAddress, out var refusal))
        {
            EngineLog.Warning(refusal);
            return false;
        }
        return Launch(checkedAddress.AbsoluteUri);
    }

    public bool OpenMail(string receiver, string subject, string body) => Launch(MailForm.Address(receiver, subject, body));

    /// <summary>Hands a checked address or a folder to the system; the text goes as one argument, never through a shell line.</summary>
    internal static bool Launch(string target)
    {
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = OperatingSystem.IsWindows() };
            if (OperatingSystem.IsWindows())
                start.FileName = target;
            else
            {
                start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
                start.ArgumentList.Add(target);
            }
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or IOException)
        {
            EngineLog.Warning("Could not open it with the system: " + exception.Message);
            return false;
        }
    }
}
