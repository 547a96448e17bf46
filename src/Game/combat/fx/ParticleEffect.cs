using Engine;

namespace Game;

/// <summary>
/// An effect over the particle system of its object and the systems below it. It returns itself to
/// its pool once its particles are gone, or a cycle and a little after it was started without
/// looping or after it was stopped.
/// </summary>
public class ParticleEffect : Effect
{
    /// <summary>Slack after a cycle before the timed return, so the last particles are not cut off.</summary>
    public const float DESPAWN_SLACK = 0.1f;

    /// <summary>The kind reported by <see cref="Type"/>; set by the template.</summary>
    public EffectTypes type;

    protected float despawnTime;
    protected bool despawnNeeded;
    protected List<ParticleSystem> nestedParticleSystemArray = new();

    private bool isCollected;

    public override EffectTypes Type => type;

    public override bool IsPlaying => OwnSystem?.isPlaying ?? false;

    public override bool IsAlive => OwnSystem?.IsAlive() ?? false;

    public override bool Loop
    {
        get => OwnSystem?.loop ?? false;
        set
        {
            if (OwnSystem is { } own)
                own.loop = value;
        }
    }

    public override float TimeLeft => OwnSystem?.time ?? 0f;

    public override float Duration => OwnSystem?.duration ?? 0f;

    public override float StartSize
    {
        get => OwnSystem?.startSize ?? 0f;
        set
        {
            if (OwnSystem is { } own)
                ParticleSizes.Set(own, value);
            foreach (var nested in NestedSystems)
                ParticleSizes.Set(nested, value);
        }
    }

    public override float StartLifetime
    {
        get => OwnSystem?.startLifetime ?? 0f;
        set
        {
            if (OwnSystem is { } own)
                own.startLifetime = value;
            foreach (var nested in NestedSystems)
                nested.startLifetime = value;
        }
    }

    /// <summary>Every particle system of the object and of all objects below it, the own one included; collected on first use, once the template is complete.</summary>
    protected List<ParticleSystem> NestedSystems
    {
        get
        {
            if (!isCollected)
            {
                isCollected = true;
                nestedParticleSystemArray.AddRange(sceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
            }
            return nestedParticleSystemArray;
        }
    }

    protected ParticleSystem? OwnSystem => particleSystem;

    public override void Play()
    {
        OwnSystem?.Play();
        if (!Loop)
            ArmDespawn();
    }

    public override void Stop()
    {
        OwnSystem?.Stop();
        ArmDespawn();
    }

    public override void Clear() => OwnSystem?.Clear();

    /// <summary>Restarts emission from empty; a one-shot effect is armed to return a cycle after its spawn.</summary>
    public override void Reset()
    {
        base.Reset();
        Stop();
        despawnNeeded = false;
        Clear();
        Play();
    }

    protected override void OnPhysicsStep()
    {
        despawnTime -= Time.deltaTime;
        if ((despawnTime <= 0f && despawnNeeded) || !IsAlive)
            PoolManager.Despawn(this);
        else
            FollowTarget();
        UpdateThrow();
    }

    private void ArmDespawn()
    {
        despawnNeeded = true;
        despawnTime = Duration + DESPAWN_SLACK;
    }
}
