using System.Xml;

namespace Game;

/// <summary>Flying mobs become targets and victims of the tower's area damage and pulses. It has no values.</summary>
public sealed class AntiAir : TowerAbility
{
    public override TowerAbilityTypes Type => TowerAbilityTypes.AntiAir;

    public override void WriteToXml(XmlNode anAbilityNode)
    {
    }

    protected override void ReadAttributes(XmlNode attributes)
    {
    }

    protected override void WriteAttributes(XmlNode attributes)
    {
    }
}
