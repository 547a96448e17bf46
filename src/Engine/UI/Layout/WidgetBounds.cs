using System.Numerics;

namespace Engine;

/// <summary>The rectangle that the widgets of a subtree cover, measured in the space of another transform.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// The union of the enabled widgets on active objects at and below <paramref name="target"/>,
    /// in the local space of <paramref name="space"/>; false when there are none.
    /// </summary>
    public static bool TryCalculate(Transform space, Transform target, out UiRect bounds)
    {
        bounds = default;
        if (!Matrix4x4.Invert(space.WorldMatrix, out var inverse))
            return false;
        var found = false;
        Accumulate(target, inverse, ref found, ref bounds);
        return found;
    }

    private static void Accumulate(Transform transform, Matrix4x4 inverse, ref bool found, ref UiRect bounds)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
            return;
        var widget = sceneObject.GetComponent<Widget>();
        if (widget != null && widget.Enabled)
        {
            var rect = WidgetGeometry.Bounds(widget.LocalRect, transform.WorldMatrix * inverse);
            bounds = found ? bounds.Union(rect) : rect;
            found = true;
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            Accumulate(children[i], inverse, ref found, ref bounds);
    }
}
