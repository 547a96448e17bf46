namespace Engine;

/// <summary>An object of a scene: a name, a tag, a layer, an own active flag, a transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool ownActive = true;
    private int layer;

    /// <summary>Makes an empty object at the root of the active scene.</summary>
    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
        World.Current.Register(this);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are numbered 0 to 31.");
    }

    /// <summary>The scene that holds this object (through its root).</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => ownActive;

    public bool ActiveInHierarchy => !IsDestroyed && ownActive && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy);

    public IReadOnlyList<Component> Components => components;

    internal int RootIndex => Scene?.IndexOfRoot(this) ?? -1;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object's own active flag; enable and disable hooks follow the change of activity in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (ownActive == value || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        ownActive = value;
        ApplyActivityChange(wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return component;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>The first component of the type on this object or, depth first, on its descendants; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = Transform; current != null; current = current.Parent)
        {
            var found = current.SceneObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component of an active object; no receiver is required.</summary>
    public void SendMessage(string methodName, object? argument = null) => MessageDispatcher.Send(this, methodName, argument, hasArgument: argument != null);

    /// <summary>Like <see cref="SendMessage"/>, and also reaches the descendants of the object.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        SendMessage(methodName, argument);
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.BroadcastMessage(methodName, argument);
    }

    // Static object operations, as the game code calls them.

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public static void Destroy(EngineObject? target) => World.Current.ScheduleDestroy(target);

    /// <summary>Destroys at once; for tools and tests.</summary>
    public static void DestroyImmediate(EngineObject? target) => World.Current.DestroyNow(target);

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => World.Current.MakePersistent(target.Transform.Root.SceneObject);

    /// <summary>Builds a fresh copy of a template under <paramref name="parent"/>; its creation hooks run once it is in place.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>The first active component of the type in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();

    public static T[] FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();

    public static SceneObject? Find(string objectName) => World.Current.FindByName(objectName);

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(results, includeInactive);
    }

    internal void Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' has been destroyed; no component can be added.");
        component.Bind(this);
        components.Add(component);
        if (ActiveInHierarchy && !World.Current.HooksSuspended)
            World.Current.Activate(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void DetachFromRoots() => Scene?.RemoveRoot(this);

    internal void AttachToRoots(Scene? scene) => (scene ?? Scene ?? World.Current.ActiveScene).AddRoot(this);

    /// <summary>Runs the hooks that a change of parent implies for activity.</summary>
    internal void OnHierarchyChanged(bool wasActive)
    {
        if (Transform.Parent != null)
            SetSceneRecursive(Transform.Parent.SceneObject.Scene);
        ApplyActivityChange(wasActive);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetSceneRecursive(scene);
    }

    private void ApplyActivityChange(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive || World.Current.HooksSuspended)
            return;
        if (isActive)
            World.Current.ActivateTree(this);
        else
            World.Current.DeactivateTree(this);
    }
}
