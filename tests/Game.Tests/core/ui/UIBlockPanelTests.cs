/*
 * Tests the panel that blocks input, driven by UIManager.BlockScreen and UnblockScreen. A block is
 * either timed, ending by itself, or untimed, holding until it is lifted, and the untimed form can
 * also bring up the waiting panel. Time passes only through the sandbox's frames, mostly of 0.1 s,
 * so the checks count steps.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class UIBlockPanelTests : IDisposable
{
    private const double Step = 0.1;

    private readonly UiSandbox ui = new();

    public void Dispose() => ui.Dispose();

    private UIBlockPanel Blocker => ui.Manager.uiBlockPanel!;

    [Fact]
    public void TheBlockerStartsUnblocked()
    {
        ui.Frame();
        Assert.False(Blocker.IsBlocking);
    }

    /// <summary>
    /// Ten steps make 1 s, at which point both blocks have 1 s left. Nine more steps reach 1.9 s,
    /// still blocked, and two more reach 2.1 s, released. The checks stay a step away from the
    /// exact 2 s, where rounding could decide the result.
    /// </summary>
    [Fact]
    public void A2sTimedBlockFollowedAfter1sByA1sBlock_Ends2sAfterTheFirstCall()
    {
        UIManager.BlockScreen(2f);
        ui.Frames(10, Step);
        UIManager.BlockScreen(1f);

        ui.Frames(9, Step);
        Assert.True(Blocker.IsBlocking);
        ui.Frames(2, Step);
        Assert.False(Blocker.IsBlocking);
    }

    [Fact]
    public void ATimedBlockThatEnds_DoesNotLiftALaterUntimedBlock_WhichHoldsUntilUnblocked()
    {
        GameManager.PauseGame(true);
        UIManager.BlockScreen(1f);
        UIManager.BlockScreen(showWaitingPanel: false);

        // Fifteen steps are 1.5 s, well past the end of the 1 s block, so only the untimed one can
        // still be holding.
        ui.Frames(15, Step);
        Assert.True(Blocker.IsBlocking);

        UIManager.UnblockScreen(hideWaitingPanel: false);
        Assert.False(Blocker.IsBlocking);
    }

    [Fact]
    public void BlockingOnRequest_ShowsTheWaitingSpinnerAboveAll_WhichTurnsInSteps_AndUnblockingHidesIt()
    {
        ProbePanel.Register(UIPanelType.UIMapPanel);
        UIManager.ShowAboveAll(UIPanelType.UIMapPanel);
        GameManager.PauseGame(true);

        UIManager.BlockScreen();
        var waiting = UIManager.GetPanel<UIWaitingPanel>()!;
        Assert.Same(waiting, UIManager.TopPanel);
        Assert.True(waiting.IsShown);
        Assert.True(Blocker.IsBlocking);

        var start = waiting.spinner!.LocalEulerAngles.Z;
        ui.Frame(Step);
        ui.Frames(6, Step);
        // The angle falls as the spinner turns, and adding 360 before the remainder handles the
        // wrap through zero: from 10 to 325 gives (10 - 325 + 360) % 360 = 45.
        var turned = (start - waiting.spinner.LocalEulerAngles.Z + 360f) % 360f;
        Assert.Equal(45f, turned, 2);

        UIManager.UnblockScreen();
        Assert.False(waiting.IsShown);
        Assert.False(Blocker.IsBlocking);
    }
}
