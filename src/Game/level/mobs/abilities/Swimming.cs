namespace Game;

/// <summary>A flag ability: The mob counts as a swimmer for track conditions.</summary>
public sealed class Swimming : MobAbility
{
    public override MobAbilityTypes Type => MobAbilityTypes.Swimming;
}
