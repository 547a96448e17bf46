/*
 * Pins when component hooks run as objects are created, stepped, switched off, destroyed and shut
 * down. A test builds objects, moves the engine on through the inherited frame helpers, then
 * compares what the hooks left behind: either the entries in the static Recorder.Journal, written
 * as "name:hook", or the tallies of a Counter. Two nested components provoke harder cases, one by
 * throwing from its frame hook and one by creating an object inside it.
 */
using Engine;

namespace Engine.Tests;

public sealed class LifecycleTests : EngineHarness
{
    /// <summary>
    /// The journal is static while xUnit makes a new instance for each test, so entries from an
    /// earlier test would otherwise spoil the exact comparisons.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    /// <summary>
    /// Matches the hook at the end of the entry together with its colon, so "first" drops
    /// "first:first" but keeps "first:destroy" of an object that is itself called first.
    /// </summary>
    private static List<string> Without(params string[] hooks) =>
        Recorder.Journal.Where(entry => !hooks.Any(hook => entry.EndsWith(":" + hook, StringComparison.Ordinal))).ToList();

    [Fact]
    public void CreationAndEnableRunAtOnce_FirstFrameBeforeTheFirstFrameHook_ThenFrameThenAfter()
    {
        var sceneObject = new SceneObject("a");
        sceneObject.AddComponent<Recorder>();
        Assert.Equal(new[] { "a:create", "a:enable" }, Recorder.Journal);

        // The frame lasts one fixed step, so that the physics hook is due exactly once.
        Frame(Time.FixedDeltaTime);
        Assert.Equal(new[] { "a:create", "a:enable", "a:first", "a:physics", "a:frame", "a:after" }, Recorder.Journal);
    }

    [Fact]
    public void ComponentOnAnInactiveObject_IsCreatedWhenTheObjectFirstBecomesActive()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("c");
        // Parenting comes before AddComponent: on an object still active, the creation hooks would
        // run at once.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        Frame();
        Assert.Empty(Recorder.Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:create", "c:enable" }, Recorder.Journal);
        parent.SetActive(false);
        Assert.Equal("c:disable", Recorder.Journal[^1]);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame_AndTheObjectThenReadsAsGone()
    {
        var sceneObject = new SceneObject("d");
        var recorder = sceneObject.AddComponent<Recorder>();
        Frame();

        SceneObject.Destroy(sceneObject);
        Assert.True(sceneObject.IsAlive());
        Assert.True(recorder.IsAlive());
        Frame();

        Assert.False(sceneObject.IsAlive());
        Assert.False(recorder.IsAlive());
        Assert.Null(SceneObject.FindObjectOfType<Recorder>());
        Assert.Equal(new[] { "d:disable", "d:destroy" }, Recorder.Journal.TakeLast(2));
        // Any hook still reaching the destroyed component would lengthen the journal.
        var framesBefore = Recorder.Journal.Count;
        Frame();
        Assert.Equal(framesBefore, Recorder.Journal.Count);
    }

    [Fact]
    public void ObjectsDestroyedSeveralTimesInAFrame_AreDestroyedOnce_InTheOrderTheyWereFirstAskedFor()
    {
        var first = new SceneObject("first");
        first.AddComponent<Recorder>();
        var second = new SceneObject("second");
        second.AddComponent<Recorder>();
        Frame();
        Recorder.Journal.Clear();

        SceneObject.Destroy(second);
        SceneObject.Destroy(first);
        // A repeated request neither adds a second destruction nor moves the object back in the
        // order.
        SceneObject.Destroy(second);
        Frame();
        SceneObject.Destroy(first);
        Frame();

        Assert.Equal(new[] { "second:disable", "second:destroy", "first:disable", "first:destroy" }, Without("first", "physics", "frame", "after"));
    }

    [Fact]
    public void DestroyingAComponentKeepsItsObject()
    {
        var sceneObject = new SceneObject("keeper");
        var recorder = sceneObject.AddComponent<Recorder>();
        SceneObject.Destroy(recorder);
        Frame();
        Assert.True(sceneObject.IsAlive());
        Assert.False(recorder.IsAlive());
        Assert.Null(sceneObject.GetComponent<Recorder>());
    }

    [Fact]
    public void DisabledComponent_GetsNoSteppingHooks_ButStaysAlive()
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        Frame();
        counter.Enabled = false;
        Frames(3);
        Assert.Equal(1, counter.Frames);
        counter.Enabled = true;
        Frame();
        Assert.Equal(2, counter.Frames);
    }

    [Fact]
    public void AHookThatThrows_IsLoggedWithItsObjectName_AndOthersGoOn()
    {
        new SceneObject("faulty").AddComponent<Thrower>();
        var counter = new SceneObject("fine").AddComponent<Counter>();
        // The thrower is made first, so an exception that ended the pass over the components would
        // hold the counter below 2.
        Frames(2);

        Assert.Equal(2, counter.Frames);
        Assert.Contains(Log, entry => entry.Type == EngineLogType.Exception && entry.Message.StartsWith("faulty:", StringComparison.Ordinal));
    }

    [Fact]
    public void ComponentsAddedDuringAFrame_StartOnTheNextFrame()
    {
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        // The counter is created inside this frame's hook and must wait, so it reads 0 now and 1
        // after the next frame.
        Frame();
        Assert.NotNull(spawner.Spawned);
        Assert.Equal(0, spawner.Spawned!.Frames);
        Frame();
        Assert.Equal(1, spawner.Spawned.Frames);
    }

    [Fact]
    public void ApplicationPauseAndQuit_ReachEveryLiveComponent()
    {
        new SceneObject("p").AddComponent<Recorder>();
        Runtime.SetApplicationPaused(true);
        // Repeating the same state sends nothing, hence a single "pause True" in the result.
        Runtime.SetApplicationPaused(true);
        Runtime.SetApplicationPaused(false);
        Runtime.Shutdown();
        Assert.Equal(new[] { "p:pause True", "p:pause False", "p:quit", "p:disable", "p:destroy" }, Without("create", "enable"));
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private sealed class Spawner : Component
    {
        public Counter? Spawned { get; private set; }

        /// <summary>
        /// The ??= makes one object only, so later frames keep the same Counter to compare.
        /// </summary>
        protected override void OnFrame() => Spawned ??= new SceneObject("late").AddComponent<Counter>();
    }
}
