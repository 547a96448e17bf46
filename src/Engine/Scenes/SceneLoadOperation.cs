namespace Engine;

/// <summary>
/// A scene load in the background: the scene's builder runs one step a frame into a scene held apart
/// from the active one, whose objects get no hooks until it is switched in. Its progress runs from 0
/// to 0.9 with the builder's share of work done, and is 1 once the scene is in.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly Func<IEnumerable<float>> builder;
    private IEnumerator<float>? steps;

    internal SceneLoadOperation(string sceneName, Func<IEnumerable<float>> builder)
    {
        SceneName = sceneName;
        this.builder = builder;
        Staged = new Scene(sceneName);
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while the scene is built, 1 once it has been switched in.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>While false the built scene waits at 0.9 and is not switched in.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>The scene being built, not yet the active one.</summary>
    internal Scene Staged { get; }

    internal bool IsBuilt { get; private set; }

    /// <summary>Raised once, when the scene has been switched in.</summary>
    public event Action<SceneLoadOperation>? completed;

    /// <summary>Runs the builder's next step inside the held scene; a builder that throws ends its build with what it made.</summary>
    internal void BuildStep()
    {
        if (IsBuilt)
            return;
        World.Current.BuildInto(Staged, () =>
        {
            try
            {
                steps ??= builder().GetEnumerator();
                if (steps.MoveNext())
                {
                    progress = Math.Max(progress, 0.9f * Math.Clamp(steps.Current, 0f, 1f));
                    return;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Write($"Scene '{SceneName}' failed to build: {exception}", exception.StackTrace ?? string.Empty, EngineLogType.Exception);
            }
            steps?.Dispose();
            IsBuilt = true;
            progress = 0.9f;
        });
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
