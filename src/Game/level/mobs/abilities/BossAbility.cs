using System.Xml;

namespace Game;

/// <summary>Marks a boss and says what its death does to the waves.</summary>
public sealed class BossAbility : MobAbility
{
    public bool removeInfiniteFlag;
    public bool stopAllWaves;
    public bool stopCurrent;

    public override MobAbilityTypes Type => MobAbilityTypes.Boss;

    public override void ReadAttributes(XmlNode attributes)
    {
        removeInfiniteFlag = attributes.GetBoolAttributeValue("removeInfiniteFlag", false);
        stopAllWaves = attributes.GetBoolAttributeValue("stopAllWaves", false);
        stopCurrent = attributes.GetBoolAttributeValue("stopCurrent", false);
    }

    public override void WriteAttributes(XmlNode attributes)
    {
        AttributeWriter.Write(attributes, "removeInfiniteFlag", removeInfiniteFlag);
        AttributeWriter.Write(attributes, "stopAllWaves", stopAllWaves);
        AttributeWriter.Write(attributes, "stopCurrent", stopCurrent);
    }
}
