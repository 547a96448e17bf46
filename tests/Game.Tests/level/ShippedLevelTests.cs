/*
 * Runs the level files found in the output's Resources folder, so a new level is covered without a
 * change here. One test plays the first 30 seconds and looks for bad log lines and the expected
 * sounds, one plays without towers until the level is lost, and one only reads the files and
 * compares neighbours within a region. Scene names carry meaning: the part before the first
 * underscore is the region, and the ending Boss selects the boss music.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedLevelTests
{
    // The colour marks of the log levels Warning, Assert, Error and Exception.
    private static readonly string[] BadMarks = ["[FFC405]", "[FF5050]", "[FF2119]", "[FF4800]"];

    public static TheoryData<string> ShippedScenes() => new(ShippedSceneNames());

    /// <summary>
    /// Ordinal order puts digits before letters, so within a region Boss follows the numbered
    /// levels whatever the machine's culture. Each name needs an underscore, or the grouping by
    /// region throws.
    /// </summary>
    private static string[] ShippedSceneNames() =>
        Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Resources", LevelFiles.LEVELS_PATH))
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal)
            .ToArray()!;

    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void AShippedLevelLoadsAndPlaysWithNoWarningErrorOrException(string scene)
    {
        using var game = new LevelGame();
        LevelScenes.RegisterAll();
        var silent = new Engine.SilentAudioDevice();
        // The silent device has to be in place before the load, so that it also records the music
        // that begins with the level.
        Engine.Services.Audio = silent;
        var bad = new List<string>();
        void Watch(string line)
        {
            if (BadMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal)))
                bad.Add(line);
        }
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when playing throws.
        ZemDebug.onLog += Watch;
        try
        {
            game.Load(scene);
            game.Seconds(30f);
        }
        finally
        {
            ZemDebug.onLog -= Watch;
        }

        Assert.Empty(bad);
        Assert.Empty(game.EngineLines);
        Assert.Null(game.Controller.StartFailure);
        Assert.True(game.Map.constructionSiteList!.Count >= 8, "sites to build on");
        Assert.True(game.Waves.TotalWavesCount >= 5, "five waves or more");
        Assert.True(game.Controller.statistics.mobsSpawned > 0, "the first wave has come");
        // No sound card is needed: the level's music and the wave's horn go to the silent device.
        Assert.Same(silent, Engine.Services.Audio);
        // IsOneShot tells the lasting music from the wave's horn, which is played once.
        Assert.Contains(silent.Played, played => !played.IsOneShot && played.ClipName == (scene.EndsWith("Boss", StringComparison.Ordinal) ? "boss" : "level"));
        Assert.Contains(silent.Played, played => played.IsOneShot && played.ClipName == "wave_start");
    }

    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void AShippedLevelPlayedWithoutTowersEndsLostWithItsCountsAddingUp(string scene)
    {
        using var game = new LevelGame();
        LevelScenes.RegisterAll();

        var summary = LevelRun.Play(scene, DifficultyTypes.Normal);

        Assert.Equal(LevelRunSummary.LOST, summary.Result);
        Assert.Equal(0, summary.Lives);
        Assert.Equal(0, summary.Stars);
        // Nothing kills without towers: every mob that came either got through or is still walking.
        Assert.Equal(0, summary.MobsKilled);
        Assert.True(summary.MobsLeaked > 0 && summary.MobsLeaked <= summary.MobsSpawned);
        Assert.True(summary.Gold >= 0);
    }

    [Theory]
    [InlineData(DifficultyTypes.Easy)]
    [InlineData(DifficultyTypes.Normal)]
    [InlineData(DifficultyTypes.Hard)]
    public void EachLevelOfARegionSendsMoreMobsThanTheOneBeforeAgainstNoMoreLives(DifficultyTypes difficulty)
    {
        // A region's levels are named after it and numbered, its boss last; each region starts afresh.
        foreach (var region in ShippedSceneNames().GroupBy(scene => scene[..scene.IndexOf('_', StringComparison.Ordinal)]))
            AssertRising(region.Order(StringComparer.Ordinal), difficulty);
    }

    /// <summary>
    /// Mobs must rise strictly, while lives may stay equal. The starting values let the first level
    /// have any number of lives but demand at least one mob.
    /// </summary>
    private static void AssertRising(IEnumerable<string> scenes, DifficultyTypes difficulty)
    {
        var earlierMobs = 0;
        var earlierLives = int.MaxValue;
        foreach (var scene in scenes)
        {
            var file = LevelFiles.Read(scene);
            // A group counts when both it and its wave are at or below the played difficulty: on
            // Normal a Hard group adds nothing, and neither does an Easy group inside a Hard wave.
            var mobs = file.location.waveArray!
                .Where(wave => wave.difficulty <= difficulty)
                .SelectMany(wave => wave.spawnArray!)
                .Where(spawn => spawn.difficulty <= difficulty)
                .Sum(spawn => spawn.TotalMobsCount);
            Assert.True(mobs > earlierMobs, $"{scene} sends {mobs} mobs on {difficulty}, the level before {earlierMobs}");
            Assert.True(file.levelController.health <= earlierLives, $"{scene} gives more lives than the level before");
            earlierMobs = mobs;
            earlierLives = file.levelController.health;
        }
    }
}
