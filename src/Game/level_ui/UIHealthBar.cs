using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A health bar on the interface that follows a world object by projecting it through the level camera
/// every frame. It hides only through its alpha, so a hidden bar stays active and keeps its last place.
/// </summary>
public sealed class UIHealthBar : CachedComponent
{
    /// <summary>Tolerance for "empty" and "full".</summary>
    public const float EPSILON = 0.00001f;

    /// <summary>The bar's background; half its width centres the bar on the target.</summary>
    public Sprite? background;

    /// <summary>The fill drawn over the background.</summary>
    public Sprite? fill;

    /// <summary>Added to the computed interface position.</summary>
    public Vector3 offset;

    public bool hideWhenFull;
    public bool hideWhenEmpty;

    /// <summary>Carries the bar's alpha to everything below it.</summary>
    public Widget? alphaWidget;

    private ProgressBar? progressBar;
    private bool isShown = true;

    /// <summary>The world object followed.</summary>
    public Transform? Target { get; set; }

    /// <summary>World offset from the target's position to the bar's anchor point (above the head).</summary>
    public Vector3 TargetPositionOffset { get; set; }

    public float Value
    {
        get => progressBar?.Value ?? 0f;
        set
        {
            var bar = ProgressBar;
            if (bar == null)
                return;
            bar.Value = value;
            var current = bar.Value;
            IsShown = (!hideWhenEmpty || current > EPSILON) && (!hideWhenFull || current < 1f - EPSILON);
        }
    }

    public bool IsShown
    {
        get => isShown;
        set
        {
            isShown = value;
            if (alphaWidget != null)
                alphaWidget.Alpha = value ? 1f : 0f;
        }
    }

    private ProgressBar? ProgressBar => progressBar ??= GetComponent<ProgressBar>();

    /// <summary>Places the bar over its target, in the space of a parent whose origin is the screen's bottom left.</summary>
    public void CorrectHealthBarPosition()
    {
        if (!isShown || Target == null || !Target.SceneObject.IsAlive() || Camera.main is not { } camera)
            return;
        var viewport = ViewportProjection.WorldToViewportPoint(camera, Target.Position + TargetPositionOffset);
        var halfWidth = background == null ? 0f : background.Width * 0.5f;
        var position = new Vector3(viewport.X * UIManager.Width - halfWidth, viewport.Y * UIManager.Height, viewport.Z * 0.1f) + offset;
        transform.LocalPosition = position;
        SortByHeight(position.Y);
    }

    protected override void OnCreate() => _ = ProgressBar;

    protected override void OnAfterFrame() => CorrectHealthBarPosition();

    // Bars lower on the screen belong to nearer objects and are drawn over the farther ones.
    private void SortByHeight(float height)
    {
        var depth = 2 * (int)Math.Clamp(UIManager.Height - height, 0f, 100000f);
        if (background != null)
            background.Depth = depth;
        if (fill != null)
            fill.Depth = depth + 1;
    }
}
