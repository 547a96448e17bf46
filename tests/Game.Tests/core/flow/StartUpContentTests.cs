/*
 * Starts the game with content bundles on and checks whether the first level is built from its
 * bundle or from the packaged file. The tests write a level file into bundle 1_1, publish it, open
 * the start scene and accept the update, then run until the level plays. The gold value tells the
 * sources apart: 230 is packaged, 777 is put into the bundle. Broken files and failed downloads
 * must end in the packaged level with a logged reason.
 */
using Engine;
using Engine.Tests;

namespace Game.Tests;

[Collection("Game")]
public sealed class StartUpContentTests : IDisposable
{
    private readonly FlowGame flow = new();
    /// <summary>
    /// Built on flow.Game, so it is created after flow and disposed before it.
    /// </summary>
    private readonly BundleTestBed bed;

    public StartUpContentTests()
    {
        // The game's own resources, with the build settings of the bed written over them.
        flow.CopyPackagedResources();
        bed = new BundleTestBed(inGame: flow.Game);
    }

    public void Dispose()
    {
        bed.Dispose();
        flow.Dispose();
    }

    // The preloader asks before it downloads: the player says yes.
    private void AcceptTheUpdate()
    {
        // The panel appears some frames after the start scene opens, so its OK can be pressed only
        // once this wait ends.
        bed.RunUntil(() => UIManager.IsShown(UIPanelType.UIUpdatePanel));
        UIManager.GetPanel<UIUpdatePanel>()!.OnOk();
    }

    [Fact]
    public void WithBundlesOnTheStartDownloadsThemAndTheFirstLevelPlaysTheLayoutOfItsBundle()
    {
        LevelScenes.RegisterAll();
        var packaged = File.ReadAllText(PackagedResources.FindFile(LevelFiles.PathOf("Forest_01"))!);
        // Replace returns its input unchanged when it finds nothing. Without this check, a new
        // packaged gold value would surface later as a puzzling mismatch with 777.
        Assert.Contains("\"goldNormal\": 230", packaged, StringComparison.Ordinal);
        bed.WriteBundleFile("1_1", "Levels/Forest_01.json", packaged.Replace("\"goldNormal\": 230", "\"goldNormal\": 777", StringComparison.Ordinal));
        bed.Publish();

        flow.Open(FlowScenes.START_SCENE_NAME);
        AcceptTheUpdate();
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.Playing);

        Assert.Equal(1, bed.LinesContaining("The preloader is ready."));
        Assert.True(BundleManager.IsAllBundlesCached);
        Assert.Equal("Forest_01", SceneManager.ActiveScene.Name);
        // The level was built from its package's bundle, not from the packaged file.
        Assert.Equal(777, GlobalManager.currentLevelController!.goldNormal);
    }

    [Fact]
    public void TheStartStoresTheListingItAcceptedSoAnOfflineStartStillPlaysTheCachedBundle()
    {
        LevelScenes.RegisterAll();
        var packaged = File.ReadAllText(PackagedResources.FindFile(LevelFiles.PathOf("Forest_01"))!);
        bed.WriteBundleFile("1_1", "Levels/Forest_01.json", packaged.Replace("\"goldNormal\": 230", "\"goldNormal\": 777", StringComparison.Ordinal));
        // Version 3 is set here so that the listing read back from disk can be recognised as the
        // published one.
        bed.Publish(listingVersion: 3);
        flow.Open(FlowScenes.START_SCENE_NAME);
        AcceptTheUpdate();
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.Playing);

        var stored = BundleListing.LoadFromDisk();
        Assert.Equal(3, stored?.Version);
        Assert.Equal(["1_1"], stored!.List.Select(entry => entry.name));

        // Offline, back on the menu, the level is asked for again as the map would.
        bed.Server.Dispose();
        GameManager.LoadMainMenu();
        // The state is still Playing from the first visit, so the menu must be reached before the
        // next wait for Playing means anything.
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.MainMenu);
        GameManager.LoadLevel(RegionManager.GetFirstLevelInfo());
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.Playing);

        // With the server gone, 777 shows that the level still comes from the bundle fetched
        // earlier.
        Assert.Equal(777, GlobalManager.currentLevelController!.goldNormal);
    }

    /// <summary>
    /// The first damage starts with a brace and becomes the whole file, JSON that breaks off and
    /// cannot be read. The second replaces "health": 20, inside the packaged text, giving a
    /// readable file that fails the layout rules.
    /// </summary>
    [Theory]
    [InlineData("{ \"$type\": \"LevelFile\", ", "cannot be read")]
    [InlineData("\"health\": 0,", "breaks the layout rules")]
    public void ALevelFileOfItsBundleThatIsInvalidIsReportedAndThePackagedOnePlays(string damage, string reason)
    {
        LevelScenes.RegisterAll();
        var packaged = File.ReadAllText(PackagedResources.FindFile(LevelFiles.PathOf("Forest_01"))!);
        var broken = damage.StartsWith('{') ? damage : packaged.Replace("\"health\": 20,", damage, StringComparison.Ordinal);
        bed.WriteBundleFile("1_1", "Levels/Forest_01.json", broken);
        bed.Publish();

        flow.Open(FlowScenes.START_SCENE_NAME);
        AcceptTheUpdate();
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.Playing);

        Assert.Equal("Forest_01", SceneManager.ActiveScene.Name);
        Assert.Equal(230, GlobalManager.currentLevelController!.goldNormal);
        // In the health case the bundle's file has 230 gold too, so this line is what shows that
        // it was turned down.
        var error = Assert.Single(bed.Lines, line => line.Contains("The level Forest_01 from the bundle 1_1 is not used", StringComparison.Ordinal));
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.Contains("[FF2119]", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A stalled request ends by the time limit, a wordless one fails with an empty error text.
    /// Both must yield a readable reason after the bundle's address.
    /// </summary>
    [Theory]
    [InlineData("stalled", "timed out: no data for 0.2 s.")]
    [InlineData("wordless", "failed without saying why.")]
    public void ABundleDownloadThatNeverEndsOrFailsWithoutWordsIsReportedAndGivenUpAndThePackagedLevelPlays(string kind, string reason)
    {
        LevelScenes.RegisterAll();
        var packaged = File.ReadAllText(PackagedResources.FindFile(LevelFiles.PathOf("Forest_01"))!);
        bed.WriteBundleFile("1_1", "Levels/Forest_01.json", packaged.Replace("\"goldNormal\": 230", "\"goldNormal\": 777", StringComparison.Ordinal));
        bed.Publish();
        // Must match the address the game requests, because the fake answers this one alone and
        // returns null for others.
        var bundleAddress = bed.Server.BaseAddress + "/1_1-1.zip";
        // Created outside the lambda so that its disposal can be checked at the end.
        var stalled = FakeWebRequest.Stalled();
        var web = bed.FakeTheWeb(address => address != bundleAddress ? null : kind == "stalled" ? stalled : FakeWebRequest.Failed(string.Empty));

        flow.Open(FlowScenes.START_SCENE_NAME);
        AcceptTheUpdate();
        // The download fails: the player gives the content up for this start.
        bed.RunUntil(() => UIManager.IsShown(UIPanelType.UIMessageBoxPanel));
        UIManager.GetPanel<UIMessageBoxPanel>()!.OnCancel();
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.Playing);

        // One answer means that the bundle was not requested again after the player cancelled.
        Assert.Equal(1, web.Answered);
        Assert.Equal(1, bed.LinesContaining("Content bundles could not be downloaded: The request for " + bundleAddress + " " + reason));
        // In the wordless case the stalled request is never handed out, so it must remain
        // undisposed there.
        Assert.Equal(kind == "stalled", stalled.IsDisposed);
        Assert.False(BundleManager.IsAllBundlesCached);
        Assert.Equal("Forest_01", SceneManager.ActiveScene.Name);
        Assert.Equal(230, GlobalManager.currentLevelController!.goldNormal);
    }
}
