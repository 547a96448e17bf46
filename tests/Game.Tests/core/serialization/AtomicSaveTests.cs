/*
 * Checks that a save which fails part way leaves the previous file whole and no extra file beside
 * it. One test breaks the raw write in AtomicFile, the other makes ZemSerializer meet an object it
 * cannot store.
 */
using System.Text;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class AtomicSaveTests : IDisposable
{
    private readonly SerializerSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void CrashPartWayThroughAWriteKeepsTheOldFile()
    {
        var path = sandbox.SavePath("log.txt");
        AtomicFile.Write(path, "old content"u8);

        var crash = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            // Flushing pushes a large part of the new content out before the failure, so the old
            // file survives only if the data went elsewhere.
            stream.Write(Encoding.UTF8.GetBytes(new string('n', 100_000)));
            stream.Flush();
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", crash.Message);
        Assert.Equal("old content", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(sandbox.SavesFolder));
    }

    [Fact]
    public void SaveThatFailsMidGraphKeepsThePreviousSaveReadable()
    {
        var path = sandbox.SavePath("profiles.bin");
        ZemSerializer.SerializeObjectToFile(SpecimenGraphs.Everything(), path);
        var unstorable = SpecimenGraphs.Everything();
        // The earlier save holds int.MaxValue here, so the count tells which of the two is loaded.
        unstorable.count = 1;
        unstorable.anything = new SpecimenUnmarked();

        ZemSerializer.SerializeObjectToFile(unstorable, path);

        Assert.Contains("SpecimenEverything.anything", Assert.Single(sandbox.Exceptions), StringComparison.Ordinal);
        Assert.Equal([path], Directory.GetFiles(sandbox.SavesFolder));
        var loaded = Assert.IsType<SpecimenEverything>(ZemSerializer.DeserializeObjectFromFile(path));
        Assert.Equal(int.MaxValue, loaded.count);
    }
}
