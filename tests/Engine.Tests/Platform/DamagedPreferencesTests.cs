/*
 * Each test gets a temporary folder of its own, made the home of persistent data, and a reset
 * engine state, so the preference store meets whatever file the test has planted. The store is
 * driven through its reads and writes, and the outcome is judged mainly from the files left in the
 * folder. Disposal resets the state and lifts the override before deleting the folder.
 */
using System.Text;
using Engine;

namespace Engine.Tests;

/// <summary>An unreadable "prefs.json" is kept aside byte for byte before the store starts afresh, never overwritten.</summary>
public sealed class DamagedPreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    public DamagedPreferencesTests()
    {
        PersistentData.Override(folder);
        EngineState.Reset();
    }

    private string PrefsPath => Path.Combine(folder, PreferenceStore.FILE_NAME);

    public void Dispose()
    {
        EngineState.Reset();
        PersistentData.Override(null);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("{\"integers\": {\"a\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"integers\": {\"a\": 99999999999}}")]
    [InlineData("{\"texts\": {\"a\": 5}}")]
    [InlineData("\u0000\u0000\u0000")]
    public void ADamagedFileIsKeptAsideAndTheNextChangeWritesAFreshOne(string damaged)
    {
        var bytes = Encoding.UTF8.GetBytes(damaged);
        File.WriteAllBytes(PrefsPath, bytes);

        // Three of the texts name "a", yet none yields a value, so the caller's 7 comes back.
        Assert.Equal(7, PreferenceStore.GetInt("a", 7));
        PreferenceStore.SetInt("b", 2);

        var kept = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FILE_NAME + ".damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        // After the reset the 2 has to come from the fresh file.
        EngineState.Reset();
        Assert.Equal(2, PreferenceStore.GetInt("b"));
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedIsNeverWrittenOver()
    {
        File.WriteAllText(PrefsPath, "{ damaged");
        // Folders standing on every name the kept copy could take in the next seconds make the move fail.
        var now = WallClock.Now;
        // The name carries whole seconds, so five folders cover a move tried up to four seconds
        // after now.
        for (var second = 0; second < 5; second++)
            Directory.CreateDirectory(PrefsPath + now.AddSeconds(second).ToString(".'damaged-'yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));

        PreferenceStore.SetInt("b", 2);

        Assert.Equal("{ damaged", File.ReadAllText(PrefsPath));
    }
}
