/*
 * Runs the actions that change the interface and checks what they ask of the panels. Tutorial
 * actions are judged by the Journal of a ProbeTutorialPanel, whose entries also fix the order of
 * the calls. Actions on single elements are judged by the state of a scene object that a
 * ProbePanel hands out, and by the lookups that panel recorded.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class InterfaceActionTests : IDisposable
{
    private readonly UiSandbox ui = new();
    private readonly BusSandbox bus = new();

    public InterfaceActionTests()
    {
        // Field initialisers run before this body, so the UI sandbox already exists when the
        // template is registered.
        ProbeTutorialPanel.Register();
    }

    public void Dispose()
    {
        bus.Dispose();
        ui.Dispose();
    }

    private static List<string> Journal => ProbeTutorialPanel.Get().Journal;

    [Fact]
    public void AQueuedDialog_GoesLastWhenAnEventRunsIt_AndFirstWhenRunDirectly()
    {
        var dialog = new ShowDialogAction { uniqueKey = "welcome", eventsList = [new GameStateEvent()] };
        bus.Use(dialog);

        GameEventManager.Notify(new GameStateEvent(GameStateEvent.StateTypes.Begin));
        // The same action is now run without an event, which is what turns "last" into "first" in
        // the journal.
        dialog.Do();

        Assert.Equal(["show in order", "last UITutorialDialog welcome", "show in order", "first UITutorialDialog welcome"], Journal);
    }

    [Fact]
    public void AHint_IsShownAtOnce_AfterTheScreenIsClearedWhenItAsks()
    {
        new ShowHintAction { uniqueKey = "hint", clearScreenOnShow = true, showOverAllScreens = true, showDelay = 1.5f }.Do();

        Assert.Equal(["clear queue", "hide all", "show over all", "show UITutorialHint hint"], Journal);
    }

    [Fact]
    public void TheBackdrop_IsShownOrHidden_AndTheGamePausedAsTheActionSays()
    {
        new BlockScreenAction { showType = BlockScreenAction.ShowType.AboveAll, isGamePaused = true }.Do();
        Assert.True(GameManager.IsGamePaused);

        new BlockScreenAction { show = false }.Do();
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(["block screen AboveAll", "unblock screen"], Journal);
    }

    [Fact]
    public void APointer_GoesOnlyToAShownSpeedButton()
    {
        ProbePanel.Register(UIPanelType.UIHudPanel);
        var speedUp = new SceneObject("SpeedUp");
        ProbePanel.Get(UIPanelType.UIHudPanel).element = speedUp;
        var pointer = new ShowUIHelperAction { elementType = UIElementTypes.SpeedUpButton };

        // The button is found both times; its being inactive is what keeps the pointer away, so
        // the journal ends with one entry, not two.
        speedUp.SetActive(false);
        pointer.Do();
        Assert.Null(pointer.HighlightParent);

        speedUp.SetActive(true);
        pointer.Do();
        Assert.Same(speedUp.Transform, pointer.HighlightParent);
        Assert.Equal(["pointer at SpeedUp"], Journal);
    }

    [Fact]
    public void AnElement_IsHiddenOrDisabled_WithWhatNarrowsItPassedToItsPanel()
    {
        ProbePanel.Register(UIPanelType.UIPausePanel);
        var probe = ProbePanel.Get(UIPanelType.UIPausePanel);
        var element = new SceneObject("Quit");
        var button = element.AddComponent<Button>();
        probe.element = element;

        new DisableUIElementAction { elementType = UIElementTypes.PauseScreenQuitButton, regionType = RegionTypes.Swamp }.Do();
        Assert.False(button.IsEnabled);
        new ShowUIElementAction { elementType = UIElementTypes.PauseScreenQuitButton, show = false }.Do();
        Assert.False(element.ActiveSelf);

        // The first lookup belongs to the disabling action, the one that set a region.
        var (kind, query) = probe.Lookups[0];
        Assert.Equal(UIElementTypes.PauseScreenQuitButton, kind);
        // The action set Swamp alone; the other values are what it passes when nothing narrows
        // them.
        Assert.Equal(new UIElementQuery(TowerTypes.none, SkillTypes.FlameStrike, TowerUpgradeTypes.ArrowTower, 1, MobTypes.Goblin, RegionTypes.Swamp), query);
    }
}
