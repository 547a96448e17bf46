using System.Numerics;

namespace Engine;

/// <summary>
/// One widget as the renderer draws it this frame. Positions are screen pixels from the bottom left
/// of the window, y up. <see cref="Rect"/> is the widget's rectangle before its turn; the renderer
/// turns it by <see cref="Rotation"/> about <see cref="PivotPoint"/>.
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Widget widget, UiDrawKind kind, UiRect rect, Vector2 pivotPoint, float rotation, Vector2 scale, Color color, UiRect clip, bool isClipped, int panelDepth, int order)
    {
        Widget = widget;
        Kind = kind;
        Rect = rect;
        PivotPoint = pivotPoint;
        Rotation = rotation;
        Scale = scale;
        Color = color;
        Clip = clip;
        IsClipped = isClipped;
        PanelDepth = panelDepth;
        Depth = widget.Depth;
        Order = order;
    }

    public Widget Widget { get; }

    public UiDrawKind Kind { get; }

    public Sprite? Sprite => Widget as Sprite;

    public Label? Label => Widget as Label;

    public TextureWidget? Texture => Widget as TextureWidget;

    public UiRect Rect { get; }

    public Vector2 PivotPoint { get; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; }

    /// <summary>Screen pixels per unit of the widget's own space (text sizes, sliced borders).</summary>
    public Vector2 Scale { get; }

    /// <summary>The widget's colour with the alpha of its panels and parents multiplied in.</summary>
    public Color Color { get; }

    /// <summary>Set when a scroll view clips the widget to <see cref="Clip"/> (pixels).</summary>
    public bool IsClipped { get; }

    public UiRect Clip { get; }

    public int PanelDepth { get; }

    public int Depth { get; }

    /// <summary>Position in the walk of the interface tree; breaks ties of equal depths.</summary>
    internal int Order { get; }

    /// <summary>The top-left corner of a text run in pixels (y up), before the widget's turn.</summary>
    public Vector2 RunOrigin(in TextRun run) => new(Rect.X + run.X * Scale.X, Rect.YMax - run.Y * Scale.Y);

    /// <summary>A run's mark-up colour tinted by the widget's final colour.</summary>
    public Color ColorOf(in TextRun run) => run.Tint * Color;

    /// <summary>A label's printed font size in pixels.</summary>
    public float FontPixelSize => (Label?.PrintedSize ?? 0) * Scale.Y;
}
