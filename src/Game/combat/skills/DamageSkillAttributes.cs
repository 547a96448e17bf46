namespace Game;

/// <summary>The values of an area skill that deals untyped damage once within its radius: besides the area ones, the damage.</summary>
public abstract class DamageSkillAttributes : AreaSkillAttributes
{
    /// <summary>The area values, then "damage".</summary>
    private protected static readonly FieldTable<DamageSkillAttributes> DamageFields = AreaFields.For<DamageSkillAttributes>()
        .Float("damage", skill => skill.damage, (skill, value) => skill.damage = value, 0f,
            upgradedBy: SkillUpgradeAttributeTypes.Damage);

    public float damage;
}
