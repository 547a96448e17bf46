using System.Xml;

namespace Game;

/// <summary>The mine: set off by a mob within the detonation radius, it deals untyped damage once within its radius.</summary>
public sealed class MineAttributes : AreaSkillAttributes
{
    public float damage;

    public override SkillTypes SkillType => SkillTypes.Mine;

    /// <summary>How near a mob sets the mine off; setting it keeps <see cref="SqrDetonateRadius"/> current.</summary>
    public float detonateRadius
    {
        get;
        set
        {
            field = value;
            SqrDetonateRadius = value * value;
        }
    }

    public float SqrDetonateRadius { get; private set; }

    public override void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        base.ReadAttributesFromXML(anAttributesNode);
        damage = anAttributesNode.GetFloatAttributeValue("damage", 0f);
        detonateRadius = anAttributesNode.GetFloatAttributeValue("detonateRadius", 0f);
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("damage", damage);
        anAttributesNode.AddAttribute("detonateRadius", detonateRadius);
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        switch (anAttribute.type)
        {
            case SkillUpgradeAttributeTypes.Damage:
                damage = anAttribute.Calculate(damage);
                break;
            case SkillUpgradeAttributeTypes.DetonateRadius:
                detonateRadius = anAttribute.Calculate(detonateRadius);
                break;
        }
    }

    internal override void ResetToDefaults()
    {
        base.ResetToDefaults();
        damage = 0f;
        detonateRadius = 0f;
    }
}
