namespace Engine;

/// <summary>
/// Scenes registered by name and built by code; loads switch the scene at the end of the frame. A plain
/// load builds the scene in one go; a background load builds it one step a frame (a builder given in
/// steps) and switches it in once built.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Func<IEnumerable<float>>> builders = new(StringComparer.Ordinal);
    private static string? pendingScene;
    private static SceneLoadOperation? pendingOperation;

    /// <summary>Raised after a scene has been switched in and its objects created.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static Scene ActiveScene => World.Current.ActiveScene;

    /// <summary>Registers the builder that fills a scene of this name with its objects.</summary>
    public static void Register(string sceneName, Action builder) => builders[sceneName] = () => InOneStep(builder);

    /// <summary>
    /// Registers a builder that fills the scene in steps: it yields after each step the share of its
    /// work done so far (0 to 1) and ends when the scene is complete.
    /// </summary>
    public static void RegisterStepped(string sceneName, Func<IEnumerable<float>> builder) => builders[sceneName] = builder;

    public static bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    public static IReadOnlyCollection<string> RegisteredScenes => builders.Keys;

    /// <summary>Loads the scene at the end of this frame; false when no scene has that name.</summary>
    public static bool LoadScene(string sceneName)
    {
        if (!CheckKnown(sceneName))
            return false;
        DropBackgroundLoad();
        pendingScene = sceneName;
        return true;
    }

    /// <summary>Starts a background load; null when no scene has that name.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string sceneName)
    {
        if (!CheckKnown(sceneName))
            return null;
        DropBackgroundLoad();
        pendingScene = null;
        pendingOperation = new SceneLoadOperation(sceneName, builders[sceneName]);
        return pendingOperation;
    }

    internal static void ResetForRun()
    {
        pendingScene = null;
        pendingOperation = null;
        sceneLoaded = null;
    }

    /// <summary>Runs one step of a background load's build; first thing in a frame.</summary>
    internal static void BuildBackgroundStep() => pendingOperation?.BuildStep();

    /// <summary>Switches in the scene that a load asked for, if it is ready; runs at the end of the frame.</summary>
    internal static void SwitchPendingScene()
    {
        if (pendingScene != null)
        {
            var name = pendingScene;
            pendingScene = null;
            Switch(name);
            return;
        }
        var operation = pendingOperation;
        if (operation != null && operation.IsBuilt && operation.allowSceneActivation)
        {
            pendingOperation = null;
            var world = World.Current;
            world.ReplaceActiveScene(operation.Staged);
            Activate(world);
            operation.Complete();
        }
    }

    /// <summary>Replaces the active scene now: old objects destroyed, the new scene built in one go, then its creation hooks, then the survivors' scene-loaded hooks.</summary>
    internal static void Switch(string sceneName)
    {
        var world = World.Current;
        world.ReplaceActiveScene(new Scene(sceneName));
        world.SuspendHooks();
        try
        {
            foreach (var _ in builders[sceneName]())
            {
            }
        }
        catch (Exception exception)
        {
            EngineLog.Write($"Scene '{sceneName}' failed to build: {exception}", exception.StackTrace ?? string.Empty, EngineLogType.Exception);
        }
        finally
        {
            world.ResumeHooks(null);
        }
        Activate(world);
    }

    // The creation and enable hooks of the new scene's objects, then the survivors' scene-loaded hooks.
    private static void Activate(World world)
    {
        foreach (var root in world.ActiveScene.Roots.ToArray())
        {
            if (root.ActiveInHierarchy)
                world.ActivateTree(root);
        }
        world.NotifySceneLoaded(world.ActiveScene.Name);
        sceneLoaded?.Invoke(world.ActiveScene);
    }

    // A newer load replaces a background load under way: what it built so far goes, unseen.
    private static void DropBackgroundLoad()
    {
        if (pendingOperation == null)
            return;
        World.Current.Discard(pendingOperation.Staged);
        pendingOperation = null;
    }

    private static IEnumerable<float> InOneStep(Action builder)
    {
        builder();
        yield break;
    }

    private static bool CheckKnown(string sceneName)
    {
        if (builders.ContainsKey(sceneName))
            return true;
        EngineLog.Error($"Scene '{sceneName}' couldn't be loaded because it is not registered.");
        return false;
    }
}
