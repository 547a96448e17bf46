/*
 * Covers what happens when a save cannot be read or written: the serializer must return null or
 * leave the disk alone, and report through the log instead of throwing. Most tests place a file at
 * a sandbox path, by saving it or by writing raw bytes, then load it and count the warning and
 * exception lines. Sealed makes valid sealed bytes in memory, which DamagedFiles cuts or alters.
 * The key tests swap the keys between two calls, so the order of UseKeys, Build.Load and the save
 * decides what is being tested.
 */
using System.Security.Cryptography;
using System.Text;

namespace Game.Tests;

[Collection("Game")]
public sealed class SaveFileFailureTests : IDisposable
{
    private readonly SerializerSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void PlainGraphFileReadsThroughTheFallBackWithOneWarning()
    {
        var path = sandbox.SavePath("settings.bin");
        // The sandbox creates only its root folder, and File.WriteAllBytes does not create missing
        // folders.
        Directory.CreateDirectory(sandbox.SavesFolder);
        File.WriteAllBytes(path, ObjectGraph.ToBytes(new SpecimenItem("plain", 7)));

        var loaded = Assert.IsType<SpecimenItem>(ZemSerializer.DeserializeObjectFromFile(path));

        Assert.Equal(("plain", 7), (loaded.name, loaded.weight));
        // An unsealed graph counts as a recovered read: one warning is logged, but no exception
        // line.
        Assert.Single(sandbox.Warnings);
        Assert.Contains(ZemDebug.Lines, line => line.Contains("Loading binary file at " + path, StringComparison.Ordinal));
        Assert.Empty(sandbox.Exceptions);
    }

    [Fact]
    public void FileSealedUnderAnotherKeyGivesNullBothWays()
    {
        var path = sandbox.SavePath("profiles.bin");
        ZemSerializer.UseKeys(new SaveFileKeys(RandomNumberGenerator.GetBytes(32), RandomNumberGenerator.GetBytes(16)));
        ZemSerializer.SerializeObjectToFile(new SpecimenItem("secret", 1), path);
        // Reading the file under its own keys first shows that the nulls below come from the
        // change of keys and not from a bad file.
        Assert.IsType<SpecimenItem>(ZemSerializer.DeserializeObjectFromFile(path));

        ZemSerializer.UseKeys(new SaveFileKeys(RandomNumberGenerator.GetBytes(32), RandomNumberGenerator.GetBytes(16)));

        Assert.Null(ZemSerializer.DeserializeObjectFromFile(path));
        Assert.Null(ZemSerializer.DeserializeObjectFromFileOld(path));
        // Each of the two read methods logs its own exception, hence two.
        Assert.Equal(2, sandbox.Exceptions.Count());
    }

    [Fact]
    public void MissingFileGivesNullAndOneWarningOnly()
    {
        Assert.Null(ZemSerializer.DeserializeObjectFromFile(sandbox.SavePath("nothing.bin")));

        // The whole log may hold just this line, so a missing file is not also reported as a read
        // failure.
        var line = Assert.Single(ZemDebug.Lines);
        Assert.EndsWith("[FFC405]The file does not exist[-]", line, StringComparison.Ordinal);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var sealedRecord = Sealed(SpecimenGraphs.Sized(300));
        var flipped = (byte[])sealedRecord.Clone();
        // XOR with a nonzero value is certain to change the byte, and the middle position puts the
        // damage inside the sealed content.
        flipped[flipped.Length / 2] ^= 0x5A;
        // The fixed seed gives the same garbage on every run, so a failing row can be repeated.
        var random = new Random(1234);
        var garbage = new byte[4096];
        random.NextBytes(garbage);
        // The cuts differ in kind: 7 bytes are less than a block, while the next two rows keep
        // whole 16-byte blocks and so pass a check on length. Halving rounds down to a block, so a
        // length of 48 gives 48 / 32 * 16 = 16. The last three rows were never sealed and have to
        // fail as plain graphs too.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated to a part block", sealedRecord[..7] },
            { "last block cut off", sealedRecord[..^16] },
            { "halved", sealedRecord[..(sealedRecord.Length / 32 * 16)] },
            { "one byte flipped", flipped },
            { "random bytes", garbage },
            { "plain text", Encoding.UTF8.GetBytes("settings: music=on") },
            { "plain graph cut short", ObjectGraph.ToBytes(new SpecimenItem("cut", 1))[..20] },
            { "plain JSON that is no graph", Encoding.UTF8.GetBytes("{\"name\": \"x\"}") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileGivesNullWithoutThrowing(string damage, byte[] content)
    {
        // The row label doubles as the file name, so a new label must hold only characters that
        // are valid in one.
        var path = sandbox.SavePath(damage + ".bin");
        Directory.CreateDirectory(sandbox.SavesFolder);
        File.WriteAllBytes(path, content);

        Assert.Null(ZemSerializer.DeserializeObjectFromFile(path));

        Assert.Single(sandbox.Warnings);
        Assert.Single(sandbox.Exceptions);
    }

    /// <summary>
    /// Path.GetDirectoryName gives null for "/" and an empty string for a bare file name; both must
    /// be refused.
    /// </summary>
    [Theory]
    [InlineData("/")]
    [InlineData("settings.bin")]
    public void PathWithoutFolderIsRefused(string path)
    {
        // A bare name would resolve against the current directory, so the file count there shows
        // whether anything was written.
        var before = Directory.GetFiles(".").Length;

        ZemSerializer.SerializeObjectToFile(new SpecimenItem(), path);

        Assert.Contains("Directory path is empty", Assert.Single(sandbox.Exceptions), StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFiles(".").Length);
    }

    /// <summary>
    /// The rows go from no settings file, through broken JSON and absent fields, to a vector that
    /// is not base64. The last row fills both fields and must be refused all the same.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("{\"$type\": \"BuildSettings\"}")]
    [InlineData("{\"$type\": \"BuildSettings\", \"saveFileKey\": \"QcNWI5F/12S1TJ9j3Pzor5bEjW9pF405ktDPCT/qHmk=\"}")]
    [InlineData("{\"$type\": \"BuildSettings\", \"saveFileKey\": \"QcNWI5F/12S1TJ9j3Pzor5bEjW9pF405ktDPCT/qHmk=\", \"saveFileInitializationVector\": \"not base64!\"}")]
    [InlineData("{\"$type\": \"BuildSettings\", \"saveFileKey\": \"Mr84r2/tLu1/GQbyWX9oJQ==\", \"saveFileInitializationVector\": \"Mr84r2/tLu1/GQbyWX9oJQ==\"}")]
    public void MissingOrMalformedKeysMakeSavesFailSafely(string? buildSettings)
    {
        var path = sandbox.SavePath("settings.bin");
        // This first save uses the working keys, so there is a good file that the later failing
        // save could destroy.
        ZemSerializer.SerializeObjectToFile(new SpecimenItem("kept", 1), path);
        var kept = File.ReadAllBytes(path);
        if (buildSettings == null)
            sandbox.PackageResources();
        else
            sandbox.PackageResources(("Build/settings.json", buildSettings));
        // The settings must be reloaded after the resources are replaced and before the keys are
        // reset, so that the next save looks for its keys in the new settings.
        Build.Load();
        ZemSerializer.UseKeys(null);

        ZemSerializer.SerializeObjectToFile(new SpecimenItem("lost", 2), path);
        var loaded = ZemSerializer.DeserializeObjectFromFile(path);

        // The bytes are unchanged, so the failed save gave up without truncating or replacing the
        // existing file.
        Assert.Equal(kept, File.ReadAllBytes(path));
        Assert.Null(loaded);
        Assert.Contains(sandbox.Errors, line => line.Contains("Save file keys not read from \"Build/settings\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Seals a record into memory with the packaged keys. They must match the keys the serializer
    /// uses in the tests, or the rows would fail for a wrong key and not for their damage.
    /// </summary>
    private static byte[] Sealed(object record)
    {
        using var buffer = new MemoryStream();
        var keys = SaveFileKeys.LoadPackaged()!;
        SaveFileEnvelope.Seal(buffer, keys, plaintext => ObjectGraph.Write(plaintext, record));
        return buffer.ToArray();
    }
}
