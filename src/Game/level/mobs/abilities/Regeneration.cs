/*
 * Describes a periodic heal as two numbers only; the base class fills and saves them through the
 * static table bound here.
 */
namespace Game;

/// <summary>Heals the mob by a number of life points at a fixed interval.</summary>
public sealed class Regeneration : MobAbility
{
    /// <summary>
    /// The base constructor applies these defaults after field initialisers have run, so an initial
    /// value written on a field below would be lost.
    /// </summary>
    private static readonly FieldTable<Regeneration> Fields = new FieldTable<Regeneration>()
        .Float("regeneratedLife", regeneration => regeneration.regeneratedLife, (regeneration, value) => regeneration.regeneratedLife = value, 0f)
        .Float("interval", regeneration => regeneration.interval, (regeneration, value) => regeneration.interval = value, 0f);

    public float regeneratedLife;
    public float interval;

    public override MobAbilityTypes Type => MobAbilityTypes.Regeneration;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
