using Engine;

namespace Game;

/// <summary>
/// An entry of an encyclopedia: one the profile knows shows its icon and fills the info pane on a tap; the others are
/// wireframes and take no taps. One entry of each encyclopedia is selected at a time.
/// </summary>
public abstract class UIHelpEntryButton<TSelf> : CachedComponent where TSelf : UIHelpEntryButton<TSelf>
{
    private static TSelf? lastPressed;

    public Sprite? highlight;

    private bool isActive;
    private bool isAccessable;

    public bool IsLocked => !isAccessable;

    public bool IsSelected => isActive;

    /// <summary>The selected entry; none once its panel is gone.</summary>
    public static TSelf? LastPressed => lastPressed.IsAlive() ? lastPressed : null;

    protected abstract Sprite? Icon { get; }

    protected abstract string EntryName { get; }

    protected abstract bool IsKnown { get; }

    /// <summary>The entry selected when the encyclopedia opens.</summary>
    protected abstract bool IsFirstEntry { get; }

    internal static void ResetState() => lastPressed = null;

    public void SetActiveState(bool state)
    {
        isActive = state;
        UIExtensions.SetActive(highlight, state);
    }

    public void OnClick()
    {
        if (isActive || !isAccessable)
            return;
        LastPressed?.SetActiveState(false);
        SetActiveState(true);
        ShowInfo();
        lastPressed = (TSelf)this;
    }

    protected abstract void ShowInfo();

    protected abstract void HideInfo();

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsFirstEntry)
            OnClick();
    }

    // Showing the entry again, or reusing the selected one, drops the selection and empties the pane.
    protected void Refresh()
    {
        isAccessable = IsKnown;
        var hitArea = sceneObject.GetComponent<HitArea>();
        if (hitArea != null)
            hitArea.Enabled = isAccessable;
        if (Icon != null)
            Icon.SpriteName = HelpIcons.Name(EntryName, isAccessable);
        if (lastPressed == this)
        {
            lastPressed = null;
            HideInfo();
            isActive = false;
        }
        UIExtensions.SetActive(highlight, isActive);
    }
}
