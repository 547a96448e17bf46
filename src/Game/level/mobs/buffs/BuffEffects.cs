using Engine;

namespace Game;

/// <summary>The pooled effects that buffs, auras and frozen towers show on their mob or tower.</summary>
internal static class BuffEffects
{
    /// <summary>A one-shot effect of the kind following the anchor until it ends by itself; none without a pool or a template.</summary>
    public static Effect? Show(EffectTypes aKind, Transform anAnchor)
    {
        var effect = PoolManager.Spawn(aKind);
        effect?.Attach(anAnchor);
        return effect;
    }

    /// <summary>
    /// An effect of the kind following the anchor until its holder stops it. It loops whatever its
    /// template says: one that ended by itself could be handed to someone else and then be stopped by its holder.
    /// </summary>
    public static Effect? Hold(EffectTypes aKind, Transform anAnchor)
    {
        var effect = Show(aKind, anAnchor);
        if (effect != null)
            effect.Loop = true;
        return effect;
    }

    /// <summary>Stops the held effect, which goes back to its pool by itself, and forgets it.</summary>
    public static void Stop(ref Effect? anEffect)
    {
        anEffect?.Stop();
        anEffect = null;
    }
}
