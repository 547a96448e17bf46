using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A mob game with a running level's lists, hardy goblins, flying zombies, low-priority bats and a one-to-one damage
/// table, in which towers are built by hand the way their templates build them. Projectile
/// templates come from the packaged template data only when asked for.
/// </summary>
internal sealed class TowerGame : IDisposable
{
    public const float Step = MobGame.Step;

    private readonly MobGame game = new(
        MobXml.Mobs(
            MobXml.Mob(MobTypes.Goblin, life: 1000f, speed: 0f),
            MobXml.Mob(MobTypes.Zombie, life: 1000f, speed: 0f, abilities: MobXml.Ability(MobAbilityTypes.Flying)),
            "<mob type=\"Bat\"><attributes lifePoints=\"1000\" loot=\"1\" armorType=\"Unarmored\" armorValue=\"0\" movingSpeed=\"0\" isLowPriority=\"TRUE\" /></mob>"),
        MobXml.Damages(
            MobXml.Damage(DamageTypes.Pierce, (ArmorTypes.Unarmored, "1")),
            MobXml.Damage(DamageTypes.Stub, (ArmorTypes.Unarmored, "1")),
            MobXml.Damage(DamageTypes.Magic, (ArmorTypes.Unarmored, "1"))));

    private readonly List<string> engineLines = [];

    public TowerGame(bool withProjectileTemplates = true)
    {
        EngineLog.MessageReceived += RecordEngineLine;
        if (withProjectileTemplates)
        {
            // A game on fixture files reads its resources from a folder of its own.
            var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", CombatTemplates.TEMPLATES_PATH + ".json");
            game.Game.WriteResource(CombatTemplates.TEMPLATES_PATH + ".json", File.ReadAllText(shipped));
            CombatTemplates.Register();
        }
        Controller = game.StartLevel(10, 100);
    }

    public LevelController Controller { get; }

    public MobGame Mobs => game;

    public IReadOnlyList<string> EngineLines => engineLines;

    public static TowerAttributes Attributes(float rateOfFire = 1f, float range = 5f, float damage = 10f, params TowerAbility[] abilities)
    {
        var attributes = new TowerAttributes { rateOfFire = rateOfFire, attackRange = range, damageValue = damage, protectionCooldown = 0f };
        foreach (var ability in abilities)
            attributes.AddAbility(ability.Type, ability);
        return attributes;
    }

    /// <summary>A spawned tower of the kind at the ground point, with a fire point above it and a tap box.</summary>
    public T Tower<T>(float x, float z, TowerAttributes attributes, ProjectileTypes projectile = ProjectileTypes.Arrow) where T : BaseTower, new()
    {
        var root = new SceneObject("Tower") { Tag = BaseTower.TOWER_TAG };
        root.Transform.Position = new Vector3(x, 0f, z);
        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.5f, 0f);
        box.size = new Vector3(0.8f, 1f, 0.8f);
        var firePoint = new SceneObject("FirePoint").Transform;
        firePoint.SetParent(root.Transform, worldPositionStays: false);
        firePoint.LocalPosition = new Vector3(0f, 1f, 0f);
        var tower = root.AddComponent<T>();
        tower.projectileType = projectile;
        tower.firePoint = firePoint;
        tower.Attributes = attributes;
        tower.OnSpawn();
        return tower;
    }

    public BaseTower Tower(float x, float z, TowerAttributes attributes) => Tower<BaseTower>(x, z, attributes);

    /// <summary>A mob standing at the ground point, in the level's mob list after those spawned before it.</summary>
    public Mob Mob(float x, float z, MobTypes mobType = MobTypes.Goblin)
    {
        var mob = game.Spawn(mobType);
        mob.transform.Position = new Vector3(x, 0f, z);
        return mob;
    }

    /// <summary>An attack restarts the recharge: the counter is 0 only at the end of a step that fired.</summary>
    public static bool Fired(BaseTower tower) => tower.currentRechargeTime == 0f && !tower.readyToAtack;

    /// <summary>The steps, counted from 1, on which the tower fired during the given number of steps.</summary>
    public List<int> FiringSteps(BaseTower tower, int steps)
    {
        var fired = new List<int>();
        for (var step = 1; step <= steps; step++)
        {
            game.Steps(1);
            if (Fired(tower))
                fired.Add(step);
        }
        return fired;
    }

    public void Steps(int count) => game.Steps(count);

    public void Dispose()
    {
        EngineLog.MessageReceived -= RecordEngineLine;
        game.Dispose();
    }

    private void RecordEngineLine(string message, string stackTrace, EngineLogType type) => engineLines.Add(type + ": " + message);
}
