using System.Xml;

namespace Game;

/// <summary>The number of targets the tower keeps and fires at per shot; without the ability it has one.</summary>
public sealed class Multishot : TowerAbility
{
    public int numberOfTargets = 1;

    public override TowerAbilityTypes Type => TowerAbilityTypes.Multishot;

    protected override void ReadAttributes(XmlNode attributes) =>
        numberOfTargets = attributes.GetIntAttributeValue("numberOfTargets", 0);

    protected override void WriteAttributes(XmlNode attributes) =>
        attributes.AddAttribute("numberOfTargets", numberOfTargets);
}
