using Engine;

namespace Game.Tests;

/// <summary>
/// A headless level for mobs: the mob templates registered, a pool manager, and the mob, damage
/// and look data read afresh (from the packaged files, or from fixture files given here, with the
/// packaged looks and region lists beside them). Physics steps are stepped one per frame.
/// </summary>
internal sealed class MobGame : IDisposable
{
    public const float Step = Time.FixedDeltaTime;

    private readonly HeadlessGame game = new();

    public MobGame(string? mobs = null, string? damage = null)
    {
        if (mobs != null || damage != null)
        {
            game.WriteResource("Properties/mobs.xml", mobs ?? "<mobs />");
            game.WriteResource("Properties/damage.xml", damage ?? "<damages />");
            game.WriteResource("Mobs/looks.json", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Mobs", "looks.json")));
            game.WriteResource("Mobs/regions.xml", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Mobs", "regions.xml")));
        }
        ReadData();
        MobTemplates.Register();
        BusSandbox.TakeOutShippedActions();
        Pools = new SceneObject("Pools").AddComponent<PoolManager>();
    }

    public PoolManager Pools { get; }

    public HeadlessGame Game => game;

    /// <summary>
    /// A level controller with no gold, win rules, and a wave controller over the waves still to come
    /// whose started waves hold the given mob counts, each with the bounty.
    /// </summary>
    public LevelController StartLevel(int bounty, params int[] waveMobCounts) => StartLevel(bounty, [], waveMobCounts);

    public LevelController StartLevel(int bounty, List<Wave> wavesToCome, params int[] waveMobCounts)
    {
        var controller = new SceneObject("LevelController").AddComponent<LevelController>();
        // Its own rules need a map; the mobs only need its lists, gold and wave counts.
        controller.Enabled = false;
        controller.gold = 0;
        controller.winController = new WinController();
        controller.waveController = new WaveController(wavesToCome, false);
        foreach (var count in waveMobCounts)
            controller.waveController.spawnedWaveList.Add(new SpawnedWave(count, bounty));
        return controller;
    }

    public Mob Spawn(MobTypes mobType) => PoolManager.Spawn(mobType) ?? throw new InvalidOperationException($"No {mobType} from the pool.");

    /// <summary>Runs the physics steps, one per frame.</summary>
    public void Steps(int count) => game.Frames(count, Step);

    /// <summary>Runs frames until the seconds of game time have passed.</summary>
    public void Seconds(float seconds) => Steps((int)MathF.Ceiling(seconds / Step));

    public void Dispose()
    {
        game.Dispose();
    }

    private static void ReadData()
    {
        MobManager.Load();
        DamageManager.Load();
        MobLooks.Load();
    }
}
