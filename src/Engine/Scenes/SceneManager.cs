namespace Engine;

/// <summary>Scenes registered by name and built by code; loads switch the scene at the end of the frame.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private static string? pendingScene;
    private static SceneLoadOperation? pendingOperation;

    /// <summary>Frames a background load spends preparing before the scene is switched in.</summary>
    public static int BackgroundPreparationFrames { get; set; } = 8;

    /// <summary>Raised after a scene has been switched in and its objects created.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static Scene ActiveScene => World.Current.ActiveScene;

    /// <summary>Registers the builder that fills a scene of this name with its objects.</summary>
    public static void Register(string sceneName, Action builder) => builders[sceneName] = builder;

    public static bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    public static IReadOnlyCollection<string> RegisteredScenes => builders.Keys;

    /// <summary>Loads the scene at the end of this frame; false when no scene has that name.</summary>
    public static bool LoadScene(string sceneName)
    {
        if (!CheckKnown(sceneName))
            return false;
        pendingScene = sceneName;
        pendingOperation = null;
        return true;
    }

    /// <summary>Starts a background load; null when no scene has that name.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string sceneName)
    {
        if (!CheckKnown(sceneName))
            return null;
        pendingScene = null;
        pendingOperation = new SceneLoadOperation(sceneName, BackgroundPreparationFrames);
        return pendingOperation;
    }

    internal static void ResetForRun()
    {
        pendingScene = null;
        pendingOperation = null;
        sceneLoaded = null;
    }

    /// <summary>Advances a background load by one frame of preparation.</summary>
    internal static void PrepareBackgroundLoad()
    {
        var operation = pendingOperation;
        if (operation == null || operation.IsPrepared)
            return;
        operation.FramesPrepared++;
        operation.progress = 0.9f * operation.FramesPrepared / operation.PreparationFrames;
    }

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
        if (operation != null && operation.IsPrepared && operation.allowSceneActivation)
        {
            pendingOperation = null;
            Switch(operation.SceneName);
            operation.Complete();
        }
    }

    /// <summary>Replaces the active scene now: old objects destroyed, new ones built, then their creation hooks, then the survivors' scene-loaded hooks.</summary>
    internal static void Switch(string sceneName)
    {
        var world = World.Current;
        world.ReplaceActiveScene(sceneName);
        world.SuspendHooks();
        try
        {
            builders[sceneName]();
        }
        catch (Exception exception)
        {
            EngineLog.Write($"Scene '{sceneName}' failed to build: {exception}", exception.StackTrace ?? string.Empty, EngineLogType.Exception);
        }
        finally
        {
            world.ResumeHooks(null);
        }
        foreach (var root in world.ActiveScene.Roots.ToArray())
        {
            if (root.ActiveInHierarchy)
                world.ActivateTree(root);
        }
        world.NotifySceneLoaded(sceneName);
        sceneLoaded?.Invoke(world.ActiveScene);
    }

    private static bool CheckKnown(string sceneName)
    {
        if (builders.ContainsKey(sceneName))
            return true;
        EngineLog.Error($"Scene '{sceneName}' couldn't be loaded because it is not registered.");
        return false;
    }
}
