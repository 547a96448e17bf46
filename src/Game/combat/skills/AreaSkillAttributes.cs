namespace Game;

/// <summary>The values of a skill that acts on the ground around its target point: besides the common ones, its radius.</summary>
public abstract class AreaSkillAttributes : SkillAttributes
{
    /// <summary>The common values, then "radius".</summary>
    private protected static readonly FieldTable<AreaSkillAttributes> AreaFields = CommonFields.For<AreaSkillAttributes>()
        .Float("radius", skill => skill.radius, (skill, value) => skill.radius = value, 0f,
            upgradedBy: SkillUpgradeAttributeTypes.Radius);

    /// <summary>The ground radius around the target point; setting it keeps <see cref="SqrRadius"/> current.</summary>
    public float radius
    {
        get;
        set
        {
            field = value;
            SqrRadius = value * value;
        }
    }

    /// <summary>The radius squared, which the skill compares squared ground distances with.</summary>
    public float SqrRadius { get; private set; }
}
