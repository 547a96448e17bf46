namespace Engine;

/// <summary>Operations of the interface toolkit on scene objects.</summary>
public static class UiTools
{
    /// <summary>
    /// Builds the template as a child of the parent, with its local placement reset (no offset, no
    /// rotation, unit scale) and the parent's layer throughout, before its creation hooks run.
    /// </summary>
    public static SceneObject AddChild(SceneObject parent, ObjectTemplate template)
    {
        var world = World.Current;
        SceneObject? child = null;
        world.SuspendHooks();
        try
        {
            child = template.Instantiate(parent.Transform);
            var transform = child.Transform;
            transform.LocalPosition = System.Numerics.Vector3.Zero;
            transform.LocalRotation = System.Numerics.Quaternion.Identity;
            transform.LocalScale = System.Numerics.Vector3.One;
            SetLayer(child, parent.Layer);
        }
        finally
        {
            world.ResumeHooks(child);
        }
        return child;
    }

    /// <summary>Puts the object and all below it on the layer.</summary>
    public static void SetLayer(SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            SetLayer(children[i].SceneObject, layer);
    }
}
