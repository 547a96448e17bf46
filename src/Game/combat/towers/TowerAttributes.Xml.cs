using System.Xml;

namespace Game;

/// <summary>
/// A tower entry of "towers": an "attributes" child with the eight file values and an "abilities" child
/// whose every element is one ability named by its "type". Other children are ignored; a repeated
/// "attributes" or "abilities" child is read in turn, the last one winning.
/// </summary>
public sealed partial class TowerAttributes
{
    private const string AttributesNodeName = "attributes";
    private const string AbilitiesNodeName = "abilities";
    private const string AbilityNodeName = "ability";
    private const string AbilityTypeName = "type";

    // No kind has this value, so getting it back means the getter failed (and logged why).
    private const TowerAbilityTypes UnreadableKind = (TowerAbilityTypes)int.MinValue;

    /// <summary>
    /// Reads the entry over the current values. A missing or malformed number reads as 0 with a warning;
    /// a missing or unknown region, damage type or ability type name, and an ability kind listed twice,
    /// fail the reading; an ability whose type is a number outside the kinds is skipped.
    /// </summary>
    public void ReadFromXML(XmlNode aTowerNode)
    {
        reduceArmorOnHit = 0f;
        foreach (XmlNode child in aTowerNode.ChildNodes)
        {
            if (child is not XmlElement element)
                continue;
            if (element.Name == AttributesNodeName)
                ReadAttributesFromXML(element);
            else if (element.Name == AbilitiesNodeName)
                ReadAbilitiesFromXML(element);
        }
    }

    /// <summary>Appends one "attributes" child with the eight file values and one "abilities" child in table order.</summary>
    public void WriteToXml(XmlNode aTowerNode)
    {
        var attributes = aTowerNode.AddChildNode(AttributesNodeName);
        if (attributes != null)
        {
            attributes.AddAttribute("unlockRegion", unlockRegion.ToString());
            attributes.AddAttribute("unlockLevel", unlockLevel);
            attributes.AddAttribute("goldCost", goldCost);
            attributes.AddAttribute("rateOfFire", rateOfFire);
            attributes.AddAttribute("attackRange", attackRange);
            attributes.AddAttribute("damageType", damageType.ToString());
            attributes.AddAttribute("damageValue", damageValue);
            attributes.AddAttribute("protectionCooldown", protectionCooldown);
        }

        var abilities = aTowerNode.AddChildNode(AbilitiesNodeName);
        if (abilities == null)
            return;
        foreach (var (type, ability) in abilitiesDictionary)
        {
            var abilityNode = abilities.AddChildNode(AbilityNodeName);
            if (abilityNode == null)
                continue;
            abilityNode.AddAttribute(AbilityTypeName, type.ToString());
            ability.WriteToXml(abilityNode);
        }
    }

    private void ReadAttributesFromXML(XmlNode attributes)
    {
        unlockRegion = RequiredEnumValue.Read<RegionTypes>(attributes, "unlockRegion");
        unlockLevel = attributes.GetIntAttributeValue("unlockLevel", 0);
        goldCost = attributes.GetIntAttributeValue("goldCost", 0);
        rateOfFire = attributes.GetFloatAttributeValue("rateOfFire", 0f);
        attackRange = attributes.GetFloatAttributeValue("attackRange", 0f);
        damageType = RequiredEnumValue.Read<DamageTypes>(attributes, "damageType");
        damageValue = attributes.GetFloatAttributeValue("damageValue", 0f);
        protectionCooldown = attributes.GetFloatAttributeValue("protectionCooldown", 0f);
    }

    private void ReadAbilitiesFromXML(XmlNode abilities)
    {
        abilitiesDictionary.Clear();
        foreach (XmlNode child in abilities.ChildNodes)
        {
            if (child is not XmlElement element)
                continue;
            if (ReadAbilityKind(element) is not { } type)
                continue;
            var ability = TowerAbility.Create(type);
            ability.ReadFromXml(element);
            if (!abilitiesDictionary.TryAdd(type, ability))
                throw new InvalidDataException($"The ability {type} is listed twice.");
        }
    }

    // The kind the ability element names, or none for a value outside the kinds; a missing or
    // unreadable type fails the reading.
    private static TowerAbilityTypes? ReadAbilityKind(XmlElement anAbility)
    {
        var type = anAbility.GetEnumAttributeValue(AbilityTypeName, UnreadableKind);
        if (type == UnreadableKind)
            throw new InvalidDataException($"<{anAbility.Name}> names no {nameof(TowerAbilityTypes)} in its attribute \"{AbilityTypeName}\".");
        if (Enum.IsDefined(type))
            return type;
        ZemDebug.LogWarning($"The ability of type {(int)type} is none of the {nameof(TowerAbilityTypes)} and is skipped.");
        return null;
    }
}
