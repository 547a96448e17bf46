using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The level's object pools: projectiles, mobs, effects, skill objects, in-world markers and towers
/// are kept inactive under their parents per kind value and handed out again, so play does not
/// create and destroy scene objects. A scene singleton of each level scene; every operation is static.
/// </summary>
public sealed class PoolManager : ComponentSingleton<PoolManager>
{
    public const string NO_POOL_MANAGER_MSG = "PoolManager not exists! Please, add an empty object and attach to it a PoolManager script component.";

    public Transform? projectilesParent;
    public Transform? mobsParent;
    public Transform? effectsParent;
    public Transform? skillsParent;
    public Transform? helpersParent;
    public Transform? towersParent;

    private readonly ObjectPool<ProjectileTypes, Projectile> projectilePoolsDictionary;
    private readonly ObjectPool<MobTypes, Mob> mobPoolsDictionary;
    private readonly ObjectPool<EffectTypes, Effect> effectPoolsDictionary;
    private readonly ObjectPool<SkillTypes, BaseSkill> skillPoolsDictionary;
    private readonly ObjectPool<GameHelperTypes, GameHelper> helpersPoolsDictionary;
    private readonly ObjectPool<TowerTypes, BaseTower> towerPoolsDictionary;

    public PoolManager()
    {
        projectilePoolsDictionary = new(() => projectilesParent, ResourcesManager.GetTemplate, projectile => projectile.type, PoolPreparations.Projectile);
        mobPoolsDictionary = new(() => mobsParent, ResourcesManager.GetTemplate, mob => mob.type, PoolPreparations.Mob);
        effectPoolsDictionary = new(() => effectsParent, ResourcesManager.GetTemplate, effect => effect.Type, PoolPreparations.Effect);
        skillPoolsDictionary = new(() => skillsParent, ResourcesManager.GetTemplate, skill => skill.Type, PoolPreparations.Skill);
        helpersPoolsDictionary = new(() => helpersParent, ResourcesManager.GetTemplate, helper => helper.Type, PoolPreparations.Helper);
        towerPoolsDictionary = new(() => towersParent, ResourcesManager.GetTemplate, tower => tower.towerType, PoolPreparations.Tower);
    }

    public static Projectile? Spawn(ProjectileTypes aProjectileType) => Pools()?.projectilePoolsDictionary.Spawn(aProjectileType);

    public static Mob? Spawn(MobTypes aMobType) => Pools()?.mobPoolsDictionary.Spawn(aMobType);

    public static BaseSkill? Spawn(SkillTypes aSkillType) => Pools()?.skillPoolsDictionary.Spawn(aSkillType);

    public static GameHelper? Spawn(GameHelperTypes aGameHelperType) => Pools()?.helpersPoolsDictionary.Spawn(aGameHelperType);

    public static BaseTower? Spawn(TowerTypes aTowerType) => Pools()?.towerPoolsDictionary.Spawn(aTowerType);

    /// <summary>An inactive effect: a recycled one as it was put away, or a new copy at the world origin, not yet under the effects parent.</summary>
    public static Effect? Get(EffectTypes anEffectType) => Pools()?.GetEffect(anEffectType);

    /// <summary>An active, reset effect under the effects parent.</summary>
    public static Effect? Spawn(EffectTypes anEffectType)
    {
        var pools = Pools();
        return pools?.HandOut(pools.GetEffect(anEffectType), null);
    }

    /// <summary>As <see cref="Spawn(EffectTypes)"/>, placed at the world position before it is reset.</summary>
    public static Effect? SpawnAt(EffectTypes anEffectType, Vector3 aWorldPosition)
    {
        var pools = Pools();
        return pools?.HandOut(pools.GetEffect(anEffectType), aWorldPosition);
    }

    public static void Despawn(Projectile? aProjectile) => RegisteredInstance?.projectilePoolsDictionary.Despawn(aProjectile);

    public static void Despawn(Mob? aMob) => RegisteredInstance?.mobPoolsDictionary.Despawn(aMob);

    public static void Despawn(Effect? anEffect) => RegisteredInstance?.effectPoolsDictionary.Despawn(anEffect);

    public static void Despawn(BaseSkill? aBaseSkill) => RegisteredInstance?.skillPoolsDictionary.Despawn(aBaseSkill);

    public static void Despawn(GameHelper? aGameHelper) => RegisteredInstance?.helpersPoolsDictionary.Despawn(aGameHelper);

    public static void Despawn(BaseTower? aBaseTower) => RegisteredInstance?.towerPoolsDictionary.Despawn(aBaseTower);

    // Only the registered manager counts; the scene is not searched for one.
    private static PoolManager? Pools()
    {
        var manager = RegisteredInstance;
        if (manager == null)
            ZemDebug.Log(NO_POOL_MANAGER_MSG);
        return manager;
    }

    private Effect? GetEffect(EffectTypes anEffectType)
    {
        var recycled = effectPoolsDictionary.Pop(anEffectType);
        if (recycled != null)
            return recycled;
        var copy = effectPoolsDictionary.CopyTemplate(anEffectType);
        if (copy == null)
        {
            MissingEffectTemplates.Note(anEffectType);
            return null;
        }
        copy.Transform.Position = Vector3.Zero;
        copy.SetActive(false);
        return copy.GetComponent<Effect>();
    }

    private Effect? HandOut(Effect? effect, Vector3? worldPosition)
    {
        if (effect == null)
            return null;
        effect.transform.SetParent(effectsParent, worldPositionStays: true);
        if (worldPosition.HasValue)
            effect.transform.Position = worldPosition.Value;
        effectPoolsDictionary.Prepare(effect);
        return effect;
    }
}
