using System.Xml;

namespace Game;

/// <summary>One ability of a mob type: a small record read from, and written to, an "ability" element.</summary>
public abstract class MobAbility
{
    private const string AttributesNodeName = "attributes";

    public abstract MobAbilityTypes Type { get; }

    /// <summary>Reads the kind's values from an "attributes" element.</summary>
    public virtual void ReadAttributes(XmlNode attributes)
    {
    }

    /// <summary>Writes the kind's values into an "attributes" element.</summary>
    public virtual void WriteAttributes(XmlNode attributes)
    {
    }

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

    /// <summary>Reads every "attributes" child in order; a failure is logged and keeps what was read before it.</summary>
    public void ReadFromXml(XmlNode anAbilityNode)
    {
        try
        {
            foreach (XmlNode child in anAbilityNode.ChildNodes)
            {
                if (child.Name == AttributesNodeName)
                    ReadAttributes(child);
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
            WriteAttributes(attributes);
    }
}
