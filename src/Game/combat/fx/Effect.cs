using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The base of every pooled visual effect of a level. An effect may follow an object or be thrown
/// along a path; it goes back to its pool by itself once it shows nothing more, or a set delay
/// after its throw has landed.
/// </summary>
public abstract partial class Effect : CachedComponent
{
    public enum TrajectoryTypes
    {
        Linear = 0,
        Arc = 1,
        Bezier = 2,
    }

    /// <summary>Told once when a throw lands.</summary>
    public delegate void Callback();

    protected Transform? target;
    protected Vector3 fromThrowPosition;
    protected Vector3 toThrowPosition;
    protected float timeToReach;
    protected float timeToDespawn;
    protected float timeSinceThrowBegin;
    protected bool isThrown;
    protected Callback? onEndThrow;
    protected EffectTypes? endThrowEffect;
    protected TrajectoryTypes throwTrajectoryType;
    protected Vector3 arcCenterOffset;
    protected Vector3 middlePoint;

    /// <summary>The effect's kind: its pool key.</summary>
    public abstract EffectTypes Type { get; }

    /// <summary>The effect is emitting.</summary>
    public abstract bool IsPlaying { get; }

    /// <summary>The effect still shows something.</summary>
    public abstract bool IsAlive { get; }

    public abstract bool Loop { get; set; }

    /// <summary>Playback time into the current cycle, seconds (not what remains of it).</summary>
    public abstract float TimeLeft { get; }

    /// <summary>Length of one cycle, seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Size of newly emitted parts.</summary>
    public abstract float StartSize { get; set; }

    /// <summary>Lifetime of newly emitted parts, seconds.</summary>
    public abstract float StartLifetime { get; set; }

    /// <summary>Ends emission; the effect then fades out and goes back to its pool by itself.</summary>
    public abstract void Stop();

    public abstract void Play();

    /// <summary>Removes everything already emitted.</summary>
    public abstract void Clear();

    /// <summary>Takes the object's position at once and follows it every physics step; none only ends the following.</summary>
    public void Attach(Transform? anObject)
    {
        target = anObject;
        if (anObject != null)
            transform.Position = anObject.Position;
    }

    /// <summary>Ends the following; the effect stays where it is.</summary>
    public void Detach() => target = null;

    /// <summary>Makes a pooled effect ready for a new use: no throw, no callback, no end effect.</summary>
    public virtual void Reset()
    {
        isThrown = false;
        fromThrowPosition = Vector3.Zero;
        toThrowPosition = Vector3.Zero;
        timeToReach = 0f;
        timeToDespawn = 0f;
        timeSinceThrowBegin = 0f;
        onEndThrow = null;
        endThrowEffect = null;
    }

    /// <summary>Waits the seconds of game time, then returns the effect to its pool; deactivation cancels the wait.</summary>
    public IEnumerator DespawnInTime(float aDelay)
    {
        yield return new WaitForGameTime(aDelay);
        PoolManager.Despawn(this);
    }

    /// <summary>Goes back to the pool once nothing shows; else follows its target. The throw advances in both cases.</summary>
    protected override void OnPhysicsStep()
    {
        if (!IsAlive)
            PoolManager.Despawn(this);
        else
            FollowTarget();
        UpdateThrow();
    }

    /// <summary>Copies the target's position while the target exists.</summary>
    protected void FollowTarget()
    {
        if (target != null && target.SceneObject.IsAlive())
            transform.Position = target.Position;
    }
}
