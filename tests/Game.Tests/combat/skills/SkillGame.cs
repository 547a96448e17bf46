using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A mob game for the skills: hardy goblins and unfreezable zombies standing still, the shipped effect
/// and skill templates (or none of the effects), the skill records to set by hand and the skill events
/// of the bus written down.
/// </summary>
internal sealed class SkillGame : IDisposable
{
    public const float Step = MobGame.Step;

    private readonly MobGame game = new(
        MobXml.Mobs(
            MobXml.Mob(MobTypes.Goblin, life: 1000f, speed: 0f),
            MobXml.Mob(MobTypes.Zombie, life: 1000f, speed: 0f, abilities: MobXml.Ability(MobAbilityTypes.Unfreezable))),
        MobXml.Damages());

    private readonly GameEventManager.Callback recordEvent;

    public SkillGame(bool withEffects = true)
    {
        if (withEffects)
            TestEffects.Register(game);
        // A game on fixture files reads its resources from a folder of its own.
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", SkillTemplates.TEMPLATES_PATH + ".json");
        game.Game.WriteResource(SkillTemplates.TEMPLATES_PATH + ".json", File.ReadAllText(shipped));
        SkillTemplates.Register();
        Controller = game.StartLevel(10, 100);
        GameEventManager.Enable(true);
        recordEvent = anEvent =>
        {
            if (anEvent is SkillEvent skill)
                Events.Add((skill.actionType, skill.skillType));
        };
        GameEventManager.onNotify += recordEvent;
    }

    public LevelController Controller { get; }

    public MobGame Mobs => game;

    public List<(SkillEvent.ActionTypes Action, SkillTypes Skill)> Events { get; } = [];

    public static T Attributes<T>(SkillTypes skill) where T : SkillAttributes => (T)SkillManager.GetSkillAttributes(skill)!;

    public Mob Mob(float x, float z, MobTypes mobType = MobTypes.Goblin)
    {
        var mob = game.Spawn(mobType);
        mob.transform.Position = new Vector3(x, 0f, z);
        return mob;
    }

    /// <summary>The kind's skill object from the pool, set to work at the point as its aiming object does.</summary>
    public T Cast<T>(SkillTypes skill, float x, float z) where T : BaseSkill
    {
        var placed = (T)PoolManager.Spawn(skill)!;
        placed.transform.Position = new Vector3(x, 0.02f, z);
        placed.IsActive = true;
        return placed;
    }

    public static float Lost(Mob mob) => 1000f - mob.Health;

    public void Steps(int count) => game.Steps(count);

    public void Seconds(float seconds) => game.Seconds(seconds);

    public void Dispose()
    {
        GameEventManager.onNotify -= recordEvent;
        game.Dispose();
    }
}
