namespace Engine;

/// <summary>The names of the touch notices the interface sends to the touched object, and their boxed flags.</summary>
public static class UiMessages
{
    /// <summary>The pointer came over the object (true) or left it (false).</summary>
    public const string Hover = "OnHover";

    /// <summary>The touch went down on the object (true) or was lifted after that (false).</summary>
    public const string Press = "OnPress";

    /// <summary>The touch was lifted over the object it went down on.</summary>
    public const string Click = "OnClick";

    /// <summary>The touch that went down on the object moved, with the movement in pixels.</summary>
    public const string Drag = "OnDrag";

    /// <summary>The wheel turned over the object, with the notches.</summary>
    public const string Scroll = "OnScroll";

    /// <summary>The object became the selected one (true) or stopped being it (false).</summary>
    public const string Select = "OnSelect";

    internal static readonly object True = true;
    internal static readonly object False = false;

    internal static object Flag(bool value) => value ? True : False;
}
