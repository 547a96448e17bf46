using System.Numerics;

namespace Engine;

/// <summary>
/// The top of an interface tree. The interface is laid out in virtual units: the screen is always
/// <see cref="DesignHeight"/> units high and as wide as its aspect makes it, so layouts keep their
/// proportions at any window size. The root's space has its origin at the centre of the screen,
/// x to the right and y up.
/// </summary>
public sealed class UiRoot : Component
{
    public const int DefaultDesignHeight = 720;

    private static readonly List<UiRoot> active = new();

    private int designHeight = DefaultDesignHeight;

    /// <summary>The enabled roots, in the order they were enabled.</summary>
    public static IReadOnlyList<UiRoot> All => active;

    /// <summary>The first enabled root, or null.</summary>
    public static UiRoot? Main => active.Count > 0 ? active[0] : null;

    /// <summary>The screen height in interface units (the active height).</summary>
    public int DesignHeight
    {
        get => designHeight;
        set => designHeight = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The design height is a positive number of units.");
    }

    /// <summary>Interface units per screen pixel.</summary>
    public float PixelSizeAdjustment => (float)designHeight / Screen.height;

    /// <summary>Screen pixels per interface unit.</summary>
    public float PixelsPerUnit => (float)Screen.height / designHeight;

    /// <summary>The screen width in interface units.</summary>
    public float Width => Screen.width * PixelSizeAdjustment;

    /// <summary>The screen height in interface units.</summary>
    public float Height => designHeight;

    /// <summary>The whole screen in the root's space.</summary>
    public UiRect ScreenRect => new(-Width * 0.5f, -Height * 0.5f, Width, Height);

    /// <summary>The root of the tree the transform belongs to, or null.</summary>
    public static UiRoot? Of(Transform transform)
    {
        for (var current = transform; current != null; current = current.Parent)
        {
            var root = current.SceneObject.GetComponent<UiRoot>();
            if (root != null)
                return root;
        }
        return null;
    }

    /// <summary>A pixel position (from the bottom left, y up) in the root's space.</summary>
    public Vector2 ScreenToRoot(Vector2 pixel) => (pixel - ScreenCenter) * PixelSizeAdjustment;

    public Vector2 RootToScreen(Vector2 point) => point * PixelsPerUnit + ScreenCenter;

    /// <summary>A pixel position in the local space of a transform under this root.</summary>
    public Vector3 ScreenToLocal(Transform target, Vector2 pixel)
    {
        var rootPoint = ScreenToRoot(pixel);
        return target.InverseTransformPoint(Transform.TransformPoint(new Vector3(rootPoint, 0f)));
    }

    /// <summary>Maps the local space of a transform under this root into the root's space.</summary>
    public Matrix4x4 LocalToRoot(Transform target) =>
        Matrix4x4.Invert(Transform.WorldMatrix, out var inverse) ? target.WorldMatrix * inverse : target.WorldMatrix;

    internal static Vector2 ScreenCenter => new(Screen.width * 0.5f, Screen.height * 0.5f);

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
