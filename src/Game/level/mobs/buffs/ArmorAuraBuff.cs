namespace Game;

/// <summary>An armour-aura mob's bonus: armour for the mobs around it, with a shield shown on each.</summary>
public sealed class ArmorAuraBuff : AuraBuff
{
    public Effect? effect;

    // What the bonus really added, taken back exactly when it ends.
    private float added;

    public override BuffTypes Type => BuffTypes.ArmorAura;

    public override void Apply()
    {
        var target = LiveMob;
        if (target == null)
            return;
        added = target.ChangeArmor(value);
        effect ??= BuffEffects.Hold(EffectTypes.Shield, target.transform);
    }

    public override void Free()
    {
        LiveMob?.ChangeArmor(-added);
        added = 0f;
        BuffEffects.Stop(ref effect);
    }
}
