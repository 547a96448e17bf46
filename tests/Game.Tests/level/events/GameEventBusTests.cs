/*
 * Pins down how GameEventManager dispatches an event: the actions filed under its kind run first
 * in table order, then the onNotify listeners, and a failure in one does not stop the others.
 * Tests file ProbeActions through the sandbox's Use, raise events with Notify, and read run
 * counts, journals, the Heard list or the log. Use must come before Notify, since actions are
 * first added to the table and then filed by kind. The bus is static, so each test sets up and
 * disposes its own game and sandbox.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class GameEventBusTests : IDisposable
{
    /// <summary>
    /// The two marks tell apart the log line naming the failed event and the line carrying the
    /// exception's own message.
    /// </summary>
    private const string ErrorMark = "[FF2119]";
    private const string ExceptionMark = "[FF4800]";

    /// <summary>
    /// Carries the number 0, as a raised event does; a WaveEvent configured without a number
    /// matches it too.
    /// </summary>
    private static readonly WaveEvent Defeated = new(WaveEvent.StateTypes.Defeated, 0);

    private readonly HeadlessGame game = new();
    private readonly BusSandbox bus;

    public GameEventBusTests()
    {
        // Built in the constructor body, after the field initialiser has started the game it runs
        // in.
        bus = new BusSandbox();
    }

    public void Dispose()
    {
        bus.Dispose();
        game.Dispose();
    }

    [Fact]
    public void WithTheSwitchOff_NothingRuns_NotEvenTheListeners()
    {
        var action = new ProbeAction("probe", new WaveEvent(WaveEvent.StateTypes.Defeated));
        bus.Use(action);
        // The sandbox switched the bus on, so it is switched off here. The probe's event would
        // match, which leaves the switch as the only reason for zero runs.
        GameEventManager.Enable(false);

        GameEventManager.Notify(Defeated);

        Assert.Equal(0, action.Runs);
        Assert.Empty(bus.Heard);
    }

    [Fact]
    public void TheActionsOfTheKindRunFirst_InTableOrder_ThenEveryListener()
    {
        var journal = new List<string>();
        // The first action names the exact wave number and the second any number, so both match.
        // The third is filed under the player kind and must stay out of the journal.
        var first = new ProbeAction("first", Defeated) { OnRun = () => journal.Add("first") };
        var second = new ProbeAction("second", new WaveEvent(WaveEvent.StateTypes.Defeated)) { OnRun = () => journal.Add("second") };
        var otherKind = new ProbeAction("other", new PlayerEvent()) { OnRun = () => journal.Add("other") };
        bus.Use(first, second, otherKind);
        GameEventManager.onNotify += _ => journal.Add("listener");

        GameEventManager.Notify(Defeated);

        Assert.Equal(["first", "second", "listener"], journal);
    }

    [Fact]
    public void AKindWithoutActions_StillReachesTheListeners()
    {
        GameEventManager.Notify(new SkillEvent(SkillEvent.ActionTypes.CooldownEnd, SkillTypes.Mine));

        Assert.Equal(new SkillEvent(SkillEvent.ActionTypes.CooldownEnd, SkillTypes.Mine), Assert.Single(bus.Heard));
    }

    [Fact]
    public void AnActionWithTwoEventsOfAKind_RunsOncePerEvent_AndOneWithTwoKindsIsFiledUnderBoth()
    {
        // Both wave events of the first action match the single raised one, yet it runs once for
        // that Notify. The second action runs once for the wave and once for the player event, 2
        // in all.
        var twice = new ProbeAction("twice", new WaveEvent(WaveEvent.StateTypes.Defeated), new WaveEvent(WaveEvent.StateTypes.Defeated, 0));
        var both = new ProbeAction("both", new WaveEvent(WaveEvent.StateTypes.Defeated), new PlayerEvent());
        bus.Use(twice, both);

        GameEventManager.Notify(Defeated);
        GameEventManager.Notify(new PlayerEvent());

        Assert.Equal(1, twice.Runs);
        Assert.Equal(2, both.Runs);
    }

    [Fact]
    public void AFailingAction_IsLoggedWithTheEvent_AndTheOtherActionsAndTheListenersStillRun()
    {
        // The failing action stands before the other in the table, so the second one's run proves
        // that the dispatch went on after the exception.
        var failing = new ProbeAction("failing", Defeated) { OnRun = () => throw new InvalidOperationException("no wave there") };
        var after = new ProbeAction("after", Defeated);
        bus.Use(failing, after);

        GameEventManager.Notify(Defeated);

        Assert.Equal(1, after.Runs);
        Assert.Single(bus.Heard);
        var error = Assert.Single(ZemDebug.Lines, line => line.Contains(ErrorMark, StringComparison.Ordinal));
        // EndsWith leaves room for whatever the log puts before the mark. The event text has no
        // number because the raised event has a fixed one.
        Assert.EndsWith("[FF2119]GameEventManager.Notify failed by [GameEvent: Type=Wave] State=Defeated[-]", error);
        Assert.Contains(ZemDebug.Lines, line => line.Contains(ExceptionMark, StringComparison.Ordinal) && line.Contains("no wave there", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailingListener_DoesNotKeepTheEventFromTheListenersAfterIt()
    {
        // Calling a multicast delegate as a whole stops at the first exception, so the later
        // listener hears the event only if the listeners are called one by one.
        GameEventManager.onNotify += _ => throw new InvalidOperationException("listener broke");
        var later = new List<GameEvent>();
        GameEventManager.onNotify += later.Add;

        GameEventManager.Notify(Defeated);

        Assert.Single(later);
        Assert.Equal(1, game.LinesContaining("GameEventManager.Notify failed by [GameEvent: Type=Wave] State=Defeated"));
    }

    [Fact]
    public void AListenerAddedDuringADispatch_HearsFromTheNextEventOn()
    {
        var late = new List<GameEvent>();
        // The outer listener adds late.Add again at each event. The copy added during the first
        // event hears the second; the copy added during the second has heard nothing yet, so the
        // list holds exactly one.
        GameEventManager.onNotify += _ => GameEventManager.onNotify += late.Add;

        GameEventManager.Notify(Defeated);
        Assert.Empty(late);
        GameEventManager.Notify(new PlayerEvent());

        Assert.Equal(new PlayerEvent(), Assert.Single(late));
    }

    [Fact]
    public void TheTableLookups_AnswerByKeyAndKind()
    {
        var probe = new ProbeAction("probe", Defeated);
        // The two wave actions differ in actionType but share the Wave kind, so both names are
        // listed, in table order, and the probe's is not.
        bus.Use(probe, new WaveAction { uniqueKey = "pause" }, new WaveAction { uniqueKey = "call", actionType = WaveAction.ActionTypes.SummonNextWave });

        Assert.Same(probe, GameEventManager.GetGameAction("probe"));
        Assert.Null(GameEventManager.GetGameAction(""));
        Assert.Null(GameEventManager.GetGameAction(null));
        Assert.False(GameEventManager.HasGameAction("missing"));
        Assert.Equal(["pause", "call"], GameEventManager.GetGameActionNames(GameActionTypes.Wave));

        GameEventManager.RemoveAction("probe");
        // No UpdateActions call follows the removal, so removing must also take the action out of
        // the filing by kind at once.
        GameEventManager.Notify(Defeated);
        Assert.Equal(0, probe.Runs);
        Assert.False(GameEventManager.HasGameAction("probe"));
    }

    [Fact]
    public void AnActionWithoutEvents_CountsAsBlocked_WhenAProfileIsThere()
    {
        bus.Use(new ProbeAction("silent"));

        // An action without events counts as blocked, while a key that is not in the table does
        // not.
        Assert.True(GameEventManager.IsActionBlocked("silent"));
        Assert.False(GameEventManager.IsActionBlocked("missing"));
    }
}
