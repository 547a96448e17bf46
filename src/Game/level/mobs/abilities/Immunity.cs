using System.Xml;

namespace Game;

/// <summary>Damage kinds whose typed hits the mob ignores.</summary>
public sealed class Immunity : MobAbility
{
    public bool pierceImmune;
    public bool stubImmune;
    public bool magicImmune;

    public override MobAbilityTypes Type => MobAbilityTypes.Immunity;

    /// <summary>The guarded kinds in the order Pierce, Stub, Magic.</summary>
    public DamageTypes[] GetDamageTypes()
    {
        var kinds = new List<DamageTypes>(3);
        AddDamageTypesTo(kinds);
        return [.. kinds];
    }

    /// <summary>Appends the guarded kinds in the order Pierce, Stub, Magic; a mob's immune list is filled this way on every spawn, without allocating.</summary>
    public void AddDamageTypesTo(List<DamageTypes> kinds)
    {
        if (pierceImmune)
            kinds.Add(DamageTypes.Pierce);
        if (stubImmune)
            kinds.Add(DamageTypes.Stub);
        if (magicImmune)
            kinds.Add(DamageTypes.Magic);
    }

    public override void ReadAttributes(XmlNode attributes)
    {
        pierceImmune = attributes.GetBoolAttributeValue("pierceImmune", false);
        stubImmune = attributes.GetBoolAttributeValue("stubImmune", false);
        magicImmune = attributes.GetBoolAttributeValue("magicImmune", false);
    }

    public override void WriteAttributes(XmlNode attributes)
    {
        AttributeWriter.Write(attributes, "pierceImmune", pierceImmune);
        AttributeWriter.Write(attributes, "stubImmune", stubImmune);
        AttributeWriter.Write(attributes, "magicImmune", magicImmune);
    }
}
