using System.Globalization;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// A shipped level as a bench-only scene with its waves raised into a crowd: lives and gold to spare, construction
/// sites up to the towers' count, each wave played several times over, right after the one before, its mobs coming
/// one every few physics steps; then played in the window until the crowd stands at its size.
/// </summary>
public static class LevelCrowd
{
    private const string ScenePrefix = "Crowd_";
    private const int Lives = 100_000;
    private const int Gold = 1_000_000;
    private const int WavePlayings = 8;
    private const float SecondsBetweenMobs = 0.06f;
    // Long frames while the crowd is far off, then single physics steps so it stops at its size give or take a mob.
    private const double LongFrameSeconds = 0.25;
    private const int CloseBy = 40;
    private const int MostFrames = 4_000;

    /// <summary>Registers the crowd scene of the level named (the longest when none) and answers its name; none for a level the catalogue lacks.</summary>
    public static string? Register(string? level)
    {
        GameTemplates.RegisterAll();
        level ??= TowersInWindow.LongestLevel();
        if (level == null || !RegionManager.GetAllSceneNames().Contains(level))
            return null;
        // The level's interface (HUD, health bars) is drawn too; registered after the headless search, which needs none.
        UITemplates.Register();
        // Nobody answers the level's teaching dialogs, which would hold the game still.
        GameEventManager.IsTutorialSkipped = true;
        SceneManager.Register(ScenePrefix + level, () => Build(level));
        return ScenePrefix + level;
    }

    /// <summary>Plays on until at least <paramref name="mobs"/> are in play; false (with a line saying so) when the waves never bring them.</summary>
    public static bool Fill(SteppedRun run, int mobs, string command)
    {
        // The level starts on its first steps; then the sites the towers' script left empty get towers of the lines open here.
        run.Frames(2, Time.FixedDeltaTime);
        BuildScriptRunner.Start(OpenLinesOnEmptySites());
        for (var frame = 0; frame < MostFrames; frame++)
        {
            var inPlay = MobsInPlay;
            if (inPlay >= mobs)
                return true;
            run.Frame(inPlay < mobs - CloseBy ? LongFrameSeconds : Time.FixedDeltaTime);
        }
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{command}: the waves brought only {MobsInPlay} of {mobs} mobs into play"));
        return false;
    }

    /// <summary>A tower of the open lines in turn on every construction site without one.</summary>
    private static BuildScript OpenLinesOnEmptySites()
    {
        var open = TowerTree.DefaultTowerTree.rootList.Where(node => !node.isLocked).Select(node => node.type).ToArray();
        var sites = GlobalManager.currentLocation?.constructionSiteList?.Count ?? 0;
        var entries = new List<BuildScriptEntry>();
        for (var site = 0; site < sites && open.Length > 0; site++)
        {
            if (BuildScriptRunner.TowerOn(site) == null)
                entries.Add(new BuildScriptEntry(0f, BuildScriptOp.Build, site, open[entries.Count % open.Length]));
        }
        return new BuildScript(entries);
    }

    public static int MobsInPlay => GlobalManager.currentLevelController?.mobList.Count ?? 0;

    private static void Build(string level)
    {
        var file = LevelFiles.Read(level);
        var rules = file.levelController;
        rules.health = Lives;
        rules.goldEasy = rules.goldNormal = rules.goldHard = Gold;
        rules.wavesPausedOnStart = false;
        TowerField.AddSites(file.location, LevelTowers.Towers);
        foreach (var wave in file.location.waveArray ?? [])
        {
            wave.delay = 0f;
            wave.Count = Math.Max(1, wave.Count) * WavePlayings;
            foreach (var spawn in wave.spawnArray ?? [])
            {
                spawn.firstDelay = 0f;
                spawn.delay = SecondsBetweenMobs;
            }
        }
        LevelScene.Build(file);
    }
}
