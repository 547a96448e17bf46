/*
 * Checks plain, background and stepped scene loads: when the switch happens, what survives it and
 * in which order the hooks run. The constructor clears the shared journal and registers two small
 * scenes, and some tests add others of their own. A typical test asks SceneManager for a load,
 * steps frames until the switch, then compares the active scene, its objects and the Recorder
 * entries. A load takes effect only while a frame runs, so what holds before a frame differs from
 * what holds after it.
 */
using Engine;

namespace Engine.Tests;

public sealed class SceneLoadTests : EngineHarness
{
    public SceneLoadTests()
    {
        Recorder.Journal.Clear();
        SceneManager.Register("First", () => new SceneObject("old").AddComponent<Recorder>());
        SceneManager.Register("Second", () =>
        {
            new SceneObject("new").AddComponent<Recorder>();
        });
    }

    /// <summary>
    /// Leaves out the physics entries, whose number depends on the time gathered, and the
    /// after-frame ones, so that only the order under test remains.
    /// </summary>
    private static List<string> Lifecycle() =>
        Recorder.Journal.Where(entry => !entry.EndsWith(":physics", StringComparison.Ordinal) && !entry.EndsWith(":after", StringComparison.Ordinal)).ToList();

    [Fact]
    public void BackgroundLoad_CreationHooksThenSurvivorsSceneLoadedThenFirstFrameThenFrame()
    {
        var survivor = new SceneObject("keep");
        survivor.AddComponent<Recorder>();
        SceneObject.DontDestroyOnLoad(survivor);
        Frame();
        Recorder.Journal.Clear();

        var operation = SceneManager.LoadSceneAsync("Second")!;
        var progress = new List<float>();
        while (!operation.isDone)
        {
            Frame();
            progress.Add(operation.progress);
        }

        Assert.Equal(1f, progress[^1]);
        // Only the last reading is 1; those before it stay above 0 and at most 0.9, the share kept
        // for loading ahead of the switch.
        Assert.True(progress.Take(progress.Count - 1).All(p => p is > 0f and <= 0.9f));
        Assert.Equal(progress.OrderBy(p => p), progress);
        var afterLoad = Lifecycle().SkipWhile(entry => entry != "new:create").ToList();
        // The switch ends the frame, so the new object has its creation hooks by now but no
        // first-frame hook until the next Frame call.
        Assert.Equal(new[] { "new:create", "new:enable", "keep:loaded Second" }, afterLoad);

        Frame();
        afterLoad = Lifecycle().SkipWhile(entry => entry != "new:create").ToList();
        Assert.Equal(new[] { "new:create", "new:enable", "keep:loaded Second", "new:first", "keep:frame", "new:frame" }, afterLoad);
        Assert.True(survivor.IsAlive());
    }

    // Four steps of one object each; the second looks for the first from inside the build.
    private readonly List<bool> firstSeenFromTheBuild = [];

    /// <summary>
    /// Each yield ends one step and reports the share done, so three yields cut the work into four
    /// steps and the last one ends with the method.
    /// </summary>
    private IEnumerable<float> FourSteps()
    {
        new SceneObject("a").AddComponent<Recorder>();
        yield return 0.25f;
        firstSeenFromTheBuild.Add(SceneObject.Find("a") != null);
        new SceneObject("b").AddComponent<Recorder>();
        yield return 0.5f;
        new SceneObject("c").AddComponent<Recorder>();
        yield return 0.75f;
        new SceneObject("d").AddComponent<Recorder>();
    }

    [Fact]
    public void SteppedBackgroundLoad_BuildsOneStepAFrameIntoAHeldScene_UnseenAndWithoutHooksUntilItIsSwitchedIn()
    {
        SceneManager.RegisterStepped("Stepped", FourSteps);
        SceneManager.LoadScene("First");
        Frame();
        Recorder.Journal.Clear();

        var operation = SceneManager.LoadSceneAsync("Stepped")!;
        var progress = new List<float>();
        while (!operation.isDone)
        {
            Frame();
            progress.Add(operation.progress);
            // The frame that finishes the load has already switched scenes, so the checks on the
            // old one no longer hold.
            if (operation.isDone)
                break;
            Assert.Equal("First", SceneManager.ActiveScene.Name);
            Assert.NotNull(SceneObject.Find("old"));
            Assert.Null(SceneObject.Find("a"));
            Assert.DoesNotContain(Recorder.Journal, entry => !entry.StartsWith("old:", StringComparison.Ordinal));
        }

        // Building fills the first 0.9 of the progress: 0.25 becomes 0.225, 0.5 becomes 0.45 and
        // 0.75 becomes 0.675, then the switch gives 1.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 1f }, progress, (expected, actual) => MathF.Abs(expected - actual) < 1e-5f);
        Assert.Equal([true], firstSeenFromTheBuild);
        Assert.Equal("Stepped", SceneManager.ActiveScene.Name);
        Assert.Null(SceneObject.Find("old"));
        var afterLoad = Lifecycle().SkipWhile(entry => entry != "a:create").ToList();
        Assert.Equal(new[] { "a:create", "a:enable", "b:create", "b:enable", "c:create", "c:enable", "d:create", "d:enable" }, afterLoad);
    }

    [Fact]
    public void ANewerLoadDropsABackgroundBuildUnderWayUnseen_AndAPlainLoadBuildsEveryStepInOneFrame()
    {
        SceneManager.RegisterStepped("Stepped", FourSteps);
        var dropped = SceneManager.LoadSceneAsync("Stepped")!;
        Frames(2);
        SceneManager.LoadScene("Stepped");
        Frame();

        Assert.False(dropped.isDone);
        Assert.Equal("Stepped", SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "a", "b", "c", "d" }, SceneManager.ActiveScene.Roots.Select(root => root.Name));
        Assert.Equal(1, Recorder.Journal.Count(entry => entry == "a:create"));
        // The dropped build's object never had its creation hook, so it gets no destroy hook
        // either.
        Assert.DoesNotContain("a:destroy", Recorder.Journal);
        // Five frames outlast the four steps, so a background build still running would show
        // itself here.
        Frames(5);
        Assert.Equal(4, SceneManager.ActiveScene.Roots.Count);
    }

    [Fact]
    public void PlainLoad_SwitchesAtTheEndOfTheFrame_DestroyingTheOldSceneButNotTheSurvivors()
    {
        Assert.True(SceneManager.LoadScene("First"));
        Frame();
        var old = SceneObject.Find("old");
        Assert.NotNull(old);

        SceneManager.LoadScene("Second");
        Assert.True(old!.IsAlive());
        Frame();

        Assert.False(old.IsAlive());
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        // IndexOf gives -1 for a missing entry, which could pass the comparison below, so its
        // presence is checked first.
        Assert.Contains("old:destroy", Recorder.Journal);
        Assert.True(Recorder.Journal.IndexOf("old:destroy") < Recorder.Journal.IndexOf("new:create"));
    }

    [Fact]
    public void BackgroundLoadHeldBackByActivationFlag_WaitsAtNinetyPercent()
    {
        var operation = SceneManager.LoadSceneAsync("Second")!;
        operation.allowSceneActivation = false;
        Frames(20);
        Assert.False(operation.isDone);
        Assert.Equal(0.9f, operation.progress, 3);
        operation.allowSceneActivation = true;
        Frame();
        Assert.True(operation.isDone);
    }

    [Fact]
    public void UnknownScene_IsRefusedWithAnError()
    {
        Assert.False(SceneManager.LoadScene("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Contains(Log, entry => entry.Type == EngineLogType.Error && entry.Message.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyOneOfEachPersistentObjectSurvivesWhenItsSceneLoadsAgain()
    {
        SceneManager.Register("WithKeeper", () => new SceneObject("keeper").AddComponent<SelfKeeper>());
        SceneManager.LoadScene("WithKeeper");
        Frame();
        SceneManager.LoadScene("WithKeeper");
        Frame();
        // The second keeper asks for its own destruction during the switch at the end of a frame,
        // so one more frame is run to carry it out.
        Frame();
        Assert.Single(SceneObject.FindObjectsOfType<SelfKeeper>());
    }

    /// <summary>Keeps the first of its kind alive across loads, like a persistent service.</summary>
    private sealed class SelfKeeper : Component
    {
        /// <summary>
        /// Static, so it outlasts scenes and tests; asking IsAlive keeps a destroyed keeper from
        /// blocking a new one.
        /// </summary>
        private static SelfKeeper? first;

        protected override void OnCreate()
        {
            if (first.IsAlive() && first != this)
            {
                // The argument is this component's own object, not the type. Returning here keeps
                // the duplicate from becoming the remembered one or being marked to survive loads.
                SceneObject.Destroy(SceneObject);
                return;
            }
            first = this;
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
    }
}
