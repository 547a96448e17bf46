using System.Numerics;

namespace Engine;

/// <summary>
/// A window onto content larger than itself. The content (a child of the scroll view) moves under
/// the view when the player drags anything inside it or turns the wheel over it, keeps gliding
/// after a drag with a momentum that fades on real time (so it glides while the game is paused),
/// and never leaves a gap: it is held against the view's edges, and content smaller than the view
/// rests at its start (left, top). Everything below the scroll view is clipped to the view.
/// </summary>
public sealed class ScrollView : Component
{
    /// <summary>Below this speed, in units per second, the content stops.</summary>
    public const float StopSpeed = 1f;

    private readonly Action onScrollBarChanged;
    private ScrollBar? horizontalScrollBar;
    private ScrollBar? verticalScrollBar;
    private bool isUpdatingScrollBars;

    public ScrollView() => onScrollBarChanged = FollowScrollBars;

    /// <summary>The moving child.</summary>
    public Transform? Content { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;

    /// <summary>The visible window in the scroll view's local units; it is also the clip rectangle.</summary>
    public UiRect ViewRect { get; set; } = new(-200f, -150f, 400f, 300f);

    /// <summary>How fast the momentum fades: it falls by the factor e each 1/damping real seconds.</summary>
    public float MomentumDamping { get; set; } = 6f;

    /// <summary>Units the content moves per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Speed of the gliding content, in local units per real second.</summary>
    public Vector2 Momentum { get; private set; }

    /// <summary>True from a press inside the view until the touch is lifted.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when the held (or last) touch moved the content; such a touch does not click.</summary>
    public bool MovedDuringPress { get; private set; }

    public ScrollBar? HorizontalScrollBar
    {
        get => horizontalScrollBar;
        set => Link(ref horizontalScrollBar, value);
    }

    public ScrollBar? VerticalScrollBar
    {
        get => verticalScrollBar;
        set => Link(ref verticalScrollBar, value);
    }

    /// <summary>The content's widgets in the scroll view's local space; empty when it has none.</summary>
    public UiRect ContentBounds => TryGetContentBounds(out var bounds) ? bounds : default;

    /// <summary>Where the view is along the content, 0 to 1 per axis: 0 at the left and at the top.</summary>
    public Vector2 ScrollValue
    {
        get
        {
            if (!TryGetContentBounds(out var content))
                return Vector2.Zero;
            var view = ViewRect;
            var x = content.Width > view.Width ? (view.X - content.X) / (content.Width - view.Width) : 0f;
            var y = content.Height > view.Height ? (content.YMax - view.YMax) / (content.Height - view.Height) : 0f;
            return Vector2.Clamp(new Vector2(x, y), Vector2.Zero, Vector2.One);
        }
        set
        {
            if (!TryGetContentBounds(out var content))
                return;
            var view = ViewRect;
            var target = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            var x = view.X - target.X * MathF.Max(0f, content.Width - view.Width);
            var y = view.YMax + target.Y * MathF.Max(0f, content.Height - view.Height);
            Shift(Restrict(new Vector2(x - content.X, y - content.YMax)));
        }
    }

    /// <summary>Moves the content by the offset (local units) as far as the edges allow; answers how far it went.</summary>
    public Vector2 MoveContent(Vector2 offset)
    {
        offset = Restrict(offset);
        if (TryGetContentBounds(out var content))
        {
            var moved = new UiRect(content.X + offset.X, content.Y + offset.Y, content.Width, content.Height);
            offset += Restrict(Correction(moved));
        }
        Shift(offset);
        return offset;
    }

    /// <summary>Back to the start (left, top), at rest.</summary>
    public void ResetPosition()
    {
        Momentum = Vector2.Zero;
        ScrollValue = Vector2.Zero;
    }

    /// <summary>Brings the scroll bars in step with the content.</summary>
    public void UpdateScrollBars()
    {
        if (horizontalScrollBar == null && verticalScrollBar == null)
            return;
        var value = ScrollValue;
        var view = ViewRect;
        var content = ContentBounds;
        isUpdatingScrollBars = true;
        try
        {
            if (horizontalScrollBar != null)
            {
                horizontalScrollBar.BarSize = content.Width > view.Width ? view.Width / content.Width : 1f;
                horizontalScrollBar.Value = value.X;
            }
            if (verticalScrollBar != null)
            {
                verticalScrollBar.BarSize = content.Height > view.Height ? view.Height / content.Height : 1f;
                verticalScrollBar.Value = value.Y;
            }
        }
        finally
        {
            isUpdatingScrollBars = false;
        }
    }

    /// <summary>The scroll view that holds the object (or is on it), or null.</summary>
    internal static ScrollView? Enclosing(SceneObject? sceneObject)
    {
        for (var current = sceneObject?.Transform; current != null; current = current.Parent)
        {
            var scrollView = current.SceneObject.GetComponent<ScrollView>();
            if (scrollView != null && scrollView.IsActiveAndEnabled)
                return scrollView;
        }
        return null;
    }

    internal void BeginPress()
    {
        IsPressed = true;
        MovedDuringPress = false;
        Momentum = Vector2.Zero;
    }

    /// <summary>The touch rests: the speed it gave fades, so a pause before the lift throws nothing.</summary>
    internal void Hold() => Momentum *= DecayOver(Time.unscaledDeltaTime);

    internal void Drag(Vector2 pixels)
    {
        var offset = PixelsToLocal(pixels);
        var moved = MoveContent(offset);
        if (moved != Vector2.Zero)
            MovedDuringPress = true;
        var seconds = Time.unscaledDeltaTime;
        if (seconds > 0f)
            Momentum = Stopped(Vector2.Lerp(Momentum, offset / seconds, 0.5f), offset, moved);
    }

    internal void EndPress() => IsPressed = false;

    internal void Scroll(float notches)
    {
        Momentum = Vector2.Zero;
        var step = notches * WheelStep;
        MoveContent(Movement == ScrollMovement.Horizontal ? new Vector2(step, 0f) : new Vector2(0f, -step));
    }

    protected override void OnFirstFrame()
    {
        MoveContent(Vector2.Zero);
        UpdateScrollBars();
    }

    protected override void OnFrame()
    {
        if (IsPressed || Momentum == Vector2.Zero)
            return;
        var seconds = Time.unscaledDeltaTime;
        var decay = DecayOver(seconds);
        // The way covered while the speed falls off exponentially over the frame.
        var distance = MomentumDamping > 0f ? Momentum * ((1f - decay) / MomentumDamping) : Momentum * seconds;
        var moved = MoveContent(distance);
        Momentum = Stopped(Momentum * decay, distance, moved);
        if (Momentum.Length() < StopSpeed)
            Momentum = Vector2.Zero;
    }

    private float DecayOver(float seconds) => MathF.Exp(-MomentumDamping * seconds);

    /// <summary>An axis held back by an edge loses its speed.</summary>
    private static Vector2 Stopped(Vector2 momentum, Vector2 wanted, Vector2 moved) => new(
        MathF.Abs(moved.X - wanted.X) > 1e-4f ? 0f : momentum.X,
        MathF.Abs(moved.Y - wanted.Y) > 1e-4f ? 0f : momentum.Y);

    private Vector2 Restrict(Vector2 offset) => Movement switch
    {
        ScrollMovement.Horizontal => offset with { Y = 0f },
        ScrollMovement.Vertical => offset with { X = 0f },
        _ => offset,
    };

    /// <summary>The move that brings content at that place back against the view's edges.</summary>
    private Vector2 Correction(UiRect content)
    {
        var view = ViewRect;
        float x;
        if (content.Width <= view.Width)
            x = view.X - content.X;
        else if (content.X > view.X)
            x = view.X - content.X;
        else if (content.XMax < view.XMax)
            x = view.XMax - content.XMax;
        else
            x = 0f;
        float y;
        if (content.Height <= view.Height)
            y = view.YMax - content.YMax;
        else if (content.YMax < view.YMax)
            y = view.YMax - content.YMax;
        else if (content.Y > view.Y)
            y = view.Y - content.Y;
        else
            y = 0f;
        return new Vector2(x, y);
    }

    private void Shift(Vector2 offset)
    {
        if (Content != null && offset != Vector2.Zero)
            Content.LocalPosition += new Vector3(offset, 0f);
        UpdateScrollBars();
    }

    private bool TryGetContentBounds(out UiRect bounds)
    {
        bounds = default;
        return Content != null && WidgetBounds.TryCalculate(Transform, Content, out bounds);
    }

    private Vector2 PixelsToLocal(Vector2 pixels)
    {
        var root = UiRoot.Of(Transform);
        if (root == null)
            return pixels;
        var scale = WidgetGeometry.PlaneScale(root.LocalToRoot(Transform));
        return pixels * root.PixelSizeAdjustment / Vector2.Max(scale, new Vector2(1e-6f));
    }

    private void Link(ref ScrollBar? field, ScrollBar? bar)
    {
        field?.Changed.Remove(onScrollBarChanged);
        field = bar;
        bar?.Changed.Add(onScrollBarChanged);
        UpdateScrollBars();
    }

    private void FollowScrollBars()
    {
        if (isUpdatingScrollBars)
            return;
        var value = ScrollValue;
        ScrollValue = new Vector2(horizontalScrollBar?.Value ?? value.X, verticalScrollBar?.Value ?? value.Y);
    }
}
