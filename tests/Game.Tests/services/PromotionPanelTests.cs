/*
 * Shows the two promotion panels through UIManager and checks both what they display and which
 * address a tap leads to. The constructor puts a RecordingUrlOpener into Services, so a tap ends
 * as an entry in a list that the tests compare, and no browser starts. Dispose puts the default
 * services back before it disposes the sandbox.
 */
using Engine;

namespace Game.Tests;

/// <summary>The promotion panels made from their templates, over the packaged list and pictures.</summary>
[Collection("Game")]
public sealed class PromotionPanelTests : IDisposable
{
    private readonly UiSandbox ui = new();
    private readonly RecordingUrlOpener opener = new();

    public PromotionPanelTests() => Services.UrlOpener = opener;

    public void Dispose()
    {
        Services.RestoreDefaults();
        ui.Dispose();
    }

    [Fact]
    public void OurGamesShowsASlotPerGameOutOnThisPlatform_TwoALine_AndASlotTapOpensItsAddress()
    {
        UIManager.ShowAboveAll(UIPanelType.UIOurAppsPanel);
        ui.Frame();
        var panel = UIManager.GetPanel<UIOurAppsPanel>()!;

        // A game that is not out here keeps its entry in panel.apps with an inactive slot, so the
        // filter is on ActiveSelf and not on the entry count.
        var shown = panel.apps.Where(app => app.slot!.ActiveSelf).Select(app => app.slot!.Name).ToList();
        Assert.Equal(["01_Lanternfall", "02_Tidewright", "03_Orchardia", "04_Skyquarry"], shown);
        Assert.False(panel.apps.Single(app => app.name == "Bramblekeep").slot!.ActiveSelf);
        Assert.Equal(2, panel.grid!.MaxPerLine);

        panel.SelectApp(panel.apps[1].slot!);
        Assert.Equal(["https://example.com/games/tidewright"], opener.Opened);
    }

    [Fact]
    public void TheCrossPromotionPanelShowsAWideBannerAtItsSize_AndItsTapOpensThatGame()
    {
        UIManager.ShowAboveAll(UIPanelType.UICrossPromotionPanel);
        var panel = UIManager.GetPanel<UICrossPromotionPanel>()!;

        var view = panel.crossPromotionAppView!;
        Assert.StartsWith("Promotion/wide_", view.appBanner!.TexturePath, StringComparison.Ordinal);
        Assert.Equal((480, 160), (view.appBanner.Width, view.appBanner.Height));
        view.OpenCrossPromotion();
        // The expected address follows from the banner that is shown, so the test holds whichever
        // game the panel picks: a path ending in wide_Abc must open games/abc.
        Assert.Equal(["https://example.com/games/" + view.appBanner.TexturePath!["Promotion/wide_".Length..].ToLowerInvariant()], opener.Opened);
    }
}
