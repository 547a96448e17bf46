/*
 * Tests how UIManager orders, finds, makes and destroys panels. Probe panels are registered as
 * templates under real panel types, and the manager makes one when a request first needs it.
 * Showing a panel places it in the manager's order and a depth pass turns that order into depth
 * numbers, which the tests then compare. Hidden panels stay in the order and keep their depths, so
 * the top panel need not be a visible one. The probes also count their showings and back key
 * calls.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class UIManagerOrderTests : IDisposable
{
    private readonly UiSandbox ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void TheDepthPassGivesEachPanelTheBandAfterTheOneBelow_SubPanelsIncluded_HiddenOnesKeepingTheirs()
    {
        ProbePanel.Register(UIPanelType.UIMapPanel);
        ProbePanel.Register(UIPanelType.UILevelPanel, subPanelCount: 2);
        ProbePanel.Register(UIPanelType.UIOptionsPanel);

        UIManager.ShowAboveAll(UIPanelType.UIMapPanel);
        UIManager.ShowAboveAll(UIPanelType.UILevelPanel);
        UIManager.ShowAboveAll(UIPanelType.UIOptionsPanel);

        var a = ProbePanel.Get(UIPanelType.UIMapPanel);
        var b = ProbePanel.Get(UIPanelType.UILevelPanel);
        var c = ProbePanel.Get(UIPanelType.UIOptionsPanel);
        // Depths run on without gaps: the map takes 1, the level panel 2, its two sub-panels 3 and
        // 4, so the options panel starts at 5.
        Assert.Equal(1, a.Depth);
        Assert.Equal(2, b.Depth);
        Assert.Equal([3, 4], b.subPanels.Select(sub => sub.Depth));
        Assert.Equal(5, c.Depth);

        // Hiding and plainly showing the level panel again returns it to its old band. Only calls
        // such as ShowAboveAll move a panel.
        UIManager.Hide(UIPanelType.UILevelPanel);
        UIManager.Show(UIPanelType.UILevelPanel);
        Assert.Equal((1, 2, 5), (a.Depth, b.Depth, c.Depth));
        Assert.Same(c, UIManager.GetPanelWithMaxDepth());
        Assert.Same(a, UIManager.GetPanelWithMinDepth());
    }

    [Fact]
    public void ShowHudPanels_StacksInfoHudSkillsTooltipTutorialAtTheBottom_AboveNothingElse()
    {
        UIPanelType[] hud = [UIPanelType.UIInfoPanel, UIPanelType.UIHudPanel, UIPanelType.UISkillsPanel, UIPanelType.UITooltipPanel, UIPanelType.UITutorialPanel];
        foreach (var type in hud.Append(UIPanelType.UIMapPanel).Append(UIPanelType.UIPausePanel))
            ProbePanel.Register(type);
        // The order before: [X, HUD, Y].
        UIManager.ShowAboveAll(UIPanelType.UIMapPanel);
        // The HUD starts between two other panels, so the call has to move it down as well as make
        // the four HUD panels that don't exist yet.
        UIManager.ShowAboveAll(UIPanelType.UIHudPanel);
        UIManager.ShowAboveAll(UIPanelType.UIPausePanel);

        UIManager.ShowHudPanels();

        // The five HUD panels come first in their fixed order, and the map and pause panels keep
        // their order relative to each other above them.
        UIPanelType[] expected = [.. hud, UIPanelType.UIMapPanel, UIPanelType.UIPausePanel];
        Assert.Equal(expected, OrderOfShown(expected));
        Assert.All(expected, type => Assert.True(UIManager.IsShown(type)));
    }

    [Fact]
    public void ShowAboveAPanelNotYetMade_MakesItHiddenAtTheBottom_AndLandsJustAboveIt()
    {
        ProbePanel.Register(UIPanelType.UIMapPanel);
        ProbePanel.Register(UIPanelType.UILevelPanel);
        ProbePanel.Register(UIPanelType.UIOptionsPanel);
        UIManager.ShowAboveAll(UIPanelType.UIOptionsPanel);

        // The level panel named as the reference has not been made yet. It is created hidden at
        // the bottom, the map goes directly above it, and the options panel shown earlier stays on
        // top of both.
        UIManager.ShowAbove(UIPanelType.UIMapPanel, UIPanelType.UILevelPanel);

        Assert.False(UIManager.IsShown(UIPanelType.UILevelPanel));
        Assert.True(UIManager.IsShown(UIPanelType.UIMapPanel));
        UIPanelType[] order = [UIPanelType.UILevelPanel, UIPanelType.UIMapPanel, UIPanelType.UIOptionsPanel];
        Assert.Equal(order, OrderOfShown(order));
    }

    [Fact]
    public void TheBackKeyReachesTheHighestShownPanel_PassingOverAHiddenTop_AndNothingWhenNoneIsShown()
    {
        ProbePanel.Register(UIPanelType.UIMapPanel);
        ProbePanel.Register(UIPanelType.UIPausePanel);
        ProbePanel.Register(UIPanelType.UIOptionsPanel);
        UIManager.ShowAboveAll(UIPanelType.UIMapPanel);
        UIManager.ShowAboveAll(UIPanelType.UIPausePanel);
        UIManager.ShowAboveAll(UIPanelType.UIOptionsPanel);
        UIManager.Hide(UIPanelType.UIOptionsPanel);
        ui.Frame();

        ui.Press(Input.BackKey);

        // TopPanel goes by order alone and still answers the hidden options panel, while the back
        // key goes to the pause panel, the highest one shown. The map below it must not receive
        // the key as well.
        Assert.Same(ProbePanel.Get(UIPanelType.UIOptionsPanel), UIManager.TopPanel);
        Assert.Equal(0, ProbePanel.Get(UIPanelType.UIOptionsPanel).Escapes);
        Assert.Equal(1, ProbePanel.Get(UIPanelType.UIPausePanel).Escapes);
        Assert.Equal(0, ProbePanel.Get(UIPanelType.UIMapPanel).Escapes);

        UIManager.HideAllPanels();
        ui.Press(Input.BackKey);
        // With every panel hidden the second press reaches nobody, so the counts stay at 1 and 0.
        Assert.Equal(1, ProbePanel.Get(UIPanelType.UIPausePanel).Escapes);
        Assert.Equal(0, ProbePanel.Get(UIPanelType.UIMapPanel).Escapes);
    }

    [Fact]
    public void APanelTypeWithoutATemplate_AnswersNoneAtEveryRequestWithOneWarningPerType_AndQueriesMakeNothing()
    {
        Assert.Null(UIManager.GetPanel(UIPanelType.UIInboxMessagesPanel));
        // The repeated request is deliberate: it must answer null again without a second warning,
        // while the other type gets a warning of its own.
        Assert.Null(UIManager.GetPanel(UIPanelType.UIInboxMessagesPanel));
        Assert.Null(UIManager.GetPanel(UIPanelType.UIBuyGemsPanel));
        Assert.Equal(1, ui.Game.LinesContaining("No interface template for the panel UIInboxMessagesPanel"));
        Assert.Equal(1, ui.Game.LinesContaining("No interface template for the panel UIBuyGemsPanel"));

        ProbePanel.Register(UIPanelType.UIMapPanel);
        // The template exists, so Hide and IsShown could make the panel if they went about it as
        // GetPanel does. The checks below show that they leave the manager empty.
        UIManager.Hide(UIPanelType.UIMapPanel);
        Assert.False(UIManager.IsShown(UIPanelType.UIMapPanel));
        Assert.False(UIManager.HasPanel(UIPanelType.UIMapPanel));
        Assert.Null(UIManager.TopPanel);
    }

    [Fact]
    public void ShowMainMenuPanels_ShowsEachOnce_ThenLeavesOnlyTheMap()
    {
        foreach (var type in UIManager.MainMenuPanels)
            ProbePanel.Register(type);
        UIManager.CacheMainMenuPanels();

        UIManager.ShowMainMenuPanels();

        foreach (var type in UIManager.MainMenuPanels)
        {
            // A count of exactly 1 shows that each panel was really shown and that caching
            // beforehand does not count as a showing. Afterwards only the map remains visible.
            Assert.Equal(1, ProbePanel.Get(type).Shows);
            Assert.Equal(type == UIPanelType.UIMapPanel, UIManager.IsShown(type));
        }
    }

    [Fact]
    public void ASecondPanelOfARegisteredTypeIsDestroyed_AndTheFirstStaysReachable()
    {
        ProbePanel.Register(UIPanelType.UIMapPanel);
        var first = ProbePanel.Get(UIPanelType.UIMapPanel);

        // Instantiating the template directly goes around the manager's lookup, which would have
        // returned the existing panel, and so yields a real duplicate.
        var second = ObjectTemplates.Find("Templates/UI/UIMapPanel")!.Instantiate(ui.Manager.uiAnchor!.Transform);
        // The duplicate's destruction is checked only after a frame has passed.
        ui.Frame();

        Assert.False(second.IsAlive());
        Assert.Same(first, UIManager.GetPanel(UIPanelType.UIMapPanel));
    }

    [Fact]
    public void DestroyingAllPanelsButTheLoadingOnes_LeavesExactlyTheFadingAndLoadingPanelsRegistered()
    {
        ProbePanel.Register(UIPanelType.UILoadingPanel);
        ProbePanel.Register(UIPanelType.UIMapPanel);
        UIManager.Show(UIPanelType.UIFadingPanel);
        UIManager.Show(UIPanelType.UILoadingPanel);
        UIManager.Show(UIPanelType.UIMapPanel);

        UIManager.DestroyAllPanels(UIManager.LoadingPanels);
        ui.Frame();

        // HasPanel makes nothing, so walking through all the enum's values is harmless. GetValues
        // returns them in numeric order, and the expected pair relies on the fading panel coming
        // before the loading panel there.
        var registered = Enum.GetValues<UIPanelType>().Where(UIManager.HasPanel);
        Assert.Equal([UIPanelType.UIFadingPanel, UIPanelType.UILoadingPanel], registered);
    }

    /// <summary>The types in the order of their depths.</summary>
    private static UIPanelType[] OrderOfShown(IEnumerable<UIPanelType> types) =>
        types.OrderBy(type => UIManager.GetPanel(type)!.Depth).ToArray();
}
