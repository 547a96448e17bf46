namespace Game;

/// <summary>A flag ability: The frost nova does not freeze the mob.</summary>
public sealed class Unfreezable : MobAbility
{
    public override MobAbilityTypes Type => MobAbilityTypes.Unfreezable;
}
