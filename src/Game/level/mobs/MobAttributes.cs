using System.Globalization;
using System.Text;
using System.Xml;

namespace Game;

/// <summary>
/// The balance values of one mob type, shared read-only by every mob of that type, with its
/// abilities (at most one per kind, in the order read).
/// </summary>
public sealed class MobAttributes
{
    private const string AttributesNodeName = "attributes";
    private const string AbilitiesNodeName = "abilities";
    private const string AbilityNodeName = "ability";
    private const string AbilityTypeName = "type";
    private const string TextGroup = "MobAttributes";

    // The five balance values are required, each stored as soon as it is read; the priority flag reads as false when missing.
    private static readonly FieldTable<MobAttributes> Fields = new FieldTable<MobAttributes>()
        .Float("lifePoints", mob => mob.lifePoints, (mob, value) => mob.lifePoints = value, 100f, FieldPresence.Required)
        .Int("loot", mob => mob.loot, (mob, value) => mob.loot = value, 100, FieldPresence.Required)
        .Enum("armorType", mob => mob.armorType, (mob, value) => mob.armorType = value, ArmorTypes.Unarmored)
        .Float("armorValue", mob => mob.armorValue, (mob, value) => mob.armorValue = value, 1f, FieldPresence.Required)
        .Float("movingSpeed", mob => mob.movingSpeed, (mob, value) => mob.movingSpeed = value, 1f, FieldPresence.Required)
        .Bool("isLowPriority", mob => mob.isLowPriority, (mob, value) => mob.isLowPriority = value);

    public float lifePoints;
    public float movingSpeed;
    public ArmorTypes armorType;
    public float armorValue;
    public int loot;
    public bool isLowPriority;
    private const int AbilityKindCount = (int)MobAbilityTypes.Unfreezable + 1;

    private readonly OrderedDictionary<MobAbilityTypes, MobAbility> abilitiesDictionary = new();

    // The same abilities by kind: every live mob asks for its abilities every physics step.
    private readonly MobAbility?[] abilitiesByKind = new MobAbility?[AbilityKindCount];

    public MobAttributes() => Fields.Reset(this);

    /// <summary>Reads the "attributes" and "abilities" children of a "mob" element; a failure is logged and ends the reading.</summary>
    public void ReadFromXML(XmlNode aMobNode)
    {
        try
        {
            foreach (XmlNode child in aMobNode.ChildNodes)
            {
                if (child.Name == AttributesNodeName)
                    ReadAttributesFromXML(child);
                else if (child.Name == AbilitiesNodeName)
                    ReadAbilitiesFromXML(child);
            }
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
        }
    }

    /// <summary>The five balance values are required, each stored as soon as it is read; the priority flag defaults to false.</summary>
    public void ReadAttributesFromXML(XmlNode node) => Fields.Read(this, node);

    /// <summary>
    /// Replaces the ability table; a kind given twice fails the reading and the first one stays, a kind
    /// given by a number outside the kinds is skipped with a warning.
    /// </summary>
    public void ReadAbilitiesFromXML(XmlNode node)
    {
        abilitiesDictionary.Clear();
        Array.Clear(abilitiesByKind);
        foreach (XmlNode abilityNode in node.ChildNodes)
        {
            if (RequiredEnumValue.ReadOrSkip<MobAbilityTypes>(abilityNode, AbilityTypeName) is not { } kind
                || MobAbility.Create(kind) is not { } ability)
                continue;
            ability.ReadFromXml(abilityNode);
            if (!abilitiesDictionary.TryAdd(kind, ability))
                throw new InvalidDataException($"The ability {kind} is given twice for one mob type.");
            NoteKind(kind);
        }
    }

    /// <summary>Writes the "attributes" and "abilities" children into the given "mob" element; its type is the caller's.</summary>
    public void WriteToXml(XmlNode node)
    {
        WriteAttributesToXml(node);
        WriteAbilitiesToXml(node);
    }

    public void WriteAttributesToXml(XmlNode node)
    {
        var attributes = node.AddChildNode(AttributesNodeName);
        if (attributes != null)
            Fields.Write(this, attributes);
    }

    public void WriteAbilitiesToXml(XmlNode node)
    {
        var abilities = node.AddChildNode(AbilitiesNodeName);
        if (abilities == null)
            return;
        foreach (var ability in abilitiesDictionary.Values)
        {
            var abilityNode = abilities.AddChildNode(AbilityNodeName);
            if (abilityNode == null)
                continue;
            abilityNode.AddAttribute(AbilityTypeName, ability.Type.ToString());
            ability.WriteToXml(abilityNode);
        }
    }

    public bool HasAbility(MobAbilityTypes aMobAbilityType) => GetAbility(aMobAbilityType) != null;

    public MobAbility? GetAbility(MobAbilityTypes aMobAbilityType) => (uint)aMobAbilityType < AbilityKindCount
        ? abilitiesByKind[(int)aMobAbilityType]
        : abilitiesDictionary.GetValueOrDefault(aMobAbilityType);

    public MobAbility[] GetAbilities() => [.. abilitiesDictionary.Values];

    public MobAbilityTypes[] GetAbilityTypes() => [.. abilitiesDictionary.Keys];

    public void AddAbility(MobAbilityTypes aMobAbilityType, MobAbility aMobAbility)
    {
        abilitiesDictionary[aMobAbilityType] = aMobAbility;
        NoteKind(aMobAbilityType);
    }

    public void RemoveAbility(MobAbilityTypes aMobAbilityType)
    {
        abilitiesDictionary.Remove(aMobAbilityType);
        NoteKind(aMobAbilityType);
    }

    // Brings the kind's slot in line with the table; a kind outside the enumeration has none.
    private void NoteKind(MobAbilityTypes aKind)
    {
        if ((uint)aKind < AbilityKindCount)
            abilitiesByKind[(int)aKind] = abilitiesDictionary.GetValueOrDefault(aKind);
    }

    /// <summary>The localised description the mob information box shows.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(Label("LifePoints")).Append(Number(lifePoints));
        text.Append('\n').Append(Label("MovingSpeed")).Append(Number(movingSpeed));
        text.Append('\n').Append(Label("ArmorType")).Append(LanguageManager.GetText("ArmorTypes", armorType.ToString()));
        text.Append('\n').Append(Label("ArmorValue")).Append(Number(armorValue));
        text.Append('\n').Append(Label("Loot")).Append(loot.ToString(CultureInfo.InvariantCulture));
        text.Append('\n').Append(Label("Ability")).Append('\n');
        foreach (var kind in abilitiesDictionary.Keys)
            text.Append(LanguageManager.GetText("MobAbilities", kind.ToString())).Append('\n');
        return text.ToString();
    }

    /// <summary>"Name: type name" and the description below it.</summary>
    public string GetDescriptionAs(MobTypes aMobType) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}\n{2}",
            Label("Name"), LanguageManager.GetText("MobTypes", aMobType.ToString()), ToString());

    private static string Label(string key) => LanguageManager.GetText(TextGroup, key);

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
