using Engine;

namespace Game;

/// <summary>
/// A scene singleton: the first object of the type registers itself and gets <see cref="Init"/>;
/// later duplicates destroy their whole object. A destroyed instance counts as none.
/// </summary>
public abstract class ComponentSingleton<T> : CachedComponent where T : ComponentSingleton<T>
{
    private static T? instance;

    static ComponentSingleton() => SceneSingletons.Track(static () => instance = null);

    /// <summary>The registered instance, looked up in the loaded scenes when none is registered; none with a warning otherwise.</summary>
    public static T? Instance
    {
        get
        {
            if (instance.IsAlive())
                return instance;
            instance = SceneObject.FindObjectOfType<T>();
            if (instance.IsAlive())
                return instance;
            ZemDebug.LogWarning("No instance of " + typeof(T).Name);
            return null;
        }
    }

    public static bool HasInstance => Instance != null;

    /// <summary>The registered instance without a search of the scenes and without a warning; none when destroyed.</summary>
    protected static T? RegisteredInstance => instance.IsAlive() ? instance : null;

    /// <summary>
    /// For singletons that make themselves: the registered instance, else one found in the loaded
    /// scenes, else what <paramref name="make"/> gives; none outside a running game.
    /// </summary>
    protected static T? RegisteredFoundOrMade(Func<T?> make)
    {
        var registered = RegisteredInstance;
        if (registered != null)
            return registered;
        if (!Runtime.IsRunning)
            return null;
        if (SceneObject.FindObjectOfType<T>() != null)
            return Instance;
        return make();
    }

    /// <summary>Set-up of the object that has become the registered instance.</summary>
    public virtual void Init() { }

    protected sealed override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = (T)this;
            Init();
        }
        else if (instance == this)
        {
            Init();
        }
        else
        {
            SceneObject.Destroy(sceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnApplicationQuit() => instance = null;
}
