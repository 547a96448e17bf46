namespace Engine;

/// <summary>Opens addresses with the system's handler; tests set their own in <see cref="Services.UrlOpener"/>.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http or https address; anything else is refused. False when nothing was opened.</summary>
    bool Open(Uri address);

    /// <summary>Opens the mail form with the receiver, subject and body escaped into one mailto address.</summary>
    bool OpenMail(string receiver, string subject, string body);
}
