using System.Xml;

namespace Game;

/// <summary>One ability of a mob type: a small record read from, and written to, an "ability" element.</summary>
public abstract class MobAbility
{
    private const string AttributesNodeName = "attributes";

    // The flag kinds have no values.
    private static readonly FieldTable<MobAbility> NoFields = new();

    private IRecordFields? fields;

    /// <summary>A new ability has its kind's defaults.</summary>
    protected MobAbility() => Fields.Reset();

    public abstract MobAbilityTypes Type { get; }

    /// <summary>The new record of a kind; null for a value outside the enumeration.</summary>
    public static MobAbility? Create(MobAbilityTypes aMobAbilityType) => aMobAbilityType switch
    {
        MobAbilityTypes.Flying => new Flying(),
        MobAbilityTypes.Swimming => new Swimming(),
        MobAbilityTypes.Regeneration => new Regeneration(),
        MobAbilityTypes.Boss => new BossAbility(),
        MobAbilityTypes.Immunity => new Immunity(),
        MobAbilityTypes.SpawnAttacker => new SpawnAttacker(),
        MobAbilityTypes.Summon => new Summon(),
        MobAbilityTypes.ArmorAura => new ArmorAura(),
        MobAbilityTypes.SpeedAura => new SpeedAura(),
        MobAbilityTypes.ShieldOnTarget => new ShieldOnTarget(),
        MobAbilityTypes.Freezer => new Freezer(),
        MobAbilityTypes.Inhibitor => new Inhibitor(),
        MobAbilityTypes.Unfreezable => new Unfreezable(),
        _ => null,
    };

    /// <summary>
    /// Reads every "attributes" child in order; a missing or malformed number reads as 0 with a warning,
    /// a failure is logged and keeps what was read before it.
    /// </summary>
    public void ReadFromXml(XmlNode anAbilityNode)
    {
        try
        {
            foreach (XmlNode child in anAbilityNode.ChildNodes)
            {
                if (child.Name == AttributesNodeName)
                    Fields.Read(child);
            }
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
        }
    }

    /// <summary>Appends an "attributes" element to the node and fills it.</summary>
    public void WriteToXml(XmlNode anAbilityNode)
    {
        var attributes = anAbilityNode.AddChildNode(AttributesNodeName);
        if (attributes != null)
            Fields.Write(attributes);
    }

    private IRecordFields Fields => fields ??= BindFields();

    /// <summary>The kind's field table bound to this ability; none for a flag kind.</summary>
    private protected virtual IRecordFields BindFields() => NoFields.Bind(this);
}
