using Engine;

namespace Game;

/// <summary>
/// The base of every pooled visual effect of a level. An effect may follow an object; a one-shot
/// effect stops by itself when its lifetime is over, and a stopped effect fades out and goes back
/// to its pool by itself.
/// </summary>
public abstract class Effect : CachedComponent
{
    /// <summary>Seconds a stopped effect lingers, as its last particles would, before it goes back to its pool.</summary>
    public const float STOP_LINGER = 0.25f;

    private Transform? followed;
    private float startTime;
    private float? stopTime;

    /// <summary>The effect's kind: its pool key.</summary>
    public abstract EffectTypes Type { get; }

    /// <summary>Size of the effect at its start; 1 is its own size.</summary>
    public virtual float StartSize { get; set; } = 1f;

    /// <summary>A looping effect plays until it is stopped; a one-shot effect stops after its start lifetime.</summary>
    public virtual bool Loop { get; set; } = true;

    /// <summary>Seconds a one-shot effect plays.</summary>
    public virtual float StartLifetime { get; set; }

    /// <summary>Whether <see cref="Stop"/> was called since the effect was handed out.</summary>
    public bool IsStopped => stopTime != null;

    /// <summary>Seconds since the effect was stopped; 0 while it plays.</summary>
    protected float TimeSinceStop => stopTime is { } stopped ? Time.time - stopped : 0f;

    /// <summary>Makes a pooled effect ready for a new use: playing, following nothing.</summary>
    public virtual void Reset()
    {
        followed = null;
        stopTime = null;
        startTime = Time.time;
    }

    /// <summary>Takes the object's position at once and follows it every physics step until the effect goes back to its pool.</summary>
    public void Attach(Transform? anObject)
    {
        followed = anObject;
        if (anObject != null)
            transform.Position = anObject.Position;
    }

    /// <summary>Stops playing; the effect goes back to its pool by itself shortly after.</summary>
    public virtual void Stop() => stopTime ??= Time.time;

    protected override void OnPhysicsStep()
    {
        if (followed != null && followed.SceneObject.IsAlive())
            transform.Position = followed.Position;
        if (stopTime == null && !Loop && Time.time - startTime >= StartLifetime)
            Stop();
        if (stopTime != null && TimeSinceStop >= STOP_LINGER)
            PoolManager.Despawn(this);
    }
}
