/*
 * Checks the two file kinds that are stored without sealing: property graphs, read from a resource
 * folder the sandbox fills, and text files, written straight into the sandbox folder. Failures are
 * expected to surface as a null result or an untouched target, with one exception line in the log,
 * and not as a thrown exception.
 */
namespace Game.Tests;

/// <summary>The unsealed files: packaged property files holding a graph, and text files.</summary>
[Collection("Game")]
public sealed class PlainFileTests : IDisposable
{
    private readonly SerializerSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void PropertyFileGraphIsReadFromThePackagedResources()
    {
        sandbox.PackageResources(("Properties/actions.json", "\uFEFF{\"$type\": \"SpecimenDefaults\", \"title\": \"Tutorial\"}"));

        var record = Assert.IsType<SpecimenDefaults>(ZemSerializer.DeserializeObjectFromPropertyFileOld("actions"));

        Assert.Equal("Tutorial", record.title);
        Assert.Contains(ZemDebug.Lines, line => line.Contains("Loading property file: actions", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("actions", "{\"$type\": \"SpecimenDefaults\", \"lives\": \"many\"}")]
    [InlineData("../escape", null)]
    public void MissingOrUnreadablePropertyFileGivesNull(string name, string? content)
    {
        // With null content the resource root is still redirected, to an empty folder, so the
        // lookup cannot find a real packaged file. The "actions" row does find its file, but gives
        // text for the int field lives.
        sandbox.PackageResources(content == null ? [] : [("Properties/actions.json", content)]);

        Assert.Null(ZemSerializer.DeserializeObjectFromPropertyFileOld(name));

        Assert.Single(sandbox.Exceptions);
    }

    [Fact]
    public void TextFileHoldsEachLineEndedByALineFeedWithoutByteOrderMark()
    {
        var path = Path.Combine(sandbox.Folder, "log.txt");
        // The earlier content is longer than the new one, so a write that did not truncate would
        // leave a tail.
        File.WriteAllText(path, "a much longer earlier content\n");

        ZemSerializer.SaveTextFile(path, ["first", "zweite Zeile: ü"]);

        // Comparing bytes pins down the encoding: ü takes two bytes, lines end in a bare line
        // feed, and nothing precedes "first".
        Assert.Equal("first\nzweite Zeile: ü\n"u8.ToArray(), File.ReadAllBytes(path));
    }

    [Fact]
    public void TextFileThatCannotBeWrittenIsLogged()
    {
        var path = Path.Combine(sandbox.Folder, "taken");
        // A folder already occupying the path makes it impossible to open a file there.
        Directory.CreateDirectory(path);

        ZemSerializer.SaveTextFile(path, ["line"]);

        Assert.Single(sandbox.Exceptions);
        Assert.True(Directory.Exists(path));
    }
}
