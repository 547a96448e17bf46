namespace Engine;

/// <summary>
/// A template of a scene object tree, made by a builder function. Each instantiation builds a fresh
/// tree; the creation hooks run once the whole tree stands under its parent.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Transform? parent = null)
    {
        var world = World.Current;
        SceneObject? root = null;
        world.SuspendHooks();
        try
        {
            root = build();
            if (parent != null)
                root.Transform.SetParent(parent, worldPositionStays: false);
        }
        finally
        {
            world.ResumeHooks(root);
        }
        return root;
    }
}
