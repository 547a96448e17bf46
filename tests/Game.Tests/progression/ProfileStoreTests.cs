/*
 * Exercises the profile store through the static ProfileManager: what it loads from and saves to
 * "profiles.bin", which slot is current afterwards, and what happens when the file cannot be read.
 * The constructor writes a two-level catalogue and starts recording the change signal before a
 * test first touches a profile, so the recorded list holds the signals from the first load
 * onwards. Tests then select, replace or remove profiles, or prepare a file by hand and load it,
 * and compare both the slots and the recorded signals.
 */
namespace Game.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the managers used
/// here are static and shared.
/// </summary>
[Collection("Game")]
public sealed class ProfileStoreTests : IDisposable
{
    /// <summary>
    /// The expected name ends in a time stamp down to the second, so it matches only while the
    /// clock the store reads stands at that moment.
    /// </summary>
    private const string DamagedName = "profiles.bin.damaged-20240305-090703";

    private readonly ProgressionGame game = new();
    /// <summary>
    /// Entries can be null: removing the current profile signals null.
    /// </summary>
    private readonly List<Profile?> changes = [];

    public ProfileStoreTests()
    {
        game.WriteLevels("""<region type="Forest"><package><level scene="f1" /><level scene="f2" /></package></region>""");
        ProfileManager.OnCurrentProfileChanged.AddListener(changes.Add);
    }

    public void Dispose()
    {
        // This creates a second delegate, but delegates with the same target and method compare
        // equal, so it stands for the one added in the constructor.
        ProfileManager.OnCurrentProfileChanged.RemoveListener(changes.Add);
        game.Dispose();
    }

    [Fact]
    public void TheFirstStartMakesANewProfileCurrentInSlotZero()
    {
        var current = ProfileManager.CurrentProfile;

        Assert.NotNull(current);
        Assert.Same(current, ProfileManager.GetProfileByIndex(0));
        Assert.Equal([current], changes);
        // The store is loaded by now, so this call must do nothing; a second load would raise both
        // log counts below to 2.
        ProfileManager.LoadProfiles();
        Assert.Equal(1, game.LinesContaining("Loading profiles..."));
        Assert.Equal(1, game.LinesContaining("Creating default profile..."));
    }

    [Fact]
    public void ASavedStoreReadsBackWithSlotZeroCurrentAndItsProgress()
    {
        var profile = ProfileManager.CurrentProfile!;
        var level = RegionManager.GetLevelInfo(RegionTypes.Forest, 2);
        profile.Difficulty = DifficultyTypes.Easy;
        profile.ReceiveExperience(level, 2);
        profile.SetLastPassedLevel(level);
        profile.UnlockMob(MobTypes.Goblin);
        profile.UnlockTowerUpgrade(TowerUpgradeTypes.MageTower, 1, 1);
        profile.BlockGameAction(GameEventTypes.Wave, "first wave");
        profile.BlockGameAction(GameEventTypes.Upgrade, "first upgrade");
        var second = new Profile();
        second.ReceiveExperience(RegionManager.GetFirstLevelInfo(), 1);
        ProfileManager.AddProfile(2, second);
        // Slot 2 is current when the store is saved, so finding slot 0 current after the load
        // shows that the selection does not come back.
        ProfileManager.SelectProfileByIndex(2);

        ProfileManager.SaveProfiles();
        // Drops the signals raised so far, leaving only the one from the load to compare.
        changes.Clear();
        ProfileManager.Load();

        var read = ProfileManager.CurrentProfile!;
        Assert.Same(ProfileManager.GetProfileByIndex(0), read);
        Assert.Equal([read], changes);
        Assert.Equal((DifficultyTypes.Easy, 2, 2, 2), (read.Difficulty, read.ExperiencePoints, read.GetGainedExperience(level), read.LastPassedLevelInfo!.Level));
        Assert.Equal([MobTypes.Goblin], read.GetMobTypes());
        Assert.True(read.HasTowerUpgrade(TowerUpgradeTypes.MageTower, 1, 1));
        Assert.True(read.HasBlockedGameAction(GameEventTypes.Wave, "first wave"));
        Assert.True(read.HasBlockedGameAction(GameEventTypes.Upgrade, "first upgrade"));
        // Crosses the kind of one blocked action with the name of the other, so a match on the
        // name alone would be caught.
        Assert.False(read.HasBlockedGameAction(GameEventTypes.Wave, "first upgrade"));
        Assert.Equal(1, ProfileManager.GetProfileByIndex(2)!.TotalGainedExperiencePoints);
    }

    [Fact]
    public void AStoreWithoutSlotZeroGetsANewCurrentProfileThere()
    {
        // Slot 0 is missing, slot 1 is filled and slot 2 is present but holds null. Easy marks
        // slot 1 apart from a new profile, which starts at Hard.
        var stored = new Dictionary<int, Profile?> { [1] = new Profile { Difficulty = DifficultyTypes.Easy }, [2] = null };
        Assert.True(ZemSerializer.SerializeObjectToFile(stored, game.ProfilesPath));
        ProfileManager.Load();

        var current = ProfileManager.CurrentProfile;

        Assert.Same(ProfileManager.GetProfileByIndex(0), current);
        Assert.Equal(DifficultyTypes.Hard, current!.Difficulty);
        Assert.Equal(DifficultyTypes.Easy, ProfileManager.GetProfileByIndex(1)!.Difficulty);
        Assert.Null(ProfileManager.GetProfileByIndex(2));
        // A slot that exists but holds null can be selected, yet no further signal follows.
        Assert.True(ProfileManager.SelectProfileByIndex(2));
        Assert.Equal([current], changes);
    }

    [Fact]
    public void TheChangeSignalFiresOncePerRealChange()
    {
        var first = ProfileManager.CurrentProfile!;
        var other = new Profile();
        var replacement = new Profile();

        // Slot 0 is already current, so selecting it succeeds without a signal. Slot 5 does not
        // exist, so selecting it fails.
        Assert.True(ProfileManager.SelectProfileByIndex(0));
        Assert.False(ProfileManager.SelectProfileByIndex(5));
        ProfileManager.AddProfile(3, other);
        ProfileManager.SetProfile(first);
        Assert.Equal([first], changes);

        // Replacing the profile in the selected slot also replaces the current one, unlike filling
        // slot 3 above.
        ProfileManager.AddProfile(0, replacement);
        Assert.Same(replacement, ProfileManager.CurrentProfile);
        ProfileManager.RemoveProfile(0);
        // Only the first removal signals null; removing an empty slot again, or one that never
        // existed, changes nothing.
        ProfileManager.RemoveProfile(0);
        ProfileManager.RemoveProfile(7);
        Assert.False(ProfileManager.HasSelectedProfile);
        ProfileManager.SelectProfileByIndex(3);
        // Slot 3 is selected at this point, so the profile goes there and pushes out the one added
        // earlier.
        ProfileManager.SetProfile(first);

        Assert.Equal([first, replacement, null, other, first], changes);
        Assert.Same(first, ProfileManager.GetProfileByIndex(3));
        Assert.True(File.Exists(game.ProfilesPath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreadableStoreIsKeptAsideBeforeAFreshOneStarts(bool holdsAnotherRecord)
    {
        // Bytes that form no record at all; the other case uses a well-formed record of the wrong
        // type, which must be handled the same way.
        byte[] damaged = [0x13, 0x37, 0x00, 0xFF, 0x42];
        if (holdsAnotherRecord)
        {
            Assert.True(ZemSerializer.SerializeObjectToFile(new List<int> { 1, 2 }, game.ProfilesPath));
            damaged = File.ReadAllBytes(game.ProfilesPath);
        }
        else
        {
            Directory.CreateDirectory(game.DataPath);
            File.WriteAllBytes(game.ProfilesPath, damaged);
        }

        Assert.NotNull(ProfileManager.CurrentProfile);

        var keptPath = Path.Combine(game.DataPath, DamagedName);
        Assert.Equal(damaged, File.ReadAllBytes(keptPath));
        // The bad file has been moved rather than copied, and the fresh profile is not on disk
        // until the save below.
        Assert.False(File.Exists(game.ProfilesPath));
        Assert.Single(game.Errors, line => line.Contains(DamagedName, StringComparison.Ordinal));
        ProfileManager.SaveProfiles();
        Assert.True(File.Exists(game.ProfilesPath));
        Assert.Equal(damaged, File.ReadAllBytes(keptPath));
    }

    [Fact]
    public void AKeptStoreNeverReplacesAnEarlierOne()
    {
        Directory.CreateDirectory(game.DataPath);
        // Takes the name the store would choose, which forces the numbered one ending in "-2".
        File.WriteAllText(Path.Combine(game.DataPath, DamagedName), "earlier");
        File.WriteAllText(game.ProfilesPath, "later");

        ProfileManager.LoadProfiles();

        Assert.Equal("earlier", File.ReadAllText(Path.Combine(game.DataPath, DamagedName)));
        Assert.Equal("later", File.ReadAllText(Path.Combine(game.DataPath, DamagedName + "-2")));
    }
}
