using System.Xml;

namespace Game;

/// <summary>
/// Every interval the tower damages all mobs within the radius around itself. With
/// <see cref="useTowerAttributes"/> the tower's own damage, damage type and range are used and the
/// interval is its recharge time.
/// </summary>
public sealed class DamagePulse : TowerAbility
{
    public float damageValue = 1f;
    public float radiusOfPulse = 1f;
    public float intervalOfPulse = 1f;
    public DamageTypes damageType = DamageTypes.Stub;
    public bool useTowerAttributes;

    public override TowerAbilityTypes Type => TowerAbilityTypes.DamagePulse;

    /// <summary>The damage type is required: a missing or unknown one fails the reading.</summary>
    protected override void ReadAttributes(XmlNode attributes)
    {
        damageValue = attributes.GetFloatAttributeValue("damageValue", 0f);
        radiusOfPulse = attributes.GetFloatAttributeValue("radiusOfPulse", 0f);
        intervalOfPulse = attributes.GetFloatAttributeValue("intervalOfPulse", 0f);
        damageType = RequiredEnumValue.Read<DamageTypes>(attributes, "damageType");
        useTowerAttributes = attributes.GetBoolAttributeValue("useTowerAttributes", false);
    }

    protected override void WriteAttributes(XmlNode attributes)
    {
        attributes.AddAttribute("damageValue", damageValue);
        attributes.AddAttribute("radiusOfPulse", radiusOfPulse);
        attributes.AddAttribute("intervalOfPulse", intervalOfPulse);
        attributes.AddAttribute("damageType", damageType.ToString());
        attributes.AddAttribute("useTowerAttributes", useTowerAttributes);
    }
}
