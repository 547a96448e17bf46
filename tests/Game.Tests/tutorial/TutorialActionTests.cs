/*
 * Runs tutorial actions made in code against a live tutorial panel and checks how each one treats
 * the panel's queue. TutorialGame supplies the level and the panel; a test queues or performs
 * actions, lets a little game time pass so that the panel can react, then looks for the widget
 * belonging to an action. Covered are clearing the screen, showing outside the queue, chaining by
 * key and matching a key.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class TutorialActionTests
{
    private static UITutorialPanel Panel => TutorialGame.Panel;

    [Fact]
    public void ClearScreenOnShow_DropsTheWaitingEntries_SlidesTheShownWidgetOut_AndShowsItsOwn()
    {
        using var game = new TutorialGame();
        var shown = TutorialGame.Dialog("shown");
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, shown);
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, TutorialGame.Dialog("waiting1"));
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, TutorialGame.Dialog("waiting2"));
        // Gives the panel time to take the first entry from the queue; the other two stay waiting
        // behind it.
        game.Seconds(0.1f);
        var widget = TutorialGame.ShownWith(shown)!;

        var clearing = TutorialGame.Dialog("clearing");
        clearing.clearScreenOnShow = true;
        clearing.Do();
        game.Seconds(0.1f);

        // Old and new widget overlap: the first is still sliding out when the clearing action's
        // own is already up.
        Assert.True(widget.IsHiding);
        Assert.Equal(0, Panel.QueueCount);
        Assert.NotNull(TutorialGame.ShownWith(clearing));
    }

    [Fact]
    public void AnUnqueuedAction_ShowsAtOnce_IgnoringItsDelay_AndLeavesTheQueueAlone()
    {
        using var game = new TutorialGame();
        var hint = TutorialGame.Hint("hint");
        hint.showDelay = 1.5f;
        hint.Do();
        // Checked without running a frame, so the 1.5 s delay cannot have passed.
        Assert.NotNull(TutorialGame.ShownWith(hint));
        Assert.False(Panel.IsWidgetQueueBlocked);
        Assert.Equal(0, Panel.QueueCount);
    }

    [Fact]
    public void AnOnShowList_PutsItsQueuedActionFirst_WhenTheWidgetStartsToSlideIn()
    {
        using var game = new TutorialGame();
        var chained = TutorialGame.Dialog("F_Chained");
        GameEventManager.AddAction(chained);
        var opener = TutorialGame.Hint("F_Opener");
        // F_Missing was never added as an action, so the list must also get past a key that finds
        // nothing.
        opener.onShowActionList = ["F_Chained", "F_Missing"];
        Panel.PutPanelLast(TutorialPanelTypes.UITutorialDialog, TutorialGame.Dialog("byEvent"));
        // The block holds byEvent back until the hint has queued F_Chained. After the release
        // F_Chained is shown and the count of 1 is byEvent, which proves that the chained action
        // went in front.
        Panel.BlockWidgetQueue(true);
        opener.Do();
        game.Seconds(0.05f);
        Panel.BlockWidgetQueue(false);
        game.Seconds(0.05f);

        Assert.NotNull(TutorialGame.ShownWith(chained));
        Assert.Equal(1, Panel.QueueCount);
        // GameEventManager holds its actions statically, so the one added here is taken out again.
        GameEventManager.RemoveAction("F_Chained");
    }

    /// <summary>
    /// A key in either list is accepted; an empty or unlisted key is refused.
    /// </summary>
    [Theory]
    [InlineData("F_Shown", true)]
    [InlineData("F_Hidden", true)]
    [InlineData("", false)]
    [InlineData("F_Other", false)]
    public void CanPerformAction_AnswersForBothKeyLists(string key, bool expected)
    {
        var action = new ShowHintAction { onShowActionList = ["F_Shown"], onHideActionList = ["F_Hidden"] };
        Assert.Equal(expected, action.CanPerformAction(key));
    }
}
