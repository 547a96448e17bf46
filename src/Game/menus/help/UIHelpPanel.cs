using Engine;

namespace Game;

/// <summary>
/// Base of the two encyclopedias: the info pane drawn above the panel, Back to whoever opened the first one, and
/// Switch, which trades places with the other encyclopedia so that its Back still returns to that opener.
/// </summary>
public abstract class UIHelpPanel : UIBasePanel
{
    public Button? buttonBack;
    public Button? buttonSwitch;

    public override int MaxDepth => base.MaxDepth + 1;

    protected abstract UIDescriptionBox? InfoPane { get; }

    protected abstract UIPanelType OtherEncyclopedia { get; }

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        if (InfoPane?.panel != null)
            InfoPane.panel.Depth = depth + 1;
    }

    public void OnSwitch()
    {
        UIManager.ShowInstead(OtherEncyclopedia, PreviousShownPanel, this, 0);
        Hide();
    }

    public override void OnEscape() => ShowPrevious(0);
}
