namespace Engine;

/// <summary>Base of everything the engine can destroy: a destroyed object reads as gone through any reference.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = string.Empty;

    /// <summary>True once the object has really been destroyed (after the deferred destruction at the end of its frame).</summary>
    public bool IsDestroyed { get; internal set; }

    public override string ToString() => Name;
}

public static class EngineObjectExtensions
{
    /// <summary>The liveness test: not null and not destroyed.</summary>
    public static bool IsAlive(this EngineObject? engineObject) => engineObject is { IsDestroyed: false };
}
