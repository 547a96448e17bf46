/*
 * Checks how objects are reached by message or by search, how a template becomes a live tree, and
 * that seeded random draws repeat. The nested components are probes: two listeners tally the
 * messages delivered to them, and ParentProbe notes its surroundings at the moment its creation
 * hook runs. Tests act through SceneObject and then read those tallies, without stepping a frame.
 */
using Engine;

namespace Engine.Tests;

public sealed class ObjectQueryTests : EngineHarness
{
    [Fact]
    public void SendMessage_ReachesEveryComponentWithTheMethod_WithOrWithoutItsArgument()
    {
        var target = new SceneObject("target");
        var first = target.AddComponent<Listener>();
        var second = target.AddComponent<OtherListener>();

        // One listener takes the bool and the other takes nothing, yet both sends reach both: the
        // first stores true and false, the second just counts to 2.
        target.SendMessage("OnPress", true);
        target.SendMessage("OnPress", false);
        target.SendMessage("Nobody");
        target.SendMessage("Ping");

        Assert.Equal(new[] { true, false }, first.Presses);
        Assert.Equal(2, second.Presses);
        Assert.Equal(1, first.Pings);
    }

    [Fact]
    public void SendMessage_IsNotDeliveredToAnInactiveObject()
    {
        var target = new SceneObject("target");
        var listener = target.AddComponent<Listener>();
        target.SetActive(false);
        target.SendMessage("OnPress", true);
        Assert.Empty(listener.Presses);
    }

    [Fact]
    public void FindObjectOfType_SeesActiveObjectsOnly()
    {
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Listener>();
        hidden.SetActive(false);
        Assert.Null(SceneObject.FindObjectOfType<Listener>());

        var shown = new SceneObject("shown").AddComponent<Listener>();
        Assert.Same(shown, SceneObject.FindObjectOfType<Listener>());
        // The hidden listener still exists, so a search that ignored activity would return two.
        Assert.Single(SceneObject.FindObjectsOfType<Listener>());
        Assert.Same(shown.SceneObject, SceneObject.Find("shown"));
    }

    [Fact]
    public void Instantiate_RunsCreationHooksOnceTheWholeTreeStandsUnderItsParent()
    {
        var parent = new SceneObject("parent");
        // The delegate adds the probe before it attaches the child, and the parent is set by
        // Instantiate, so the probe can see both only if its creation hook is held back until the
        // tree is complete.
        var template = new ObjectTemplate("Probe", () =>
        {
            var root = new SceneObject("probe");
            root.AddComponent<ParentProbe>();
            var child = new SceneObject("part");
            child.Transform.SetParent(root.Transform, false);
            return root;
        });

        var first = SceneObject.Instantiate(template, parent.Transform);
        var second = SceneObject.Instantiate(template, parent.Transform);

        Assert.NotSame(first, second);
        Assert.Equal("parent", first.GetComponent<ParentProbe>()!.ParentAtCreation);
        Assert.Equal(1, first.GetComponent<ParentProbe>()!.ChildrenAtCreation);
        Assert.Equal(2, parent.Transform.childCount);
    }

    [Fact]
    public void RandomSource_IsRepeatableForASeed_AndKeepsToItsRanges()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var draws = Enumerable.Range(0, 200).Select(_ => a.Range(0, 3)).ToList();
        Assert.Equal(draws, Enumerable.Range(0, 200).Select(_ => b.Range(0, 3)));
        // For integers the upper bound is left out, so Range(0, 3) gives 0, 1 or 2, while the
        // empty span Range(5, 5) gives 5.
        Assert.Equal(new[] { 0, 1, 2 }, draws.Distinct().Order());
        Assert.Equal(5, a.Range(5, 5));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(a.Range(-1f, 1f), -1f, 1f));
        Assert.True(Guid.TryParse(a.NewGuidText(), out _));
    }

    private sealed class Listener : Component
    {
        public List<bool> Presses { get; } = new();

        public int Pings { get; private set; }

        /// <summary>
        /// SendMessage finds handlers by name, private ones included.
        /// </summary>
        private void OnPress(bool isPressed) => Presses.Add(isPressed);

        private void Ping() => Pings++;
    }

    private sealed class OtherListener : Component
    {
        public int Presses { get; private set; }

        public void OnPress() => Presses++;
    }

    private sealed class ParentProbe : Component
    {
        public string? ParentAtCreation { get; private set; }

        public int ChildrenAtCreation { get; private set; }

        protected override void OnCreate()
        {
            ParentAtCreation = Transform.Parent?.Name;
            ChildrenAtCreation = Transform.childCount;
        }
    }
}
