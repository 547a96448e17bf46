using System.Xml;

namespace Game;

/// <summary>The mine: set off by a mob within the detonation radius, it deals untyped damage once within its radius.</summary>
public sealed class MineAttributes : DamageSkillAttributes
{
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
        detonateRadius = anAttributesNode.GetFloatAttributeValue("detonateRadius", 0f);
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("detonateRadius", detonateRadius);
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        if (anAttribute.type == SkillUpgradeAttributeTypes.DetonateRadius)
            detonateRadius = anAttribute.Calculate(detonateRadius);
    }

    internal override void ResetToDefaults()
    {
        base.ResetToDefaults();
        detonateRadius = 0f;
    }
}
