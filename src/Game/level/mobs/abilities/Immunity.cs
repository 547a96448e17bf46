namespace Game;

/// <summary>Damage kinds whose typed hits the mob ignores.</summary>
public sealed class Immunity : MobAbility
{
    private static readonly FieldTable<Immunity> Fields = new FieldTable<Immunity>()
        .Bool("pierceImmune", immunity => immunity.pierceImmune, (immunity, value) => immunity.pierceImmune = value)
        .Bool("stubImmune", immunity => immunity.stubImmune, (immunity, value) => immunity.stubImmune = value)
        .Bool("magicImmune", immunity => immunity.magicImmune, (immunity, value) => immunity.magicImmune = value);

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

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
