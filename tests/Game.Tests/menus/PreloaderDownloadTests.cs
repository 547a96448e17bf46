/*
 * Checks how the preloader deals with content bundles that are not yet downloaded: the offer, the
 * retry and giving up. FlowGame runs the scenes, and BundleTestBed, built on the same game,
 * publishes one bundle holding the first level and fakes the web replies. Each test opens the
 * start scene, waits for a panel by polling, answers it through its handler, and ends in Forest_01
 * without a successful download.
 */
using Engine;
using Engine.Tests;

namespace Game.Tests;

/// <summary>The preloader of a build with content bundles on a test server: the update offer and the download's failures.</summary>
[Collection("Game")]
public sealed class PreloaderDownloadTests : IDisposable
{
    private readonly FlowGame flow = new();
    private readonly BundleTestBed bed;

    public PreloaderDownloadTests()
    {
        // The game's own resources, with the build settings of the bed written over them.
        flow.CopyPackagedResources();
        bed = new BundleTestBed(inGame: flow.Game);
        LevelScenes.RegisterAll();
        // The level is copied into the bundle before Publish, which puts out what has been written
        // so far.
        bed.WriteBundleFile("1_1", "Levels/Forest_01.json", File.ReadAllText(PackagedResources.FindFile(LevelFiles.PathOf("Forest_01"))!));
        bed.Publish();
    }

    public void Dispose()
    {
        // Taken down in reverse order of creation, since the bed works on the flow's game.
        bed.Dispose();
        flow.Dispose();
    }

    private static UIPreloaderPanel Preloader => UIManager.GetPanel<UIPreloaderPanel>()!;

    /// <summary>
    /// Gives null until the offer is on screen, so RunUntil can poll it and GetPanel is not reached
    /// before then.
    /// </summary>
    private static UIUpdatePanel? ShownOffer() => UIManager.IsShown(UIPanelType.UIUpdatePanel) ? UIManager.GetPanel<UIUpdatePanel>() : null;

    private static UIMessageBoxPanel? ShownPrompt() => UIManager.IsShown(UIPanelType.UIMessageBoxPanel) ? UIManager.GetPanel<UIMessageBoxPanel>() : null;

    [Fact]
    public void TheUpdateOfferNamesTheMissingSizeAndCancelMakesItReadyAtOnceWithNothingDownloaded()
    {
        var bundleAddress = bed.Server.BaseAddress + "/1_1-1.zip";
        // The bundle's address would answer with a failure, so Answered staying at 0 shows that
        // cancelling asked for nothing.
        var web = bed.FakeTheWeb(address => address == bundleAddress ? FakeWebRequest.Failed("not to be asked for") : null);
        flow.Open(FlowScenes.START_SCENE_NAME);
        bed.RunUntil(() => ShownOffer() != null);
        Assert.Contains(UIUpdatePanel.FormatMegabytes(BundleManager.GetUncachedBundlesSize()), ShownOffer()!.label!.Text, StringComparison.Ordinal);
        Assert.False(Preloader.isLoadingFinished);

        ShownOffer()!.OnCancel();
        // No frame runs between the cancel and this check, so the flag must be set within OnCancel
        // itself.
        Assert.True(Preloader.isLoadingFinished);
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.Playing);
        Assert.Equal("Forest_01", SceneManager.ActiveScene.Name);
        Assert.Equal(0, web.Answered);
    }

    [Fact]
    public void AFailedDownloadIsOfferedAgainRetriedAsAWholeAndThenGivenUpAndTheStartGoesOn()
    {
        var bundleAddress = bed.Server.BaseAddress + "/1_1-1.zip";
        var web = bed.FakeTheWeb(address => address == bundleAddress ? FakeWebRequest.Failed("refused") : null);
        flow.Open(FlowScenes.START_SCENE_NAME);
        bed.RunUntil(() => ShownOffer() != null);
        ShownOffer()!.OnOk();

        bed.RunUntil(() => ShownPrompt() != null);
        Assert.Equal(LanguageManager.GetText("MainMenu", "CachingFail"), ShownPrompt()!.label!.Text);
        Assert.Equal(1, web.Answered);
        Assert.False(Preloader.isLoadingFinished);
        ShownPrompt()!.OnOk();

        // The prompt must already be gone after OnOk; otherwise this wait could end on the old
        // one, with Answered still at 1.
        bed.RunUntil(() => ShownPrompt() != null);
        Assert.Equal(2, web.Answered);
        Assert.False(Preloader.isLoadingFinished);
        ShownPrompt()!.OnCancel();

        // Giving up sets both flags, so the start does not wait for content that will not come.
        Assert.True(Preloader.isLoadingFinished && Preloader.isCachingFinished);
        // One log line per failed attempt: the first try and the retry.
        Assert.Equal(2, flow.Game.LinesContaining("Content bundles could not be downloaded: refused"));
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.Playing);
        Assert.Equal("Forest_01", SceneManager.ActiveScene.Name);
    }
}
