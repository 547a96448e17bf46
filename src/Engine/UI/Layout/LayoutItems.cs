/*
 * Refills the caller's list with a parent's live children in child order, optionally dropping
 * inactive ones, then optionally sorts it by name.
 */
namespace Engine;

/// <summary>The children a layout places, in the order it places them.</summary>
internal static class LayoutItems
{
    /// <summary>
    /// Compares character codes, so "Item10" sorts before "Item2".
    /// </summary>
    private static readonly Comparison<Transform> byName = static (a, b) => string.CompareOrdinal(a.Name, b.Name);

    public static void Collect(Transform parent, bool skipInactive, bool sortByName, List<Transform> items)
    {
        items.Clear();
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.SceneObject.IsDestroyed && (!skipInactive || child.SceneObject.ActiveSelf))
                items.Add(child);
        }
        // List.Sort is unstable: children with equal names may swap places.
        if (sortByName)
            items.Sort(byName);
    }
}
