/*
 * Checks UiTools.AddChild and the per-frame cost of a settled interface, using objects built by
 * the helpers of UiHarness. The first test starts from a template whose local position, scale and
 * rotation are off the defaults, so its transform assertions pass only if they were reset. The
 * second builds a mixed panel, lets it settle, then compares the thread's allocation counter
 * around sixty frames.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class UiToolsTests : UiHarness
{
    [Fact]
    public void AddChild_ResetsTheLocalPlacement_AndTakesTheParentsLayer_BeforeTheCreationHooks()
    {
        var anchor = Child("anchor", null);
        anchor.Layer = 5;
        // Starts at a value other than the expected 5, so a probe that never reports fails the
        // last assertion.
        var layerAtCreation = -1;
        var template = new ObjectTemplate("Panel", () =>
        {
            var panel = new SceneObject("panel");
            panel.Transform.LocalPosition = new Vector3(3f, 4f, 5f);
            panel.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
            new SceneObject("inner").Transform.SetParent(panel.Transform);
            // Seen is assigned only after AddComponent returns, so the probe reports only if
            // OnCreate runs later than this statement.
            panel.AddComponent<LayerProbe>().Seen = layer => layerAtCreation = layer;
            return panel;
        });

        var child = UiTools.AddChild(anchor, template);

        Assert.Same(anchor.Transform, child.Transform.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, child.Transform.LocalRotation);
        // Looks at the nested object, since the layer has to reach descendants as well as the new
        // child.
        Assert.Equal(5, child.Transform.GetChild(0).SceneObject.Layer);
        Assert.Equal(5, layerAtCreation);
    }

    [Fact]
    public void ASteadyInterface_AllocatesNothingPerFrame()
    {
        var panel = AddPanel("hud", 1);
        var button = AddButton("pause", panel.Transform, 80, 80, new Vector2(500f, 300f));
        button.SceneObject.AddComponent<Anchor>().Side = Side.TopRight;
        var label = AddWidget<Label>("gold", panel.Transform, 200, 40);
        label.Text = "[FFD800]1250[-] gold";
        var grid = Child("grid", panel.Transform).AddComponent<GridLayout>();
        for (var i = 0; i < 5; i++)
            AddButton("slot" + i, grid.Transform, 50, 50);
        var view = Child("list", panel.Transform).AddComponent<ScrollView>();
        view.Content = Child("rows", view.Transform).Transform;
        AddWidget<Label>("row", view.Content, 300, 40).Text = "row";
        MoveTo(new Vector2(0f, 0f));
        var list = new UiDrawList();
        // Thirty frames and a first Build come before the measurement, so one-time allocations are
        // not counted.
        Frames(30);
        list.Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Frame();
            list.Build();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private sealed class LayerProbe : Component
    {
        public Action<int>? Seen { get; set; }

        protected override void OnCreate() => Seen?.Invoke(SceneObject.Layer);
    }
}
