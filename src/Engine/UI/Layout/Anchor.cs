using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps its object on one of the nine sides of the screen, or of a container widget, with an
/// offset in screen pixels and one in shares of the container's size. It follows changes of the
/// window size after every frame.
/// </summary>
public sealed class Anchor : Component
{
    private Side side = Side.Center;

    public Side Side
    {
        get => side;
        set
        {
            side = value;
            Apply();
        }
    }

    /// <summary>The widget whose rectangle is anchored to; null for the screen.</summary>
    public Widget? Container { get; set; }

    /// <summary>Offset in screen pixels.</summary>
    public Vector2 PixelOffset { get; set; }

    /// <summary>Offset in shares of the container's (or the screen's) width and height.</summary>
    public Vector2 RelativeOffset { get; set; }

    /// <summary>Places the object now.</summary>
    public void Apply()
    {
        if (!IsActiveAndEnabled)
            return;
        var root = UiRoot.Of(Transform);
        if (root == null)
            return;
        var area = Container.IsAlive() ? Container!.RootRect : root.ScreenRect;
        var point = side.PointOn(area) + RelativeOffset * area.Size + PixelOffset * root.PixelSizeAdjustment;
        var current = Vector3.Transform(Transform.Position, RootInverse(root));
        Transform.Position = root.Transform.TransformPoint(new Vector3(point, current.Z));
    }

    protected override void OnEnable() => Apply();

    protected override void OnAfterFrame() => Apply();

    private static Matrix4x4 RootInverse(UiRoot root) =>
        Matrix4x4.Invert(root.Transform.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
