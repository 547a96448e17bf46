using Game;

namespace Bench;

/// <summary>
/// A stand-in pooled effect of any kind: a one-shot effect goes back to its pool after one frame, as
/// a real one does once it has played; a looping one (an aura) stays until its owner stops it.
/// </summary>
public sealed class BenchEffect : Effect
{
    public EffectTypes kind;
    public bool looping;

    public override EffectTypes Type => kind;

    public override bool IsPlaying => true;

    public override bool IsAlive => true;

    public override bool Loop { get => looping; set => looping = value; }

    public override float TimeLeft => 0f;

    public override float Duration => 0f;

    public override float StartSize { get; set; }

    public override float StartLifetime { get; set; }

    public override void Stop() => looping = false;

    public override void Play()
    {
    }

    public override void Clear()
    {
    }

    protected override void OnAfterFrame()
    {
        if (!looping)
            PoolManager.Despawn(this);
    }
}
