using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle of the interface: a size in whole units around a pivot, a colour with its alpha and a
/// depth that orders it inside its panel. A plain widget draws nothing; it frames, blocks touches
/// (with a <see cref="HitArea"/>) and gives its alpha to the widgets below it.
/// </summary>
public class Widget : Component, IAlphaTarget, IColorTarget
{
    private int width = 100;
    private int height = 100;
    private Side pivot = Side.Center;
    private Color color = Color.white;

    /// <summary>Width in interface units; never negative.</summary>
    public int Width
    {
        get { RefreshLayout(); return width; }
        set => SetSize(value, height);
    }

    public int Height
    {
        get { RefreshLayout(); return height; }
        set => SetSize(width, value);
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>The point of the rectangle that sits at the object's position.</summary>
    public Side Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value)
                return;
            pivot = value;
            OnShapeChanged();
        }
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => color.a;
        set => color = color with { a = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f) };
    }

    /// <summary>Draw order inside the widget's panel: higher is drawn later, on top, and is touched first.</summary>
    public int Depth { get; set; }

    /// <summary>The rectangle in the object's local space, placed by the pivot.</summary>
    public UiRect LocalRect
    {
        get
        {
            var size = Size;
            var min = -pivot.Fraction() * size;
            return new UiRect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The widget's rectangle in the space of its root (the bounds, when it is rotated); empty outside a root.</summary>
    public UiRect RootRect
    {
        get
        {
            var root = UiRoot.Of(Transform);
            return root == null ? default : WidgetGeometry.Bounds(LocalRect, root.LocalToRoot(Transform));
        }
    }

    /// <summary>Sizes the widget to its content in whole pixels where it has one (a sprite's rectangle, a label's text).</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>What the renderer draws for this widget; nothing for a plain widget.</summary>
    internal virtual UiDrawKind DrawKind => UiDrawKind.None;

    /// <summary>Brings derived sizes up to date before they are read (a label measures its text here).</summary>
    protected virtual void RefreshLayout() { }

    /// <summary>Called after the size or the pivot changed.</summary>
    protected virtual void OnShapeChanged() { }

    /// <summary>The size without a layout refresh, for derived widgets that compute it.</summary>
    protected int StoredWidth => width;

    protected int StoredHeight => height;

    /// <summary>Changes the size; a derived widget that computes its size passes false to skip its own change notice.</summary>
    protected void SetSize(int newWidth, int newHeight, bool notify = true)
    {
        newWidth = Math.Max(0, newWidth);
        newHeight = Math.Max(0, newHeight);
        if (newWidth == width && newHeight == height)
            return;
        width = newWidth;
        height = newHeight;
        if (notify)
            OnShapeChanged();
    }
}
