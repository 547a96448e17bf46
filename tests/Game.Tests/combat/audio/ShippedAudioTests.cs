/*
 * Checks the shipped audio at three points: the files on disk, the data that names them, and the
 * clips handed out while the game runs. The first test skips GameAudio and compares the source
 * tree with the output of SoundTool. The others run under a HeadlessGame and look clips up by name
 * through GameAudio. GameAudio is static, so those tests end by calling ResetForTests, which keeps
 * one test's lookups away from the next.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedAudioTests
{
    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds TowerDefense.slnx, so the depth
    /// of the build output does not matter. Outside such a tree the climb ends at null and the
    /// assert fails.
    /// </summary>
    private static string AudioFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "TowerDefense.slnx")))
            folder = folder.Parent;
        Assert.NotNull(folder);
        return Path.Combine(folder.FullName, "src", "Game", "Resources", "Audio");
    }

    [Fact]
    public void TheCommittedSoundsAreExactlyWhatTheSoundToolMakes()
    {
        var folder = AudioFolder();
        foreach (var (relativePath, make) in SoundTool.SoundLibrary.Files())
        {
            var file = Path.Combine(folder, relativePath);
            Assert.True(File.Exists(file), $"{relativePath} is missing: run the sound tool.");
            // Compared byte for byte, so a change to the sound tool passes only once its new
            // output is written into the Audio folder.
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(make()), $"{relativePath} differs from what the sound tool makes: run it again.");
        }
    }

    [Fact]
    public void EveryClipTheAudioFileNamesIsShippedAndTheMusicLoopsAreOfAModestLength()
    {
        using var game = new HeadlessGame();
        GameAudio.Load();
        var data = GameAudio.File;
        SoundCue?[] fixedCues = [data.waveStartsSound, data.introSound, data.swapPositionSound, data.damagePulseSound, data.coinsSound];
        // A fixed cue that is absent stays in the list as a null name instead of being dropped.
        var names = fixedCues.Select(cue => cue?.clip)
            .Concat(data.sounds.Values.Select(cue => cue.clip))
            .Concat(data.mobDeathSounds.Select(rule => rule.clip));
        foreach (var name in names)
            Assert.True(GameAudio.Sound(name) is { length: > 0f and < 3f }, $"sound '{name}'");
        foreach (var name in new[] { data.menuMusic, "level", "boss" })
            Assert.True(GameAudio.Music(name) is { length: >= 20f and <= 40f }, $"music '{name}'");
        Assert.Empty(ZemDebug.Lines);
        GameAudio.ResetForTests();
    }

    [Theory]
    [InlineData(MobTypes.Monster_Boss_Flower, "death_boss")]
    [InlineData(MobTypes.Monster_Flying_XS, "death_flying")]
    [InlineData(MobTypes.Monster_Normal_L, "death_big")]
    [InlineData(MobTypes.Monster_Fast_XS, "death_small")]
    [InlineData(MobTypes.Monster_Normal_M, "death_normal")]
    public void EachKindOfMobDiesWithItsOwnSound(MobTypes type, string clip)
    {
        using var game = new HeadlessGame();
        var mob = new SceneObject("mob").AddComponent<Mob>();
        mob.type = type;

        GameAudio.DressMob(mob);

        Assert.Equal(clip, mob.deathSound?.name);
        GameAudio.ResetForTests();
    }

    [Fact]
    public void ASoundFileThatIsNotAPcmWavIsReportedOnceAndStaysSilent()
    {
        using var game = new HeadlessGame();
        game.WriteResource("Audio/Sounds/broken.wav", "RIFF not really");
        var errors = new List<string>();
        EngineLog.Receiver receiver = (message, _, type) => errors.Add(message);
        EngineLog.MessageReceived += receiver;
        try
        {
            Assert.Null(GameAudio.Sound("broken"));
            Assert.Null(GameAudio.Sound("broken"));
        }
        finally
        {
            EngineLog.MessageReceived -= receiver;
            GameAudio.ResetForTests();
        }
        // Two lookups, one report: Assert.Single fails on zero matches as well as on two, and
        // ignores errors about anything else.
        Assert.Single(errors, error => error.Contains("Audio/Sounds/broken", StringComparison.Ordinal));
    }
}
