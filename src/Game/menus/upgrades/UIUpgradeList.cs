using Engine;

namespace Game;

/// <summary>The column of one upgrade line: a scrolling grid with a button per pack and a lock over the whole column.</summary>
public abstract class UIUpgradeList : CachedComponent
{
    public Panel? panel;
    public ScrollView? draggablePanel;
    public GridLayout? grid;
    public SceneObject? spriteLock;
    public UIUpgradeInfo? upgradeInfo;
    public UIUpgradePanel? upgradePanel;

    /// <summary>Here only the owning screen's reset button; the columns then refresh their buttons.</summary>
    public virtual void Refresh() => upgradePanel?.UpdateResetButton();

    /// <summary>Builds the column's buttons anew from the upgrade table.</summary>
    public virtual void Generate()
    {
    }

    public virtual void ResetScrollView()
    {
        UIExtensions.Refresh(grid);
        draggablePanel?.ResetPosition();
    }

    /// <summary>The column's first button of the pack, or null (the tutorial points at it).</summary>
    public abstract UIUpgradeButton? GetUpgradeButton(int aPackLevel);

    protected override void OnEnable() => ResetScrollView();

    protected override void OnDisable() => ResetScrollView();
}
