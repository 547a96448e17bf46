/*
 * Covers the ways a tween ends other than simply playing out: a kill through its handle or its
 * target, destruction of the target, and a new start of the runtime. A plain kill leaves the value
 * where it stands and skips the completion callback; a completing kill first writes the last value
 * and runs the callbacks. Other tests kill and create tweens from inside a completion callback,
 * use a handle after its tween is over, and let a callback throw. The checks look at the value
 * left behind, the callbacks counted and Tween.Count.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TweenKillTests : EngineHarness
{
    private const double Quarter = 0.25;

    [Fact]
    public void KillingATarget_EndsAllItsTweens_AndNoOthers()
    {
        var target = new SceneObject("t");
        var bystander = new SceneObject("b").Transform;
        Tween.MoveLocal(target.Transform, Vector3.UnitX, 1f);
        Tween.Scale(target.Transform, Vector3.Zero, 1f);
        Tween.MoveLocal(bystander, Vector3.UnitX, 1f);

        Frame(Quarter);
        // The kill names the scene object while the tweens were made on its Transform; both are
        // found, and the result is how many were ended.
        Assert.Equal(2, Tween.Kill(target));
        Frames(3, Quarter);

        Assert.False(Tween.IsTweening(target.Transform));
        // One quarter had played before the kill, so x stays at 0.25 and the scale at 1 - 0.25 =
        // 0.75 through the three later frames, while the bystander reaches 1.
        Assert.Equal(0.25f, target.Transform.LocalPosition.X, 5);
        Assert.Equal(0.75f, target.Transform.LocalScale.X, 5);
        Assert.Equal(1f, bystander.LocalPosition.X);
    }

    /// <summary>
    /// The alpha runs from 1 to 0 and is killed after a quarter: a plain kill leaves 0.75, a
    /// completing one writes 0 and reports completion once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, 0)]
    [InlineData(true, 0f, 1)]
    public void AKill_CompletesOnlyWhenAsked(bool complete, float expectedAlpha, int expectedCompletions)
    {
        var probe = new AlphaProbe();
        var completions = 0;
        var handle = Tween.Fade(probe, 0f, 1f).OnComplete(() => completions++);

        Frame(Quarter);
        handle.Kill(complete);
        Frames(4, Quarter);

        Assert.Equal(expectedAlpha, probe.Alpha, 5);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(handle.IsActive);
    }

    /// <summary>
    /// The last value depends on the loops. Yoyo ends at 1 after three legs (0 to 1, to 0, to 1)
    /// and at 0 after two; Incremental adds 1 per loop and so reaches 3. An endless tween has no
    /// last loop, and the expected value is the end of its first.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Yoyo, 1f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Incremental, 3f)]
    [InlineData(Tween.Infinite, LoopType.Incremental, 1f)]
    public void CompletingAKillBeforeTheStart_RunsStartThenComplete_AndLandsOnTheLastValue(int loops, LoopType loopType, float expectedX)
    {
        var target = new SceneObject("t").Transform;
        var calls = new List<string>();
        Tween.MoveLocal(target, Vector3.UnitX, 1f).SetLoops(loops, loopType).SetDelay(5f)
            .OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete"));

        // No frame has run and the five-second delay is untouched, so the kill itself must run the
        // start callback before the completion callback.
        Tween.Kill(target.SceneObject, complete: true);

        Assert.Equal(expectedX, target.LocalPosition.X, 5);
        Assert.Equal(new[] { "start", "complete" }, calls);
    }

    [Fact]
    public void APulse_ThatKillsItsTargetAndTweensBackOnCompletion_ChainsCleanly()
    {
        var button = new SceneObject("button").Transform;
        var completions = 0;
        void Grow() => Tween.Scale(button, new Vector3(1.5f, 1.5f, 1.5f), 0.5f).OnComplete(Shrink);
        void Shrink()
        {
            completions++;
            // The kill must come before the new tween is made, or it would end that one as well.
            // It runs inside the completion callback of the growing tween, on that tween's own
            // target.
            Tween.Kill(button);
            Tween.Scale(button, Vector3.One, 0.5f).OnComplete(() => completions++);
        }

        Grow();
        Frames(2, Quarter);
        Assert.Equal(1.5f, button.LocalScale.X);
        Assert.Equal(1, completions);
        // Only the shrinking tween is left; the finished one no longer counts, although its
        // callback was what started the new one.
        Assert.Equal(1, Tween.Count);

        Frames(2, Quarter);
        Assert.Equal(1f, button.LocalScale.X);
        Assert.Equal(2, completions);
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void InItsOwnCompleteCallback_ATweenIsOver_SoACompletingKillOfItsTargetDoesNotRunItAgain()
    {
        var probe = new AlphaProbe();
        var completions = 0;
        var activeInCallback = true;
        // Declared on its own so that the lambda can capture it. By the time the callback runs,
        // the variable holds the real handle.
        TweenHandle handle = default;
        handle = Tween.Fade(probe, 0f, 0.25f).OnComplete(() =>
        {
            completions++;
            activeInCallback = handle.IsActive;
            Tween.Kill(probe, complete: true);
        });

        Frame(Quarter);

        // A tween still counted as active during its callback would be completed again by the
        // kill, and the count would pass 1.
        Assert.Equal(1, completions);
        Assert.False(activeInCallback);
    }

    [Fact]
    public void AStaleHandle_CannotTouchTheTweenThatReusesItsPooledSlot()
    {
        var first = new AlphaProbe();
        var second = new AlphaProbe();
        var old = Tween.Fade(first, 0f, 0.25f);
        // The first tween lasts exactly this frame, so its slot is free before the second one is
        // made.
        Frame(Quarter);
        Assert.False(old.IsActive);

        var fresh = Tween.Fade(second, 0f, 1f);
        // Both calls go through a handle whose tween is over, so they must change nothing on the
        // new tween.
        old.Kill();
        old.SetEase(Ease.InExpo);
        Frame(Quarter);

        Assert.True(fresh.IsActive);
        // 0.75 is the untouched linear value after a quarter. Had InExpo been applied, alpha would
        // still be near 0.99.
        Assert.Equal(0.75f, second.Alpha, 5);
        Assert.False(default(TweenHandle).IsActive);
    }

    [Fact]
    public void ADestroyedTarget_DropsItsTweenSilently()
    {
        var moving = new SceneObject("moving");
        var widget = new SceneObject("widget").AddComponent<FadingWidget>();
        var calls = 0;
        Tween.MoveLocal(moving.Transform, Vector3.UnitX, 1f).OnUpdate(() => calls++).OnComplete(() => calls++);
        Tween.Fade(widget, 0f, 1f).OnComplete(() => calls++);
        SceneObject.Destroy(moving);
        SceneObject.Destroy(widget.SceneObject);
        // The objects live out the frame they are destroyed in.
        Frame(Quarter);
        // Updates during the frame of destruction are allowed, so counting starts again here; from
        // now on neither update nor completion may be reported.
        calls = 0;

        Frames(5, Quarter);

        Assert.Equal(0, calls);
        Assert.Equal(0, Tween.Count);
        Assert.DoesNotContain(Log, entry => entry.Type is EngineLogType.Exception or EngineLogType.Error);
    }

    [Fact]
    public void AFailingCallback_IsLogged_AndTheTweenStillFinishes()
    {
        var probe = new AlphaProbe();
        var completions = 0;
        // The throwing start callback must stop neither the tween nor its completion callback, so
        // after two quarters alpha is 0 and completion has run once.
        Tween.Fade(probe, 0f, 0.5f).OnStart(() => throw new InvalidOperationException("boom")).OnComplete(() => completions++);

        Frames(2, Quarter);

        Assert.Equal(0f, probe.Alpha);
        Assert.Equal(1, completions);
        Assert.Contains(Log, entry => entry.Type == EngineLogType.Exception && entry.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void AFreshRun_StartsWithNoTweens()
    {
        // Endless, so it cannot have finished by itself: only the new start can bring the count to
        // zero.
        Tween.Fade(new AlphaProbe(), 0f, 1f).SetLoops(Tween.Infinite);
        Runtime.Start(new HeadlessBackend(), Clock);
        Assert.Equal(0, Tween.Count);
    }
}
