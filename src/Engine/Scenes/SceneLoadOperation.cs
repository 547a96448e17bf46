namespace Engine;

/// <summary>A scene load in the background: its progress runs from 0 to 1 and it is done once the scene is in.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int preparationFrames)
    {
        SceneName = sceneName;
        PreparationFrames = Math.Max(1, preparationFrames);
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while the scene is prepared, 1 once it has been loaded.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>While false the prepared scene waits at 0.9 and is not switched in.</summary>
    public bool allowSceneActivation { get; set; } = true;

    internal int PreparationFrames { get; }

    internal int FramesPrepared { get; set; }

    internal bool IsPrepared => FramesPrepared >= PreparationFrames;

    /// <summary>Raised once, when the scene has been switched in.</summary>
    public event Action<SceneLoadOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
