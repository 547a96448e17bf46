namespace Game;

/// <summary>
/// The loading screen, fed with the progress of the level's background load. Its template (picture
/// and bar) belongs to the menus; while there is none, the fader alone covers the load.
/// </summary>
public class UILoadingPanel : UIFadingPanel
{
    public override UIPanelType PanelType => UIPanelType.UILoadingPanel;

    /// <summary>How far the load is, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The panel's own reset, then the progress back to its start.</summary>
    public override void Reset()
    {
        base.Reset();
        SetProgress(0f);
    }

    public void SetProgress(float aValue) => Progress = Math.Clamp(aValue, 0f, 1f);
}
