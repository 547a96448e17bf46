namespace Game;

/// <summary>Mobs released where a killed mob of this type dies.</summary>
public class SpawnAttacker : MobAbility
{
    /// <summary>The spawned type and count, in file order; the summon's table starts with them.</summary>
    private protected static readonly FieldTable<SpawnAttacker> SpawnFields = new FieldTable<SpawnAttacker>()
        .Enum("mobType", spawn => spawn.mobType, (spawn, value) => spawn.mobType = value, default(MobTypes))
        .Int("numberOfSpawn", spawn => spawn.numberOfSpawns, (spawn, value) => spawn.numberOfSpawns = value, 0);

    public MobTypes mobType;
    public int numberOfSpawns;

    public override MobAbilityTypes Type => MobAbilityTypes.SpawnAttacker;

    private protected override IRecordFields BindFields() => SpawnFields.Bind(this);
}
