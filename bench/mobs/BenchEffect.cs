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

    protected override void OnAfterFrame()
    {
        if (!looping)
            PoolManager.Despawn(this);
    }
}
