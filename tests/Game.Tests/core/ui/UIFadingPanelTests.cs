/*
 * Tests how the fading panel moves its alpha over time, and in which order it announces the
 * stages. The constructor hooks a recorder to the six begin and end events, so a test compares one
 * list of words with the expected sequence. StartFading sets the starting alpha at once, waits out
 * its delay, then changes the alpha frame by frame. Frames are 0.05 s long, so twenty of them make
 * a second.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class UIFadingPanelTests : IDisposable
{
    private const double Step = 0.05;

    private readonly UiSandbox ui = new();
    /// <summary>
    /// Shared by the six callbacks, so it captures their order relative to each other as well as
    /// their number.
    /// </summary>
    private readonly List<string> calls = new();
    private readonly UIFadingPanel panel;

    public UIFadingPanelTests()
    {
        panel = UIManager.GetPanel<UIFadingPanel>()!;
        panel.onBeginFading.Add(() => calls.Add("begin"));
        panel.onBeginFadingOut.Add(() => calls.Add("begin out"));
        panel.onBeginFadingIn.Add(() => calls.Add("begin in"));
        panel.onEndFading.Add(() => calls.Add("end"));
        panel.onEndFadingOut.Add(() => calls.Add("end out"));
        panel.onEndFadingIn.Add(() => calls.Add("end in"));
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void AFadeRunsOnRealTime_WhileTheGameIsPaused_ThenHidesAndEnds()
    {
        GameManager.PauseGame(true);
        Assert.False(panel.IsShown);

        panel.StartFading(1f, 0f, 2f, 0.5f, true);

        Assert.True(panel.IsShown);
        Assert.Equal(1f, panel.Alpha);
        // Nine frames are 0.45 s, still inside the 0.5 s delay, so nothing has been announced. The
        // tenth frame completes the delay and begins the fade.
        ui.Frames(9, Step);
        Assert.Empty(calls);
        ui.Frame(Step);
        Assert.Equal(["begin", "begin out"], calls);

        // 0.5 s at 2 per second: ten frames of 0.05 s bring the alpha to 0, the next one notices the end.
        ui.Frames(10, Step);
        Assert.Equal(0f, panel.Alpha, 4);
        Assert.True(panel.IsShown);
        ui.Frame(Step);
        Assert.False(panel.IsShown);
        Assert.Equal(["begin", "begin out", "end", "end out"], calls);
        // The end of the fade must not resume the game: the time scale is still the 0 set by the
        // pause.
        Assert.Equal(0f, Engine.Time.timeScale);
    }

    [Fact]
    public void ASecondFadeWithinTheFirstsDelay_BeginsAndEndsOnce_AfterItsOwnDelay()
    {
        panel.StartFading(0f, 1f, 10f, 0.5f, false);
        // Four frames use up 0.2 s of the first delay. The six after the second call bring the
        // total to 0.5 s, where the first would have begun, but the restarted delay has 0.2 s
        // left.
        ui.Frames(4, Step);
        panel.StartFading(0f, 1f, 10f, 0.5f, false);

        // The first delay would have ended here.
        ui.Frames(6, Step);
        Assert.Empty(calls);
        Assert.Equal(0f, panel.Alpha);

        // Four of these frames finish the delay, and a fade from 0 to 1 at 10 per second takes
        // about two more. The rest would reveal a leftover first fade through duplicate entries in
        // the list.
        ui.Frames(20, Step);
        Assert.Equal(["begin", "begin in", "end", "end in"], calls);
        Assert.Equal(1f, panel.Alpha);
    }

    /// <summary>
    /// Targets are limited to the range 0 to 1, so 1.7 ends at 1 and -3 at 0, and a NaN target ends
    /// at 0. With a speed of zero or less the alpha still arrives at the target, where a plain step
    /// would stand still or move away.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.7f, 1f, 1f)]
    [InlineData(0.8f, -3f, 1f, 0f)]
    [InlineData(0.3f, 0.9f, 0f, 0.9f)]
    [InlineData(0.3f, 0.9f, -2f, 0.9f)]
    [InlineData(0.6f, float.NaN, 1f, 0f)]
    public void ATargetBeyondTheRangeOrANonPositiveSpeed_StillEnds_SoAChainedStepRuns(float from, float to, float speed, float reached)
    {
        var chained = 0;
        // Added as a one-shot, the way a follow-up step is chained to a fade. It would never run
        // if the fade failed to end.
        panel.onEndFading.Add(() => chained++, oneShot: true);

        panel.StartFading(from, to, speed, 0f, false);
        // Eighty frames are 4 s, ample for the longest case here, 0.2 to 1 at 1 per second, which
        // needs 0.8 s.
        ui.Frames(80, Step);

        Assert.Equal(reached, panel.Alpha, 4);
        Assert.Equal(1, chained);
        Assert.False(panel.Fade.IsFading);
    }

    [Fact]
    public void FadeAboveAll_FromTheCurrentAlpha_PutsThePanelOnTopBeforeItBegins()
    {
        ProbePanel.Register(UIPanelType.UIMapPanel);
        UIManager.ShowAboveAll(UIPanelType.UIMapPanel);
        panel.SetAlpha(0.4f);

        UIFadingPanel.FadeAboveAll(1f, 1f, 0.2f, false);

        Assert.Same(panel, UIManager.TopPanel);
        Assert.True(panel.Depth > ProbePanel.Get(UIPanelType.UIMapPanel).Depth);
        // No frame has run, so the 0.2 s delay is still pending and the alpha stays where SetAlpha
        // left it.
        Assert.Equal(0.4f, panel.Alpha, 4);
        Assert.False(panel.IsFadedOut);
    }

    [Fact]
    public void BlockScreen_SwitchesTheBackgroundsTouchCatching()
    {
        var hitArea = panel.background!.GetComponent<Engine.HitArea>()!;

        panel.BlockScreen(false);
        Assert.False(hitArea.Enabled);
        panel.BlockScreen(true);
        Assert.True(hitArea.Enabled);
    }

    [Fact]
    public void TheHudAndTheSkillsBarFadeTogether_FromWhereTheyStand()
    {
        ProbeFadingPanel.Register(UIPanelType.UIHudPanel);
        ProbeFadingPanel.Register(UIPanelType.UISkillsPanel);
        var hud = (UIFadingPanel)UIManager.GetPanel(UIPanelType.UIHudPanel)!;
        var skills = (UIFadingPanel)UIManager.GetPanel(UIPanelType.UISkillsPanel)!;
        // The two panels start apart, at 1 and 0.5, and must both arrive at 0.25. A shared
        // starting value would make one of them jump.
        hud.SetAlpha(1f);
        skills.SetAlpha(0.5f);

        UIManager.FadeHudElements(0.25f, 1f);
        ui.Frames(20, Step);

        Assert.Equal(0.25f, hud.Alpha, 4);
        Assert.Equal(0.25f, skills.Alpha, 4);
        Assert.True(hud.IsShown);
    }
}
