/*
 * Runs a hundred endless tweens of mixed kinds at once and measures the bytes the current thread
 * allocates while a hundred frames pass.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TweenAllocationTests : EngineHarness
{
    [Fact]
    public void AHundredRunningTweens_AllocateNothingPerFrame()
    {
        var ticks = 0;
        Action tick = () => ticks++;
        var material = new Material(Color.white);
        for (var i = 0; i < 100; i++)
        {
            var target = new SceneObject("t" + i).Transform;
            var handle = (i % 8) switch
            {
                0 => Tween.Move(target, Vector3.One, 0.3f),
                1 => Tween.MoveLocal(target, Vector3.One, 0.3f).SetRelative(),
                2 => Tween.Rotate(target, new Vector3(0f, 90f, 0f), 0.3f).SetRelative(),
                3 => Tween.Rotate(target, Rotations.FromEuler(0f, 90f, 0f), 0.3f),
                4 => Tween.Scale(target, Vector3.Zero, 0.3f).From(),
                5 => Tween.Fade(new AlphaProbe(), 0f, 0.3f),
                6 => Tween.Color(material, Color.red, 0.3f),
                _ => Tween.Shake(target, Vector3.One, 0.3f),
            };
            // The remainders of i spread the tweens over eases, clocks and loop types. Endless
            // loops keep all hundred alive through the whole measurement.
            handle.SetEase((Ease)(i % 31)).SetRealTime(i % 2 == 0).SetLoops(Tween.Infinite, (LoopType)(i % 3)).OnUpdate(tick);
        }

        // These frames come before the first reading, so what the tweens allocate once while
        // starting is not counted.
        Frames(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(100, Tween.Count);
        // One tick per tween per frame, 20 uncounted frames plus 100 measured: 12,000 ticks show
        // that no tween sat idle.
        Assert.Equal(120 * 100, ticks);
    }
}
