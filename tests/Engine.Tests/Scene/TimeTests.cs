/*
 * Checks how the clock's real time becomes frame time, scaled game time and fixed physics steps.
 * The tests set the time scale or the clock, step frames through the harness, and read Time
 * together with components that count hooks, record delta times or wait in a routine.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

public sealed class TimeTests : EngineHarness
{
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    public void PhysicsSteps_FollowTheGameTimeGathered(float timeScale, int expectedSteps)
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        Time.timeScale = timeScale;
        Frames(60);
        Assert.Equal(60, counter.Frames);
        // Steps grow with the scale, 50 at 1 and 100 at 2; one fewer is allowed because rounding
        // can leave the last step just short.
        Assert.InRange(counter.PhysicsSteps, expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void AtTimeScaleZero_NoPhysicsSteps_WhileFrameHooksAndRealTimeWaitsGoOn()
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        var waiter = new SceneObject("w").AddComponent<Waiter>();
        Time.timeScale = 0f;
        waiter.Begin(new WaitForRealTime(1f), new WaitForGameTime(0.1f));
        // Ninety frames outlast the one-second real wait, while the game-time wait after it never
        // ends because no game time passes.
        Frames(90);

        Assert.Equal(0, counter.PhysicsSteps);
        Assert.Equal(90, counter.Frames);
        Assert.Equal(new[] { "first" }, waiter.Passed);
        Assert.Equal(0f, Time.deltaTime);
        Assert.True(Time.unscaledDeltaTime > 0f);
    }

    [Fact]
    public void ALongStall_IsCappedSoThePhysicsStepIsNotFlooded()
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        Frame(5.0);
        Assert.InRange(counter.PhysicsSteps, 16, 17);
    }

    [Fact]
    public void TheClockGoingBackwards_GivesAZeroFrameNotANegativeOne()
    {
        Frame();
        // Tick is called directly because Frame would move the clock forward again.
        Clock.Now -= 10;
        Runtime.Tick();
        Assert.Equal(0f, Time.unscaledDeltaTime);
        Assert.Equal(0f, Time.deltaTime);
    }

    [Fact]
    public void DuringThePhysicsStep_DeltaTimeIsTheFixedStep()
    {
        var probe = new SceneObject("p").AddComponent<DeltaProbe>();
        Frames(10);
        // Assert.All passes on an empty list, so enough frames must run to gather steps; at 50
        // steps in 60 frames, ten give about eight.
        Assert.All(probe.PhysicsDeltas, delta => Assert.Equal(Time.FixedDeltaTime, delta));
        Assert.All(probe.FrameDeltas, delta => Assert.Equal((float)FrameSeconds, delta, 4));
    }

    private sealed class DeltaProbe : Component
    {
        public List<float> PhysicsDeltas { get; } = new();

        public List<float> FrameDeltas { get; } = new();

        protected override void OnPhysicsStep() => PhysicsDeltas.Add(Time.deltaTime);

        protected override void OnFrame() => FrameDeltas.Add(Time.deltaTime);
    }

    private sealed class Waiter : Component
    {
        public List<string> Passed { get; } = new();

        public void Begin(object first, object second) => StartRoutine(Run(first, second));

        private IEnumerator Run(object first, object second)
        {
            yield return first;
            Passed.Add("first");
            yield return second;
            Passed.Add("second");
        }
    }
}
