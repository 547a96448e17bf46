/*
 * Plays a level through `FlowGame` up to `WinGame` or `LoseGame` and checks the end screens that
 * follow. `Play` opens the scene and runs one frame; after that a test ends the level, steps
 * frames and reads panel state or clicks a button through its `EventListener`. Some tests pause
 * the game to tell animations on real time from those on game time. The button tests read the
 * `GameManager` loading flags to see which road was taken.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>The win and lose screens of a level played to its end: their animations, buttons and announcements.</summary>
[Collection("Game")]
public sealed class LevelEndPanelTests : IDisposable
{
    private readonly FlowGame flow = new();

    public void Dispose() => flow.Dispose();

    private void Play(string scene = "Forest_02")
    {
        flow.Open(scene);
        flow.Frame();
    }

    /// <summary>
    /// Lists the visible elements in the fixed order title, left, middle, right, whatever order
    /// they appeared in. `ActiveSelf` reads only the element's own switch, not that of its parents.
    /// </summary>
    private static string[] ShownElements(UIWinAnimation stars) =>
        new (string Name, Component? Element)[] { ("title", stars.winLabel), ("left", stars.starLeft), ("middle", stars.starMiddle), ("right", stars.starRight) }
            .Where(entry => entry.Element!.SceneObject.ActiveSelf).Select(entry => entry.Name).ToArray();

    /// <summary>
    /// `order` is the full sequence for a star count; its prefixes are the states expected on the
    /// way.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "title", "left" })]
    [InlineData(2, new[] { "title", "left", "middle" })]
    [InlineData(3, new[] { "title", "left", "middle", "right" })]
    public void TheTitleAndTheRunsStarsGrowInOneAfterAnotherOnRealTimeWhileTheGameIsPaused(int stars, string[] order)
    {
        Play();
        // Pausing before the win sets the time scale to 0, so an animation on game time would
        // never get past its first element.
        GameManager.PauseGame(true);
        GameManager.WinGame(15, stars);
        var win = UIManager.GetPanel<UIWinPanel>()!;
        var animation = win.winAnimation!;
        Assert.True(win.IsShown);
        Assert.True(animation.Depth > win.Depth);

        // Each element appears only once the one before has finished growing.
        var seen = new List<(string Shown, double At)> { (string.Join(",", ShownElements(animation)), flow.Seconds) };
        for (var frame = 0; frame < 120; frame++)
        {
            flow.Frame();
            var shown = string.Join(",", ShownElements(animation));
            if (shown != seen[^1].Shown)
                seen.Add((shown, flow.Seconds));
        }
        // For two stars the states must be "title", then "title,left", then "title,left,middle". A
        // skipped, doubled or early element breaks the sequence, and a third star would add a
        // state too many.
        Assert.Equal(Enumerable.Range(1, order.Length).Select(count => string.Join(",", order.Take(count))), seen.Select(entry => entry.Shown));
        // Neighbouring states have to lie at least 0.3 s apart; the 1e-6 allows for rounding in
        // the summed frame times.
        for (var step = 1; step < seen.Count; step++)
            Assert.True(seen[step].At - seen[step - 1].At >= 0.3 - 1e-6, $"{seen[step].Shown} came before the element before it had grown");
        Assert.Equal(Vector3.One, animation.starLeft!.Transform.LocalScale);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void ALevelWithoutSharingLeavesTheShareButtonOutAndCentresTheRowHalfACellToTheRight()
    {
        Play();
        var level = GameManager.LastLoadedLevelInfo!;
        var win = UIManager.GetPanel<UIWinPanel>()!;
        // Read before the win, because winning is what moves the row when the share button is left
        // out.
        var laidOut = win.buttonsGrid!.Transform.LocalPosition;
        GameManager.WinGame(15, 3);

        // With the share button the row stays where it was laid out; without it, it moves right by
        // half a cell, for example 50 units for a cell width of 100.
        var expected = level.HasFacebookButton ? laidOut : laidOut + new Vector3(win.buttonsGrid.CellWidth * 0.5f, 0f, 0f);
        Assert.Equal(expected, win.buttonsGrid.Transform.LocalPosition);
        Assert.Equal(level.HasFacebookButton, win.buttonFacebook!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheScreensAnnounceShowingAndHidingOnceAndOfferTheUpgradesAndVideosWhoseScreensExist()
    {
        Play();
        var shown = 0;
        var hidden = 0;
        // Both handlers are attached before the level is lost, so the first showing is counted.
        UIScorePanel.OnShowPanel += () => shown++;
        UIScorePanel.OnHidePanel += () => hidden++;
        GameManager.LoseGame();
        var lose = UIManager.GetPanel<UILosePanel>()!;
        Assert.True(lose.IsShown);
        Assert.Equal((1, 0), (shown, hidden));
        Assert.True(lose.buttonUpgrades!.IsEnabled && lose.buttonVideos!.IsEnabled);
        Assert.True(lose.buttonRestart!.IsEnabled && lose.buttonMap!.IsEnabled);

        flow.Frames(60);
        Assert.True(lose.loseAnimation!.loseLabel!.SceneObject.ActiveSelf);
        lose.Hide();
        // The second call finds the panel already hidden and must not announce it again.
        lose.Hide();
        Assert.Equal((1, 1), (shown, hidden));
        Assert.False(lose.loseAnimation.IsShown);
    }

    [Fact]
    public void TheHighlightsTakeTurnsOnGameTimeAndStandStillWhileTheGameIsPaused()
    {
        Play();
        GameManager.WinGame(15, 3);
        var win = UIManager.GetPanel<UIWinPanel>()!;
        var share = win.sharingBackgroundHighlight!;
        var next = win.nextLevelBackgroundHighlight!;
        flow.Frame();
        // Which highlight starts is left open; the test needs only that exactly one of the two is
        // on.
        var first = (share.Enabled, next.Enabled);
        Assert.NotEqual(first.Item1, first.Item2);
        // 63 frames are long enough for one change of turns and too short for a second, which
        // would bring back the first state.
        flow.Frames(63);
        Assert.Equal((!first.Item1, !first.Item2), (share.Enabled, next.Enabled));

        GameManager.PauseGame(true);
        // Many more frames than the change above needed, so a highlight running on real time would
        // have a chance to switch and be caught.
        flow.Frames(180);
        Assert.Equal((!first.Item1, !first.Item2), (share.Enabled, next.Enabled));
    }

    [Fact]
    public void ContinueAfterTheCatalogsLastLevelLeadsToTheMap()
    {
        // The last level has no next one to load, so the continue button must set the main menu
        // flag and not the level flag.
        Play(RegionManager.GetLastLevelInfo()!.Scene);
        GameManager.WinGame(15, 3);
        UIManager.GetPanel<UIWinPanel>()!.buttonContinue!.SceneObject.GetComponent<EventListener>()!.OnClick();
        Assert.True(GameManager.IsLoadingMainMenu);
        Assert.False(GameManager.IsLoadingLevel);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("continue")]
    public void AWinPanelButtonWhileRecording_OpensTheSharingViewFirst_AndTheRoadStartsWhenItCloses(string button)
    {
        Play();
        var recorder = new FakeVideoRecorder();
        // The fake recorder is in place before the manager component is added, and the frame lets
        // that component start before the recorder reports ready. Only then is recording switched
        // on.
        Services.VideoRecorder = recorder;
        new SceneObject("Videos").AddComponent<EveryplayManager>();
        flow.Frame();
        recorder.TellReady(true);
        EveryplayManager.Instance!.ToggleRecording();
        GameManager.WinGame(15, 2);
        var win = UIManager.GetPanel<UIWinPanel>()!;

        (button == "map" ? win.buttonMap! : win.buttonContinue!).SceneObject.GetComponent<EventListener>()!.OnClick();
        // The click stops the recording and shows the sharing view once; neither loading flag may
        // be set until the view closes.
        Assert.False(recorder.IsRecording);
        Assert.Equal(1, recorder.SharingViewsShown);
        Assert.False(GameManager.IsLoadingMainMenu || GameManager.IsLoadingLevel);

        recorder.CloseSharingView();
        Assert.True(button == "map" ? GameManager.IsLoadingMainMenu : GameManager.IsLoadingLevel);
    }
}
