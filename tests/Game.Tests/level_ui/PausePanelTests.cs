/*
 * Exercises the pause panel: opening it by the HUD button, the handler or a loss of focus, closing
 * it by its button or the back key, and its switches, video button and map button. Each test
 * builds a level first, since Pause, Hud and SkillsBar are looked up in the static UIManager. Most
 * then open the panel and tap its widgets, and read the outcome from GameManager, MainSettings,
 * the recorded events or fake services. A recurring rule is that closing restores the pause state
 * from before the opening, while leaving for the map keeps the game paused.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class PausePanelTests
{
    private static UIPausePanel Pause => UIManager.GetPanel<UIPausePanel>() ?? throw new InvalidOperationException("No pause panel.");

    private static UIHudPanel Hud => UIManager.GetPanel<UIHudPanel>() ?? throw new InvalidOperationException("No HUD.");

    private static UIBasePanel SkillsBar => UIManager.GetPanel(UIPanelType.UISkillsPanel) ?? throw new InvalidOperationException("No skills bar.");

    /// <summary>
    /// Expects a Sprite on the same scene object as the given component and taps the pixel that
    /// belongs to it.
    /// </summary>
    private static void Tap(BuildingMenuGame game, Component widgetOwner) =>
        game.Tap(BuildingMenuGame.PixelOf(widgetOwner.SceneObject.GetComponent<Sprite>()!));

    /// <summary>
    /// The caller owns the returned game and must dispose it. The assertion keeps a failed opening
    /// from showing up later as a puzzling failure of another button.
    /// </summary>
    private static BuildingMenuGame OpenedByTheHudButton()
    {
        var game = new BuildingMenuGame(100);
        Tap(game, Hud.buttonPause!);
        Assert.True(Pause.IsShown, "The pause button did not open the pause panel.");
        return game;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileOpen_GameTimeStandsAndTheHudIsAway_AndResumePutsBackTheEarlierPauseState(bool pausedBefore)
    {
        using var game = new BuildingMenuGame(100);
        GameManager.PauseGame(pausedBefore);
        Tap(game, Hud.buttonPause!);
        // Read once the panel is open. The second of frames that follows must not move the clock
        // at all, hence the exact comparison.
        var gameTime = Time.time;
        game.Seconds(1f);

        Assert.True(Pause.IsShown);
        Assert.True(GameManager.IsGamePaused);
        Assert.Equal(gameTime, Time.time);
        Assert.False(Hud.IsShown);
        Assert.False(SkillsBar.IsShown);
        Assert.Contains(game.Events, e => e is PopupWindowEvent { windowType: PopupWindowEvent.WindowTypes.PauseWindow, isOpen: true });

        Tap(game, Pause.buttonClose!);

        Assert.False(Pause.IsShown);
        Assert.Equal(pausedBefore, GameManager.IsGamePaused);
        Assert.True(Hud.IsShown);
        Assert.True(SkillsBar.IsShown);
        // Looks at the last window event, because the opening one is still in the list.
        Assert.True(game.Events.Last(e => e is PopupWindowEvent) is PopupWindowEvent { isOpen: false });
        Assert.Contains(game.Events, e => e is GUIElementEvent { objectType: EventListener.Types.PauseScreenCloseButton });
        // The clock can move on just in the case where the game was running before; in the other
        // it rightly stays paused.
        if (!pausedBefore)
        {
            game.Seconds(1f);
            Assert.True(Time.time > gameTime);
        }
    }

    [Fact]
    public void TheBackKey_ClosesThePanel_AndTheGameRunsOn()
    {
        using var game = OpenedByTheHudButton();

        Input.State.PressKey(KeyCode.Escape);
        // The key press is taken up when frames run, so a short step is needed before the checks.
        game.Seconds(0.1f);

        Assert.False(Pause.IsShown);
        Assert.False(GameManager.IsGamePaused);
        Assert.True(Hud.IsShown);
    }

    [Fact]
    public void LosingTheFocus_OpensThePanel_UnlessABlockingScreenIsShown()
    {
        using var game = new BuildingMenuGame(100);
        // Sends the application away and brings it back, and the panel must be open on return.
        Runtime.SetApplicationPaused(true);
        Runtime.SetApplicationPaused(false);
        Assert.True(Pause.IsShown);
        // Closes the panel again, so that the second half starts from a closed one and can show
        // that the win panel keeps it from opening.
        Pause.OnEscape();

        ProbePanel.Register(UIPanelType.UIWinPanel);
        ProbePanel.Get(UIPanelType.UIWinPanel).Show();
        Runtime.SetApplicationPaused(true);
        Runtime.SetApplicationPaused(false);
        Assert.False(Pause.IsShown);
    }

    [Fact]
    public void EachSwitchReportsItsNewSetting_AndOpeningReportsNothing()
    {
        // In place before the panel opens, so that a report sent while the switches take on their
        // stored values would be caught.
        var analytics = new RecordingAnalyticsSink();
        Services.Analytics = analytics;
        using var game = OpenedByTheHudButton();
        Assert.DoesNotContain(analytics.Reports, report => report.StartsWith("design Settings:", StringComparison.Ordinal));

        Tap(game, Pause.toggleMusic!);
        Tap(game, Pause.toggleSound!);
        Tap(game, Pause.toggleEffects!);
        Tap(game, Pause.toggleMusic!);

        // The reports are filtered by prefix, as the sink may hold others. The music switch is
        // tapped first and last, so it reports Disabled and then Enabled; the effects switch
        // reports under the name Weather.
        Assert.Equal(["design Settings:Music:Disabled", "design Settings:Sound:Disabled", "design Settings:Weather:Disabled",
            "design Settings:Music:Enabled"], analytics.Reports.Where(report => report.StartsWith("design Settings:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Names instead of toggles, because theory data is made without a level and the toggles can be
    /// reached only through a panel.
    /// </summary>
    public static TheoryData<string> Switches => ["Music", "Sound", "Effects"];

    /// <summary>
    /// Gives the toggle with a reader and a writer of its setting. A level must exist first, as the
    /// toggle comes from the panel. The last arm serves "Effects", whose setting is CameraFX.
    /// </summary>
    private static (Toggle Toggle, Func<bool> Setting, Action<bool> Store) Switch(string name) => name switch
    {
        "Music" => (Pause.toggleMusic!, static () => MainSettings.Music, static value => MainSettings.Music = value),
        "Sound" => (Pause.toggleSound!, static () => MainSettings.Sound, static value => MainSettings.Sound = value),
        _ => (Pause.toggleEffects!, static () => MainSettings.CameraFX, static value => MainSettings.CameraFX = value),
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void ASwitch_ShowsTheStoredSettingWhenOpened_AndAClickTurnsTheSettingOverAndBack(string name)
    {
        using var game = new BuildingMenuGame(100);
        // Stored before the panel opens, so the switch can be right only if opening reads the
        // setting.
        Switch(name).Store(false);
        Hud.OnPause();
        var (toggle, setting, _) = Switch(name);
        // The toggle is the reverse of the setting: its checkmark is the cross, so a setting of
        // false gives a value of true and an alpha of 1.
        Assert.True(toggle.Value, "A feature that is off shows crossed out.");
        Assert.Equal(1f, toggle.Checkmark!.Alpha);

        Tap(game, toggle);
        Assert.True(setting());
        Assert.False(toggle.Value);
        Assert.Equal(0f, toggle.Checkmark.Alpha);

        Tap(game, toggle);
        Assert.False(setting());
        Assert.Equal(1f, toggle.Checkmark.Alpha);
        Assert.True(Pause.IsShown);
    }

    [Fact]
    public void ClosingAfterASwitch_SavesTheSettings()
    {
        using var game = OpenedByTheHudButton();
        Tap(game, Pause.toggleSound!);
        // The switch changes the setting and marks it as unsaved; closing must clear the mark
        // while the sound stays off.
        Assert.True(MainSettings.IsChanged);

        Tap(game, Pause.buttonClose!);

        Assert.False(MainSettings.IsChanged);
        Assert.False(MainSettings.Sound);
    }

    [Fact]
    public void TheVideosButton_OpensTheVideoPanelAboveThePausedLevel_WithTheLevelsLivesForItsShare_AndCloseComesBack()
    {
        using var game = OpenedByTheHudButton();
        var recorder = RecorderReady(game);
        // A test build logs the facts handed to the share.
        Build.settings.isTest = true;
        var logged = new List<string>();
        // Keeps messages of the form "name : value" and ignores other log lines. The delegate is
        // held in a local so that the very same one can be taken off the static event later.
        EngineLog.Receiver note = (message, _, _) =>
        {
            if (message.Contains(" : ", StringComparison.Ordinal))
                logged.Add(message);
        };
        EngineLog.MessageReceived += note;

        Tap(game, Pause.buttonVideos!);
        var videos = UIManager.GetPanel<UIEveryplayPanel>()!;
        game.Seconds(0.1f);
        Assert.True(videos.IsShown);
        Assert.True(videos.Depth > Pause.Depth);
        Assert.True(videos.startRecordingButton!.IsEnabled);
        Assert.True(GameManager.IsGamePaused);
        Assert.False(Hud.IsShown);

        Tap(game, videos.startRecordingButton);
        Tap(game, videos.shareButton!);
        EngineLog.MessageReceived -= note;
        // Sharing opens its view once and does not stop the recording here, unlike the map button.
        Assert.True(recorder.IsRecording);
        Assert.Equal(1, recorder.SharingViewsShown);
        var facts = new[] { GameManager.LastLoadedLevelInfo!.RealLevelNumber, 0, game.Controller.Health }
            .Select(number => number.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // The facts are expected in this order: level number, stars, lives. Lives come from the
        // controller's current health.
        Assert.Equal(["level : " + facts[0], "stars : 0", "lives : " + facts[2]], logged);

        // Closing the videos leads back to the pause panel and not to the game, so the game stays
        // paused and the HUD stays away.
        Tap(game, videos.closeButton!);
        Assert.False(videos.IsShown);
        Assert.True(Pause.IsShown);
        Assert.True(GameManager.IsGamePaused);
        Assert.False(Hud.IsShown);
    }

    [Fact]
    public void TheMapButtonWhileRecording_OpensTheSharingViewFirst_AndTheRoadToTheMenuStartsWhenItCloses()
    {
        using var game = OpenedByTheHudButton();
        var recorder = RecorderReady(game);
        // Starts the recording through the manager, which RecorderReady has just created; without
        // it Instance would have nothing to offer.
        EveryplayManager.Instance!.ToggleRecording();

        Tap(game, Pause.buttonMap!);
        Assert.False(recorder.IsRecording);
        Assert.Equal(1, recorder.SharingViewsShown);
        // The way to the menu waits: the tap has stopped the recording and shown the sharing view,
        // and loading begins when that view closes.
        Assert.False(GameManager.IsLoadingMainMenu);

        recorder.CloseSharingView();
        Assert.True(GameManager.IsLoadingMainMenu);
        Assert.True(GameManager.IsGamePaused);
    }

    [Fact]
    public void TheMapButton_TakesTheRoadToTheMainMenu_WithTheGameKeptPaused()
    {
        using var game = OpenedByTheHudButton();

        Tap(game, Pause.buttonMap!);

        Assert.True(GameManager.IsLoadingMainMenu);
        // Unlike the close button, leaving does not let the level run on while the menu loads.
        Assert.True(GameManager.IsGamePaused);
        Assert.Contains(game.Events, e => e is GUIElementEvent { objectType: EventListener.Types.PauseScreenQuit });
    }

    [Theory]
    [InlineData(UIElementTypes.PauseScreenCloseButton)]
    [InlineData(UIElementTypes.PauseScreenRestartButton)]
    [InlineData(UIElementTypes.PauseScreenInfoButton)]
    [InlineData(UIElementTypes.PauseScreenQuitButton)]
    [InlineData(UIElementTypes.PauseScreenUpgradeButton)]
    public void TheTutorial_FindsEachPauseButton(UIElementTypes element)
    {
        using var game = new BuildingMenuGame(100);
        // The last arm serves PauseScreenUpgradeButton. The panel is never opened here, so its
        // buttons must be found while it is hidden.
        var expected = element switch
        {
            UIElementTypes.PauseScreenCloseButton => Pause.buttonClose,
            UIElementTypes.PauseScreenRestartButton => Pause.buttonRestart,
            UIElementTypes.PauseScreenInfoButton => Pause.buttonInfo,
            UIElementTypes.PauseScreenQuitButton => Pause.buttonMap,
            _ => Pause.buttonUpgrade,
        };

        Assert.Same(expected!.SceneObject, UIManager.GetUIElement(element));
    }

    /// <summary>A video manager over a recorder the test drives, told ready.</summary>
    private static FakeVideoRecorder RecorderReady(BuildingMenuGame game)
    {
        var recorder = new FakeVideoRecorder();
        // Set before the manager is added, so that the manager finds this recorder when it starts.
        Services.VideoRecorder = recorder;
        new SceneObject("Videos").AddComponent<EveryplayManager>();
        // Gives the manager a few frames to start before the recorder reports that it is ready.
        game.Seconds(0.1f);
        recorder.TellReady(true);
        return recorder;
    }
}
