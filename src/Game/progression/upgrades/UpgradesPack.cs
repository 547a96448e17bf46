using System.Xml;

namespace Game;

/// <summary>
/// One purchasable pack of an upgrade line. <see cref="level"/> is its number in the line, under
/// which the table files it; owning <see cref="unlockLevel"/> of its upgrades opens the line's next pack.
/// </summary>
public abstract class UpgradesPack : IXmlSerializable
{
    public int level;
    public int unlockLevel = 1;

    public abstract void Serialize(XmlNode node);

    public abstract void Deserialize(XmlNode? node);
}
