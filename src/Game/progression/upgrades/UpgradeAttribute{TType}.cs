using System.Xml;

namespace Game;

/// <summary>An attribute change that names the value it changes by a kind of <typeparamref name="TType"/>.</summary>
public abstract class UpgradeAttribute<TType> : UpgradeAttribute
    where TType : struct, Enum
{
    public TType type;

    public override void Serialize(XmlNode node)
    {
        base.Serialize(node);
        node.AddAttribute("type", type.ToString());
    }

    /// <summary>The base values, then "type" (required: an unknown type fails the reading).</summary>
    public override void Deserialize(XmlNode? node)
    {
        if (node == null)
            return;
        base.Deserialize(node);
        type = RequiredEnumValue.Read<TType>(node, "type");
    }
}
