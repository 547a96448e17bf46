/*
 * Plants files whose names are, or nearly are, those of atomic writes' temporaries, has them
 * swept, and compares the folder's listing with what should be left. The sweep is reached in three
 * ways: called directly, called from inside a running write, and set off by the preference store
 * when it opens.
 */
using Engine;

namespace Engine.Tests;

/// <summary>Temporaries that killed atomic writes leave behind: removed when their store opens, and nothing else is.</summary>
public sealed class StaleTemporaryTests : IDisposable
{
    /// <summary>
    /// Thirty-two lowercase hex digits, the shape Guid's "N" format gives.
    /// </summary>
    private const string Unique = "0123456789abcdef0123456789abcdef";

    private readonly string folder = Directory.CreateTempSubdirectory("atomic-").FullName;

    public StaleTemporaryTests()
    {
        PersistentData.Override(folder);
        EngineState.Reset();
    }

    public void Dispose()
    {
        EngineState.Reset();
        PersistentData.Override(null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void OnlyTemporariesOfTheFilesOwnNamingAreRemoved()
    {
        // After the file itself, each name misses the pattern in one respect: no digits, an ending
        // after .tmp, capitals, 31 or 33 digits, a dash for the dot, a letter past f, or another
        // file's name in front.
        string[] kept =
        [
            "prefs.json",
            "prefs.json.tmp",
            "prefs.json." + Unique + ".tmp.bak",
            "prefs.json." + Unique.ToUpperInvariant() + ".tmp",
            "prefs.json." + Unique[..31] + ".tmp",
            "prefs.json." + Unique + "0.tmp",
            "prefs.json-" + Unique + ".tmp",
            "prefs.json." + Unique[..31] + "g.tmp",
            "profiles.bin." + Unique + ".tmp",
            "xprefs.json." + Unique + ".tmp",
        ];
        foreach (var name in kept.Append("prefs.json." + Unique + ".tmp").Append("prefs.json." + Guid.NewGuid().ToString("N") + ".tmp"))
            File.WriteAllText(Path.Combine(folder, name), name);

        AtomicFile.RemoveStaleTemporaries(Path.Combine(folder, "prefs.json"));

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ATemporaryOfAWriteUnderWayIsNotStale()
    {
        var path = Path.Combine(folder, "log.txt");
        var seen = new List<string>();

        AtomicFile.Write(path, stream =>
        {
            // The target is not in place yet, so the one file seen is the write's own temporary,
            // which the sweep must spare.
            AtomicFile.RemoveStaleTemporaries(path);
            seen.AddRange(Directory.GetFiles(folder).Select(Path.GetFileName)!);
            stream.WriteByte(1);
        });

        Assert.Single(seen);
        Assert.Equal([1], File.ReadAllBytes(path));
    }

    [Fact]
    public void ThePreferenceStoreClearsWhatAKilledWriteLeftWhenItOpens()
    {
        var stale = Path.Combine(folder, PreferenceStore.FILE_NAME + "." + Unique + AtomicFile.TemporarySuffix);
        File.WriteAllText(stale, "{\"integers\": {\"half");

        Assert.Equal(0, PreferenceStore.GetInt("volume"));
        PreferenceStore.SetInt("volume", 3);

        Assert.False(File.Exists(stale));
        Assert.Equal([PreferenceStore.FILE_NAME], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
