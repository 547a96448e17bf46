using Engine;
using Game;

namespace Fuzz.Tests;

/// <summary>
/// A throw-away copy of the packaged resources and an empty data folder for one worker process. Each
/// case starts from the pristine copy, no data folder and the game's static state as at a first start.
/// </summary>
internal sealed class FuzzSandbox : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("fuzz-").FullName;
    private readonly Dictionary<string, byte[]> changedResources = new(StringComparer.Ordinal);

    public FuzzSandbox()
    {
        ResourcesPath = Path.Combine(root, "Resources");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "Resources"), ResourcesPath);
        DataPath = Path.Combine(root, "data");
        ScratchPath = Path.Combine(root, "scratch");
        Directory.CreateDirectory(ScratchPath);
        PackagedResources.OverrideRoot(ResourcesPath);
        PersistentData.Override(DataPath);
        EngineLog.EchoToConsole = false;
        Services.WallClock = new PinnedClock(new DateTime(2024, 3, 5, 9, 7, 3, DateTimeKind.Local));
    }

    public string ResourcesPath { get; }

    /// <summary>The game's data folder; it does not exist at the start of a case.</summary>
    public string DataPath { get; }

    /// <summary>A folder outside the game's reach for the harness's own files.</summary>
    public string ScratchPath { get; }

    public string ResourceFile(string relative) => Path.Combine(ResourcesPath, relative);

    public string DataFile(string relative) => Path.Combine(DataPath, relative);

    public byte[] ReadResource(string relative) => File.ReadAllBytes(ResourceFile(relative));

    /// <summary>Replaces a packaged file until the next case.</summary>
    public void WriteResource(string relative, byte[] content)
    {
        var file = ResourceFile(relative);
        if (!changedResources.ContainsKey(relative))
            changedResources[relative] = File.ReadAllBytes(file);
        File.WriteAllBytes(file, content);
    }

    public void WriteData(string relative, byte[] content)
    {
        var file = DataFile(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
    }

    /// <summary>Back to a first start: pristine resources, no data folder, every static store forgotten.</summary>
    public void Reset()
    {
        foreach (var (relative, original) in changedResources)
            File.WriteAllBytes(ResourceFile(relative), original);
        changedResources.Clear();
        if (Directory.Exists(DataPath))
            Directory.Delete(DataPath, recursive: true);
        GameState.Reset();
        ObjectTemplates.Clear();
    }

    public void Dispose()
    {
        PackagedResources.OverrideRoot(null);
        PersistentData.Override(null);
        Services.RestoreDefaults();
        Directory.Delete(root, recursive: true);
    }

    private static void CopyFolder(string source, string target)
    {
        foreach (var folder in Directory.EnumerateDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(target, Path.GetRelativePath(source, folder)));
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(target, Path.GetRelativePath(source, file)));
    }
}

/// <summary>A wall clock that always tells the same local time, so kept-aside names are the same in every run.</summary>
internal sealed class PinnedClock(DateTime now) : IWallClock
{
    public DateTime Now => now;

    public DateTime UtcNow => now.ToUniversalTime();
}
