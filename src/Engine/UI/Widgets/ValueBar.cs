using System.Numerics;

namespace Engine;

/// <summary>
/// A value from 0 to 1 shown by widgets: the base of progress bars, sliders and scroll bars. Bars
/// that follow the touch take their value from where the touch is while it is held on them.
/// </summary>
public abstract class ValueBar : Component
{
    private float value;

    protected ValueBar(float initialValue) => value = initialValue;

    /// <summary>The bar whose change callbacks are running, or null.</summary>
    public static ValueBar? Current { get; private set; }

    /// <summary>Run after every change of <see cref="Value"/>.</summary>
    public CallbackList Changed { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == this.value)
                return;
            this.value = clamped;
            UpdateVisuals();
            var previous = Current;
            Current = this;
            try
            {
                Changed.Run();
            }
            finally
            {
                Current = previous;
            }
        }
    }

    /// <summary>True for bars the player drags.</summary>
    protected virtual bool FollowsTouch => false;

    /// <summary>Puts the widgets in step with the value.</summary>
    protected abstract void UpdateVisuals();

    /// <summary>The value under a screen pixel, or null when the bar cannot tell.</summary>
    protected abstract float? ValueAt(UiRoot root, Vector2 pixel);

    protected override void OnEnable() => UpdateVisuals();

    private void OnPress(bool isDown)
    {
        if (isDown)
            FollowTouch();
    }

    private void OnDrag(Vector2 delta) => FollowTouch();

    private void FollowTouch()
    {
        if (!FollowsTouch)
            return;
        var root = UiRoot.Of(Transform);
        if (root != null && ValueAt(root, Input.State.MousePosition) is { } touched)
            Value = touched;
    }
}
