using System.Globalization;
using System.Text.Json;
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

    public string AnalyticsLogPath => Path.Combine(DataPath, AnalyticsClient.LOG_FILE_NAME);

    /// <summary>The reports the analytics client has written, without their time stamps.</summary>
    public string[] AnalyticsReports() => ReadAnalyticsReports(AnalyticsLogPath);

    /// <summary>
    /// The reports of an analytics file in a short text form without the time stamp: "design id [value]",
    /// "business itemId currency amount itemType cartType", "user gender id", "error Level: message [| stack trace]".
    /// Every line must be one JSON object with its time and kind.
    /// </summary>
    public static string[] ReadAnalyticsReports(string path)
    {
        if (!File.Exists(path))
            return [];
        return File.ReadAllLines(path).Select(ReportText).ToArray();
    }

    /// <summary>One line of an analytics file in the short text form.</summary>
    public static string ReportText(string line)
    {
        using var json = JsonDocument.Parse(line);
        var report = json.RootElement;
        Assert.Equal(JsonValueKind.Object, report.ValueKind);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ$", report.GetProperty("time").GetString());
        string Text(string name) => report.GetProperty(name).GetString()!;
        string Number(string name) => report.GetProperty(name).GetRawText();
        return Text("kind") switch
        {
            "design" => report.TryGetProperty("value", out var value)
                ? $"design {Text("id")} {(value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetSingle().ToString(CultureInfo.InvariantCulture))}"
                : $"design {Text("id")}",
            "business" => $"business {Text("itemId")} {Text("currency")} {Number("amount")} {Text("itemType")} {Text("cartType")}",
            "user" => $"user {Number("gender")} {Text("userId")}",
            "error" => report.TryGetProperty("stackTrace", out var stack)
                ? $"error {Text("level")}: {Text("message")} | {stack.GetString()!.Replace('\n', ' ')}"
                : $"error {Text("level")}: {Text("message")}",
            var kind => throw new Xunit.Sdk.XunitException("Unknown analytics kind: " + kind),
        };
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
