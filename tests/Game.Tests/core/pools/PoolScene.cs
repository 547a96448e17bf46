using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A headless level with a pool manager whose six parents stand apart from the origin, and one
/// probe template per kind, each placed and turned away from the origin.
/// </summary>
internal sealed class PoolScene : IDisposable
{
    public static readonly Vector3 TemplatePosition = new(1, 2, 3);
    public static readonly Quaternion TemplateRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    private readonly HeadlessGame game = new();
    private int linesMarked;

    public PoolScene()
    {
        Manager = new SceneObject("Pools").AddComponent<PoolManager>();
        Manager.projectilesParent = Parent("Projectiles", 10);
        Manager.mobsParent = Parent("Mobs", 20);
        Manager.effectsParent = Parent("Effects", 30);
        Manager.skillsParent = Parent("Skills", 40);
        Manager.helpersParent = Parent("Helpers", 50);
        Manager.towersParent = Parent("Towers", 60);

        Register<ProbeProjectile>("Templates/Projectiles/Arrow", probe => probe.type = ProjectileTypes.Arrow);
        Register<ProbeMob>("Templates/Mobs/Goblin", probe => probe.type = MobTypes.Goblin);
        Register<ProbeEffect>("Templates/Effects/Fireball", probe => probe.kind = EffectTypes.Fireball);
        Register<ProbeSkill>("Templates/Skills/Mine", probe => probe.kind = SkillTypes.Mine);
        Register<ProbeHelper>("Templates/GameHelper/TowerRange", probe => probe.kind = GameHelperTypes.TowerRange);
        Register<ProbeTower>("Templates/Towers/Tower_Red_L1", probe => probe.towerType = TowerTypes.Tower_Red_L1);
    }

    /// <summary>The log lines written since <see cref="MarkLines"/>.</summary>
    public IEnumerable<string> NewLines => ZemDebug.Lines.Skip(linesMarked);

    /// <summary>Marks where the lines a test looks at begin: the first mob spawned reads the mob data and the profile store, which log.</summary>
    public void MarkLines() => linesMarked = ZemDebug.Lines.Count;

    public PoolManager Manager { get; }

    public HeadlessGame Game => game;

    public void Dispose() => game.Dispose();

    private static Transform Parent(string name, float x)
    {
        var parent = new SceneObject(name).Transform;
        parent.Position = new Vector3(x, 0, 0);
        return parent;
    }

    private static void Register<TProbe>(string path, Action<TProbe> setKey) where TProbe : Component, new()
    {
        ObjectTemplates.Register(path, () =>
        {
            var root = new SceneObject(PackagedResources.NameOf(path));
            root.Transform.Position = TemplatePosition;
            root.Transform.Rotation = TemplateRotation;
            setKey(root.AddComponent<TProbe>());
            return root;
        });
    }
}
