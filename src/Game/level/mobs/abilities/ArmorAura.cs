namespace Game;

/// <summary>Raises the armour of the mobs around by the aura's value.</summary>
public sealed class ArmorAura : AuraAbility
{
    public override MobAbilityTypes Type => MobAbilityTypes.ArmorAura;
}
