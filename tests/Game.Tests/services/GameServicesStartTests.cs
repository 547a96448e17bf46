/*
 * Follows the start scene into the first level to show that the services object and its managers
 * are made once and go on serving. The counting attribution and the fake recorder are installed
 * before the scene opens, so the managers pick them up while starting. The test then compares the
 * managers found at the start with those found in the level, and records a video through the
 * level's panel.
 */
using Engine;

namespace Game.Tests;

/// <summary>The outside services' object, made by the start scene and kept for the whole run.</summary>
[Collection("Game")]
public sealed class GameServicesStartTests : IDisposable
{
    private readonly FlowGame flow = new();
    private readonly CountingAttribution attribution = new();
    private readonly FakeVideoRecorder recorder = new();

    public GameServicesStartTests()
    {
        Services.InstallAttribution = attribution;
        Services.VideoRecorder = recorder;
    }

    public void Dispose() => flow.Dispose();

    [Fact]
    public void TheStartSceneMakesOneServicesObject_WhoseManagersServeTheFirstLevel_AndTheStartIsCountedOnce()
    {
        flow.Open(FlowScenes.START_SCENE_NAME);
        flow.Frame();
        var services = SceneObject.Find(GameServicesObject.OBJECT_NAME);
        Assert.NotNull(services);
        var ads = services.GetComponent<AdManager>();
        var social = services.GetComponent<FBManager>();
        var videos = services.GetComponent<EveryplayManager>();
        // TuneScript is what starts the attribution, and its single start and session are counted
        // below.
        Assert.NotNull(services.GetComponent<TuneScript>());
        Assert.Same(ads, AdManager.Instance);
        Assert.Same(social, FBManager.Instance);
        Assert.Same(videos, EveryplayManager.Instance);
        Assert.Equal((1, 1), (attribution.Inits, attribution.Sessions));
        // Readiness is reported once, long before the video panel exists, so the manager has to
        // remember it for the panel opened in the level.
        recorder.TellReady(true);

        // A new player goes on by itself into the first level.
        flow.UntilState(GameManager.GameState.Playing);
        Assert.Equal("Forest_01", flow.Scene);
        // Assert.Single fails on a second manager, and Assert.Same on a replaced one, so together
        // they prove that the one from the start survived the scene change.
        Assert.Same(videos, Assert.Single(SceneObject.FindObjectsOfType<EveryplayManager>()));
        Assert.Same(ads, Assert.Single(SceneObject.FindObjectsOfType<AdManager>()));
        Assert.Same(social, Assert.Single(SceneObject.FindObjectsOfType<FBManager>()));
        // The counts are checked again because a services object made anew in the level would
        // count a second start.
        Assert.Equal((1, 1), (attribution.Inits, attribution.Sessions));

        // The level's video panel records through the manager made at the start.
        UIManager.ShowAboveAll(UIPanelType.UIEveryplayPanel);
        flow.Frame();
        var panel = UIManager.GetPanel<UIEveryplayPanel>()!;
        Assert.True(panel.startRecordingButton!.IsEnabled);
        panel.OnToggleRecording();
        Assert.True(recorder.IsRecording);
    }

    private sealed class CountingAttribution : IInstallAttribution
    {
        public int Inits { get; private set; }

        public int Sessions { get; private set; }

        public void Init(string advertiserId, string conversionKey) => Inits++;

        public void MeasureSession() => Sessions++;
    }
}
