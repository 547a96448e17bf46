namespace Engine;

/// <summary>The mail form's address: "mailto:" with every part escaped, so a subject or body can add no field of its own.</summary>
public static class MailForm
{
    public static string Address(string receiver, string subject, string body) =>
        "mailto:" + Uri.EscapeDataString(receiver) + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
}
