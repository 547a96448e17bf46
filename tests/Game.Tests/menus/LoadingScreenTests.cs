using Engine;

namespace Game.Tests;

/// <summary>The loading screen on the road to a level: its picture, its bar following the background load, its spinner.</summary>
[Collection("Game")]
public sealed class LoadingScreenTests : IDisposable
{
    private readonly FlowGame flow = new();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void TheBarFollowsTheBackgroundLoadInStepsAndShowsWithThePictureOnlyWhileTheScreenIsOpaque()
    {
        GameManager.LoadLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 2));
        flow.UntilScene(GameManager.LOADING_SCENE_NAME);
        var screen = Assert.IsType<UILoadingPanel>(UIManager.GetPanel(UIPanelType.UILoadingPanel));
        var bar = screen.loadingBar!;
        Assert.StartsWith(ResourcesManager.RESOURCES_LOADING_TEXTURES_PATH + "/", screen.image!.TexturePath, StringComparison.Ordinal);
        Assert.Equal(LanguageManager.GetText("MainMenu", "Loading"), bar.uiLabel!.Text);

        var values = new List<float>();
        while (flow.Scene != "Forest_02")
        {
            flow.Frame();
            Assert.Equal(screen.Progress, bar.uiProgressBar!.Value);
            Assert.True(bar.SceneObject.ActiveSelf && screen.image.SceneObject.ActiveSelf, "the bar and the picture show while the screen is opaque");
            if (values.Count == 0 || values[^1] != bar.uiProgressBar.Value)
                values.Add(bar.uiProgressBar.Value);
        }
        Assert.Equal(values.Order(), values);
        Assert.True(values.Count(value => value > 0f && value < 1f) >= 3, "the bar rises in steps: " + string.Join(", ", values));

        // The first step of the closing fade takes the bar and the picture away; the backdrop fades alone.
        flow.Until(() => screen.Alpha < 1f, "the closing fade");
        Assert.Equal(1f, bar.uiProgressBar!.Value);
        Assert.False(bar.SceneObject.ActiveSelf || screen.image.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void ProgressOutsideItsRangeShowsAsAnEmptyOrAFullBar(float given, float shown)
    {
        flow.Open(GameManager.MAIN_MENU_SCENE_NAME);
        var screen = Assert.IsType<UILoadingPanel>(UIManager.GetPanel(UIPanelType.UILoadingPanel));
        screen.SetProgress(given);
        Assert.Equal(shown, screen.loadingBar!.uiProgressBar!.Value);
    }

    [Theory]
    [InlineData(false, 2, true, false)] // the first due moments are passed over: the slot is taken care of
    [InlineData(false, 0, true, false)] // due, and an advert can be shown
    [InlineData(false, 0, false, true)] // due, but nothing reaches the network: the cross promotion instead
    [InlineData(true, 0, false, false)] // the paid edition shows neither
    public void ALoadOffersTheCrossPromotionOnlyWhenNoAdvertTakesTheSlot(bool paid, int skips, bool online, bool offered)
    {
        flow.CopyPackagedResources();
        flow.Game.WriteResource("Build/AdConfig.txt", $"PaidVersion={(paid ? "true" : "false")}");
        FCConfigManager.instance.Init();
        flow.Open(GameManager.MAIN_MENU_SCENE_NAME);
        GameServicesObject.Create();
        flow.Frame();
        var ads = Assert.IsType<AdManager>(AdManager.Instance);
        ads.autoSkipFirstInterstitials = skips;
        ads.nextInterstitialDisplay = DateTime.MinValue;
        ads.reachability = () => online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

        GameManager.LoadLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 2));
        flow.UntilScene(GameManager.LOADING_SCENE_NAME);
        var screen = Assert.IsType<UILoadingPanel>(UIManager.GetPanel(UIPanelType.UILoadingPanel));
        flow.Until(() => screen.loadingBar!.SceneObject.ActiveSelf, "the bar uncovered");

        Assert.Equal(offered, UIManager.IsShown(UIPanelType.UICrossPromotionPanel));
    }

    [Fact]
    public void TheSpinnerTurnsOneStepAFrameAtMostOnRealTime()
    {
        var spinner = new SceneObject("Spinner").AddComponent<UILoadingSpinner>();
        flow.Frame();
        var turns = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            flow.Frame();
            turns.Add(spinner.Transform.LocalEulerAngles.Z);
        }
        // 0.05 s a step at 60 frames a second: a step every third frame, none skipped or doubled.
        var steps = turns.Zip(turns.Skip(1), (before, after) => MathF.Abs(before - after) > 1f).Count(turned => turned);
        Assert.InRange(steps, 3, 4);
    }
}
