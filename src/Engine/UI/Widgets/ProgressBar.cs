using System.Numerics;

namespace Engine;

/// <summary>
/// Shows its value with a foreground widget: a filled sprite gets the value as its fill amount; any
/// other widget is shortened along the bar from its full size (its size when it was given), its
/// start edge kept in place. An optional thumb sits at the value's point.
/// </summary>
public class ProgressBar : ValueBar
{
    private Widget? foreground;
    private UiRect fullRect;
    private BarDirection direction;
    private Transform? thumb;

    /// <summary>A new bar is full.</summary>
    public ProgressBar()
        : base(1f)
    {
    }

    public Widget? Foreground
    {
        get => foreground;
        set
        {
            foreground = value;
            if (value != null)
                fullRect = RectInParent(value);
            UpdateVisuals();
        }
    }

    public BarDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Moved to the point of the value, in the foreground's parent space.</summary>
    public Transform? Thumb
    {
        get => thumb;
        set
        {
            thumb = value;
            UpdateVisuals();
        }
    }

    private bool IsHorizontal => direction is BarDirection.LeftToRight or BarDirection.RightToLeft;

    private bool IsReversed => direction is BarDirection.RightToLeft or BarDirection.TopToBottom;

    protected override void UpdateVisuals()
    {
        if (foreground == null)
            return;
        if (foreground is Sprite { Type: SpriteType.Filled } filled)
            filled.FillAmount = Value;
        else
            Shorten(foreground);
        PlaceThumb();
    }

    protected override float? ValueAt(UiRoot root, Vector2 pixel)
    {
        var parent = foreground?.Transform.Parent;
        if (parent == null)
            return null;
        var point = root.ScreenToLocal(parent, pixel);
        var along = IsHorizontal ? (point.X - fullRect.X) / fullRect.Width : (point.Y - fullRect.Y) / fullRect.Height;
        if (!float.IsFinite(along))
            return null;
        return IsReversed ? 1f - along : along;
    }

    private void Shorten(Widget bar)
    {
        var scale = bar.Transform.LocalScale;
        var position = bar.Transform.LocalPosition;
        var pivot = bar.Pivot.Fraction();
        if (IsHorizontal)
        {
            var width = (int)MathF.Round(fullRect.Width / scale.X * Value);
            bar.Width = width;
            var left = IsReversed ? fullRect.XMax - width * scale.X : fullRect.X;
            bar.Transform.LocalPosition = position with { X = left + pivot.X * width * scale.X };
        }
        else
        {
            var height = (int)MathF.Round(fullRect.Height / scale.Y * Value);
            bar.Height = height;
            var bottom = IsReversed ? fullRect.YMax - height * scale.Y : fullRect.Y;
            bar.Transform.LocalPosition = position with { Y = bottom + pivot.Y * height * scale.Y };
        }
    }

    private void PlaceThumb()
    {
        if (thumb == null)
            return;
        var along = IsReversed ? 1f - Value : Value;
        var position = thumb.LocalPosition;
        thumb.LocalPosition = IsHorizontal
            ? position with { X = fullRect.X + along * fullRect.Width }
            : position with { Y = fullRect.Y + along * fullRect.Height };
    }

    /// <summary>The widget's rectangle in its parent's space (no turn assumed).</summary>
    private static UiRect RectInParent(Widget widget)
    {
        var local = widget.LocalRect;
        var scale = widget.Transform.LocalScale;
        var position = widget.Transform.LocalPosition;
        return new UiRect(position.X + local.X * scale.X, position.Y + local.Y * scale.Y, local.Width * scale.X, local.Height * scale.Y);
    }
}
