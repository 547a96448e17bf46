namespace Game;

/// <summary>The frost nova's freezing: the mob stands frozen for the duration, in ice.</summary>
public sealed class FreezingBuff : DurationBuff
{
    // The ice outlasts the freeze a little, so it never vanishes before the mob thaws.
    private const float EffectLifetimeMargin = 0.1f;

    public Effect? effect;

    public FreezingBuff(float aDuration) => duration = aDuration;

    public override BuffTypes Type => BuffTypes.Freezing;

    /// <summary>
    /// Freezes the mob, unless it is unfreezable: a new freezing when it has none; otherwise the held
    /// one is undone, keeps the longer of the two times and is applied again with fresh ice.
    /// </summary>
    public static void LayOn(Mob aMob, float aDuration)
    {
        if (aMob.IsUnfreezable)
            return;
        if (aMob.GetBuff(BuffTypes.Freezing) is not FreezingBuff held)
        {
            new FreezingBuff(aDuration).Attach(aMob);
            return;
        }
        held.Free();
        held.duration = Math.Max(held.duration, aDuration);
        held.Apply();
    }

    public override void Apply()
    {
        var target = LiveMob;
        if (target == null)
            return;
        target.Freeze();
        if (effect != null)
            return;
        effect = BuffEffects.Hold(EffectTypes.Freezing, target.transform);
        if (effect != null)
            effect.StartLifetime = duration + EffectLifetimeMargin;
    }

    public override void Free()
    {
        LiveMob?.Unfreeze();
        BuffEffects.Stop(ref effect);
    }
}
