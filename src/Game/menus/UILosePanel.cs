/*
 * Binds the map, restart and upgrade buttons to handlers inherited from the level-end base and
 * drives an optional title animation, whose steps are skipped when it is null.
 */
namespace Game;

/// <summary>The level-lost screen: its title grows in; the map, restart and the tower upgrades are offered.</summary>
public class UILosePanel : UIScorePanel
{
    public UILoseAnimation? loseAnimation;

    public UILosePanel() => showSound = "level_lost";

    public override UIPanelType PanelType => UIPanelType.UILosePanel;

    /// <summary>
    /// Without a title the panel's own depth is the highest.
    /// </summary>
    public override int MaxDepth => loseAnimation?.Depth ?? Depth;

    public override void PlayAnimation() => loseAnimation?.Show();

    public override void Hide()
    {
        base.Hide();
        loseAnimation?.Hide();
    }

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        // Keeps the title above its panel: depth 10 gives it 11.
        loseAnimation?.SetDepth(depth + 1);
    }

    /// <summary>
    /// Called by the base's OnCreate.
    /// </summary>
    protected override void ButtonsInit()
    {
        base.ButtonsInit();
        EventListener.OnClick(buttonMap, EventListener.Types.LoseScreenQuit, OnMap);
        EventListener.OnClick(buttonRestart, EventListener.Types.LoseScreenRestart, OnRestart);
        EventListener.OnClick(buttonUpgrades, EventListener.Types.LoseScreenUpgrades, OnUpgrade);
    }
}
