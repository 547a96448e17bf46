namespace Game;

/// <summary>The level-lost screen.</summary>
public class UILosePanel : UIScorePanel
{
    public override UIPanelType PanelType => UIPanelType.UILosePanel;

    public UILosePanel() => showSound = "level_lost";
}
