/*
 * Extends the spawn-on-death record with a trigger and limits for summoning, reusing the parent's
 * mob type and count so that both kinds store them alike.
 */
namespace Game;

/// <summary>Mobs summoned by a living mob of this type, when attacked or on a cooldown.</summary>
public sealed class Summon : SpawnAttacker
{
    public enum ConditionTypes
    {
        Attacked = 0,
        Cooldown = 1,
    }

    /// <summary>
    /// Built on the parent's table, so a summon handles mobType and numberOfSpawn first, then these
    /// four.
    /// </summary>
    private static readonly FieldTable<Summon> Fields = SpawnFields.For<Summon>()
        .Enum("conditionType", summon => summon.conditionType, (summon, value) => summon.conditionType = value, ConditionTypes.Attacked)
        .Bool("summonEndlessly", summon => summon.summonEndlessly, (summon, value) => summon.summonEndlessly = value)
        .Int("numberOfUses", summon => summon.numberOfUses, (summon, value) => summon.numberOfUses = value, 0)
        .Float("cooldownOfUse", summon => summon.cooldownOfUse, (summon, value) => summon.cooldownOfUse = value, 0f);

    public ConditionTypes conditionType;
    public bool summonEndlessly;
    public int numberOfUses;
    public float cooldownOfUse;

    public override MobAbilityTypes Type => MobAbilityTypes.Summon;

    /// <summary>
    /// Replaces the parent's binding, so the inherited fields stay covered only because this table
    /// includes the parent's entries.
    /// </summary>
    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
