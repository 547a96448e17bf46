using System.Xml;

namespace Game;

/// <summary>
/// The balance values of one tower ability, read from the tower's entry in "towers". Data only: the
/// built tower and its projectiles act on them.
/// </summary>
public abstract class TowerAbility
{
    protected const string AttributesNodeName = "attributes";

    public abstract TowerAbilityTypes Type { get; }

    /// <summary>The ability of the kind with its creation defaults; fails for a value outside the kinds.</summary>
    public static TowerAbility Create(TowerAbilityTypes aType) => aType switch
    {
        TowerAbilityTypes.AreaDamage => new AreaDamage(),
        TowerAbilityTypes.AntiAir => new AntiAir(),
        TowerAbilityTypes.Slow => new SlowAbility(),
        TowerAbilityTypes.Multishot => new Multishot(),
        TowerAbilityTypes.DamagePulse => new DamagePulse(),
        TowerAbilityTypes.DamageOverTime => new DamageOverTime(),
        _ => throw new InvalidDataException($"There is no tower ability of kind {aType}."),
    };

    /// <summary>Reads the kind's values from every "attributes" child in turn; without one the creation defaults stay.</summary>
    public void ReadFromXml(XmlNode anAbilityNode)
    {
        foreach (var attributes in anAbilityNode.ChildElementsNamed(AttributesNodeName))
            ReadAttributes(attributes);
    }

    /// <summary>Appends one "attributes" child with the kind's values.</summary>
    public virtual void WriteToXml(XmlNode anAbilityNode)
    {
        var attributes = anAbilityNode.AddChildNode(AttributesNodeName);
        if (attributes != null)
            WriteAttributes(attributes);
    }

    /// <summary>A missing or malformed number reads as 0 with a warning, not as the creation default.</summary>
    protected abstract void ReadAttributes(XmlNode attributes);

    protected abstract void WriteAttributes(XmlNode attributes);
}
