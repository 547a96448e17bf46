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
    private Widget? container;
    private Vector2 pixelOffset;
    private Vector2 relativeOffset;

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
    public Widget? Container
    {
        get => container;
        set
        {
            container = value;
            Apply();
        }
    }

    /// <summary>Offset in screen pixels.</summary>
    public Vector2 PixelOffset
    {
        get => pixelOffset;
        set
        {
            pixelOffset = value;
            Apply();
        }
    }

    /// <summary>Offset in shares of the container's (or the screen's) width and height.</summary>
    public Vector2 RelativeOffset
    {
        get => relativeOffset;
        set
        {
            relativeOffset = value;
            Apply();
        }
    }

    /// <summary>Places the object now.</summary>
    public void Apply()
    {
        if (!IsActiveAndEnabled)
            return;
        var root = UiRoot.Of(Transform);
        if (root == null)
            return;
        var area = container.IsAlive() ? container!.RootRect : root.ScreenRect;
        var point = side.PointOn(area) + relativeOffset * area.Size + pixelOffset * root.PixelSizeAdjustment;
        var current = Vector3.Transform(Transform.Position, RootInverse(root));
        Transform.Position = root.Transform.TransformPoint(new Vector3(point, current.Z));
    }

    protected override void OnEnable() => Apply();

    protected override void OnAfterFrame() => Apply();

    private static Matrix4x4 RootInverse(UiRoot root) =>
        Matrix4x4.Invert(root.Transform.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
