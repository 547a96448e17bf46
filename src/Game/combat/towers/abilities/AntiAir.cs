namespace Game;

/// <summary>Flying mobs become targets and victims of the tower's area damage and pulses. It has no values.</summary>
public sealed class AntiAir : TowerAbility
{
    private static readonly FieldTable<AntiAir> Fields = new();

    public override TowerAbilityTypes Type => TowerAbilityTypes.AntiAir;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
