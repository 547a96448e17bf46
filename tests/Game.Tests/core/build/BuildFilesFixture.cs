using Engine;

namespace Game.Tests;

/// <summary>
/// A clean log sandbox whose packaged resources are a fixture folder holding only the files a test
/// writes, with the engine's log recorded. On dispose the packaged resources are restored and the
/// build managers read them again, so no fixture value outlives its test.
/// </summary>
internal sealed class BuildFilesFixture : IDisposable
{
    private readonly LogSandbox sandbox = new();
    private readonly List<(string Message, EngineLogType Type)> engineLines = [];

    public BuildFilesFixture()
    {
        Root = Path.Combine(sandbox.DataPath, "fixture-resources");
        Directory.CreateDirectory(Root);
        PackagedResources.OverrideRoot(Root);
        EngineLog.MessageReceived += RecordEngineLine;
    }

    /// <summary>The fixture folder standing in for the packaged resources.</summary>
    public string Root { get; }

    public IReadOnlyList<(string Message, EngineLogType Type)> EngineLines => engineLines;

    /// <summary>Writes one packaged file, e.g. ("Build/settings.json", json).</summary>
    public void Write(string relativePath, string content)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    /// <summary>The in-game log's lines at one level (marks as in <see cref="LoggedLines"/>), without time and colour.</summary>
    public string[] Lines(string levelMark) =>
        ZemDebug.Lines
            .Where(line => line.Contains("] " + levelMark, StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf("] " + levelMark, StringComparison.Ordinal) + 2 + levelMark.Length)..^3])
            .ToArray();

    public void Dispose()
    {
        EngineLog.MessageReceived -= RecordEngineLine;
        PackagedResources.OverrideRoot(null);
        sandbox.Dispose();
    }

    private void RecordEngineLine(string message, string stackTrace, EngineLogType type) => engineLines.Add((message, type));
}
