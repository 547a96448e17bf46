using System.Xml;

namespace Game;

/// <summary>On impact every other mob within the radius takes this share of the tower's damage.</summary>
public sealed class AreaDamage : TowerAbility
{
    public float valueOfDamage = 0.5f;

    public AreaDamage() => radiusArea = 2f;

    public override TowerAbilityTypes Type => TowerAbilityTypes.AreaDamage;

    /// <summary>Setting it keeps <see cref="SqrRadiusArea"/> current.</summary>
    public float radiusArea
    {
        get;
        set
        {
            field = value;
            SqrRadiusArea = value * value;
        }
    }

    /// <summary>The radius squared, for distance tests without a square root.</summary>
    public float SqrRadiusArea { get; private set; }

    protected override void ReadAttributes(XmlNode attributes)
    {
        valueOfDamage = attributes.GetFloatAttributeValue("valueOfDamage", 0f);
        radiusArea = attributes.GetFloatAttributeValue("radiusArea", 0f);
    }

    protected override void WriteAttributes(XmlNode attributes)
    {
        attributes.AddAttribute("valueOfDamage", valueOfDamage);
        attributes.AddAttribute("radiusArea", radiusArea);
    }
}
