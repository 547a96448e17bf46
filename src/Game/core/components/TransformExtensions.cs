using Engine;

namespace Game;

/// <summary>Re-parenting that keeps local placement, and collecting the components of a subtree.</summary>
public static class TransformExtensions
{
    public static Transform SetParent(Transform child, Transform? parent) => SetParent(child, parent, false);

    /// <summary>Moves <paramref name="child"/> under <paramref name="parent"/> keeping its local position and rotation (and local scale when asked); never fails.</summary>
    public static Transform SetParent(Transform child, Transform? parent, bool setScale)
    {
        try
        {
            var localPosition = child.LocalPosition;
            var localRotation = child.LocalRotation;
            var localScale = child.LocalScale;
            child.SetParent(parent, worldPositionStays: true);
            child.LocalPosition = localPosition;
            child.LocalRotation = localRotation;
            if (setScale)
                child.LocalScale = localScale;
        }
        catch (InvalidOperationException)
        {
            // A refused parent change leaves the child where it was.
        }
        return child;
    }

    public static T[] GetAllComponentsInChildren<T>(this Component component) where T : class =>
        component.Transform.GetAllComponentsInChildren<T>();

    public static T[] GetAllComponentsInChildren<T>(this SceneObject sceneObject) where T : class =>
        sceneObject.Transform.GetAllComponentsInChildren<T>();

    /// <summary>The first <typeparamref name="T"/> of each object of the subtree, in pre-order, inactive objects included.</summary>
    public static T[] GetAllComponentsInChildren<T>(this Transform transform) where T : class
    {
        var found = new List<T>();
        Collect(transform, found);
        return found.ToArray();
    }

    private static void Collect<T>(Transform transform, List<T> found) where T : class
    {
        var own = transform.SceneObject.GetComponent<T>();
        if (own != null)
            found.Add(own);
        foreach (var child in transform.Children)
            Collect(child, found);
    }
}
