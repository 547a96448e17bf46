/*
 * Starts routines on a bare component and compares what they wrote to one shared trace with the
 * expected order. StartRoutine runs a routine up to its first unfinished wait before returning;
 * after that the harness's Frame and Frames carry it on. The iterators near the end write the
 * entries, and PhaseProbe adds its own from the component callbacks, so the order of phases within
 * a frame shows in the same list. Other tests cover what ends a routine and what does not.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

public sealed class RoutineTests : EngineHarness
{
    private readonly List<string> trace = new();
    private readonly Host host;

    public RoutineTests() => host = new SceneObject("host").AddComponent<Host>();

    [Fact]
    public void ARoutineRunsAtOnceToItsFirstWait_ThenOncePerFrame()
    {
        host.StartRoutine(Ticks(3));
        Assert.Equal(new[] { "tick 0" }, trace);
        Frame();
        Assert.Equal(new[] { "tick 0", "tick 1" }, trace);
        // More frames than needed: the first gives tick 2, the second the end, and the rest must
        // add nothing.
        Frames(5);
        Assert.Equal(new[] { "tick 0", "tick 1", "tick 2", "end" }, trace);
    }

    [Fact]
    public void GameTimeWaits_FollowTheTimeScale_RealTimeWaitsDoNot()
    {
        host.StartRoutine(After(new WaitForGameTime(1f), "game"));
        host.StartRoutine(After(new WaitForRealTime(1f), "real"));
        Time.timeScale = 0.5f;
        // At half scale the game second needs twice as many frames as the real one, so the real
        // wait ends within the first 70 and the game wait only within the 130 in all.
        Frames(70);
        Assert.Equal(new[] { "real" }, trace);
        Frames(60);
        Assert.Equal(new[] { "real", "game" }, trace);
    }

    [Fact]
    public void EndOfFrameAndPhysicsStepWaits_ResumeInTheirPhase()
    {
        var probe = new SceneObject("probe").AddComponent<PhaseProbe>();
        probe.Trace = trace;
        host.StartRoutine(After(WaitForEndOfFrame.Instance, "end of frame"));
        host.StartRoutine(After(WaitForPhysicsStep.Instance, "physics step"));
        // A frame exactly one physics step long, so each phase appears once. Within the physics
        // step the component's callback comes before the waiting routine.
        Frame(Time.FixedDeltaTime);
        Assert.Equal(new[] { "probe physics", "physics step", "probe frame", "probe after", "end of frame" }, trace);
    }

    [Fact]
    public void NestedRoutinesRunInline_AndARoutineCanWaitForAnother()
    {
        var inner = host.StartRoutine(Ticks(2));
        // Inner has written tick 0 and is waiting when Outer starts, so Outer holds until inner's
        // end. The enumerator from Nested is then yielded without being started on the host, and
        // runs to its end before Outer goes on.
        host.StartRoutine(Outer(inner));
        Frames(6);
        Assert.Equal(new[] { "tick 0", "tick 1", "end", "inner done", "nested 0", "nested 1", "end", "outer done" }, trace);
    }

    [Fact]
    public void AWaitThatIsAlreadyOver_DoesNotCostAFrame()
    {
        // The condition already holds when first asked, so the label is written inside
        // StartRoutine, with no frame run.
        host.StartRoutine(After(new WaitUntil(() => true), "at once"));
        Assert.Equal(new[] { "at once" }, trace);
    }

    [Fact]
    public void DeactivatingTheObject_EndsItsRoutinesForGood()
    {
        var routine = host.StartRoutine(Ticks(100));
        Frame();
        host.SceneObject.SetActive(false);
        Assert.False(routine.IsRunning);
        // Switching the object on again revives nothing: three more frames add no tick.
        host.SceneObject.SetActive(true);
        Frames(3);
        Assert.Equal(new[] { "tick 0", "tick 1" }, trace);
    }

    [Fact]
    public void DestroyingTheObject_EndsItsRoutines_AndStopAllEndsThemToo()
    {
        var first = host.StartRoutine(Ticks(100));
        host.StopAllRoutines();
        Assert.False(first.IsRunning);

        var second = host.StartRoutine(Ticks(100));
        // The destroyed object's routine is checked after a frame, whereas StopAllRoutines above
        // takes effect at once.
        SceneObject.Destroy(host.SceneObject);
        Frame();
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void DisablingOnlyTheComponent_KeepsItsRoutinesRunning()
    {
        var routine = host.StartRoutine(Ticks(100));
        host.Enabled = false;
        Frames(2);
        Assert.True(routine.IsRunning);
        // One tick at the start and one for each of the two frames.
        Assert.Equal(3, trace.Count);
    }

    [Fact]
    public void ARoutineThatThrows_IsLoggedWithItsObjectName_AndEnds()
    {
        var routine = host.StartRoutine(Failing());
        // The exception does not reach the caller of Frame; it ends the routine and is logged
        // behind the object's name.
        Frame();
        Assert.False(routine.IsRunning);
        Assert.Contains(Log, entry => entry.Type == EngineLogType.Exception && entry.Message.StartsWith("host:", StringComparison.Ordinal));
    }

    [Fact]
    public void ARoutineOnAnInactiveObject_DoesNotStart()
    {
        host.SceneObject.SetActive(false);
        // A routine object comes back even so, one that is not running, and a warning is logged.
        var routine = host.StartRoutine(Ticks(1));
        Assert.False(routine.IsRunning);
        Assert.Empty(trace);
        Assert.Contains(Log, entry => entry.Type == EngineLogType.Warning);
    }

    private IEnumerator Ticks(int count)
    {
        for (var i = 0; i < count; i++)
        {
            trace.Add("tick " + i);
            yield return null;
        }
        trace.Add("end");
    }

    private IEnumerator After(object wait, string label)
    {
        yield return wait;
        trace.Add(label);
    }

    private IEnumerator Outer(Routine inner)
    {
        yield return inner;
        trace.Add("inner done");
        yield return Nested();
        trace.Add("outer done");
    }

    private IEnumerator Nested()
    {
        for (var i = 0; i < 2; i++)
        {
            trace.Add("nested " + i);
            yield return null;
        }
        trace.Add("end");
    }

    private static IEnumerator Failing()
    {
        // Waiting once first makes the throw happen during a frame and not inside StartRoutine.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Host : Component
    {
    }

    private sealed class PhaseProbe : Component
    {
        public List<string> Trace { get; set; } = new();

        protected override void OnPhysicsStep() => Trace.Add("probe physics");

        protected override void OnFrame() => Trace.Add("probe frame");

        protected override void OnAfterFrame() => Trace.Add("probe after");
    }
}
