namespace Game;

/// <summary>Freezes a number of random towers at an interval.</summary>
public sealed class Freezer : MobAbility
{
    // A missing count reads as 0 targets, not the new record's 1: the file decides.
    private static readonly FieldTable<Freezer> Fields = new FieldTable<Freezer>()
        .Int("numberOfTargets", freezer => freezer.numberOfTargets, (freezer, value) => freezer.numberOfTargets = value, 1)
        .Float("interval", freezer => freezer.interval, (freezer, value) => freezer.interval = value, 0f)
        .Enum("effectType", freezer => freezer.effectType, (freezer, value) => freezer.effectType = value, default(EffectTypes));

    public int numberOfTargets;
    public float interval;
    public EffectTypes effectType;

    public override MobAbilityTypes Type => MobAbilityTypes.Freezer;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
