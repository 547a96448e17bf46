/*
 * Checks Utilities.WaitForSeconds through a routine that sets the done flag once the wait has
 * ended; Host only serves to run it.
 */
using System.Collections;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class RealTimeWaitTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Host host;
    private bool done;

    public RealTimeWaitTests() => host = new SceneObject("host").AddComponent<Host>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AWaitOfZeroOrLess_EndsInTheFrameItStarts(float seconds)
    {
        // No frame is stepped, so the routine must finish inside StartRoutine.
        host.StartRoutine(Wait(seconds));
        Assert.True(done);
    }

    [Fact]
    public void AOneSecondWait_EndsAfterOneRealSecondEvenWhileTheGameIsPaused()
    {
        Time.timeScale = 0f;
        host.StartRoutine(Wait(1f));
        game.Frames(59);
        Assert.False(done);
        game.Frames(2);
        Assert.True(done);
    }

    [Fact]
    public void AClockReadingThatGoesBack_RestartsTheWholeWait()
    {
        host.StartRoutine(Wait(1f));
        game.Frames(30);
        game.Clock.Now -= 5;
        // These 45 frames make 75 in all, enough for a wait that had merely gone on. The next 20
        // make 65 since the step back, too few for one that waits for the clock to regain its 5
        // seconds.
        game.Frames(45);
        Assert.False(done);
        game.Frames(20);
        Assert.True(done);
    }

    private IEnumerator Wait(float seconds)
    {
        yield return Utilities.WaitForSeconds(seconds);
        done = true;
    }

    private sealed class Host : Component
    {
    }
}
