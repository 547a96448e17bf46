using System.Globalization;
using Engine;

namespace Game.Tests;

/// <summary>
/// A throw-away data folder with a pinned clock and the game's state reset, so the log starts clean;
/// everything it changes is put back when it is disposed, the outside services too, and the game's state reset again.
/// </summary>
internal sealed class LogSandbox : IDisposable
{
    private readonly string root;
    private readonly CultureInfo originalCulture = CultureInfo.CurrentCulture;
    private readonly bool originalEcho = EngineLog.EchoToConsole;

    public LogSandbox()
    {
        root = Directory.CreateTempSubdirectory("zemdebug-").FullName;
        // Not created yet: saving has to make the folder itself.
        DataPath = Path.Combine(root, "data");
        PersistentData.Override(DataPath);
        Pin(new DateTime(2024, 3, 5, 9, 7, 3, DateTimeKind.Local));
        EngineLog.EchoToConsole = false;
        GameState.Reset();
    }

    public string DataPath { get; }

    public string LogFilePath => Path.Combine(DataPath, ZemDebug.LOG_FILE_NAME);

    public void Pin(DateTime now) => Services.WallClock = new PinnedWallClock(now);

    /// <summary>The reports the analytics client has written, without their time stamps.</summary>
    public string[] AnalyticsReports()
    {
        var path = Path.Combine(DataPath, AnalyticsClient.LOG_FILE_NAME);
        if (!File.Exists(path))
            return [];
        return File.ReadAllLines(path).Select(line => line[(line.IndexOf(' ') + 1)..]).ToArray();
    }

    /// <summary>Points the data folder at a plain file, so that nothing can be written there.</summary>
    public void BreakDataFolder()
    {
        var blocker = Path.Combine(root, "not-a-folder");
        File.WriteAllText(blocker, string.Empty);
        PersistentData.Override(blocker);
    }

    public void Dispose()
    {
        GameState.Reset();
        Services.RestoreDefaults();
        PersistentData.Override(null);
        EngineLog.EchoToConsole = originalEcho;
        CultureInfo.CurrentCulture = originalCulture;
        Directory.Delete(root, recursive: true);
    }
}
