using System.Globalization;
using System.Xml;

namespace Game;

/// <summary>
/// One purchasable upgrade of a pack: its number in the pack, its price in experience points and
/// the value changes it makes, applied in list order.
/// </summary>
public abstract class UpgradeBase<TAttribute> : IXmlSerializable
    where TAttribute : UpgradeAttribute, new()
{
    private const string AttributesNodeName = "attributes";
    private const string AttributeNodeName = "attribute";

    public int level;
    public int cost;
    public readonly List<TAttribute> attributes = [];

    public void Serialize(XmlNode node)
    {
        node.AddAttribute("level", level.ToString(CultureInfo.InvariantCulture));
        node.AddAttribute("cost", cost.ToString(CultureInfo.InvariantCulture));
        WriteTargets(node);
        var list = node.AddChildNode(AttributesNodeName);
        if (list == null)
            return;
        foreach (var attribute in attributes)
        {
            var child = list.AddChildNode(AttributeNodeName);
            if (child != null)
                attribute.Serialize(child);
        }
    }

    /// <summary>
    /// Reads "level" and "cost" (0 when missing) and every child element of every "attributes" child as
    /// one change; comments and text are passed over.
    /// </summary>
    public void Deserialize(XmlNode? node)
    {
        if (node == null)
            return;
        level = node.GetIntAttributeValue("level", 0);
        cost = node.GetIntAttributeValue("cost", 0);
        attributes.Clear();
        ClearTargets();
        foreach (XmlNode child in node.ChildNodes)
        {
            if (child is not XmlElement)
                continue;
            if (child.Name == AttributesNodeName)
                ReadAttributes(child);
            else
                ReadTargets(child);
        }
    }

    /// <summary>Writes what the upgrade applies to, before its changes; nothing by default.</summary>
    protected virtual void WriteTargets(XmlNode node)
    {
    }

    protected virtual void ClearTargets()
    {
    }

    /// <summary>Reads a child other than "attributes"; ignored by default.</summary>
    protected virtual void ReadTargets(XmlNode child)
    {
    }

    private void ReadAttributes(XmlNode list)
    {
        foreach (XmlNode child in list.ChildNodes)
        {
            if (child is not XmlElement)
                continue;
            var attribute = new TAttribute();
            attribute.Deserialize(child);
            attributes.Add(attribute);
        }
    }
}
