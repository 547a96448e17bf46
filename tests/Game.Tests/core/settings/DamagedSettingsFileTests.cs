/*
 * Puts unusable content in place of the settings file and checks what loading and saving then do
 * with it. The theory builds each damage from a table of named makers, stores it, loads, and
 * expects new settings, the old bytes under a dated name and one error line. The two facts cover
 * the kept name itself being taken, first by files and then by a folder that blocks the move.
 * Since the stores are static, StoreBytes resets the game after writing, so that the next load
 * goes to the file.
 */
using System.Text;

namespace Game.Tests;

/// <summary>"settings.bin" files that cannot give the settings: each is kept aside as "profiles.bin" is, never followed or overwritten.</summary>
[Collection("Game")]
public sealed class DamagedSettingsFileTests : IDisposable
{
    // The sandbox pins the clock to 2024-03-05 09:07:03.
    private const string KeptName = "settings.bin.damaged-20240305-090703";

    // Made inside each test: a profile's constructor needs the sandbox's settings.
    private static readonly Dictionary<string, Func<byte[]>> Damages = new()
    {
        // A profile's constructor reads the settings: following this record would read the file again and again.
        ["a profile record"] = () => Sealed(Encoding.UTF8.GetString(ObjectGraph.ToBytes(new Profile()))),
        ["a profile store"] = () => Sealed(Encoding.UTF8.GetString(ObjectGraph.ToBytes(new Dictionary<int, Profile?> { [0] = new() }))),
        ["random bytes"] = () => [0x13, 0x37, 0x00, 0xFF, 0x42],
        ["a type name nested past the bounds"] = () => Sealed("""{"$type": "List<List<List<List<List<List<List<List<List<int>>>>>>>>>", "$values": []}"""),
        ["a type name of endless array marks"] = () => Sealed("{\"$type\": \"TDSettings" + string.Concat(Enumerable.Repeat("[]", 100_000)) + "\"}"),
        ["a $ref that is no number"] = () => Sealed("""{"$type": "TDSettings", "language": {"$ref": "1"}}"""),
        ["an $id that is no number"] = () => Sealed("""{"$type": "TDSettings", "$id": "one"}"""),
        ["a text that is no UTF-8"] = () => SealedBytes([.. "{\"$type\": \"TDSettings\", \"language\": \""u8, 0xC3, 0x28, .. "\"}"u8]),
    };

    private readonly SettingsSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Worked out on each use, because the data folder is known only once the sandbox exists.
    /// </summary>
    private string KeptPath => Path.Combine(sandbox.Log.DataPath, KeptName);

    /// <summary>
    /// Hands out the names alone; the bytes are made later, inside the test, when the sandbox is
    /// up.
    /// </summary>
    public static TheoryData<string> DamagedFiles() => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideWithOneErrorLine_AndTheNextSaveWritesAFreshOne(string damage)
    {
        // Must come before StoreBytes: building a Profile reads the settings, and the reset in
        // StoreBytes drops what that read left in memory.
        var damaged = Damages[damage]();
        StoreBytes(damaged);

        MainSettings.Load();

        // Music is on in a new record, so this shows that loading ended with fresh settings. The
        // damage name is the message shown on failure.
        Assert.True(MainSettings.Music, damage);
        Assert.False(MainSettings.IsChanged);
        Assert.Equal(damaged, File.ReadAllBytes(KeptPath));
        Assert.False(File.Exists(sandbox.FilePath));
        // Exactly one error line may appear, and it has to name the kept file so that a player can
        // find it.
        Assert.Contains(KeptName, Assert.Single(ErrorLines()), StringComparison.Ordinal);

        // A real change is needed, since Save writes nothing while no setting is marked as
        // changed.
        MainSettings.Music = false;
        MainSettings.Save();

        Assert.False(sandbox.ReadFile().hasMusic);
        // Checked again after the save: the fresh file must not touch the bytes set aside.
        Assert.Equal(damaged, File.ReadAllBytes(KeptPath));
    }

    [Fact]
    public void AKeptFileNeverReplacesAnEarlierOne()
    {
        Directory.CreateDirectory(sandbox.Log.DataPath);
        File.WriteAllText(KeptPath, "earlier");
        File.WriteAllText(KeptPath + "-2", "second");
        // Plain text without an envelope is enough to count as damaged. With the bare name and
        // "-2" taken, it has to end up under "-3".
        File.WriteAllText(sandbox.FilePath, "later");

        MainSettings.Load();

        Assert.Equal(("earlier", "second", "later"),
            (File.ReadAllText(KeptPath), File.ReadAllText(KeptPath + "-2"), File.ReadAllText(KeptPath + "-3")));
    }

    [Fact]
    public void AFileThatCannotBeMovedAsideIsNeverOverwritten()
    {
        Directory.CreateDirectory(sandbox.Log.DataPath);
        File.WriteAllText(sandbox.FilePath, "damaged");
        // A folder under the kept name: the move fails (even for a user whom permissions do not stop).
        Directory.CreateDirectory(KeptPath);

        MainSettings.Load();
        // Gives the save something to write, so that leaving the file alone is a decision and not
        // just the lack of changes.
        MainSettings.Music = false;
        MainSettings.Save();

        Assert.Equal("damaged", File.ReadAllText(sandbox.FilePath));
        // The change lives on in memory and stays marked, although it could not reach the disk.
        Assert.False(MainSettings.Music);
        Assert.True(MainSettings.IsChanged);
        // The failed load and the refused save report separately, each with exactly one line.
        Assert.Single(ErrorLines(), line => line.Contains("could not be read nor kept aside", StringComparison.Ordinal));
        Assert.Single(ErrorLines(), line => line.Contains("Settings are not saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// Error lines are picked out by the colour tag in their prefix. The array is a snapshot, so
    /// later logging does not alter it.
    /// </summary>
    private static string[] ErrorLines() => ZemDebug.Lines.Where(line => line.Contains("] [FF2119]", StringComparison.Ordinal)).ToArray();

    private void StoreBytes(byte[] content)
    {
        Directory.CreateDirectory(sandbox.Log.DataPath);
        File.WriteAllBytes(sandbox.FilePath, content);
        // Forgets settings already in memory; otherwise the test would go on with those and not
        // with the bytes just written.
        GameState.Reset();
    }

    private static byte[] Sealed(string graph) => SealedBytes(Encoding.UTF8.GetBytes(graph));

    /// <summary>
    /// Takes raw bytes because one case holds 0xC3 0x28, which is not valid UTF-8 and could not be
    /// made by encoding a string. The seal itself is sound, so the damage is met only after opening
    /// it.
    /// </summary>
    private static byte[] SealedBytes(byte[] plaintext)
    {
        using var buffer = new MemoryStream();
        SaveFileEnvelope.Seal(buffer, SaveFileKeys.LoadPackaged()!, stream => stream.Write(plaintext));
        return buffer.ToArray();
    }
}
