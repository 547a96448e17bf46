/*
 * Runs level actions one at a time by calling Do on them directly, and checks their effect on
 * gold, lives, the wave clock, the colliders of constructions and the interface. Most tests begin
 * with LoadRoad, which loads a small road level and takes the step that starts it. The interface
 * is made only in the test of the wave button; elsewhere the actions run without it. Handlers put
 * on the static events of LevelController are taken off in finally blocks, so they cannot reach
 * into later tests.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ActionKindTests : IDisposable
{
    private readonly LevelGame game = new();
    private readonly BusSandbox bus = new();

    public void Dispose()
    {
        // Taken down in the reverse of the order in which the fields are made.
        bus.Dispose();
        game.Dispose();
    }

    // A road of 10 lives and 100 gold with two waves of one mob each, the first at once, the second a minute later.
    private void LoadRoad(Action<LevelFile>? change = null)
    {
        var file = LevelGame.Road(
            LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)),
            LevelGame.Wave(60f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        // The change has to come before the load, because the scene is built from the file at that
        // point.
        change?.Invoke(file);
        game.Load(file);
        // This step starts the controller and spawns the first wave, whose delay is 0.
        game.Steps(1);
    }

    /// <summary>
    /// Gold starts at 100 and lives at 10: an increase of 30 gives 130 gold, a reduction of 40
    /// gives 60. Lives may rise above their start, 10 + 2 = 12, and gems leave both numbers alone.
    /// </summary>
    [Theory]
    [InlineData(AccrualAction.AttributeType.Gold, AccrualAction.ActionType.Increase, 30, 130, 10)]
    [InlineData(AccrualAction.AttributeType.Gold, AccrualAction.ActionType.Set, 7, 7, 10)]
    [InlineData(AccrualAction.AttributeType.Gold, AccrualAction.ActionType.Reduce, 40, 60, 10)]
    [InlineData(AccrualAction.AttributeType.Life, AccrualAction.ActionType.Increase, 2, 100, 12)]
    [InlineData(AccrualAction.AttributeType.Life, AccrualAction.ActionType.Set, 3, 100, 3)]
    [InlineData(AccrualAction.AttributeType.Gems, AccrualAction.ActionType.Increase, 5, 100, 10)]
    public void AnAccrual_ChangesGoldOrLivesByItsRule(AccrualAction.AttributeType attribute, AccrualAction.ActionType rule, int value, int gold, int lives)
    {
        LoadRoad();

        new AccrualAction { attributeType = attribute, actionType = rule, value = value }.Do();

        Assert.Equal((gold, lives), (game.Controller.gold, game.Controller.Health));
    }

    [Fact]
    public void AnAccrualTakingTheLastLives_LosesTheLevelThroughTheLivesSetter()
    {
        LoadRoad();
        var losses = 0;
        void Lost() => losses++;
        LevelController.OnLose += Lost;
        try
        {
            // Taking 12 from 10 would give -2, but the lives are stored as 0.
            new AccrualAction { attributeType = AccrualAction.AttributeType.Life, actionType = AccrualAction.ActionType.Reduce, value = 12 }.Do();
            // The steps after the loss show that it is told once and not again while the level
            // goes on.
            game.Seconds(1.5f);
        }
        finally
        {
            LevelController.OnLose -= Lost;
        }

        Assert.Equal(1, losses);
        Assert.Equal(0, game.Controller.Health);
        Assert.Equal(LevelResult.Lost, game.Controller.Result);
    }

    /// <summary>
    /// A change of null means that no change is told at all. Setting 10 over 10 still tells a
    /// change of 0, while -3 tells only the loss and is stored as 0.
    /// </summary>
    [Theory]
    [InlineData(12, 2, 0, 12)]
    [InlineData(10, 0, 0, 10)]
    [InlineData(-3, null, 1, 0)]
    public void TheLivesSetter_TellsTheChangeOfPositiveLives_AndALossForNone(int lives, int? change, int losses, int stored)
    {
        LoadRoad();
        var changes = new List<int>();
        var lost = 0;
        void Changed(int aChange) => changes.Add(aChange);
        void Lost() => lost++;
        LevelController.OnHealthChange += Changed;
        LevelController.OnLose += Lost;
        try
        {
            game.Controller.Health = lives;
        }
        finally
        {
            LevelController.OnHealthChange -= Changed;
            LevelController.OnLose -= Lost;
        }

        Assert.Equal(change is { } expected ? [expected] : [], changes);
        Assert.Equal(losses, lost);
        Assert.Equal(stored, game.Controller.Health);
    }

    [Fact]
    public void WaveActions_HoldAndReleaseTheWaveClock_AndCallTheNextWaveWithoutABonus()
    {
        // The bonus of 25 is set so that a payment for the early call would show in the gold.
        LoadRoad(file => file.levelController.waveBonus = 25);
        game.Seconds(1f);
        Assert.Equal(1, game.Waves.WavesSpawned);

        new WaveAction { actionType = WaveAction.ActionTypes.Pause }.Do();
        game.Seconds(2f);
        // The timer is read after 2 seconds of pause and again 2 seconds later; equal values show
        // that the clock stands.
        var held = game.Waves.waveTimer;
        game.Seconds(2f);
        Assert.Equal(held, game.Waves.waveTimer);

        new WaveAction { actionType = WaveAction.ActionTypes.Unpause }.Do();
        game.Seconds(1f);
        Assert.True(game.Waves.waveTimer > held);

        // Only about 6 of the second wave's 60 seconds have passed, so the wave can come only from
        // the action. The gold is read just before it, which keeps anything earned meanwhile out
        // of the comparison.
        var gold = game.Controller.gold;
        new WaveAction { actionType = WaveAction.ActionTypes.SummonNextWave }.Do();
        Assert.Equal(2, game.Waves.WavesSpawned);
        Assert.Equal(gold, game.Controller.gold);
    }

    [Fact]
    public void BlockingConstructions_LocksAndFreesTheTapsOfOneKind()
    {
        // The road already has one construction site; the sealing adds a second kind, to show that
        // a block on one leaves the other alone.
        LoadRoad(file => file.location.sealingArray = [new SealingData(false, 50, 60, 70, LevelGame.At(1f, 9f), [0])]);
        var site = game.Map.constructionSiteList![0].collider!;
        var sealing = game.Map.sealingList![0].collider!;

        // Without unblock set the action locks, which it does by disabling the collider that takes
        // the taps.
        new BlockConstructionAction { constructionType = ConstructionTypes.ConstructionSite }.Do();
        Assert.False(site.Enabled);
        Assert.True(sealing.Enabled);

        // The sealing is locked before the site is freed, so the checks below also show that
        // freeing one kind does not free the other.
        new BlockConstructionAction { constructionType = ConstructionTypes.Sealing }.Do();
        new BlockConstructionAction { constructionType = ConstructionTypes.ConstructionSite, unblock = true }.Do();
        Assert.True(site.Enabled);
        Assert.False(sealing.Enabled);
    }

    [Fact]
    public void OnAMapWithoutSites_BlockingConstructionsLocksNothing_NotEvenSealings()
    {
        LoadRoad(file =>
        {
            file.location.constructionSiteArray = [];
            file.location.sealingArray = [new SealingData(false, 50, 60, 70, LevelGame.At(1f, 9f), [0])];
        });

        // The same action disables the sealing's collider on the road that has a site; here the
        // site list is empty and the collider stays enabled.
        new BlockConstructionAction { constructionType = ConstructionTypes.Sealing }.Do();

        Assert.True(game.Map.sealingList![0].collider!.Enabled);
    }

    [Fact]
    public void TheWaveButton_IsHiddenAndShownThroughTheHudsSwitch_EvenWhileTheHudIsHidden()
    {
        // The templates are registered before the manager is first asked for, and reading Instance
        // creates it, so the HUD panel can be found once the level is loaded.
        UITemplates.Register();
        _ = UIManager.Instance;
        LoadRoad();
        var hud = UIManager.GetPanel<UIHudPanel>()!;
        // As behind the loading cover, before the HUD is shown.
        hud.SceneObject.SetActive(false);

        // The hidden state is kept apart from the HUD's own active state, so it can be set while
        // the HUD is inactive and holds once the HUD appears.
        new ShowUIElementAction { elementType = UIElementTypes.WaveButton, show = false }.Do();
        Assert.True(hud.IsWaveButtonHidden);
        // The action shows the element unless show is set to false.
        new ShowUIElementAction { elementType = UIElementTypes.WaveButton }.Do();
        Assert.False(hud.IsWaveButtonHidden);
    }

    [Fact]
    public void WithoutAnInterface_TheInterfaceActionsDoNothing_AndLogNothing()
    {
        LoadRoad();
        // Counted after the load, so lines logged while the level was built do not matter.
        var before = ZemDebug.Lines.Count;

        new ShowDialogAction().Do();
        new ShowHintAction().Do();
        // This action asks for a pause, yet without an interface the game must not stay paused,
        // which IsGamePaused checks below.
        new BlockScreenAction { isGamePaused = true }.Do();
        new ShowUIHelperAction().Do();
        new ShowUIElementAction { elementType = UIElementTypes.PauseButton, show = false }.Do();
        new DisableUIElementAction { elementType = UIElementTypes.SpeedUpButton }.Do();
        new ShowGameHelperAction().Do();

        Assert.Equal(before, ZemDebug.Lines.Count);
        Assert.False(GameManager.IsGamePaused);
        Assert.Empty(game.EngineLines);
    }
}
