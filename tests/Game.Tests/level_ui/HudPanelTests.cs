/*
 * Exercises the in-game HUD in a small test level: its gold, health, wave and timer texts, and
 * what its buttons do to waves, gold, pause state and game speed. Every test builds its own
 * BuildingMenuGame first, because the panel is looked up in the static UIManager, and then steps
 * it with Seconds so that the HUD's update can catch up with changed values. Buttons are worked
 * either by a Tap on their sprite's pixel, which goes through pointer input, or by calling the
 * panel's handler directly. The early-call tests share TwoWaves and WaitForWaveButton, called in
 * that order, since a wave can be called early once the button is offered.
 */
using Engine;

namespace Game.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because they
/// share static state such as UIManager, GameManager and Time.timeScale.
/// </summary>
[Collection("Game")]
public sealed class HudPanelTests
{
    /// <summary>
    /// An even number, so that the half share, Bonus / 2 = 20, is exact in integer arithmetic.
    /// </summary>
    private const int Bonus = 40;
    private const float CallDelay = 5f;
    /// <summary>
    /// The bonus is whole up to CallDelay and gone at this time, so it shrinks over 60 - 5 = 55
    /// seconds. Changing either constant moves the half-way case of the theory along with it.
    /// </summary>
    private const float SecondWaveDelay = 60f;

    /// <summary>
    /// Looked up on each access, so a test gets the panel of the level it has just built, and a
    /// missing panel fails with a clear message instead of a null reference.
    /// </summary>
    private static UIHudPanel Hud => UIManager.GetPanel<UIHudPanel>() ?? throw new InvalidOperationException("No HUD.");

    /// <summary>A first wave at once, then a second one that starts by itself a minute later; calling it early pays <see cref="Bonus"/>.</summary>
    private static BuildingMenuGame TwoWaves() => new(100, file =>
    {
        file.levelController.waveBonus = Bonus;
        file.levelController.nextWaveDelay = CallDelay;
        file.location.waveArray =
        [
            LevelGame.Wave(0f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)),
            LevelGame.Wave(SecondWaveDelay, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)),
        ];
    });

    private static void WaitForWaveButton(BuildingMenuGame game)
    {
        // Looks every 0.1 s for at most 100 steps, about 10 seconds. The cap turns a button that
        // never appears into a failed assertion instead of an endless loop, and is far shorter
        // than the 60 seconds after which the second wave would start by itself.
        for (var i = 0; i < 100 && !Hud.buttonWave!.SceneObject.ActiveSelf; i++)
            game.Seconds(0.1f);
        Assert.True(Hud.buttonWave!.SceneObject.ActiveSelf, "The wave button was never offered.");
    }

    [Fact]
    public void AnEndlessWave_CountsItsPlayingsOverInfinity()
    {
        using var game = new BuildingMenuGame(100, file =>
        {
            // A single wave that repeats without end: the count must rise with each playing
            // although the array holds one entry, and the total has no number to show.
            var endless = LevelGame.Wave(1f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1));
            endless.repeatInfinitely = true;
            file.location.waveArray = [endless];
        });
        var waves = game.Controller.waveController!;
        // Stops as soon as the third playing has spawned; 300 steps of 0.1 s allow it about 30
        // seconds.
        for (var i = 0; i < 300 && waves.WavesSpawned < 3; i++)
            game.Seconds(0.1f);
        Assert.Equal(3, waves.WavesSpawned);
        // One more step, so that the label has been refreshed after the count reached 3.
        game.Seconds(0.1f);

        Assert.Equal("3/∞", Hud.labelWaves!.Text);
    }

    [Theory]
    [InlineData(true, "2 Minutes 5 Seconds")]
    [InlineData(false, "")]
    public void TheSurvivalTimer_ShowsWholeMinutesAndSeconds_OnlyInASurvivalLevel(bool survival, string expected)
    {
        using var game = new BuildingMenuGame(100, file => file.location.winController = new WinController { survival = survival, survivalTimer = 300f });
        // 125.7 s is 2 x 60 + 5.7, so the text must drop the fraction: rounding would give 6
        // seconds. The 0.7 also leaves room for the step below, which may take 0.1 s off without
        // reaching 124 or changing the text.
        game.Controller.winController!.survivalTimer = 125.7f;
        game.Seconds(0.1f);

        Assert.Equal(survival, Hud.timerAnchor!.ActiveSelf);
        Assert.Equal(expected, Hud.labelTimer!.Text);
    }

    [Fact]
    public void TheWaveButton_ClickedWhileTheBonusIsFull_CallsTheWaveAndPaysTheWholeBonus()
    {
        using var game = TwoWaves();
        WaitForWaveButton(game);
        // Back to the start of the wait, well inside the call delay.
        game.Controller.waveController!.waveTimer = 0f;
        // Read before the tap, so that the difference afterwards is the bonus alone.
        var gold = game.Controller.gold;
        game.Seconds(0.1f);
        Assert.Equal(1f, Hud.spriteWaveCooldown!.FillAmount);

        // The tap goes through the sprite on the screen, so this also covers the button's wiring
        // and the click event, which a direct call to OnWave would not show.
        game.Tap(BuildingMenuGame.PixelOf(Hud.buttonWave!.SceneObject.GetComponent<Sprite>()!));

        Assert.Equal(2, game.Controller.waveController!.WavesSpawned);
        Assert.Equal(gold + Bonus, game.Controller.gold);
        Assert.Contains(game.Events, e => e is GUIElementEvent { objectType: EventListener.Types.WaveButton, eventType: EventListener.Events.OnClick });
    }

    /// <summary>
    /// The three waits give 0 s for the whole 40, 5 + 55 x 0.5 = 32.5 s for half, 20, and 60 s for
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, Bonus)]
    [InlineData(CallDelay + (SecondWaveDelay - CallDelay) * 0.5f, Bonus / 2)]
    [InlineData(SecondWaveDelay, 0)]
    public void ACall_PaysTheShareOfTheBonusThatTheFillShows(float waited, int expectedBonus)
    {
        using var game = TwoWaves();
        WaitForWaveButton(game);
        var waves = game.Controller.waveController!;
        // Sets the timer by hand instead of playing the wait. No frame runs between here and the
        // call, so the bonus is worked out for exactly this time.
        waves.waveTimer = waited;
        var gold = game.Controller.gold;
        // Taken before the call, because the call spawns the second wave and the coefficient would
        // then no longer describe this wait.
        var fill = waves.WaveBonusCoefficient();

        Hud.OnWave();

        Assert.Equal(2, waves.WavesSpawned);
        Assert.Equal(gold + expectedBonus, game.Controller.gold);
        // The cast keeps the division from being done in integers, where 20 / 40 would be 0. The
        // comparison is to three decimals, as the coefficient is a float.
        Assert.Equal(expectedBonus / (float)Bonus, fill, 3);
    }

    [Fact]
    public void WithNoWaveLeftToCall_TheButtonGoes_AndACallPaysNothing()
    {
        using var game = TwoWaves();
        WaitForWaveButton(game);
        // Uses up the second and last wave. The gold is read after it, so the bonus paid here does
        // not count against the second call.
        Hud.OnWave();
        game.Seconds(0.1f);
        var gold = game.Controller.gold;

        // Calls the handler directly, since the button is expected to be gone: the handler itself
        // must leave the wave count at 2 and the gold as it was.
        Hud.OnWave();
        game.Seconds(0.1f);

        Assert.False(Hud.buttonWave!.SceneObject.ActiveSelf);
        Assert.Equal(2, game.Controller.waveController!.WavesSpawned);
        Assert.Equal(gold, game.Controller.gold);
    }

    /// <summary>
    /// The panels that must hold the HUD's buttons back while shown; the theory below runs once for
    /// each.
    /// </summary>
    public static TheoryData<UIPanelType> BlockingPanels =>
    [
        UIPanelType.UIPausePanel, UIPanelType.UIBuyGemsPanel, UIPanelType.UIBuyLifePanel, UIPanelType.UILoadingPanel,
        UIPanelType.UIWinPanel, UIPanelType.UILosePanel, UIPanelType.UIUpgradeSkillPanel, UIPanelType.UIUpgradeTowerPanel,
        UIPanelType.UIHelpMobPanel, UIPanelType.UIHelpTowerPanel, UIPanelType.UIGemsShopPanel,
    ];

    [Theory]
    [MemberData(nameof(BlockingPanels))]
    public void WhileABlockingPanelIsShown_TheButtonsDoNothing(UIPanelType blocking)
    {
        using var game = TwoWaves();
        ProbePanel.Register(blocking);
        WaitForWaveButton(game);
        var panel = ProbePanel.Get(blocking);
        panel.Show();
        var gold = game.Controller.gold;
        // Counted after the test's own Show. In the UIPausePanel case the probe stands where
        // OnPause would open its panel, so an unblocked click would raise this number.
        var shows = panel.Shows;

        Hud.OnSpeedUp();
        Hud.OnPause();
        Hud.OnWave();

        Assert.True(Hud.IsBlockedByPanels);
        Assert.False(GameManager.IsGameAccelerated);
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(shows, panel.Shows);
        Assert.Equal(1, game.Controller.waveController!.WavesSpawned);
        Assert.Equal(gold, game.Controller.gold);

        panel.Hide();
        // The same handler works once the panel is hidden, which proves that the panel was what
        // held it back and not a handler that does nothing.
        Hud.OnSpeedUp();
        Assert.True(GameManager.IsGameAccelerated);
    }

    [Fact]
    public void TheSpeedButtons_SwitchTheGameSpeedAndEachOther_WhenClicked()
    {
        using var game = new BuildingMenuGame(100);
        var speedUp = Hud.buttonSpeedUp!.SceneObject;
        var slowDown = Hud.buttonSlowDown!.SceneObject;
        // The two speed buttons take turns: the level starts at normal speed with the slow-down
        // button inactive, and each click swaps which one is active.
        Assert.False(slowDown.ActiveSelf);

        game.Tap(BuildingMenuGame.PixelOf(speedUp.GetComponent<Sprite>()!));
        Assert.True(GameManager.IsGameAccelerated);
        Assert.Equal(ConstantManager.accelerationRatio, Time.timeScale);
        Assert.False(speedUp.ActiveSelf);
        Assert.True(slowDown.ActiveSelf);

        game.Tap(BuildingMenuGame.PixelOf(slowDown.GetComponent<Sprite>()!));
        Assert.False(GameManager.IsGameAccelerated);
        Assert.True(speedUp.ActiveSelf);
        Assert.False(slowDown.ActiveSelf);
        Assert.Contains(game.Events, e => e is GUIElementEvent { objectType: EventListener.Types.SpeedUpButton });
        Assert.Contains(game.Events, e => e is GUIElementEvent { objectType: EventListener.Types.SlowDownButton });
    }

    [Fact]
    public void ThePauseButton_OpensThePausePanelAboveAll()
    {
        using var game = new BuildingMenuGame(100);

        game.Tap(BuildingMenuGame.PixelOf(Hud.buttonPause!.SceneObject.GetComponent<Sprite>()!));

        var pause = UIManager.GetPanel(UIPanelType.UIPausePanel)!;
        Assert.True(pause.IsShown);
        Assert.True(pause.IsOver(UIPanelType.UIBuildingPanel) && pause.IsOver(UIPanelType.UITooltipPanel));
        Assert.True(GameManager.IsGamePaused);
        // A paused game has a time scale of 0, so scaled game time stands still.
        Assert.Equal(0f, Time.timeScale);
        Assert.Contains(game.Events, e => e is GUIElementEvent { objectType: EventListener.Types.PauseButton });
    }

    [Fact]
    public void SteadyValues_LeaveTheLabelsAlone_AndAChangedValueRewritesOnlyItsLabel()
    {
        using var game = new BuildingMenuGame(100);
        Assert.Equal("100", Hud.labelGold!.Text);
        Assert.Equal("10", Hud.labelHealth!.Text);
        Assert.Equal("0/1", Hud.labelWaves!.Text);
        // The marker text survives for as long as the HUD does not write to the label, so it
        // reveals a needless rewrite that an unchanged number would hide.
        Hud.labelGold.Text = "probe";
        Hud.labelHealth.Text = "probe";
        Hud.labelWaves.Text = "probe";

        game.Seconds(0.5f);
        Assert.Equal("probe", Hud.labelGold.Text);
        Assert.Equal("probe", Hud.labelHealth.Text);
        Assert.Equal("probe", Hud.labelWaves.Text);

        // 100 + 25 gives 125 in the gold label, while the health label must keep its marker
        // because its value did not change.
        game.Controller.gold += 25;
        game.Seconds(0.1f);
        Assert.Equal("125", Hud.labelGold.Text);
        Assert.Equal("probe", Hud.labelHealth.Text);
    }

    [Theory]
    [InlineData(UIElementTypes.WaveButton)]
    [InlineData(UIElementTypes.SpeedUpButton)]
    [InlineData(UIElementTypes.SlowDownButton)]
    [InlineData(UIElementTypes.PauseButton)]
    public void TheTutorial_FindsEachHudButton(UIElementTypes element)
    {
        using var game = new BuildingMenuGame(100);
        // The last arm serves PauseButton, the one remaining case of the theory. A new element
        // added to the data needs its own arm, or it would be compared with the pause button.
        var expected = element switch
        {
            UIElementTypes.WaveButton => Hud.buttonWave,
            UIElementTypes.SpeedUpButton => Hud.buttonSpeedUp,
            UIElementTypes.SlowDownButton => Hud.buttonSlowDown,
            _ => Hud.buttonPause,
        };

        Assert.Same(expected!.SceneObject, UIManager.GetUIElement(element));
    }

    [Fact]
    public void ALevelEndScreen_TakesTheHudAway()
    {
        using var game = new BuildingMenuGame(100);
        Assert.True(Hud.IsShown);

        // Blur is called on a bare score panel, without playing the level to its end, to show that
        // this step is what hides the HUD.
        new SceneObject("LevelEnd").AddComponent<LevelEndProbe>().Blur();

        Assert.False(Hud.IsShown);
    }

    [Fact]
    public void TheLifeCounter_FollowsTheLevelsLives()
    {
        using var game = new BuildingMenuGame(100);
        var holder = new SceneObject("Lives");
        // Kept inactive until the label is assigned, so the counter already has labelCount when it
        // is switched on and can show the 10 lives at once.
        holder.SetActive(false);
        var counter = holder.AddComponent<UILifeCounter>();
        counter.labelCount = holder.AddComponent<Label>();
        holder.SetActive(true);
        Assert.Equal("10", counter.labelCount.Text);

        game.Controller.Health = 7;
        game.Seconds(0.1f);
        Assert.Equal("7", counter.labelCount.Text);
    }

    /// <summary>
    /// Adds nothing of its own, so the test sees just the behaviour inherited from UIScorePanel.
    /// </summary>
    private sealed class LevelEndProbe : UIScorePanel;
}
