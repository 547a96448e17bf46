using Engine;

namespace Game.Tests;

/// <summary>Keeps every address the game asks the system to open, and every mail form, instead of opening them.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address.OriginalString);
        return true;
    }

    public bool OpenMail(string receiver, string subject, string body)
    {
        Opened.Add(MailForm.Address(receiver, subject, body));
        return true;
    }
}
