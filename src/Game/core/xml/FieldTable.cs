using System.Xml;

namespace Game;

/// <summary>
/// The values of one kind of data record, in file order: one table drives the record's reading,
/// writing, reset to defaults and upgrades, so a value is described once. Tables are built once per
/// kind; adding an entry gives a new table, so a kind extends its base record's table unchanged.
/// </summary>
internal sealed class FieldTable<TRecord>
    where TRecord : class
{
    private readonly IFieldEntry<TRecord>[] entries;

    public FieldTable()
        : this([])
    {
    }

    private FieldTable(IFieldEntry<TRecord>[] entries) => this.entries = entries;

    /// <summary>Whether the table has no value that is in the file.</summary>
    public bool IsEmpty => entries.All(entry => entry.Presence == FieldPresence.Unfiled);

    /// <summary>This table's entries, for a kind derived from the record.</summary>
    public FieldTable<TDerived> For<TDerived>()
        where TDerived : class, TRecord => new([.. entries]);

    public FieldTable<TRecord> Float(string name, Func<TRecord, float> get, Action<TRecord, float> set, float defaultValue,
        FieldPresence presence = FieldPresence.Optional, Enum? upgradedBy = null) =>
        With(new FieldEntry<TRecord, float>(name, get, set, defaultValue, FieldRules.Float, presence, upgradedBy));

    public FieldTable<TRecord> Int(string name, Func<TRecord, int> get, Action<TRecord, int> set, int defaultValue,
        FieldPresence presence = FieldPresence.Optional, Enum? upgradedBy = null) =>
        With(new FieldEntry<TRecord, int>(name, get, set, defaultValue, FieldRules.Int, presence, upgradedBy));

    public FieldTable<TRecord> Bool(string name, Func<TRecord, bool> get, Action<TRecord, bool> set, bool defaultValue = false) =>
        With(new FieldEntry<TRecord, bool>(name, get, set, defaultValue, FieldRules.Bool, FieldPresence.Optional, null));

    /// <summary>A required enumeration, written by member name.</summary>
    public FieldTable<TRecord> Enum<TEnum>(string name, Func<TRecord, TEnum> get, Action<TRecord, TEnum> set, TEnum defaultValue)
        where TEnum : struct, System.Enum =>
        With(new FieldEntry<TRecord, TEnum>(name, get, set, defaultValue, FieldRules.Enum<TEnum>(), FieldPresence.Required, null));

    /// <summary>
    /// Reads the file's values in table order, each stored as soon as it is read; a required one that
    /// fails ends the reading there. Then the values the file does not carry go back to their defaults.
    /// </summary>
    public void Read(TRecord record, XmlNode node)
    {
        foreach (var entry in entries)
        {
            if (entry.Presence != FieldPresence.Unfiled)
                entry.Read(record, node);
        }
        ResetUnfiled(record);
    }

    /// <summary>Writes the file's values as attributes of the node, in table order.</summary>
    public void Write(TRecord record, XmlNode node)
    {
        foreach (var entry in entries)
        {
            if (entry.Presence != FieldPresence.Unfiled)
                entry.Write(record, node);
        }
    }

    /// <summary>Every value back to its default.</summary>
    public void Reset(TRecord record)
    {
        foreach (var entry in entries)
            entry.Reset(record);
    }

    /// <summary>The values the file does not carry back to their defaults.</summary>
    public void ResetUnfiled(TRecord record)
    {
        foreach (var entry in entries)
        {
            if (entry.Presence == FieldPresence.Unfiled)
                entry.Reset(record);
        }
    }

    /// <summary>Applies the change to the value the key names; false when the table has none.</summary>
    public bool Upgrade(TRecord record, Enum key, Func<float, float> change)
    {
        foreach (var entry in entries)
        {
            if (entry.Upgrade(record, key, change))
                return true;
        }
        return false;
    }

    /// <summary>The table bound to one record, for a base class that reads kinds it does not know.</summary>
    public IRecordFields Bind(TRecord record) => new BoundFields(this, record);

    private FieldTable<TRecord> With(IFieldEntry<TRecord> entry) => new([.. entries, entry]);

    private sealed class BoundFields(FieldTable<TRecord> table, TRecord record) : IRecordFields
    {
        public bool IsEmpty => table.IsEmpty;

        public void Read(XmlNode node) => table.Read(record, node);

        public void Write(XmlNode node) => table.Write(record, node);

        public void Reset() => table.Reset(record);

        public bool Upgrade(Enum key, Func<float, float> change) => table.Upgrade(record, key, change);
    }
}
