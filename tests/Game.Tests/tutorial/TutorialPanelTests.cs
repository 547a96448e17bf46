/*
 * Exercises the tutorial panel itself: the queue that shows one widget at a time, show delays,
 * sliding, depths, timed and event-closed hints, and the backdrop behind it all. Tests feed it
 * either through PutPanelLast, which appends an entry, or through an action's Do, then advance
 * time in small steps and inspect the shown widgets. Several run with the game paused, to separate
 * what follows game time from what follows real time.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TutorialPanelTests
{
    private static UITutorialPanel Panel => TutorialGame.Panel;

    [Fact]
    public void ADirectRun_OvertakesTheEntriesQueuedByEvents_AndTheQueueShowsOneAtATime()
    {
        using var game = new TutorialGame();
        var first = TutorialGame.Dialog("first");
        var second = TutorialGame.Dialog("second");
        var direct = TutorialGame.Dialog("direct");
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, first);
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, second);
        game.Seconds(0.1f);
        Assert.NotNull(TutorialGame.ShownWith(first));
        Assert.Null(TutorialGame.ShownWith(second));

        // Do puts a queued action ahead of the waiting entries, but it does not replace the widget
        // on screen.
        direct.Do();
        game.Seconds(1.2f);
        Assert.Null(TutorialGame.ShownWith(direct));
        Assert.True(Panel.IsWidgetQueueBlocked);

        // Hiding the shown widget opens the queue within 0.1 s, sooner than a slide ends, and the
        // direct entry comes before the older second one.
        TutorialGame.ShownWith(first)!.Hide();
        game.Seconds(0.1f);
        Assert.NotNull(TutorialGame.ShownWith(direct));
        Assert.Null(TutorialGame.ShownWith(second));

        TutorialGame.ShownWith(direct)!.Hide();
        game.Seconds(0.1f);
        Assert.NotNull(TutorialGame.ShownWith(second));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShowDelay_KeepsTheQueueBlocked_ForThatMuchGameTime(bool pausedMeanwhile)
    {
        using var game = new TutorialGame();
        var delayed = TutorialGame.Dialog("delayed", showDelay: 2f);
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, delayed);
        GameManager.PauseGame(pausedMeanwhile);
        // Just short of the 2 s delay. The queue is already blocked although nothing is visible
        // yet, so no other entry can slip in.
        game.Seconds(1.9f);
        Assert.Null(TutorialGame.ShownWith(delayed));
        Assert.True(Panel.IsWidgetQueueBlocked);

        // Unpaused, 1.9 + 0.2 = 2.1 s passes the delay and the dialog is there. Paused, even 4.9 s
        // of frames do not count, so it is still missing.
        game.Seconds(pausedMeanwhile ? 3f : 0.2f);
        Assert.Equal(pausedMeanwhile, TutorialGame.ShownWith(delayed) == null);

        GameManager.PauseGame(false);
        // Longer than the whole delay, because in the paused case none of it has run down yet.
        game.Seconds(2.2f);
        Assert.NotNull(TutorialGame.ShownWith(delayed));
    }

    [Fact]
    public void AnEntryWithoutItsWidget_OrADelayedShowThatIsCancelled_LeavesTheQueueOpen()
    {
        using var game = new TutorialGame();
        var lost = TutorialGame.Dialog("lost");
        var delayed = TutorialGame.Dialog("delayed", showDelay: 5f);
        var next = TutorialGame.Dialog("next");
        // A type value for which the panel has no widget. Such an entry must be dropped without
        // leaving the queue blocked.
        Panel.PutPanelLast((TutorialPanelTypes)7, lost);
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, delayed);
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, next);
        game.Seconds(0.1f);
        Assert.True(Panel.IsWidgetQueueBlocked, "The delayed entry did not come after the one without a widget.");
        // The one left is next; the delayed entry has already been taken out and is waiting for
        // its time.
        Assert.Equal(1, Panel.QueueCount);

        // Closing the slideshow stops the panel's routines, the waiting show with them.
        Panel.closeTutorialPanel("none");
        Panel.ShowOverAllScreens(true);
        game.Seconds(0.1f);

        Assert.NotNull(TutorialGame.ShownWith(next));
        // Goes past the 5 s delay, so a show that was merely postponed and not cancelled would
        // appear by now.
        game.Seconds(6f);
        Assert.Null(TutorialGame.ShownWith(delayed));
    }

    [Fact]
    public void ClearingTheQueue_WhileAQueuedWidgetIsShown_KeepsItBlockedUntilThatWidgetStartsToLeave()
    {
        using var game = new TutorialGame();
        var shown = TutorialGame.Dialog("shown");
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, shown);
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, TutorialGame.Dialog("dropped"));
        game.Seconds(0.1f);
        // Only waiting entries are dropped. The block belongs to the widget on screen, and lifting
        // it here would let a new entry appear on top of that one.
        Panel.ClearQueue();
        Assert.Equal(0, Panel.QueueCount);
        game.Seconds(1.2f);
        Assert.True(Panel.IsWidgetQueueBlocked);

        TutorialGame.ShownWith(shown)!.Hide();
        // Far shorter than a slide, so the block must lift when the widget starts to leave and not
        // when it is gone.
        game.Seconds(0.05f);
        Assert.False(Panel.IsWidgetQueueBlocked);
    }

    [Fact]
    public void Widgets_SlideOnRealTime_WhileThePauseHoldsTheGame_AndAHideMidSlideStopsAtTheLeftEdge()
    {
        using var game = new TutorialGame();
        GameManager.PauseGame(true);
        var action = TutorialGame.Dialog("slide");
        // Outside the queue, Do creates the widget at once, which is why it can be looked up on
        // the next line without a frame.
        action.putInQueue = false;
        action.Do();
        var widget = TutorialGame.ShownWith(action)!;
        // Enough for the slide to end at X = 0 although the game is paused, so the slide cannot
        // depend on game time.
        game.Seconds(1.1f);
        Assert.Equal(0f, widget.transform.LocalPosition.X, 0.5f);
        Assert.True(widget.IsShown);

        var again = TutorialGame.Dialog("again");
        again.putInQueue = false;
        again.Do();
        var second = TutorialGame.ShownWith(again)!;
        // Half a second is in the middle of the slide in, so Hide has to turn round a widget that
        // has not arrived.
        game.Seconds(0.5f);
        second.Hide();
        var leftmost = float.MaxValue;
        // Samples the position before each 0.02 s step while the widget is shown, for at most 60
        // steps or 1.2 s.
        for (var frame = 0; frame < 60 && second.IsShown; frame++)
        {
            leftmost = Math.Min(leftmost, second.transform.LocalPosition.X);
            game.Seconds(0.02f);
        }
        Assert.False(second.IsShown);
        // The lower bound catches a widget that runs past the left edge, the upper one a widget
        // that vanishes before reaching it. The last sample precedes the final step, so 80% of the
        // width is accepted.
        Assert.InRange(leftmost, -UIManager.Width - 0.5f, -UIManager.Width * 0.8f);
    }

    [Fact]
    public void ADialogLiesAboveAHint_ThreeAndTwoAboveThePanel_AlsoAfterANewDepth()
    {
        using var game = new TutorialGame();
        var dialog = TutorialGame.Dialog("dialog");
        dialog.putInQueue = false;
        var hint = TutorialGame.Hint("hint");
        dialog.Do();
        hint.Do();
        game.Seconds(0.1f);
        // The hint is shown after the dialog and still lies below it: the depth depends on the
        // kind of widget, not on the order of showing.
        Assert.Equal(Panel.Depth + 3, TutorialGame.ShownWith(dialog)!.Depth);
        Assert.Equal(Panel.Depth + 2, TutorialGame.ShownWith(hint)!.Depth);
        Assert.Equal(Panel.Depth + 3, Panel.MaxDepth);

        // Widgets already on screen must move along with the panel: 40 + 3 and 40 + 2.
        Panel.SetDepth(40);
        Assert.Equal(43, TutorialGame.ShownWith(dialog)!.Depth);
        Assert.Equal(42, TutorialGame.ShownWith(hint)!.Depth);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHintWithATimer_LeavesAfterItsGameTime_AndStaysWhileThePauseHolds(bool paused)
    {
        using var game = new TutorialGame();
        var hint = TutorialGame.Hint("timed");
        hint.hasTimer = true;
        hint.timeToClose = 3f;
        hint.Do();
        var widget = TutorialGame.ShownWith(hint)!;
        GameManager.PauseGame(paused);
        // Just short of the 3 s timer; the next 0.2 s takes it to 3.1 s, which closes the hint
        // only if game time was running.
        game.Seconds(2.9f);
        Assert.False(widget.IsHiding);

        game.Seconds(0.2f);
        Assert.Equal(!paused, widget.IsHiding);
    }

    [Fact]
    public void AHint_HidesOnceOnItsCloseEvent_EvenWhenTheEventComesTwice()
    {
        using var game = new TutorialGame();
        var hint = TutorialGame.Hint("closing");
        hint.closeEvent = new PopupWindowEvent(PopupWindowEvent.WindowTypes.BuildingMenu, true);
        hint.Do();
        game.Seconds(0.1f);
        var closes = 0;
        // Counts only the notice that a tutorial hint has closed. The BuildingMenu events sent
        // below pass through the same callback and add 0.
        GameEventManager.Callback count = e => closes += e is PopupWindowEvent { windowType: PopupWindowEvent.WindowTypes.TutorialHint, isOpen: false } ? 1 : 0;
        GameEventManager.onNotify += count;
        GameEventManager.Notify(new PopupWindowEvent(PopupWindowEvent.WindowTypes.BuildingMenu, true));
        // No frame runs between the two, so the second event meets a hint that has already begun
        // to hide.
        GameEventManager.Notify(new PopupWindowEvent(PopupWindowEvent.WindowTypes.BuildingMenu, true));
        game.Seconds(1.5f);
        // onNotify is static, so a handler left on it would go on counting in later tests.
        GameEventManager.onNotify -= count;

        Assert.Equal(1, closes);
        Assert.Empty(Panel.ShownWidgets);
    }

    /// <summary>
    /// Darkening decides the alpha, 0.5 or 0.05, and locking decides whether touches get through.
    /// The two are independent, so a dark backdrop may still let a tap pass.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.5f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(false, true, 0.05f)]
    public void TheBackdrop_FadesToItsAlpha_AndSwallowsTouchesOnlyWhenLocked(bool darkened, bool locked, float alpha)
    {
        using var game = new TutorialGame();
        Panel.ShowBlockScreen(new BlockScreenAction { hasDarkenedBackground = darkened, hasLockedBackground = locked });
        game.Seconds(1f);
        var backdrop = Panel.blockScreen!;

        Assert.True(Panel.IsBlockScreenShown);
        Assert.Equal(alpha, backdrop.Alpha, 0.01f);
        Assert.True(backdrop.Depth < Panel.Depth, "The backdrop does not lie below the tutorial panel.");
        // Taps a building site under the backdrop; its menu opens only if the backdrop let the
        // touch through.
        game.Level.Tap(TouchLevel.ScreenOf(Camera.main!, game.Level.Site.transform.Position));
        game.Seconds(0.6f);
        Assert.Equal(!locked, game.Level.Menu.IsShown);

        Panel.HideBlockScreen();
        game.Seconds(1f);
        Assert.False(Panel.IsBlockScreenShown);
        Assert.False(backdrop.IsShown);
        // A backdrop that is hidden but still had its hit area enabled would go on swallowing
        // touches unseen.
        Assert.False(backdrop.background!.GetComponent<HitArea>()!.Enabled);
    }
}
