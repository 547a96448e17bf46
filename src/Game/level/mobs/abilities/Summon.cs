using System.Xml;

namespace Game;

/// <summary>Mobs summoned by a living mob of this type, when attacked or on a cooldown.</summary>
public sealed class Summon : SpawnAttacker
{
    public enum ConditionTypes
    {
        Attacked = 0,
        Cooldown = 1,
    }

    public ConditionTypes conditionType;
    public bool summonEndlessly;
    public int numberOfUses;
    public float cooldownOfUse;

    public override MobAbilityTypes Type => MobAbilityTypes.Summon;

    public override void ReadAttributes(XmlNode attributes)
    {
        base.ReadAttributes(attributes);
        conditionType = RequiredEnumAttribute.Read<ConditionTypes>(attributes, "conditionType");
        summonEndlessly = attributes.GetBoolAttributeValue("summonEndlessly", false);
        numberOfUses = attributes.GetIntAttributeValue("numberOfUses", 0);
        cooldownOfUse = attributes.GetFloatAttributeValue("cooldownOfUse", 0f);
    }

    public override void WriteAttributes(XmlNode attributes)
    {
        base.WriteAttributes(attributes);
        AttributeWriter.Write(attributes, "conditionType", conditionType);
        AttributeWriter.Write(attributes, "summonEndlessly", summonEndlessly);
        AttributeWriter.Write(attributes, "numberOfUses", numberOfUses);
        AttributeWriter.Write(attributes, "cooldownOfUse", cooldownOfUse);
    }
}
