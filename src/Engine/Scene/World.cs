/*
 * Holds the state of the running game and decides when component hooks run. Activate runs a
 * component's creation hook once and then Enable, which enters it in the hook lists its mask asks
 * for and queues its first-frame hook; Disable takes it out of those lists. The Run methods each
 * carry out one phase and leave their order to the caller. Destruction is either queued until
 * RunPendingDestruction or done at once by DestroyNow, with disable hooks ahead of destruction
 * hooks. Component hooks called directly here go through Call, so an exception is logged and the
 * surrounding loop goes on.
 */
namespace Engine;

/// <summary>Everything alive in the running game: the scenes, the hook lists, pending first frames and destruction.</summary>
internal sealed class World
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly HookList frameHooks = new(HookMask.Frame);
    private readonly HookList physicsHooks = new(HookMask.Physics);
    private readonly HookList afterFrameHooks = new(HookMask.AfterFrame);
    private readonly List<Component> pendingFirstFrame = new();
    // The list keeps the order of scheduling, which is the order of destruction; the set beside it
    // answers "already scheduled?" at once. Both keep their capacity, so a frame allocates nothing.
    private readonly List<EngineObject> pendingDestroy = new();
    /// <summary>
    /// Compares by reference, so two distinct objects are never taken for the same entry, whatever
    /// equality their type defines.
    /// </summary>
    private readonly HashSet<EngineObject> pendingDestroySet = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Working buffer of CollectLiveComponents, cleared at each use; callers receive a copy.
    /// </summary>
    private readonly List<Component> scratch = new();
    /// <summary>
    /// Counts nested suspensions; hooks are held back while it is above zero.
    /// </summary>
    private int suspendDepth;

    /// <summary>
    /// Slot 1 is fixed to the persistent scene by the constructor; LoadedScenes refreshes slot 0,
    /// because the active scene changes.
    /// </summary>
    private readonly Scene[] loadedScenes = new Scene[2];

    private World(string sceneName)
    {
        ActiveScene = new Scene(sceneName);
        PersistentScene = new Scene(PersistentSceneName);
        loadedScenes[1] = PersistentScene;
    }

    public static World Current { get; private set; } = new("Untitled");

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    public RoutineScheduler Routines { get; } = new();

    public bool HooksSuspended => suspendDepth > 0;

    public int FrameHookCount => frameHooks.Count;

    /// <summary>
    /// Swaps in an empty world without running disable or destruction hooks on the old one;
    /// DestroyEverything is what runs those.
    /// </summary>
    public static void Reset(string sceneName) => Current = new World(sceneName);

    public static void ReportHookFailure(Component? component, string hook, Exception exception)
    {
        var objectName = component?.Name ?? "(no object)";
        EngineLog.Write($"{objectName}: {hook} of {component?.GetType().Name ?? "?"} failed: {exception}", exception.StackTrace ?? string.Empty, EngineLogType.Exception);
    }

    /// <summary>
    /// New objects start as roots of whichever scene is active, which during BuildInto is the scene
    /// being built.
    /// </summary>
    public void Register(SceneObject sceneObject) => ActiveScene.AddRoot(sceneObject);

    // Creation and activity.

    /// <summary>Builds objects without running their hooks; the hooks run when the scope ends.</summary>
    public void SuspendHooks() => suspendDepth++;

    /// <summary>
    /// Only the outermost call activates: going from depth 2 to 1 runs nothing, going from 1 to 0
    /// activates the given root. Null ends the suspension without running hooks.
    /// </summary>
    public void ResumeHooks(SceneObject? root)
    {
        suspendDepth--;
        if (suspendDepth == 0 && root != null && root.ActiveInHierarchy)
            ActivateTree(root);
    }

    public void Activate(Component component)
    {
        if (!component.IsCreated)
        {
            // Set before the hook runs, so a hook that leads back here, or one that throws, does
            // not cause a second creation call.
            component.IsCreated = true;
            Call(component, static c => c.CallCreate(), "creation hook");
        }
        // Checked after the creation hook, since that hook may have disabled, deactivated or
        // destroyed its own component.
        if (component.Enabled && component.SceneObject.ActiveInHierarchy && !component.IsDestroyed)
            Enable(component);
    }

    public void Enable(Component component)
    {
        if (component.IsEnabledHooked)
            return;
        // Set before the enable hook so that a nested call returns at the guard above; Disable
        // relies on the same flag to run its hook once per enabling.
        component.IsEnabledHooked = true;
        var mask = HookMasks.Of(component);
        if ((mask & HookMask.Frame) != 0)
            frameHooks.Add(component);
        if ((mask & HookMask.Physics) != 0)
            physicsHooks.Add(component);
        if ((mask & HookMask.AfterFrame) != 0)
            afterFrameHooks.Add(component);
        // A component disabled and enabled again before its first frame is queued twice;
        // RunFirstFrameHooks skips the second entry through HasStarted.
        if (!component.HasStarted)
            pendingFirstFrame.Add(component);
        Call(component, static c => c.CallEnable(), "enable hook");
    }

    public void Disable(Component component)
    {
        if (!component.IsEnabledHooked)
            return;
        // Cleared and taken off the lists before the hook runs, so the hook already sees the
        // component as disabled and may enable it again.
        component.IsEnabledHooked = false;
        frameHooks.Remove(component);
        physicsHooks.Remove(component);
        afterFrameHooks.Remove(component);
        Call(component, static c => c.CallDisable(), "disable hook");
    }

    /// <summary>
    /// Works from parent to children and skips children whose own flag is off, as they stay
    /// inactive whatever the parent does.
    /// </summary>
    public void ActivateTree(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        // Walks by index with the count read each round, because a hook may add components, and
        // changing a list during foreach throws.
        for (var i = 0; i < components.Count; i++)
        {
            // An earlier hook may have switched the object off; the rest of its components and its
            // children are then left alone.
            if (!sceneObject.ActiveInHierarchy)
                return;
            var component = components[i];
            if (!component.IsDestroyed)
                Activate(component);
        }
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf)
                ActivateTree(child);
        }
    }

    /// <summary>
    /// Does not test ActiveInHierarchy, because SetActive has already cleared the flag when it gets
    /// here, while DestroyTree calls it with the flag still set.
    /// </summary>
    public void DeactivateTree(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            Routines.StopAll(component);
            Disable(component);
        }
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            // A child with its own flag off was inactive before, so it has nothing to disable.
            if (child.ActiveSelf)
                DeactivateTree(child);
        }
    }

    // Frame phases.

    public void RunFirstFrameHooks()
    {
        // The count is read each round, so a component enabled by a first-frame hook gets its own
        // first frame in the same pass.
        for (var i = 0; i < pendingFirstFrame.Count; i++)
        {
            var component = pendingFirstFrame[i];
            // Drops duplicates and components disabled or destroyed since queuing. One that was
            // only disabled is queued again by its next Enable, as HasStarted is still false.
            if (component.HasStarted || !component.IsEnabledHooked || component.IsDestroyed)
                continue;
            component.HasStarted = true;
            Call(component, static c => c.CallFirstFrame(), "first-frame hook");
        }
        pendingFirstFrame.Clear();
    }

    public void RunPhysicsHooks() => physicsHooks.Run();

    public void RunFrameHooks() => frameHooks.Run();

    public void RunAfterFrameHooks() => afterFrameHooks.Run();

    // Destruction.

    public void ScheduleDestroy(EngineObject? target)
    {
        // Null, destroyed and already queued targets are ignored; Add returns false for a
        // duplicate, so the list holds each target once.
        if (target == null || target.IsDestroyed || !pendingDestroySet.Add(target))
            return;
        pendingDestroy.Add(target);
    }

    public void RunPendingDestruction()
    {
        // Objects scheduled by a destruction hook join the end of the list and are destroyed in
        // this same pass. The set is cleared only afterwards, so targets already handled cannot be
        // queued again meanwhile.
        for (var i = 0; i < pendingDestroy.Count; i++)
            DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
        pendingDestroySet.Clear();
    }

    public void DestroyNow(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case SceneObject sceneObject:
                DestroyTree(sceneObject);
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                // Other engine objects have no hooks or hierarchy to take down, so the flag is
                // enough.
                target.IsDestroyed = true;
                break;
        }
    }

    private void DestroyTree(SceneObject sceneObject)
    {
        // Disables the whole tree before anything is destroyed. For a parent P with child C, the
        // disable hooks run P then C, and the destruction hooks C then P.
        if (sceneObject.ActiveInHierarchy)
            DeactivateTree(sceneObject);
        DestroySubtree(sceneObject);
        // Unlinked last, so destruction hooks can still reach the parent and the scene.
        var parent = sceneObject.Transform.Parent;
        if (parent != null)
            parent.RemoveChild(sceneObject.Transform);
        else
            sceneObject.DetachFromRoots();
    }

    private void DestroySubtree(SceneObject sceneObject)
    {
        // Descendants go first, so a child's destruction hook runs while its parent's components
        // are still undestroyed.
        foreach (var child in sceneObject.Transform.Children)
            DestroySubtree(child.SceneObject);
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            FinishComponent(components[i]);
        sceneObject.IsDestroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        Routines.StopAll(component);
        Disable(component);
        FinishComponent(component);
        // Removal from the owner happens only on this path; when a whole object goes, its
        // components stay in the list, marked as destroyed.
        component.SceneObject.RemoveComponent(component);
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        // Repeated here because DestroySubtree also reaches inactive objects, which DeactivateTree
        // passed over.
        Routines.StopAll(component);
        frameHooks.Remove(component);
        physicsHooks.Remove(component);
        afterFrameHooks.Remove(component);
        // A component whose creation hook was never called, such as one on an object that was
        // never active, gets no destruction hook.
        if (component.IsCreated)
            Call(component, static c => c.CallDestroyed(), "destruction hook");
        // Set after the hook, so the component does not count as destroyed while its hook runs.
        component.IsDestroyed = true;
    }

    // Scenes.

    public void MakePersistent(SceneObject root)
    {
        // Returning early keeps the root's place in the persistent scene when the call is
        // repeated.
        if (root.Scene == PersistentScene)
            return;
        root.DetachFromRoots();
        PersistentScene.AddRoot(root);
    }

    /// <summary>Destroys every object of the active scene and makes the given scene the active one.</summary>
    public void ReplaceActiveScene(Scene scene)
    {
        // The old scene's hooks run while it is still the active one, so lookups they make search
        // it and not the new scene.
        Discard(ActiveScene);
        ActiveScene = scene;
    }

    /// <summary>Destroys every object of a scene.</summary>
    public void Discard(Scene scene)
    {
        // Iterates over a copy, since DestroyNow takes each root out of the scene's list.
        foreach (var root in scene.Roots.ToArray())
            DestroyNow(root);
    }

    /// <summary>
    /// Runs part of a scene's build as if that scene were the active one: the objects made go into it
    /// and are found by the build, but get no hooks until the scene is switched in.
    /// </summary>
    public void BuildInto(Scene scene, Action build)
    {
        var active = ActiveScene;
        ActiveScene = scene;
        SuspendHooks();
        try
        {
            build();
        }
        finally
        {
            // In a finally block so that a build that throws still lifts the suspension and
            // restores the active scene.
            ResumeHooks(null);
            ActiveScene = active;
        }
    }

    /// <summary>Calls the scene-loaded hook on every component that survived the load.</summary>
    public void NotifySceneLoaded(string sceneName)
    {
        // Only the persistent scene is visited, since its objects are the ones a scene replacement
        // leaves in place.
        foreach (var component in CollectLiveComponents(PersistentScene))
            Call(component, c => c.CallSceneLoaded(sceneName), "scene-loaded hook");
    }

    public void NotifyApplicationPause(bool isPaused)
    {
        foreach (var component in CollectLiveComponents(null))
            Call(component, c => c.CallApplicationPause(isPaused), "application-pause hook");
    }

    public void NotifyApplicationQuit()
    {
        foreach (var component in CollectLiveComponents(null))
            Call(component, static c => c.CallApplicationQuit(), "application-quit hook");
    }

    /// <summary>Destroys every object of every scene (the application is closing).</summary>
    public void DestroyEverything()
    {
        foreach (var root in ActiveScene.Roots.ToArray())
            DestroyNow(root);
        foreach (var root in PersistentScene.Roots.ToArray())
            DestroyNow(root);
    }

    // Lookups.

    public T? FindObjectOfType<T>() where T : class
    {
        // Searches the active scene before the persistent one, and each root depth first, so a
        // match in the active scene wins.
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null)
                    return found;
            }
        }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var results = new List<T>();
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
                root.CollectInChildren(results, includeInactive: false);
        }
        return results.ToArray();
    }

    public SceneObject? FindByName(string objectName)
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindByName(root, objectName);
                if (found != null)
                    return found;
            }
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject sceneObject, string objectName)
    {
        // Cuts off the whole branch, as nothing below an inactive object is active.
        if (!sceneObject.ActiveInHierarchy)
            return null;
        if (sceneObject.Name == objectName)
            return sceneObject;
        foreach (var child in sceneObject.Transform.Children)
        {
            var found = FindByName(child.SceneObject, objectName);
            if (found != null)
                return found;
        }
        return null;
    }

    private Scene[] LoadedScenes()
    {
        loadedScenes[0] = ActiveScene;
        return loadedScenes;
    }

    private List<Component> CollectLiveComponents(Scene? onlyScene)
    {
        scratch.Clear();
        foreach (var scene in LoadedScenes())
        {
            if (onlyScene != null && scene != onlyScene)
                continue;
            foreach (var root in scene.Roots)
                root.CollectInChildren(scratch, includeInactive: false);
        }
        // Drops components still waiting for their creation hook, for instance those built while
        // hooks were suspended.
        scratch.RemoveAll(static c => !c.IsCreated);
        // Callers run hooks while looping over the result; a copy stays intact if a hook leads to
        // another collection that clears the buffer.
        return new List<Component>(scratch);
    }

    /// <summary>
    /// Logs what a hook throws instead of passing it on, so one failing component does not stop the
    /// others in a pass or leave a destruction half done.
    /// </summary>
    private static void Call(Component component, Action<Component> hook, string hookName)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            ReportHookFailure(component, hookName, exception);
        }
    }
}
