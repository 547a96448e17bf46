namespace Engine;

/// <summary>Back to front: panel depth, then widget depth, then the order of the walk.</summary>
internal static class UiDrawOrder
{
    /// <summary>Held once, so sorting the draw list allocates nothing.</summary>
    public static readonly Comparison<UiDrawItem> Comparison = static (x, y) => Compare(x.PanelDepth, x.Depth, x.Order, y.PanelDepth, y.Depth, y.Order);

    public static int Compare(int panelDepthX, int depthX, int orderX, int panelDepthY, int depthY, int orderY)
    {
        if (panelDepthX != panelDepthY)
            return panelDepthX.CompareTo(panelDepthY);
        if (depthX != depthY)
            return depthX.CompareTo(depthY);
        return orderX.CompareTo(orderY);
    }
}
