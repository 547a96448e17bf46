using Engine;

namespace Game.Tests;

/// <summary>A shipped level loaded behind the loading screen is built over many frames, the bar rising with each, into the same scene a plain load builds at once.</summary>
[Collection("Game")]
public sealed class SteppedLevelBuildTests : IDisposable
{
    private const string Scene = "Forest_03";

    private readonly FlowGame flow = new();

    public SteppedLevelBuildTests() => LevelScenes.RegisterAll();

    public void Dispose() => flow.Dispose();

    // Every object of the active scene by its path of names, in order.
    private static List<string> SceneShape()
    {
        var shape = new List<string>();
        foreach (var root in SceneManager.ActiveScene.Roots)
            Collect(root.Transform, root.Name);
        return shape;

        void Collect(Transform node, string path)
        {
            shape.Add(path + (node.SceneObject.ActiveSelf ? "" : " (off)"));
            foreach (var child in node.Children)
                Collect(child, path + "/" + child.SceneObject.Name);
        }
    }

    [Fact]
    public void TheBuildSpreadsOverFramesBehindTheLoadingScreenWithTheBarRisingEachFrameAndGivesThePlainLoadsScene()
    {
        GameManager.LoadLevel(RegionManager.GetLevelInfo(Scene));
        flow.UntilScene(GameManager.LOADING_SCENE_NAME);
        var screen = Assert.IsType<UILoadingPanel>(UIManager.GetPanel(UIPanelType.UILoadingPanel));
        flow.Until(() => !flow.Fader!.IsShown, "the loading screen uncovered");

        var bar = new List<float>();
        while (flow.Scene != Scene)
        {
            flow.Frame();
            bar.Add(screen.Progress);
            if (flow.Scene == Scene)
                break;
            // Until it is switched in, the level being built is neither found nor running.
            Assert.Null(SceneObject.FindObjectOfType<LevelController>());
            Assert.Null(SceneObject.FindObjectOfType<Field>());
        }
        Assert.True(bar.Count >= 8, "the build takes a frame per step: " + string.Join(", ", bar));
        Assert.Equal(bar.Distinct().Count(), bar.Count);
        Assert.Equal(bar.Order(), bar);
        Assert.Equal(0.9f, bar[^1], 3);
        var stepped = SceneShape();
        var blocks = SceneObject.FindObjectOfType<Field>()!.Blocks.Length;
        Assert.Equal(FieldFiles.Load(Scene)!.blocks.Length, blocks);

        flow.Frame();
        Assert.Equal(1f, screen.Progress);
        flow.UntilState(GameManager.GameState.Playing);
        GameManager.RestartLevel(showLoadingProgress: false);
        flow.Until(() => flow.ScenesLoaded.Count(scene => scene == Scene) == 2, "the level loaded plainly");
        Assert.Equal(stepped, SceneShape());
    }
}
