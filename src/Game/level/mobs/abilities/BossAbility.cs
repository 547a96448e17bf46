/*
 * Holds three wave flags as plain data and acts on none of them itself; the field table reaches
 * them by name.
 */
namespace Game;

/// <summary>Marks a boss and says what its death does to the waves.</summary>
public sealed class BossAbility : MobAbility
{
    /// <summary>
    /// Shared by all instances, so each accessor takes the boss as a parameter; a new flag needs
    /// its own row here.
    /// </summary>
    private static readonly FieldTable<BossAbility> Fields = new FieldTable<BossAbility>()
        .Bool("removeInfiniteFlag", boss => boss.removeInfiniteFlag, (boss, value) => boss.removeInfiniteFlag = value)
        .Bool("stopAllWaves", boss => boss.stopAllWaves, (boss, value) => boss.stopAllWaves = value)
        .Bool("stopCurrent", boss => boss.stopCurrent, (boss, value) => boss.stopCurrent = value);

    public bool removeInfiniteFlag;
    public bool stopAllWaves;
    public bool stopCurrent;

    public override MobAbilityTypes Type => MobAbilityTypes.Boss;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
