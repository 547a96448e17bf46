using System.Xml;

namespace Game;

/// <summary>One value change of an upgrade: what it does and by how much.</summary>
public abstract class UpgradeAttribute : IXmlSerializable
{
    public UpgradeActionTypes action;
    public float value;

    /// <summary>The value after the change.</summary>
    public float Calculate(float aValue) => action switch
    {
        UpgradeActionTypes.Increase => aValue + value,
        UpgradeActionTypes.Set => value,
        UpgradeActionTypes.Reduce => aValue - value,
        _ => aValue,
    };

    public virtual void Serialize(XmlNode node)
    {
        node.AddAttribute("action", action.ToString());
        node.AddAttribute("value", FloatText.Format(value));
    }

    /// <summary>Reads "action" (required: an unknown action fails the reading) and "value" (0 when missing).</summary>
    public virtual void Deserialize(XmlNode? node)
    {
        if (node == null)
            return;
        action = RequiredEnumValue.Read<UpgradeActionTypes>(node, "action");
        value = node.GetFloatAttributeValue("value", 0f);
    }
}
