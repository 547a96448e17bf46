/*
 * Checks which type names stored data may bring to life. One test seals hostile JSON into a file
 * and reads it through ZemSerializer, one hands plain bytes to ObjectGraph.Read, and one asks
 * VersionDeserializationBinder directly, so the rule is seen both at the binder and from the
 * outside. The last test turns the view round and requires a usable layout for each of the game's
 * own stored records.
 */
using System.Text;

namespace Game.Tests;

[Collection("Game")]
public sealed class StoredTypeAllowListTests : IDisposable
{
    private readonly SerializerSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Theory]
    [InlineData("System.IO.FileInfo")]
    [InlineData("FileInfo")]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("ZemSerializer")]
    [InlineData("Game.ZemSerializer, Game")]
    [InlineData("SpecimenUnmarked")]
    [InlineData("List<FileInfo>")]
    [InlineData("Dictionary<int,Process>")]
    [InlineData("Dictionary<SpecimenItem,int>")]
    [InlineData("SpecimenItem<int>")]
    [InlineData("double")]
    public void FileNamingATypeOutsideTheStoredRecordsIsRefused(string typeName)
    {
        // The file name plays no part in the refusal: the "$type" inside the sealed text decides
        // it.
        var path = sandbox.SavePath("profiles.bin");
        WriteSealed(path, $$"""{"$type": "{{typeName}}", "$id": 1, "$values": [], "name": "x"}""");

        // A refusal comes back as null rather than as an exception, so the reason can only be
        // found in the error log.
        Assert.Null(ZemSerializer.DeserializeObjectFromFile(path));

        // The line quotes the whole name as stored: for "List<FileInfo>" it shows the list, not
        // just the argument that was refused.
        Assert.Contains(sandbox.Errors, line => line.Contains($"The stored type \"{typeName}\" is not one of the game's stored record types", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("SpecimenItem, Game, Version=0.9.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("SpecimenItem, Game.Tests, Version=12.0.0.0")]
    [InlineData("  SpecimenItem  ")]
    public void RecordedModuleAndItsVersionAreIgnored(string typeName)
    {
        // With $$ a single brace is plain JSON and only a doubled one inserts typeName.
        var graph = $$"""{"$type": "{{typeName}}", "name": "old build"}""";

        var item = Assert.IsType<SpecimenItem>(ObjectGraph.Read(Encoding.UTF8.GetBytes(graph)));

        Assert.Equal("old build", item.name);
    }

    [Theory]
    [InlineData(null, "SpecimenItem", null)]
    [InlineData("", "SpecimenItem", null)]
    [InlineData("Game", null, null)]
    [InlineData("Game", "", null)]
    [InlineData("Game, Version=0.0.0.1", "SpecimenItem", typeof(SpecimenItem))]
    [InlineData("Game", "SpecimenKind", typeof(SpecimenKind))]
    [InlineData("Game", "Dictionary<SpecimenKind, List<SpecimenItem[]>>", typeof(Dictionary<SpecimenKind, List<SpecimenItem[]>>))]
    [InlineData("Game", "ZemDebug.ZemLogType", typeof(ZemDebug.ZemLogType))]
    [InlineData("Game", "SerializableVector3", typeof(SerializableVector3))]
    [InlineData("Game", "List<SpecimenUnmarked>", null)]
    [InlineData("Game", "Dictionary<float,int>", null)]
    [InlineData("Game", "SpecimenItem[", null)]
    public void BindToTypeResolvesOnlyStoredShapes(string? moduleName, string? typeName, Type? expected)
    {
        // The whole shape must resolve: "Game" with "List<SpecimenUnmarked>" gives null although
        // lists are allowed, because the element type is not.
        Assert.Equal(expected, VersionDeserializationBinder.Default.BindToType(moduleName, typeName));
    }

    [Fact]
    public void EveryStoredRecordOfTheGameCanBeStored()
    {
        var gameRecords = VersionDeserializationBinder.Default.StoredRecordTypes
            .Where(type => type.Assembly == typeof(ZemSerializer).Assembly).ToArray();

        // Without this an empty selection would let the loop below pass with nothing checked.
        Assert.Contains(typeof(SerializableVector2), gameRecords);
        // There is no assertion here: a record whose layout cannot be built fails the test by
        // throwing.
        foreach (var type in gameRecords)
            StoredRecordLayout.Of(type);
    }

    /// <summary>
    /// Seals with the packaged key, so reading gets past the envelope and fails on the type name
    /// alone. The file is closed on return, before the test opens it again.
    /// </summary>
    private static void WriteSealed(string path, string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        SaveFileEnvelope.Seal(file, SaveFileKeys.LoadPackaged()!, plaintext => plaintext.Write(Encoding.UTF8.GetBytes(json)));
    }
}
