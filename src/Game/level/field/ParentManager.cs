using Engine;

namespace Game;

/// <summary>The three roots of the current field: blocks, props and the temporary objects of editing (tool cursors).</summary>
public static class ParentManager
{
    public static Transform? levelGeometry;
    public static Transform? levelTempObjects;
    public static Transform? levelProps;

    public static void SetTempParent(Transform child) => child.SetParent(levelTempObjects, true);

    public static void SetTempParent(Block child) => SetTempParent(child.transform);

    public static void SetTempParent(BaseProp child) => SetTempParent(child.transform);

    /// <summary>Puts a transform under the blocks' root, keeping where it stands in the world.</summary>
    public static void SetBlockParent(Transform child) => child.SetParent(levelGeometry, true);

    /// <summary>Puts a block under the blocks' root at the local position it had before, so it keeps its cell.</summary>
    public static void SetBlockParent(Block block) => Reparent(block.transform, levelGeometry);

    public static void SetPropParent(BaseProp prop) => Reparent(prop.transform, levelProps);

    internal static void ResetState() => levelGeometry = levelTempObjects = levelProps = null;

    /// <summary>Destroys every temporary object at once, from the last child to the first.</summary>
    public static void ClearTemp()
    {
        if (levelTempObjects == null)
            return;
        for (var i = levelTempObjects.childCount - 1; i >= 0; i--)
            SceneObject.DestroyImmediate(levelTempObjects.GetChild(i).SceneObject);
    }

    private static void Reparent(Transform child, Transform? parent)
    {
        var local = child.LocalPosition;
        child.SetParent(parent, true);
        child.LocalPosition = local;
    }
}
