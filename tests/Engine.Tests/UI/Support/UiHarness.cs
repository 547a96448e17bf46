using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>
/// A headless engine with an interface root on a 1280 × 720 screen at a design height of 720, so
/// one unit is one pixel and the root's origin is the screen's centre. The pointer is moved and
/// pressed in root units, each step one frame.
/// </summary>
public class UiHarness : EngineHarness
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    public UiHarness()
    {
        Screen.SetSize(ScreenWidth, ScreenHeight);
        TextMeasurement.Measurer = null;
        Root = new SceneObject("UI Root").AddComponent<UiRoot>();
        Root.DesignHeight = ScreenHeight;
    }

    public UiRoot Root { get; }

    public Panel AddPanel(string name, int depth, Transform? parent = null)
    {
        var panel = Child(name, parent).AddComponent<Panel>();
        panel.Depth = depth;
        return panel;
    }

    public T AddWidget<T>(string name, Transform? parent, int width, int height, Vector2 position = default, int depth = 0) where T : Widget, new()
    {
        var widget = Child(name, parent).AddComponent<T>();
        widget.Width = width;
        widget.Height = height;
        widget.Depth = depth;
        widget.Transform.LocalPosition = new Vector3(position, 0f);
        return widget;
    }

    /// <summary>A textured widget with a button on it.</summary>
    public Button AddButton(string name, Transform? parent, int width, int height, Vector2 position = default, int depth = 0)
    {
        var widget = AddWidget<TextureWidget>(name, parent, width, height, position, depth);
        widget.TexturePath = "Textures/Button";
        return widget.SceneObject.AddComponent<Button>();
    }

    public SceneObject Child(string name, Transform? parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent ?? Root.Transform, worldPositionStays: false);
        return child;
    }

    public void MoveTo(Vector2 rootPoint)
    {
        Input.State.SetMousePosition(Root.RootToScreen(rootPoint));
        Frame();
    }

    public void Press(Vector2 rootPoint)
    {
        Input.State.SetMousePosition(Root.RootToScreen(rootPoint));
        Input.State.SetMouseButton(Touches.FingerButton, true);
        Frame();
    }

    public void Release(Vector2 rootPoint)
    {
        Input.State.SetMousePosition(Root.RootToScreen(rootPoint));
        Input.State.SetMouseButton(Touches.FingerButton, false);
        Frame();
    }

    public void Tap(Vector2 rootPoint)
    {
        Press(rootPoint);
        Release(rootPoint);
    }

    public UiDrawList DrawList()
    {
        var list = new UiDrawList();
        list.Build();
        return list;
    }

    /// <summary>The names of the drawn widgets, back to front.</summary>
    public List<string> DrawOrder()
    {
        var list = DrawList();
        var names = new List<string>();
        for (var i = 0; i < list.Count; i++)
            names.Add(list[i].Widget.Name);
        return names;
    }

#pragma warning disable CA1816 // base.Dispose() calls GC.SuppressFinalize
    public override void Dispose()
#pragma warning restore CA1816
    {
        Screen.SetSize(ScreenWidth, ScreenHeight);
        TextMeasurement.Measurer = null;
        base.Dispose();
    }
}
