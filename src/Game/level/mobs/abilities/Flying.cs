namespace Game;

/// <summary>A flag ability: Towers without anti-air neither target nor hit the mob.</summary>
public sealed class Flying : MobAbility
{
    public override MobAbilityTypes Type => MobAbilityTypes.Flying;
}
