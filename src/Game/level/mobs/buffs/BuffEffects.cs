using Engine;

namespace Game;

/// <summary>The pooled effects that buffs show on their mob or tower.</summary>
internal static class BuffEffects
{
    /// <summary>A pooled effect of the kind following the anchor; none without a pool or a template.</summary>
    public static Effect? Show(EffectTypes aKind, Transform anAnchor)
    {
        var effect = PoolManager.Spawn(aKind);
        effect?.Attach(anAnchor);
        return effect;
    }

    /// <summary>Stops the effect, which goes back to its pool by itself, and forgets it.</summary>
    public static void Stop(ref Effect? anEffect)
    {
        anEffect?.Stop();
        anEffect = null;
    }
}
