namespace Engine;

/// <summary>
/// The font that labels name: a stand-in whose target font can be swapped while the game runs (the
/// language's own font), upon which every label that uses it measures its text again.
/// </summary>
public sealed class FontReference
{
    private Font? target;

    public FontReference(string name, Font? target = null)
    {
        Name = name;
        this.target = target;
    }

    /// <summary>Raised when the target changes or is marked as changed.</summary>
    public event Action? Changed;

    public string Name { get; }

    /// <summary>The font that is drawn; null draws with the renderer's default font.</summary>
    public Font? Target
    {
        get => target;
        set
        {
            if (target == value)
                return;
            target = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Tells the labels that use this reference to rebuild, even though the target stayed.</summary>
    public void MarkAsChanged() => Changed?.Invoke();

    public override string ToString() => Name;
}
