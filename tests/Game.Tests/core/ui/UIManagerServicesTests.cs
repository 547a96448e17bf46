/*
 * Covers the services UIManager offers besides ordering: finding an element inside a panel,
 * switching the font, screen size in interface units, real-time frame deltas and the preloader of
 * the main menu. The last test walks through all the panel templates and makes each one. Probe
 * panels take the place of real ones where a test needs to see what the manager asked of them.
 * Warnings in the game's log serve as evidence that a template was, or was not, looked for.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class UIManagerServicesTests : IDisposable
{
    private readonly UiSandbox ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void AnElementIsAskedOfItsPanel_WithTheLookupsArguments_MadeHiddenWhenMissing()
    {
        ProbePanel.Register(UIPanelType.UIHelpMobPanel);
        var button = new SceneObject("forest");
        ProbePanel.Get(UIPanelType.UIHelpMobPanel).element = button;

        var found = UIManager.GetUIElement(UIElementTypes.HelpMobRegionButton, region: RegionTypes.Swamp, mob: MobTypes.Monster_Normal_M);

        Assert.Same(button, found);
        // Assert.Single also hands back the one recorded lookup, so the panel must have been asked
        // exactly once.
        var lookup = Assert.Single(ProbePanel.Get(UIPanelType.UIHelpMobPanel).Lookups);
        Assert.Equal(UIElementTypes.HelpMobRegionButton, lookup.Element);
        Assert.Equal(RegionTypes.Swamp, lookup.Query.Region);
        // The call gives no pack level, so the 1 seen here is the default the manager passes on.
        Assert.Equal(1, lookup.Query.PackLevel);
        Assert.False(UIManager.IsShown(UIPanelType.UIHelpMobPanel));
    }

    [Theory]
    [InlineData(UIElementTypes.UpgradeButton)]
    [InlineData(UIElementTypes.BuyHealthButton)]
    [InlineData((UIElementTypes)43)]
    [InlineData((UIElementTypes)(-1))]
    public void ElementsWithoutAPanel_GiveNoneAndMakeNoPanel(UIElementTypes element)
    {
        Assert.Null(UIManager.GetUIElement(element));
        Assert.Null(UIManager.TopPanel);
        // No warning means that the request ended before any template was looked for, not that a
        // lookup failed.
        Assert.Equal(0, ui.Game.LinesContaining("No interface template"));
    }

    [Fact]
    public void UpdateFont_PutsTheLanguagesFontBehindTheReference_AndTellsTheLabels()
    {
        var reference = ui.Manager.uiMainFontReference!;
        var changes = 0;
        reference.Changed += () => changes++;

        UIManager.UpdateFont();

        // No shipped language brings a font of its own, so the default stands, re-announced.
        Assert.Same(ui.Manager.uiMainFontDefault, reference.Target);
        // The target is the same font as before, yet the change is announced, so labels refresh on
        // each update and not only when the font differs.
        Assert.Equal(1, changes);
        // Needed next to the check for the same font, which two nulls would also pass.
        Assert.NotNull(ui.Manager.uiMainFontDefault);
    }

    [Fact]
    public void TheScreenInInterfaceUnits_FollowsTheDesignHeight()
    {
        // A height of 720 units with a width of 1280 gives the 16:9 shape of the sandbox's screen.
        Assert.Equal(1280f, UIManager.Width, 3);
        Assert.Equal(720f, UIManager.Height, 3);
    }

    [Fact]
    public void FrameDeltasAreRealTime_AlsoWhileTheGameIsPaused()
    {
        GameManager.PauseGame(true);
        // Two equal frames are run, so the delta read afterwards spans a full 0.25 s between
        // updates. It would be 0 if it followed the time scale of the paused game.
        ui.Frame(0.25);
        ui.Frame(0.25);

        Assert.Equal(0.25f, UIManager.TimeSinceLastUpdate, 4);
        Assert.Equal(0.25f, UIManager.TimeSinceLastLateUpdate, 4);
    }

    [Fact]
    public void TheMainMenuShowsThePreloaderJustBelowTheFader_TheFirstTime_AndAgainOnlyWithoutAProfile()
    {
        ProbePanel.Register(UIPanelType.UIPreloaderPanel);
        // The scene gets an empty loader, so loading it triggers the manager's own reaction to the
        // main menu and nothing else.
        SceneManager.Register("MainMenu", static () => { });
        UIManager.ShowAboveAll(UIPanelType.UIFadingPanel);

        SceneManager.LoadScene("MainMenu");
        ui.Frame();

        var preloader = ProbePanel.Get(UIPanelType.UIPreloaderPanel);
        Assert.True(preloader.IsShown);
        // Exactly one less than the fader's depth means directly beneath it, so a fade still
        // covers the preloader.
        Assert.Equal(UIManager.GetPanel(UIPanelType.UIFadingPanel)!.Depth - 1, preloader.Depth);
        // Remembered as a baseline because the number of showings per visit is not fixed; the
        // second visit only has to raise it.
        var shows = preloader.Shows;

        // No profile is chosen, so every later visit to the menu starts from the preloader again.
        SceneManager.LoadScene("MainMenu");
        ui.Frame();
        Assert.True(preloader.Shows > shows);
    }

    [Fact]
    public void EveryFrameworkPanelTemplate_MakesAPanelOfItsOwnType_UnderTheAnchor()
    {
        // The template names also include ones that are not panel types, and TryParse filters
        // those out. The result keeps the order of UITemplates.Names, so a new panel template has
        // to be added to the expected list at the matching position.
        var panelTemplates = UITemplates.Names.Where(name => Enum.TryParse<UIPanelType>(name, out _)).Select(Enum.Parse<UIPanelType>).ToArray();
        Assert.Equal(
            [UIPanelType.UIFadingPanel, UIPanelType.UIWaitingPanel, UIPanelType.UIMessageBoxPanel, UIPanelType.UIUpdatePanel, UIPanelType.UISuccessfullyConnectedPanel,
                UIPanelType.UIBuildingPanel, UIPanelType.UIHudPanel, UIPanelType.UIInfoPanel, UIPanelType.UITooltipPanel,
                UIPanelType.UISkillsPanel, UIPanelType.UIPausePanel,
                UIPanelType.UIHelpMobPanel, UIPanelType.UIHelpTowerPanel, UIPanelType.UIOptionsPanel, UIPanelType.UIRateAppPanel,
                UIPanelType.UIUpgradeTowerPanel, UIPanelType.UIUpgradeSkillPanel,
                UIPanelType.UIAdPanel, UIPanelType.UICrossPromotionPanel, UIPanelType.UIOurAppsPanel,
                UIPanelType.UIConnectingPanel, UIPanelType.UIFailedToConnectPanel, UIPanelType.UIFbErrorPanel, UIPanelType.UIRequestSuccessfullPanel,
                UIPanelType.UIEveryplayPanel, UIPanelType.UITutorialPanel,
                UIPanelType.UIWinPanel, UIPanelType.UILosePanel, UIPanelType.UIPreloaderPanel, UIPanelType.UILoadingPanel,
                UIPanelType.UIMapPanel, UIPanelType.UILevelPanel, UIPanelType.UISlotsPanel],
            panelTemplates);

        foreach (var type in panelTemplates)
        {
            // GetPanel makes the panel from its template on this first request, which is why it
            // must be registered, placed under the anchor and still hidden.
            var panel = UIManager.GetPanel(type)!;
            Assert.Equal(type, panel.PanelType);
            Assert.Same(ui.Manager.uiAnchor!.Transform, panel.Transform.Parent);
            Assert.NotNull(panel.Panel);
            Assert.False(panel.IsShown);
        }
        Assert.Equal(0, ui.Game.LinesContaining("No interface template"));
    }
}
