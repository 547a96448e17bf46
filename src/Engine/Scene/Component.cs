using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the hooks by role: creation, enable,
/// first frame, per frame, physics step, after frame, disable, destruction, application pause and
/// quit, and scene loaded.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>A component goes by its object's name.</summary>
    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set
        {
            if (owner != null)
                owner.Name = value;
        }
    }

    /// <summary>A disabled component gets no per-frame, physics-step or after-frame hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (owner != null && owner.ActiveInHierarchy && IsCreated && !IsDestroyed)
            {
                if (value)
                    World.Current.Enable(this);
                else
                    World.Current.Disable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && owner != null && owner.ActiveInHierarchy && !IsDestroyed;

    internal bool IsCreated { get; set; }

    internal bool IsEnabledHooked { get; set; }

    internal bool HasStarted { get; set; }

    internal HookSlots Slots = HookSlots.None;

    internal int RoutineCount { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls the action after a delay in game seconds, as one of this component's routines.</summary>
    public void Invoke(Action action, float delaySeconds) => StartRoutine(InvokeLater(action, delaySeconds));

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    protected virtual void OnSceneLoaded(string sceneName) { }

    internal void Bind(SceneObject sceneObject) => owner = sceneObject;

    // The engine reaches the protected hooks through these.
    internal void CallCreate() => OnCreate();

    internal void CallEnable() => OnEnable();

    internal void CallFirstFrame() => OnFirstFrame();

    internal void CallFrame() => OnFrame();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallAfterFrame() => OnAfterFrame();

    internal void CallDisable() => OnDisable();

    internal void CallDestroyed() => OnDestroyed();

    internal void CallApplicationPause(bool isPaused) => OnApplicationPause(isPaused);

    internal void CallApplicationQuit() => OnApplicationQuit();

    internal void CallSceneLoaded(string sceneName) => OnSceneLoaded(sceneName);

    private static IEnumerator InvokeLater(Action action, float delaySeconds)
    {
        yield return new WaitForGameTime(delaySeconds);
        action();
    }
}
