using System.Numerics;
using Engine;

namespace Game;

/// <summary>The burning ground of a flame strike: a glow and sparkles that turn. It stays until its glow has died out after a stop.</summary>
public sealed class FlameGround : Effect
{
    /// <summary>Set by the template.</summary>
    public ParticleSystem? groundGlow;
    public ParticleSystem? sparkles;

    /// <summary>Degrees per second about the sparkles' own axes.</summary>
    public Vector3 sparklesRotationSpeed;

    /// <summary>Always its own kind, whatever its template says, since the pool files it under this kind.</summary>
    public override EffectTypes Type => EffectTypes.FlameGround;

    public override bool IsPlaying => groundGlow?.isPlaying ?? false;

    public override bool IsAlive => groundGlow?.IsAlive() ?? false;

    public override bool Loop
    {
        get => groundGlow?.loop ?? false;
        set
        {
            if (groundGlow != null)
                groundGlow.loop = value;
            if (sparkles != null)
                sparkles.loop = value;
        }
    }

    public override float TimeLeft => groundGlow?.time ?? 0f;

    public override float Duration => groundGlow?.duration ?? 0f;

    public override float StartSize
    {
        get => groundGlow?.startSize ?? 0f;
        set
        {
            if (groundGlow != null)
                groundGlow.startSize = value;
        }
    }

    public override float StartLifetime
    {
        get => groundGlow?.startLifetime ?? 0f;
        set
        {
            if (groundGlow != null)
                groundGlow.startLifetime = value;
        }
    }

    public override void Play()
    {
        groundGlow?.Play();
        sparkles?.Play();
    }

    public override void Stop()
    {
        groundGlow?.Stop();
        sparkles?.Stop();
    }

    public override void Clear()
    {
        groundGlow?.Clear();
        sparkles?.Clear();
    }

    public override void Reset()
    {
        base.Reset();
        Stop();
        Clear();
        Play();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        sparkles?.Transform.Rotate(sparklesRotationSpeed * Time.deltaTime);
    }
}
