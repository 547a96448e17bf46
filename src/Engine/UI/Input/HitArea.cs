using System.Numerics;

namespace Engine;

/// <summary>
/// The box of an interface object that catches touches; only objects with one receive touch
/// notices. By default it covers the widget on the same object and follows its size; giving it a
/// size of its own stops that. Disable it to let touches through.
/// </summary>
public sealed class HitArea : Component
{
    private Vector2 size = new(100f, 100f);
    private Widget? widget;

    /// <summary>True while the box follows the widget on the same object.</summary>
    public bool FitsWidget { get; set; } = true;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => FitsWidget && FindWidget() is { } fitted ? fitted.Size : size;
        set
        {
            size = Vector2.Max(Vector2.Zero, value);
            FitsWidget = false;
        }
    }

    /// <summary>Centre in local units (used when the box has a size of its own).</summary>
    public Vector2 Center { get; set; }

    /// <summary>The box in the object's local space.</summary>
    public UiRect LocalRect
    {
        get
        {
            if (FitsWidget && FindWidget() is { } fitted)
                return fitted.LocalRect;
            return new UiRect(Center.X - size.X * 0.5f, Center.Y - size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>The object's hit area, added when it has none.</summary>
    public static HitArea EnsureOn(SceneObject sceneObject) => sceneObject.GetComponent<HitArea>() ?? sceneObject.AddComponent<HitArea>();

    /// <summary>Takes the widget's current size once, keeping the centre.</summary>
    public void FitToWidget()
    {
        var fitted = FindWidget();
        if (fitted != null)
            Size = fitted.Size;
    }

    private Widget? FindWidget()
    {
        if (!widget.IsAlive())
            widget = SceneObject.GetComponent<Widget>();
        return widget;
    }
}
