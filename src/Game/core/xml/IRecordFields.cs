using System.Xml;

namespace Game;

/// <summary>A record's field table bound to the record: what a base record calls on the kind it is.</summary>
internal interface IRecordFields
{
    /// <summary>Whether the record has no value that is in the file.</summary>
    bool IsEmpty { get; }

    void Read(XmlNode node);

    void Write(XmlNode node);

    void Reset();

    bool Upgrade(Enum key, Func<float, float> change);
}
