/*
 * Walks the interface roots depth first, turning widgets into pixel-space draw items and hit areas
 * into touch candidates. Collect puts the two target lists and each root's matrix and scales in
 * static fields that Visit and AddDrawItem read, so one walk must end before another starts.
 * Depth, alpha and clip travel down as a parameter instead. Nothing is sorted here: each entry
 * carries its depths and its place in the walk.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// One walk over the enabled interface roots that gathers what is drawn and what can be touched,
/// with the panel depth, alpha and clipping that each node passes to its children.
/// </summary>
internal static class UiCollector
{
    private static UiDrawList? drawList;
    private static List<HitCandidate>? hits;
    private static Matrix4x4 rootInverse;
    private static float pixelsPerUnit;
    private static float pixelSizeAdjustment;
    /// <summary>
    /// One count runs through all roots and both lists, so a parent's entries come before its
    /// children's, and a node's draw item before its hit area.
    /// </summary>
    private static int order;

    /// <summary>
    /// Either list may be null to skip that half; entries are added without clearing what a list
    /// already holds.
    /// </summary>
    public static void Collect(UiDrawList? draws, List<HitCandidate>? hitTargets)
    {
        drawList = draws;
        hits = hitTargets;
        order = 0;
        try
        {
            var roots = UiRoot.All;
            for (var i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                // A root scaled to zero has no inverse, so its whole tree is left out.
                if (!root.IsActiveAndEnabled || !Matrix4x4.Invert(root.Transform.WorldMatrix, out rootInverse))
                    continue;
                pixelsPerUnit = root.PixelsPerUnit;
                pixelSizeAdjustment = root.PixelSizeAdjustment;
                Visit(root.Transform, new UiVisitState { Alpha = 1f });
            }
        }
        finally
        {
            drawList = null;
            hits = null;
        }
    }

    private static void Visit(Transform transform, UiVisitState state)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
            return;

        Widget? widget = null;
        HitArea? hitArea = null;
        ScrollView? scrollView = null;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || !component.Enabled)
                continue;
            // A nested panel replaces the depth but multiplies the alpha: panels of 0.5 and 0.5
            // above a widget of 0.8 give 0.2.
            switch (component)
            {
                case Panel panel:
                    state.PanelDepth = panel.Depth;
                    state.Alpha *= panel.Alpha;
                    break;
                case Widget found when widget == null:
                    widget = found;
                    break;
                case HitArea found when hitArea == null:
                    hitArea = found;
                    break;
                case ScrollView found when scrollView == null:
                    scrollView = found;
                    break;
            }
        }

        if (widget != null || hitArea != null || scrollView != null)
        {
            var toRoot = transform.WorldMatrix * rootInverse;
            if (widget != null)
            {
                state.Alpha *= widget.Alpha;
                // Children get this too, so a hit area with no widget beside it takes the depth of
                // the nearest widget above.
                state.Depth = widget.Depth;
                if (drawList != null && widget.DrawKind != UiDrawKind.None && state.Alpha > 0f)
                    AddDrawItem(widget, toRoot, state);
            }
            if (hitArea != null && hits != null && Matrix4x4.Invert(toRoot, out var rootToLocal))
                hits.Add(new HitCandidate(hitArea, hitArea.LocalRect, rootToLocal, pixelSizeAdjustment, state.Clip, state.IsClipped, state.PanelDepth, state.Depth, order++));
            if (scrollView != null)
            {
                // Runs after the widget and hit area are handled, so a scroll view clips its
                // children but not its own node.
                var view = ToPixels(WidgetGeometry.Bounds(scrollView.ViewRect, toRoot));
                state.Clip = state.IsClipped ? state.Clip.Intersect(view) : view;
                state.IsClipped = true;
            }
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], state);
    }

    private static void AddDrawItem(Widget widget, Matrix4x4 toRoot, in UiVisitState state)
    {
        var local = widget.LocalRect;
        if (state.IsClipped && !state.Clip.Overlaps(ToPixels(WidgetGeometry.Bounds(local, toRoot))))
            return;
        var scale = WidgetGeometry.PlaneScale(toRoot);
        var origin = WidgetGeometry.Origin(toRoot);
        // Scaled about the origin but not turned: with origin 100, scale 2 and local X -20, the
        // left edge is 60.
        var rootRect = new UiRect(origin.X + local.X * scale.X, origin.Y + local.Y * scale.Y, local.Width * scale.X, local.Height * scale.Y);
        // Visit has already multiplied widget.Alpha into state.Alpha, so it replaces the colour's
        // own alpha.
        var color = widget.Color with { a = state.Alpha };
        drawList!.Add(new UiDrawItem(
            widget,
            widget.DrawKind,
            ToPixels(rootRect),
            ToPixels(origin),
            WidgetGeometry.PlaneRotation(toRoot),
            scale * pixelsPerUnit,
            color,
            state.Clip,
            state.IsClipped,
            state.PanelDepth,
            order++));
    }

    private static Vector2 ToPixels(Vector2 rootPoint) => rootPoint * pixelsPerUnit + UiRoot.ScreenCenter;

    /// <summary>
    /// Half the screen is added to the corner only; sizes just scale. At 2 pixels per unit on a
    /// screen 1440 high, Y -360 becomes 0.
    /// </summary>
    private static UiRect ToPixels(UiRect rootRect) => new(
        rootRect.X * pixelsPerUnit + Screen.width * 0.5f,
        rootRect.Y * pixelsPerUnit + Screen.height * 0.5f,
        rootRect.Width * pixelsPerUnit,
        rootRect.Height * pixelsPerUnit);
}
