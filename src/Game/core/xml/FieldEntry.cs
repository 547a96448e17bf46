using System.Xml;

namespace Game;

/// <summary>
/// One value of a record in its field table. Contravariant, so a kind's table takes over the entries
/// of its base record's table.
/// </summary>
internal interface IFieldEntry<in TRecord>
{
    string Name { get; }

    FieldPresence Presence { get; }

    void Read(TRecord record, XmlNode node);

    void Write(TRecord record, XmlNode node);

    void Reset(TRecord record);

    /// <summary>Applies the change when the entry is the one the upgrade key names.</summary>
    bool Upgrade(TRecord record, Enum key, Func<float, float> change);
}

/// <summary>A record's value: its attribute name, the field's getter and setter, its default and its reading rule.</summary>
internal sealed class FieldEntry<TRecord, TValue> : IFieldEntry<TRecord>
{
    private readonly Func<TRecord, TValue> get;
    private readonly Action<TRecord, TValue> set;
    private readonly TValue defaultValue;
    private readonly FieldRule<TValue> rule;
    private readonly Func<XmlNode, string, TValue> read;
    private readonly Enum? upgradeKey;

    public FieldEntry(string name, Func<TRecord, TValue> get, Action<TRecord, TValue> set, TValue defaultValue,
        FieldRule<TValue> rule, FieldPresence presence, Enum? upgradeKey)
    {
        Name = name;
        Presence = presence;
        this.get = get;
        this.set = set;
        this.defaultValue = defaultValue;
        this.rule = rule;
        this.upgradeKey = upgradeKey;
        read = (presence == FieldPresence.Required ? rule.ReadRequired : rule.ReadOptional)
            ?? throw new ArgumentException($"The value \"{name}\" cannot be {presence}.", nameof(presence));
        if (upgradeKey != null && rule.Upgrade == null)
            throw new ArgumentException($"No upgrade changes a value like \"{name}\".", nameof(upgradeKey));
    }

    public string Name { get; }

    public FieldPresence Presence { get; }

    public void Read(TRecord record, XmlNode node) => set(record, read(node, Name));

    public void Write(TRecord record, XmlNode node) => node.AddAttribute(Name, rule.Format(get(record)));

    public void Reset(TRecord record) => set(record, defaultValue);

    public bool Upgrade(TRecord record, Enum key, Func<float, float> change)
    {
        if (upgradeKey == null || !upgradeKey.Equals(key))
            return false;
        set(record, rule.Upgrade!(get(record), change));
        return true;
    }
}
