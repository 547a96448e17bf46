namespace Engine;

/// <summary>
/// An on-off switch that flips on a click. Toggles that share a group number other than 0 are
/// exclusive: switching one on switches the others off, and a click cannot switch the last one off
/// unless <see cref="OptionCanBeNone"/> is set. The checkmark widget shows the state by its alpha.
/// </summary>
public sealed class Toggle : Component
{
    private static readonly List<Toggle> all = new();

    private bool value;
    private Widget? checkmark;

    /// <summary>The toggle whose change callbacks are running, or null.</summary>
    public static Toggle? Current { get; private set; }

    /// <summary>Run after every change of <see cref="Value"/>, by a click or by code.</summary>
    public CallbackList Changed { get; } = new();

    /// <summary>0 for a toggle of its own; otherwise the exclusive group it belongs to.</summary>
    public int Group { get; set; }

    public bool OptionCanBeNone { get; set; }

    public Widget? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowState();
        }
    }

    public bool Value
    {
        get => value;
        set => Set(value);
    }

    /// <summary>The toggle of the group that is on, or null.</summary>
    public static Toggle? GetActiveToggle(int group)
    {
        for (var i = 0; i < all.Count; i++)
        {
            var toggle = all[i];
            if (toggle.Group == group && toggle.value && toggle.IsAlive())
                return toggle;
        }
        return null;
    }

    protected override void OnCreate()
    {
        HitArea.EnsureOn(SceneObject);
        all.Add(this);
        ShowState();
    }

    protected override void OnDestroyed() => all.Remove(this);

    private void OnClick()
    {
        if (Group != 0 && value && !OptionCanBeNone)
            return;
        Set(!value);
    }

    private void Set(bool newValue)
    {
        if (value == newValue)
            return;
        if (newValue && Group != 0)
        {
            for (var i = 0; i < all.Count; i++)
            {
                var other = all[i];
                if (other != this && other.Group == Group && other.value && other.IsAlive())
                    other.Set(false);
            }
        }
        value = newValue;
        ShowState();
        var previous = Current;
        Current = this;
        try
        {
            Changed.Run();
        }
        finally
        {
            Current = previous;
        }
    }

    private void ShowState()
    {
        if (checkmark != null)
            checkmark.Alpha = value ? 1f : 0f;
    }
}
