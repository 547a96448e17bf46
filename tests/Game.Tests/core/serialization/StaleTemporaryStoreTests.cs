/*
 * Plants three leftover files in the data folder, opens one store, and checks that only the
 * leftover belonging to that store is gone. OpenStore supplies both the theory rows and the action
 * that opens each store, so adding an entry there adds a test case.
 */
using Engine;

namespace Game.Tests;

/// <summary>Each store of the data folder clears what a save killed part-way left of its own file when it opens.</summary>
[Collection("Game")]
public sealed class StaleTemporaryStoreTests : IDisposable
{
    /// <summary>
    /// Maps each store's file name to a call that makes it open; for the preferences, looking up
    /// any key is enough.
    /// </summary>
    private static readonly Dictionary<string, Action> OpenStore = new()
    {
        [ProfileManager.PROFILES_FILE_NAME] = ProfileManager.LoadProfiles,
        [MainSettings.SETTINGS_FILE_NAME] = MainSettings.Load,
        [PreferenceStore.FILE_NAME] = () => PreferenceStore.HasKey("any"),
        [ZemDebug.LOG_FILE_NAME] = ZemDebug.SaveLog,
    };

    private readonly ProgressionGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Stores() => new(OpenStore.Keys);

    [Theory]
    [MemberData(nameof(Stores))]
    public void OpeningAStoreRemovesTheTemporaryOfAKilledSave_AndLeavesOtherFilesAlone(string fileName)
    {
        Directory.CreateDirectory(game.DataPath);
        // A store's own temporary is its file name, a GUID of 32 hex digits and the suffix, joined
        // in that order.
        var stale = Path.Combine(game.DataPath, fileName + "." + Guid.NewGuid().ToString("N") + AtomicFile.TemporarySuffix);
        var otherStores = Path.Combine(game.DataPath, "other.bin." + Guid.NewGuid().ToString("N") + AtomicFile.TemporarySuffix);
        // This name starts like the store's file but has no GUID part, so matching on the prefix
        // alone would wrongly delete it.
        var notOurs = Path.Combine(game.DataPath, fileName + ".tmp");
        foreach (var file in new[] { stale, otherStores, notOurs })
            File.WriteAllText(file, "cut short");

        // The files must be in place before this call, because the clearing happens as the store
        // opens.
        OpenStore[fileName]();

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(otherStores));
        Assert.True(File.Exists(notOurs));
    }
}
