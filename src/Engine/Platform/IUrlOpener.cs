namespace Engine;

/// <summary>Hands a web address to the system, which opens it in the user's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; false when it is not an absolute http or https address or the system refused it.</summary>
    bool Open(string address);
}
