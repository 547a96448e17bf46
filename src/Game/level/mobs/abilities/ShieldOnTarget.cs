/*
 * Carries the settings of a shield-laying ability as plain data, with one shared table linking
 * each field to its stored name for the base class's reset, read and write.
 */
namespace Game;

/// <summary>Dormant shields laid on nearby mobs, set off by an attack on them.</summary>
public sealed class ShieldOnTarget : MobAbility
{
    /// <summary>
    /// The strings must match the names in stored data: after renaming one here, existing records
    /// would lack it and that number would read as 0 with a warning.
    /// </summary>
    private static readonly FieldTable<ShieldOnTarget> Fields = new FieldTable<ShieldOnTarget>()
        .Float("radius", shield => shield.radius, (shield, value) => shield.radius = value, 0f)
        .Int("numberOfUses", shield => shield.numberOfUses, (shield, value) => shield.numberOfUses = value, 0)
        .Float("duration", shield => shield.duration, (shield, value) => shield.duration = value, 0f)
        .Float("cooldownOfUse", shield => shield.cooldownOfUse, (shield, value) => shield.cooldownOfUse = value, 0f);

    public float radius;
    public int numberOfUses;
    public float duration;
    public float cooldownOfUse;

    public override MobAbilityTypes Type => MobAbilityTypes.ShieldOnTarget;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
