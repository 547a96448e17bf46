/*
 * Checks when an event makes a game action run, when its uses run out and block it, which levels
 * its filter lets through, and how one action runs others. Most tests file actions with the bus
 * sandbox, raise events through GameEventManager.Notify, and then compare run counts and block
 * state with what is expected. The tests about malformed data go through ReadActionsFile instead,
 * so that reading is covered too. GameEventManager and ProfileManager are static, so the two
 * sandboxes are made anew for each test and disposed after it.
 */
namespace Game.Tests;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters here because the
/// managers these tests change are static.
/// </summary>
[Collection("Game")]
public sealed class ActionRunTests : IDisposable
{
    /// <summary>
    /// Names no wave number, and so matches the BeginSpawning events of wave 0, 1, 2 and later
    /// alike.
    /// </summary>
    private static readonly WaveEvent AnyBegin = new(WaveEvent.StateTypes.BeginSpawning);

    private readonly ProgressionGame game = new();
    private readonly BusSandbox bus = new();

    public void Dispose()
    {
        // The bus was created after the game, so it is torn down first, while the game still
        // stands.
        bus.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Arguments: performAlways, performTimes, events raised, expected runs, expected block. With
    /// performAlways and one use, 3 events give 3 runs and no block; without it, two uses and 3
    /// events give 2 runs and a block. Zero uses is the edge case: without performAlways the action
    /// is blocked having never run, and with it the action runs once and is then blocked.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 3, 3, false)]
    [InlineData(false, 1, 3, 1, true)]
    [InlineData(false, 0, 2, 0, true)]
    [InlineData(true, 0, 3, 1, true)]
    [InlineData(false, 2, 3, 2, true)]
    public void TheUseCount_DecidesHowOftenAnActionRunsByEvent_AndWhenItIsBlocked(bool always, int times, int raised, int runs, bool blocked)
    {
        var action = new ProbeAction("counted", AnyBegin) { performAlways = always, performTimes = times };
        bus.Use(action);

        for (var wave = 0; wave < raised; wave++)
            GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, wave));

        Assert.Equal(runs, action.Runs);
        // The manager's answer and the profile's record must agree, because the profile is what
        // carries a block over to a later load.
        Assert.Equal(blocked, GameEventManager.IsActionBlocked(GameEventTypes.Wave, "counted"));
        Assert.Equal(blocked, ProfileManager.CurrentProfile!.HasBlockedGameAction(GameEventTypes.Wave, "counted"));
    }

    /// <summary>
    /// The use count is shared by both kinds of event, but a block is recorded per kind. The wave
    /// event spends the single use, yet the query without a kind still answers false; the player
    /// event then finds no use left, so it adds the missing block and leaves Runs at 1.
    /// </summary>
    [Fact]
    public void AnActionUsedUpByOneKind_IsBlockedForAnotherKindOnItsFirstMatch_WithoutRunning()
    {
        var action = new ProbeAction("two kinds", AnyBegin, new PlayerEvent()) { performAlways = false };
        bus.Use(action);

        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 0));
        Assert.False(GameEventManager.IsActionBlocked("two kinds"));
        GameEventManager.Notify(new PlayerEvent());

        Assert.Equal(1, action.Runs);
        Assert.True(GameEventManager.IsActionBlocked("two kinds"));
    }

    [Fact]
    public void UseCountsStartAgainAtTheNextLevel_ButBlocksStayWithTheSavedProfile_UntilABlockActionFreesThem()
    {
        var once = new ProbeAction("once", AnyBegin) { performAlways = false };
        var twice = new ProbeAction("twice", AnyBegin) { performAlways = false, performTimes = 2 };
        bus.Use(once, twice);
        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 0));
        // Must come before the load, which reads the profile back from its file; unsaved, the
        // block on once would be lost and it would run again.
        ProfileManager.SaveProfiles();

        // The next level: the profile read back from its file, the actions filed again.
        ProfileManager.Load();
        BusSandbox.PlayLevel(RegionTypes.Forest, 2);
        GameEventManager.UpdateActions();
        // The action once is still blocked. The count of twice starts again, so waves 0 and 1
        // bring its Runs from 1 to 3 and use it up, and wave 2 finds it blocked.
        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 0));
        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 1));
        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 2));
        Assert.Equal(1, once.Runs);
        Assert.Equal(3, twice.Runs);

        // Unblocking also gives the uses back: wave 3 is use 1 of 1 for once, which blocks it
        // again immediately, and use 1 of 2 for twice, which stays free.
        new BlockAction { unblock = true, gameActionKeyList = ["once", "twice"] }.Do();
        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 3));
        Assert.Equal(2, once.Runs);
        Assert.Equal(4, twice.Runs);
        Assert.True(GameEventManager.IsActionBlocked("once"));
        Assert.False(GameEventManager.IsActionBlocked("twice"));

        // Blocks twice although it has one of its two uses left, so wave 4 leaves its Runs at 4.
        new BlockAction { gameActionKeyList = ["twice"] }.Do();
        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 4));
        Assert.Equal(4, twice.Runs);
    }

    /// <summary>
    /// Arguments: ignoreLevels, levels, regions, region played, level played, whether the event
    /// runs the action. Levels and regions pair up by index, so [2] with [Swamp] does not match
    /// level 2 of Forest. With ignoreLevels the pairs are the levels to skip, so an empty list runs
    /// everywhere; without it they are the sole levels allowed, so an empty list runs nowhere.
    /// </summary>
    public static TheoryData<bool, int[], RegionTypes[], RegionTypes, int, bool> LevelFilters => new()
    {
        { true, [], [], RegionTypes.Forest, 3, true },
        { false, [], [], RegionTypes.Forest, 3, false },
        { false, [2], [RegionTypes.Forest], RegionTypes.Forest, 2, true },
        { false, [2], [RegionTypes.Forest], RegionTypes.Forest, 3, false },
        { false, [2], [RegionTypes.Swamp], RegionTypes.Forest, 2, false },
        { true, [2, 4], [RegionTypes.Forest, RegionTypes.Forest], RegionTypes.Forest, 4, false },
        { true, [2, 4], [RegionTypes.Forest, RegionTypes.Forest], RegionTypes.Swamp, 4, true },
    };

    [Theory]
    [MemberData(nameof(LevelFilters))]
    public void TheLevelFilter_NamesTheOnlyLevelsOrTheLevelsToSkip_ButADirectRunIgnoresIt(
        bool ignoreLevels, int[] levels, RegionTypes[] regions, RegionTypes playedRegion, int playedLevel, bool runs)
    {
        var action = new ProbeAction("filtered", AnyBegin) { ignoreLevels = ignoreLevels, performLevels = [.. levels], performRegions = [.. regions] };
        bus.Use(action);
        BusSandbox.PlayLevel(playedRegion, playedLevel);

        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 0));
        Assert.Equal(runs ? 1 : 0, action.Runs);

        // A direct run adds one run whether or not the event did, which gives 2 in a level let
        // through and 1 in a filtered one.
        action.Do();
        Assert.Equal(runs ? 2 : 1, action.Runs);
        Assert.Equal(GameAction.DoMode.Direct, action.doMode);
    }

    [Fact]
    public void WithNoLevelKnown_NoActionRunsByEvent()
    {
        // The game knows no level only when its catalogue is empty.
        game.WriteLevels(string.Empty);
        // The emptied catalogue has to be read again, and the last loaded level cleared, before
        // the event is raised; together they leave no level to judge the action by.
        RegionManager.Load();
        GameManager.LastLoadedLevelInfo = null;
        var action = new ProbeAction("anywhere", AnyBegin);
        bus.Use(action);

        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 0));

        Assert.Equal(0, action.Runs);
    }

    [Fact]
    public void AFileWithFewerLevelsThanRegions_IsReadWithAWarning_AndTheRegionsWithoutALevelFilterNothing()
    {
        // The action short pairs level 2 with Forest and has a second Forest with no level beside
        // it. The action after listens to the same event but has no such filter.
        ReadActionsFile("""
            {"$type": "Dictionary<string,GameAction>", "$values": {
              "short": {"$type": "AccrualAction", "uniqueKey": "short", "ignoreLevels": false, "performLevels": [2], "performRegions": ["Forest", "Forest"],
                        "eventsList": [{"$type": "WaveEvent", "stateType": "Defeated", "anyNumber": true}], "attributeType": "Gold", "value": 5},
              "after": {"$type": "WaveAction", "uniqueKey": "after", "eventsList": [{"$type": "WaveEvent", "stateType": "Defeated", "anyNumber": true}]}
            }}
            """);
        Assert.Equal(1, game.LinesContaining("The action short names 2 regions but only 1 levels; the regions without a level filter nothing."));
        // Records each event passed on, to show that the notification got through once with the
        // uneven lists in place.
        var played = new List<GameEvent>();
        GameEventManager.onNotify += played.Add;

        BusSandbox.PlayLevel(RegionTypes.Forest, 3);
        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.Defeated, 0));

        Assert.Empty(game.Errors);
        Assert.Empty(game.Exceptions);
        Assert.Single(played);
        var filter = GameEventManager.GetGameAction("short")!;
        // The complete pair alone counts: level 2 of Forest passes, and level 3 fails although the
        // second Forest has no level to contradict it.
        Assert.True(filter.CanBePerformedInLevel(2, RegionTypes.Forest));
        Assert.False(filter.CanBePerformedInLevel(3, RegionTypes.Forest));
    }

    [Fact]
    public void AFileWithAnEmptyActionOrEvent_IsReadWithoutThem_AndTheRestRuns()
    {
        // Has a null in two places: as an entry of the table, and inside an eventsList, which must
        // shrink to its one real event.
        ReadActionsFile("""
            {"$type": "Dictionary<string,GameAction>", "$values": {
              "empty": null,
              "gold": {"$type": "AccrualAction", "uniqueKey": "gold", "eventsList": [null, {"$type": "PlayerEvent"}], "attributeType": "Gold", "value": 5}
            }}
            """);

        Assert.Equal(1, game.LinesContaining("The actions file holds no action under the key empty; the entry is left out."));
        Assert.Equal(["gold"], GameEventManager.GameActions.Keys);
        Assert.Single(GameEventManager.GetGameAction("gold")!.eventsList);
        GameEventManager.Notify(new PlayerEvent());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void LevelsReadWithoutRegions_LieInTheFirstRegionOfTheCatalogue()
    {
        var action = new ProbeAction("no regions", AnyBegin) { ignoreLevels = false, performLevels = [3], performRegions = null! };

        // Called by hand because this action was not read from a file. It fills in one region for
        // the single level, so [3] is paired with [Forest].
        action.OnDeserializedObject();

        Assert.Equal([RegionTypes.Forest], action.performRegions);
        Assert.True(action.CanBePerformedInLevel(3, RegionTypes.Forest));
    }

    [Fact]
    public void AMultiAction_RunsBlockedAndUsedUpActionsDirectly_AndSkipsUnknownKeys()
    {
        var blocked = new ProbeAction("blocked", AnyBegin) { performAlways = false };
        var after = new ProbeAction("after");
        var multi = new MultiAction { uniqueKey = "multi", eventsList = [new PlayerEvent()], gameActionKeyList = ["blocked", "nowhere", "after"] };
        bus.Use(blocked, after, multi);
        // Spends the one use of blocked, so its Runs is 1 and its block is set before the multi
        // action starts.
        GameEventManager.Notify(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 0));
        Assert.True(GameEventManager.IsActionBlocked("blocked"));

        GameEventManager.Notify(new PlayerEvent());

        // The second run came through the multi action, which runs its keys directly and so past
        // the block. The action after listens to no event, so its run proves that the unknown key
        // before it did not end the list early.
        Assert.Equal(2, blocked.Runs);
        Assert.Equal(GameAction.DoMode.Direct, blocked.doMode);
        Assert.Equal(1, after.Runs);
        Assert.True(multi.CanPerformAction("nowhere"));
    }

    [Fact]
    public void MultiActionsThatRunEachOther_RunOnceEach_WithAWarningInsteadOfEndlessly()
    {
        var probe = new ProbeAction("probe");
        bus.Use(
            probe,
            new MultiAction { uniqueKey = "ping", gameActionKeyList = ["probe", "pong"] },
            new MultiAction { uniqueKey = "pong", gameActionKeyList = ["ping"] });

        // Here ping runs probe and then pong, pong asks for ping again, and that inner run is
        // skipped, so probe is reached once.
        GameEventManager.GetGameAction("ping")!.Do();

        Assert.Equal(1, probe.Runs);
        Assert.Equal(1, game.LinesContaining("The action ping runs itself again inside its own run; the inner run is skipped."));
    }

    // The packaged property files with an actions file of the test's own, read and filed.
    private void ReadActionsFile(string json)
    {
        // The fixture folder holds only property files; the text tables an action's notice needs are read from the package first.
        LanguageManager.LoadLanguages();
        foreach (var packaged in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "Properties")))
            game.WriteResource("Properties/" + Path.GetFileName(packaged), File.ReadAllText(packaged));
        // Written after the loop, so that it replaces any packaged actions.json copied there.
        game.WriteResource("Properties/actions.json", json);
        GameEventManager.LoadActions();
        // Has to follow the load: it files the actions just read, so that Notify reaches them.
        GameEventManager.UpdateActions();
    }
}
