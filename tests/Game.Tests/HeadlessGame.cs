using Engine;

namespace Game.Tests;

/// <summary>
/// A headless engine on a hand-stepped clock inside a clean log sandbox, with no registered object
/// templates and empty resource caches; undone on dispose.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private readonly LogSandbox sandbox = new();
    private readonly SteppedRun run;
    private string? resourcesFolder;

    public HeadlessGame()
    {
        // The game's reset leaves registered templates alone; a test registers the ones it needs.
        ObjectTemplates.Clear();
        run = new SteppedRun();
    }

    public ManualClock Clock => run.Clock;

    public LogSandbox Sandbox => sandbox;

    public void Frame(double seconds = SteppedRun.DefaultFrameSeconds) => run.Frame(seconds);

    public void Frames(int count, double seconds = SteppedRun.DefaultFrameSeconds) => run.Frames(count, seconds);

    /// <summary>Held log lines that contain the text.</summary>
    public int LinesContaining(string text) => ZemDebug.Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Points the packaged resources at an empty throw-away folder, made on first use, and returns it.</summary>
    public string ResourcesFolder()
    {
        if (resourcesFolder == null)
        {
            resourcesFolder = Directory.CreateTempSubdirectory("resources-").FullName;
            PackagedResources.OverrideRoot(resourcesFolder);
        }
        return resourcesFolder;
    }

    /// <summary>Writes a packaged file, given its resource path with extension ("Properties/mobs.xml").</summary>
    public void WriteResource(string relativeFile, byte[] content)
    {
        var file = Path.Combine(ResourcesFolder(), relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
    }

    public void WriteResource(string relativeFile, string text) => WriteResource(relativeFile, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        run.Dispose();
        ObjectTemplates.Clear();
        if (resourcesFolder != null)
        {
            PackagedResources.OverrideRoot(null);
            Directory.Delete(resourcesFolder, recursive: true);
        }
        sandbox.Dispose();
    }
}
