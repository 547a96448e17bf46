/*
 * Checks which value a repeated tween holds during and after its loops, for the Restart, Yoyo and
 * Incremental types. Targets start at 0 and most tweens move by one unit per loop, so the expected
 * number shows directly which loop was reached and in which direction it played. Frames have a
 * fixed length and are counted to stop just before, inside or after a chosen loop. The last cases
 * cover a frame longer than the whole tween, a long endless spin and loops of zero length.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TweenLoopTests : EngineHarness
{
    private const double Quarter = 0.25;

    [Theory]
    [InlineData(LoopType.Restart, 1, 1f)]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void FiniteLoops_EndOnTheirLastValue_AndCompleteOnce(LoopType loopType, int loops, float expectedX)
    {
        var target = new SceneObject("t").Transform;
        var completions = 0;
        Tween.MoveLocal(target, Vector3.UnitX, 1f).SetLoops(loops, loopType).OnComplete(() => completions++);

        // A loop takes four quarters, so this stops one frame short of the end.
        Frames(loops * 4 - 1, Quarter);
        Assert.Equal(0, completions);
        Assert.True(Tween.IsTweening(target));

        // The first of these frames finishes the tween; the other two would expose a second
        // completion or further movement.
        Frames(3, Quarter);
        Assert.Equal(expectedX, target.LocalPosition.X);
        Assert.Equal(1, completions);
        Assert.False(Tween.IsTweening(target));
    }

    /// <summary>
    /// Six quarters are 1.5 loops. Restart is half-way up again, Yoyo half-way back down, and
    /// Incremental stands at 1 + 0.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f)]
    [InlineData(LoopType.Yoyo, 0.5f)]
    [InlineData(LoopType.Incremental, 1.5f)]
    public void HalfWayThroughTheSecondLoop(LoopType loopType, float expectedX)
    {
        var target = new SceneObject("t").Transform;
        Tween.MoveLocal(target, Vector3.UnitX, 1f).SetLoops(Tween.Infinite, loopType);

        Frames(6, Quarter);
        Assert.Equal(expectedX, target.LocalPosition.X, 5);
    }

    [Fact]
    public void AYoyoLeg_PlaysTheForwardCurveBackwards()
    {
        var probe = new AlphaProbe { Alpha = 0f };
        Tween.Fade(probe, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        Frames(5, Quarter);
        // Five quarters are a quarter into the return leg, which shows the forward curve at 0.75:
        // 0.75 squared is 0.5625. Easing the return leg afresh would give 1 - 0.0625 = 0.9375
        // instead.
        Assert.Equal(Easing.Evaluate(Ease.InQuad, 0.75f), probe.Alpha, 5);
    }

    [Fact]
    public void AFrameLongerThanSeveralLoops_CountsThemAll()
    {
        var target = new SceneObject("t").Transform;
        var completions = 0;
        Tween.MoveLocal(target, Vector3.UnitX, 0.1f).SetLoops(3, LoopType.Incremental).OnComplete(() => completions++);

        // Slightly longer than three loops of 0.1 s, so this single frame must count three
        // increments and still complete only once.
        Frame(0.3125);
        Assert.Equal(3f, target.LocalPosition.X, 5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnEndlessIncrementalSpin_KeepsTurningByTheSameStep()
    {
        var target = new SceneObject("t").Transform;
        Tween.Rotate(target, new Vector3(0f, 360f, 0f), 0.5f).SetRelative().SetLoops(Tween.Infinite, LoopType.Incremental).SetRealTime();
        Time.timeScale = 0f;

        // Two quarters make one full turn, so the loop ends 200 turns on, facing the starting way.
        // The single quarter after it adds half a turn, hence 180 degrees.
        for (var turn = 0; turn < 200; turn++)
            Frames(2, Quarter);
        Frame(Quarter);
        Assert.InRange(Rotations.Angle(target.LocalRotation, Rotations.FromEuler(0f, 180f, 0f)), 0f, 0.1f);
        Assert.True(Tween.IsTweening(target));
    }

    [Fact]
    public void AZeroLengthEndlessTween_TurnsOverOnceAFrame_WithoutHanging()
    {
        var target = new SceneObject("t").Transform;
        Tween.MoveLocal(target, Vector3.UnitX, 0f).SetLoops(Tween.Infinite, LoopType.Incremental);

        // A loop of no length could repeat without end inside one frame. Here a frame counts as
        // one loop, so three frames add 3.
        Frames(3, Quarter);
        Assert.Equal(3f, target.LocalPosition.X);
    }
}
