namespace Game;

/// <summary>Raises the speed rate of the mobs around by the aura's value.</summary>
public sealed class SpeedAura : AuraAbility
{
    public override MobAbilityTypes Type => MobAbilityTypes.SpeedAura;
}
