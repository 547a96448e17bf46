namespace Game;

/// <summary>Shows or hides the tutorial panel's backdrop (dimmed, swallowing touches) and pauses or resumes the game.</summary>
[StoredRecord]
public sealed class BlockScreenAction : GameAction
{
    /// <summary>Where the backdrop goes: below the tutorial panel, below or above a panel, below or above all.</summary>
    public enum ShowType
    {
        Default = 0,
        Below = 1,
        BelowAll = 2,
        Above = 3,
        AboveAll = 4,
    }

    public bool show = true;
    public ShowType showType;
    public UIPanelType targetPanel;
    public bool hasDarkenedBackground;
    public bool hasLockedBackground;
    public bool isGamePaused;

    public override GameActionTypes Type => GameActionTypes.BlockScreen;

    protected override void Action()
    {
        var panel = ScriptedInterface.TutorialPanel;
        if (panel == null)
            return;
        if (show)
            panel.ShowBlockScreen(this);
        else
            panel.HideBlockScreen();
        GameManager.PauseGame(isGamePaused);
    }
}
