using System.Numerics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The interface and 500 mobs of the Forest types standing on a grid under a level camera, each with the health
/// bar the information panel gives every mob in play, at health shares that change every frame.
/// </summary>
public sealed class HealthBarsScene : IDisposable
{
    public const int Mobs = 500;
    private const int Columns = 25;

    private readonly BenchDataFolder data = new();
    private readonly LevelController level;
    private readonly UIInfoPanel panel;
    private int frame;

    public HealthBarsScene()
    {
        UITemplates.Register();
        MobTemplates.Register();
        AudioTemplate.Register();
        _ = UIManager.Instance ?? throw new InvalidOperationException("No interface manager.");
        Camera.CreateMain(new Vector3(12f, 22f, -10f), new Vector3(12f, 0f, 9f), 50f, new Color(0.55f, 0.72f, 0.88f));
        new SceneObject("Pools").AddComponent<PoolManager>();
        level = new SceneObject("LevelController").AddComponent<LevelController>();
        // Only its mob list is wanted here.
        level.Enabled = false;
        // Summoners and carriers would grow the crowd, so the walkers only.
        var types = Array.FindAll(MobManager.GetMobTypes(RegionTypes.Forest), IsPlainWalker);
        for (var i = 0; i < Mobs; i++)
        {
            var mob = PoolManager.Spawn(types[i % types.Length]);
            if (mob == null)
                continue;
            mob.transform.Position = new Vector3(i % Columns, 0f, i / Columns);
            // Standing still: with no track to walk, their steps would only cost the same in both ways.
            mob.Enabled = false;
        }
        panel = UIManager.GetPanel<UIInfoPanel>() ?? throw new InvalidOperationException("No information panel.");
        panel.Show();
    }

    public int BarsInUse => panel.MobBarsInUse;

    public int MobsInPlay => level.mobList.Count;

    /// <summary>One frame, the bars shown or the information panel taken away; the mobs' health changes either way.</summary>
    public void Frame(bool bars)
    {
        if (panel.sceneObject.ActiveSelf != bars)
            panel.sceneObject.SetActive(bars);
        var i = frame++;
        foreach (var mob in level.mobList)
            mob.HealthPercentage = 0.2f + (i++ % 80) * 0.01f;
        Runtime.Tick();
    }

    public void Dispose() => data.Dispose();

    private static bool IsPlainWalker(MobTypes type)
    {
        var attributes = MobManager.GetMobAttributes(type);
        return attributes != null && !attributes.HasAbility(MobAbilityTypes.Summon) && !attributes.HasAbility(MobAbilityTypes.SpawnAttacker);
    }
}
