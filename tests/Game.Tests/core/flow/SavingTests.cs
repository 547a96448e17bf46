/*
 * Checks which files reach the disk on an explicit save, on a loss of focus and on shutdown. A
 * test tells a new write from an old one by a missing file, a deleted file or a backdated write
 * time.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class SavingTests : IDisposable
{
    /// <summary>
    /// Far enough back that a write during the test cannot produce it, so an unchanged stamp means
    /// an untouched file.
    /// </summary>
    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly FlowGame flow = new(withInterface: false);

    public void Dispose() => flow.Dispose();

    [Fact]
    public void SavingWritesProfilesAndLogEveryTimeButTheSettingsOnlyWhenTheyChanged()
    {
        Assert.NotNull(GameManager.Instance);
        GameManager.SaveAllData();
        Assert.True(File.Exists(flow.ProfilesPath));
        Assert.True(File.Exists(flow.LogPath));
        Assert.False(File.Exists(flow.SettingsPath), "unchanged settings are not written");

        MainSettings.Music = !MainSettings.Music;
        GameManager.SaveAllData();
        Assert.True(File.Exists(flow.SettingsPath));

        // Both files exist by now and are backdated together. The third save follows no settings
        // change, so it must leave the settings at 2020 and move the stamp of the profiles.
        File.SetLastWriteTimeUtc(flow.SettingsPath, LongAgo);
        File.SetLastWriteTimeUtc(flow.ProfilesPath, LongAgo);
        GameManager.SaveAllData();
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(flow.SettingsPath));
        Assert.NotEqual(LongAgo, File.GetLastWriteTimeUtc(flow.ProfilesPath));
    }

    [Fact]
    public void LosingFocusSavesAndSaysSoWhileRegainingItOnlySaysSo()
    {
        Assert.NotNull(GameManager.Instance);
        var heard = new List<bool>();
        GameManager.onApplicationPause += heard.Add;

        Runtime.SetApplicationPaused(true);
        Assert.True(File.Exists(flow.ProfilesPath));
        // Removed so that a file found after focus returns could come from nothing but the second
        // call.
        File.Delete(flow.ProfilesPath);
        Runtime.SetApplicationPaused(false);

        Assert.False(File.Exists(flow.ProfilesPath));
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void ClosingTheProgramWhileALevelRunsWritesTheProfilesWithThatLevelAsTheLastPlayed()
    {
        flow.Open("Forest_04");
        flow.Frames(30);
        Assert.Equal(GameManager.GameState.Playing, GameManager.CurrentGameState);
        // No file exists yet, so the one read below must come from the shutdown.
        Assert.False(File.Exists(flow.ProfilesPath));

        Runtime.Shutdown();

        var stored = ZemSerializer.DeserializeObjectFromFile(flow.ProfilesPath) as Dictionary<int, Profile?>;
        Assert.Equal("Forest_04", stored?.GetValueOrDefault(0)?.LastPlayedLevelInfo?.Scene);
    }
}
