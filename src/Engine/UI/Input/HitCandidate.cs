using System.Numerics;

namespace Engine;

/// <summary>A hit area as the touch sees it this frame: its rectangle, how to reach its space from a pixel, and its place in the draw order.</summary>
internal readonly struct HitCandidate
{
    private readonly Matrix4x4 rootToLocal;
    private readonly float pixelSizeAdjustment;

    public HitCandidate(HitArea area, UiRect localRect, Matrix4x4 rootToLocal, float pixelSizeAdjustment, UiRect clip, bool isClipped, int panelDepth, int depth, int order)
    {
        Area = area;
        LocalRect = localRect;
        this.rootToLocal = rootToLocal;
        this.pixelSizeAdjustment = pixelSizeAdjustment;
        Clip = clip;
        IsClipped = isClipped;
        PanelDepth = panelDepth;
        Depth = depth;
        Order = order;
    }

    public HitArea Area { get; }

    public UiRect LocalRect { get; }

    public UiRect Clip { get; }

    public bool IsClipped { get; }

    public int PanelDepth { get; }

    public int Depth { get; }

    public int Order { get; }

    public bool Contains(Vector2 pixel)
    {
        if (IsClipped && !Clip.Contains(pixel))
            return false;
        var rootPoint = (pixel - UiRoot.ScreenCenter) * pixelSizeAdjustment;
        var local = Vector3.Transform(new Vector3(rootPoint, 0f), rootToLocal);
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>True when this one lies above the other in the draw order.</summary>
    public bool IsAbove(in HitCandidate other) => UiDrawOrder.Compare(PanelDepth, Depth, Order, other.PanelDepth, other.Depth, other.Order) > 0;
}
