using System.Xml;

namespace Game;

/// <summary>The mine: set off by a mob within the detonation radius, it deals untyped damage once within its radius.</summary>
public sealed class MineAttributes : SkillAttributes
{
    public float damage;

    public override SkillTypes SkillType => SkillTypes.Mine;

    /// <summary>The blast radius; setting it keeps <see cref="SqrRadius"/> current.</summary>
    public float radius
    {
        get;
        set
        {
            field = value;
            SqrRadius = value * value;
        }
    }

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

    public float SqrRadius { get; private set; }

    public float SqrDetonateRadius { get; private set; }

    public override void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        base.ReadAttributesFromXML(anAttributesNode);
        radius = anAttributesNode.GetFloatAttributeValue("radius", 0f);
        damage = anAttributesNode.GetFloatAttributeValue("damage", 0f);
        detonateRadius = anAttributesNode.GetFloatAttributeValue("detonateRadius", 0f);
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("radius", radius);
        anAttributesNode.AddAttribute("damage", damage);
        anAttributesNode.AddAttribute("detonateRadius", detonateRadius);
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        switch (anAttribute.type)
        {
            case SkillUpgradeAttributeTypes.Radius:
                radius = anAttribute.Calculate(radius);
                break;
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
        radius = 0f;
        damage = 0f;
        detonateRadius = 0f;
    }
}
