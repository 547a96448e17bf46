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

    /// <summary>
    /// Reads the entry over the current values. A missing or malformed number reads as 0 with a warning;
    /// a missing or unknown region, damage type or ability type name, and an ability kind listed twice,
    /// fail the reading; an ability whose type is a number outside the kinds is skipped.
    /// </summary>
    public void ReadFromXML(XmlNode aTowerNode)
    {
        Fields.ResetUnfiled(this);
        foreach (XmlNode child in aTowerNode.ChildNodes)
        {
            if (child is not XmlElement element)
                continue;
            if (element.Name == AttributesNodeName)
                Fields.Read(this, element);
            else if (element.Name == AbilitiesNodeName)
                ReadAbilitiesFromXML(element);
        }
    }

    /// <summary>Appends one "attributes" child with the eight file values and one "abilities" child in table order.</summary>
    public void WriteToXml(XmlNode aTowerNode)
    {
        var attributes = aTowerNode.AddChildNode(AttributesNodeName);
        if (attributes != null)
            Fields.Write(this, attributes);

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

    private void ReadAbilitiesFromXML(XmlNode abilities)
    {
        abilitiesDictionary.Clear();
        foreach (XmlNode child in abilities.ChildNodes)
        {
            if (child is not XmlElement element)
                continue;
            if (RequiredEnumValue.ReadOrSkip<TowerAbilityTypes>(element, AbilityTypeName) is not { } type)
                continue;
            var ability = TowerAbility.Create(type);
            ability.ReadFromXml(element);
            if (!abilitiesDictionary.TryAdd(type, ability))
                throw new InvalidDataException($"The ability {type} is listed twice.");
        }
    }
}
