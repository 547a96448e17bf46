namespace Game;

/// <summary>The order in which each kind is readied when it is handed out again.</summary>
internal static class PoolPreparations
{
    public static readonly PoolPreparation<Projectile> Projectile = new(projectile =>
    {
        Activate(projectile);
        projectile.Reset();
    });

    // A mob resets while still inactive, so it is never seen with the state of its last life.
    public static readonly PoolPreparation<Mob> Mob = new(mob =>
    {
        mob.Reset();
        Activate(mob);
    });

    public static readonly PoolPreparation<Effect> Effect = new(effect =>
    {
        effect.Reset();
        Activate(effect);
    });

    public static readonly PoolPreparation<BaseSkill> Skill = new(skill =>
    {
        skill.Reset();
        Activate(skill);
    });

    public static readonly PoolPreparation<GameHelper> Helper = new(helper =>
    {
        helper.Reset();
        Activate(helper);
    });

    // A tower joins the level's tower list on every hand-out, new or recycled, and leaves it on return.
    public static readonly PoolPreparation<BaseTower> Tower = new(
        Prepare: tower =>
        {
            tower.OnSpawn();
            Activate(tower);
        },
        Made: tower => tower.OnSpawn(),
        Returned: tower => tower.OnDespawn());

    private static void Activate(CachedComponent pooled) => pooled.sceneObject.SetActive(true);
}
