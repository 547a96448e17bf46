using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class StartUpContentTests : IDisposable
{
    private readonly FlowGame flow = new();
    private readonly BundleTestBed bed;

    public StartUpContentTests()
    {
        // The game's own resources, with the build settings of the bed written over them.
        var packagedRoot = PackagedResources.Root;
        var fixtureRoot = flow.Game.ResourcesFolder();
        foreach (var file in Directory.EnumerateFiles(packagedRoot, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(fixtureRoot, Path.GetRelativePath(packagedRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        bed = new BundleTestBed(inGame: flow.Game);
    }

    public void Dispose()
    {
        bed.Dispose();
        flow.Dispose();
    }

    [Fact]
    public void With_bundles_on_the_start_downloads_them_and_the_first_level_plays_the_layout_of_its_bundle()
    {
        LevelScenes.RegisterAll();
        var packaged = File.ReadAllText(PackagedResources.FindFile(LevelFiles.PathOf("Forest_01"))!);
        Assert.Contains("\"goldNormal\": 230", packaged, StringComparison.Ordinal);
        bed.WriteBundleFile("1_1", "Levels/Forest_01.json", packaged.Replace("\"goldNormal\": 230", "\"goldNormal\": 777", StringComparison.Ordinal));
        bed.Publish();

        flow.Open(FlowScenes.START_SCENE_NAME);
        bed.RunUntil(() => GameManager.CurrentGameState == GameManager.GameState.Playing);

        Assert.Equal(1, bed.LinesContaining("Content bundles are up to date."));
        Assert.True(BundleManager.IsAllBundlesCached);
        Assert.Equal("Forest_01", SceneManager.ActiveScene.Name);
        // The level was built from its package's bundle, not from the packaged file.
        Assert.Equal(777, GlobalManager.currentLevelController!.goldNormal);
    }
}
