namespace Game;

/// <summary>The tutorial's panel: its showing and hiding are announced, so the camera blurs and the level's panels step aside.</summary>
public class UITutorialPanel : UIBasePanel
{
    /// <summary>Raised when the tutorial panel shows.</summary>
    public static event Action? OnShowPanel;

    /// <summary>Raised when the tutorial panel hides.</summary>
    public static event Action? OnHidePanel;

    public override UIPanelType PanelType => UIPanelType.UITutorialPanel;

    internal static void ResetState()
    {
        OnShowPanel = null;
        OnHidePanel = null;
    }

    protected static void RaiseShown() => OnShowPanel?.Invoke();

    protected static void RaiseHidden() => OnHidePanel?.Invoke();
}
