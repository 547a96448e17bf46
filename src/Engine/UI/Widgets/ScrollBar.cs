using System.Numerics;

namespace Engine;

/// <summary>
/// A track with a thumb: the value is the position of a scroll view along its content (0 at the
/// start: the left or the top), <see cref="BarSize"/> the share of the content in view. The player
/// presses or drags on the bar's object (it gets a hit area) to scroll.
/// </summary>
public sealed class ScrollBar : ValueBar
{
    private Widget? track;
    private Widget? thumb;
    private float barSize = 1f;
    private bool isVertical;

    /// <summary>A new bar stands at the start.</summary>
    public ScrollBar()
        : base(0f)
    {
    }

    /// <summary>The widget the thumb runs along.</summary>
    public Widget? Track
    {
        get => track;
        set
        {
            track = value;
            UpdateVisuals();
        }
    }

    /// <summary>The moving part; it is centred on its point.</summary>
    public Widget? Thumb
    {
        get => thumb;
        set
        {
            thumb = value;
            if (value != null)
                value.Pivot = Side.Center;
            UpdateVisuals();
        }
    }

    public bool IsVertical
    {
        get => isVertical;
        set
        {
            isVertical = value;
            UpdateVisuals();
        }
    }

    /// <summary>The thumb's share of the track, from 0 to 1.</summary>
    public float BarSize
    {
        get => barSize;
        set
        {
            var clamped = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (clamped == barSize)
                return;
            barSize = clamped;
            UpdateVisuals();
        }
    }

    protected override bool FollowsTouch => true;

    protected override void OnCreate() => HitArea.EnsureOn(SceneObject);

    protected override void UpdateVisuals()
    {
        if (track == null || thumb == null)
            return;
        var rect = track.LocalRect;
        var length = isVertical ? rect.Height : rect.Width;
        var thumbLength = MathF.Round(length * barSize);
        // The value runs from the start of the track: the left, or the top of a vertical bar.
        var along = (thumbLength * 0.5f) + Value * (length - thumbLength);
        var localPoint = isVertical
            ? new Vector3(rect.Center.X, rect.YMax - along, 0f)
            : new Vector3(rect.X + along, rect.Center.Y, 0f);
        if (isVertical)
            thumb.Height = (int)thumbLength;
        else
            thumb.Width = (int)thumbLength;
        var world = track.Transform.TransformPoint(localPoint);
        thumb.Transform.Position = world with { Z = thumb.Transform.Position.Z };
    }

    protected override float? ValueAt(UiRoot root, Vector2 pixel)
    {
        if (track == null)
            return null;
        var point = root.ScreenToLocal(track.Transform, pixel);
        var rect = track.LocalRect;
        var length = isVertical ? rect.Height : rect.Width;
        var free = length - MathF.Round(length * barSize);
        if (free <= 0f)
            return null;
        var along = isVertical ? rect.YMax - point.Y : point.X - rect.X;
        return (along - (length - free) * 0.5f) / free;
    }
}
