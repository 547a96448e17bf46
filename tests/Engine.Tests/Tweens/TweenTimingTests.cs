/*
 * Checks when a tween's clock runs and when its callbacks fire: real time against scaled time,
 * delays, the first frame of a tween and the reports per step. Tweens are linear by default, so
 * after a number of quarter-second frames the value shows how much time was counted.
 * StartsAFadeOnItsFirstFrame supplies a tween that is made while a frame is being processed.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TweenTimingTests : EngineHarness
{
    private const double Quarter = 0.25;

    [Fact]
    public void AtTimeScaleZero_ARealTimeFadeRuns_AndAGameTimeFadeWaits()
    {
        var real = new AlphaProbe();
        var game = new AlphaProbe();
        Tween.Fade(real, 0f, 1f).SetRealTime();
        Tween.Fade(game, 0f, 1f);
        Time.timeScale = 0f;

        Frames(2, Quarter);
        Assert.Equal(0.5f, real.Alpha, 5);
        Assert.Equal(1f, game.Alpha);

        Frames(2, Quarter);
        Assert.Equal(0f, real.Alpha);
        Assert.Equal(1f, game.Alpha);
        Assert.Equal(1, Tween.Count);

        // At double speed two quarters count as one second, just enough for the whole game-time
        // fade, which had not moved until now.
        Time.timeScale = 2f;
        Frames(2, Quarter);
        Assert.Equal(0f, game.Alpha);
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void ADelay_HoldsTheStart_AndItsLeftoverTimeCountsTowardsTheTween()
    {
        var target = new SceneObject("t").Transform;
        var started = 0;
        Tween.MoveLocal(target, new Vector3(4f, 0f, 0f), 1f).SetDelay(0.375f).OnStart(() => started++);

        Frame(Quarter);
        Assert.Equal(0, started);
        Assert.Equal(0f, target.LocalPosition.X);

        Frame(Quarter);
        Assert.Equal(1, started);
        // Two frames make 0.5 s, of which the delay takes 0.375. The remaining 0.125 s moves the
        // target 0.125 × 4 = 0.5.
        Assert.Equal(0.5f, target.LocalPosition.X, 5);

        Frames(4, Quarter);
        Assert.Equal(1, started);
        Assert.Equal(4f, target.LocalPosition.X);
    }

    [Fact]
    public void ADelayedTween_TakesItsStartValueWhenTheDelayEnds()
    {
        var target = new SceneObject("t").Transform;
        Tween.MoveLocal(target, new Vector3(10f, 0f, 0f), 1f).SetDelay(0.5f);
        target.LocalPosition = new Vector3(6f, 0f, 0f);

        Frames(4, Quarter);
        // The delay uses two frames and the move the other two. Starting from 6, half-way to 10 is
        // 8; a start value taken at creation would give 5.
        Assert.Equal(8f, target.LocalPosition.X, 4);
    }

    [Fact]
    public void ATweenMadeInAFrameHook_PlaysFromTheNextFrame()
    {
        var starter = new SceneObject("s").AddComponent<StartsAFadeOnItsFirstFrame>();
        Frame(Quarter);
        // The fade was made during this frame, so none of the frame's time counts towards it.
        Assert.Equal(1f, starter.Probe.Alpha);

        Frame(Quarter);
        Assert.Equal(0.75f, starter.Probe.Alpha, 5);
    }

    [Fact]
    public void EveryStepWritesAndReportsTheValue()
    {
        var probe = new AlphaProbe();
        var seen = new List<float>();
        Tween.Fade(probe, 0f, 1f).OnUpdate(() => seen.Add(probe.Alpha));

        Frames(5, Quarter);
        // Five frames give four reports: a finished tween reports no more. The value is written
        // before the callback runs, so the callback already reads the new alpha.
        Assert.Equal(new[] { 0.75f, 0.5f, 0.25f, 0f }, seen);
    }

    public sealed class StartsAFadeOnItsFirstFrame : Component
    {
        public AlphaProbe Probe { get; } = new();

        protected override void OnFirstFrame() => Tween.Fade(Probe, 0f, 1f);
    }
}
