using System.Xml;

namespace Game;

/// <summary>Mobs released where a killed mob of this type dies.</summary>
public class SpawnAttacker : MobAbility
{
    public MobTypes mobType;
    public int numberOfSpawns;

    public override MobAbilityTypes Type => MobAbilityTypes.SpawnAttacker;

    public override void ReadAttributes(XmlNode attributes)
    {
        mobType = RequiredEnumAttribute.Read<MobTypes>(attributes, "mobType");
        numberOfSpawns = attributes.GetIntAttributeValue("numberOfSpawn", 0);
    }

    public override void WriteAttributes(XmlNode attributes)
    {
        AttributeWriter.Write(attributes, "mobType", mobType);
        AttributeWriter.Write(attributes, "numberOfSpawn", numberOfSpawns);
    }
}
