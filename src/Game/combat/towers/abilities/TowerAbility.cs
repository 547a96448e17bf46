using System.Xml;

namespace Game;

/// <summary>
/// The balance values of one tower ability, read from the tower's entry in "towers". Data only: the
/// built tower and its projectiles act on them.
/// </summary>
public abstract class TowerAbility
{
    private const string AttributesNodeName = "attributes";

    private IRecordFields? fields;

    /// <summary>A new ability has its kind's defaults.</summary>
    protected TowerAbility() => Fields.Reset();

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

    /// <summary>
    /// Reads the kind's values from every "attributes" child in turn; without one the creation defaults
    /// stay. A missing or malformed number reads as 0 with a warning, not as the creation default.
    /// </summary>
    public void ReadFromXml(XmlNode anAbilityNode)
    {
        foreach (var attributes in anAbilityNode.ChildElementsNamed(AttributesNodeName))
            Fields.Read(attributes);
    }

    /// <summary>Appends one "attributes" child with the kind's values; a kind without values appends nothing.</summary>
    public void WriteToXml(XmlNode anAbilityNode)
    {
        if (Fields.IsEmpty)
            return;
        var attributes = anAbilityNode.AddChildNode(AttributesNodeName);
        if (attributes != null)
            Fields.Write(attributes);
    }

    /// <summary>Applies the change when it names a value of this kind.</summary>
    public bool Upgrade(TowerUpgradeAttribute change) => Fields.Upgrade(change.type, change.Calculate);

    private IRecordFields Fields => fields ??= BindFields();

    /// <summary>The kind's field table bound to this ability.</summary>
    private protected abstract IRecordFields BindFields();
}
