using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The game's one log: colour-marked lines for the overlay, the last <see cref="MAX_LINES"/> kept and
/// saved to "log.txt" as plain text.
/// </summary>
public static class ZemDebug
{
    public enum ZemLogType
    {
        Log = 0,
        System = 1,
        Warning = 2,
        Assert = 3,
        Error = 4,
        Exception = 5,
    }

    public delegate void Callback(string line);

    public const string LOG_FILE_NAME = "log.txt";
    public const int MAX_LINES = 100;

    private const string LineFormat = "[0094FF]{0}:[-] [{1}]{2}[-]";
    private const string PlainLineFormat = "{0} [{1}] {2}";
    private const string TimeFormat = "dd/MM/yyyy H:mm:ss";
    private const string UnknownLevelColour = "AC91FF";

    private static readonly Dictionary<ZemLogType, string> stringColorByLogType = new()
    {
        [ZemLogType.Log] = "FFFFFF",
        [ZemLogType.System] = "3AC400",
        [ZemLogType.Warning] = "FFC405",
        [ZemLogType.Assert] = "FF5050",
        [ZemLogType.Error] = "FF2119",
        [ZemLogType.Exception] = "FF4800",
    };

    private static readonly List<string> linesList = new();
    private static readonly List<string> plainLinesList = new();

    private static TextWriter? console;
    private static string? lastConsoleText;

    public static event Callback? onLog;

    /// <summary>The held lines with their colour mark-up, as the overlay shows them.</summary>
    public static IReadOnlyList<string> Lines => linesList;

    /// <summary>The held lines as plain text, as "log.txt" holds them.</summary>
    public static IReadOnlyList<string> PlainLines => plainLinesList;

    /// <summary>Takes the engine's messages into this log for the rest of the run; the program does it first thing.</summary>
    public static void HookEngineLog()
    {
        EngineLog.MessageReceived -= HandleLog;
        EngineLog.MessageReceived += HandleLog;
    }

    /// <summary>
    /// Makes this log the console's voice instead of the engine's own echo: one line per engine message and per
    /// failure of the game's own (assert, error, exception), its first line only; stack traces stay in "log.txt".
    /// </summary>
    public static void EchoToConsole(TextWriter writer)
    {
        console = writer;
        EngineLog.EchoToConsole = false;
    }

    public static void Log(string text) => AddLine(ZemLogType.Log, text, null, false);

    public static void LogSystem(string text) => AddLine(ZemLogType.System, text, null, false);

    public static void LogWarning(string text) => AddLine(ZemLogType.Warning, text, null, false);

    public static void LogAssert(string text) => AddLine(ZemLogType.Assert, text, null, false);

    public static void LogError(string text) => AddLine(ZemLogType.Error, text, null, false);

    public static void LogException(Exception exception) =>
        AddLine(ZemLogType.Exception, exception.ToString(), exception.StackTrace, false);

    /// <summary>The engine's log hook: engine messages enter the game's log here and are never forwarded.</summary>
    public static void HandleLog(string text, string? stackTrace, EngineLogType engineLevel)
    {
        var keepsStack = engineLevel is EngineLogType.Error or EngineLogType.Exception;
        AddLine(ConvertToZemLogType(engineLevel), text, keepsStack ? stackTrace : null, true);
    }

    public static void AddLine(ZemLogType level, string text, string? stackTrace, bool fromEngineHook)
    {
        var time = WallClock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        var body = string.IsNullOrEmpty(stackTrace) ? text : string.Format(CultureInfo.InvariantCulture, "{0} StackTrace:{1}", text, stackTrace);
        var colour = stringColorByLogType.TryGetValue(level, out var known) ? known : UnknownLevelColour;
        var line = string.Format(CultureInfo.InvariantCulture, LineFormat, time, colour, body);

        linesList.Add(line);
        plainLinesList.Add(string.Format(CultureInfo.InvariantCulture, PlainLineFormat, time, level, body));
        onLog?.Invoke(line);
        if (linesList.Count > MAX_LINES)
        {
            linesList.RemoveAt(0);
            plainLinesList.RemoveAt(0);
        }
        if (fromEngineHook || level >= ZemLogType.Assert)
            Echo(level, text);

        if (level >= ZemLogType.Assert && !fromEngineHook)
            AnalyticsClient.ReportError(text, stackTrace ?? string.Empty, ConvertToLogType(level));
    }

    public static ZemLogType ConvertToZemLogType(EngineLogType engineLevel) => engineLevel switch
    {
        EngineLogType.Error => ZemLogType.Error,
        EngineLogType.Assert => ZemLogType.Assert,
        EngineLogType.Warning => ZemLogType.Warning,
        EngineLogType.Log => ZemLogType.Log,
        EngineLogType.Exception => ZemLogType.Exception,
        _ => ZemLogType.System,
    };

    public static EngineLogType ConvertToLogType(ZemLogType level) => level switch
    {
        ZemLogType.Warning => EngineLogType.Warning,
        ZemLogType.Assert => EngineLogType.Assert,
        ZemLogType.Error => EngineLogType.Error,
        ZemLogType.Exception => EngineLogType.Exception,
        _ => EngineLogType.Log,
    };

    // A failure written to the engine's log and to this one is one problem: the console says it once.
    private static void Echo(ZemLogType level, string text)
    {
        if (console == null || text == lastConsoleText)
            return;
        lastConsoleText = text;
        var firstLine = text.AsSpan();
        var end = firstLine.IndexOfAny('\r', '\n');
        if (end >= 0)
            firstLine = firstLine[..end];
        console.WriteLine($"[{level}] {firstLine}");
    }

    /// <summary>Writes the held lines as plain text to "log.txt" in the data folder; never throws.</summary>
    public static void SaveLog()
    {
        try
        {
            Directory.CreateDirectory(PersistentData.Path);
            var path = PersistentData.Path + "/" + LOG_FILE_NAME;
            LogSystem("Saving log...");
            ZemSerializer.SaveTextFile(path, plainLinesList.ToArray());
        }
        catch (Exception exception)
        {
            LogException(exception);
        }
    }

    /// <summary>Empties the held lines and drops the subscribers and the console (tests start from a clean log).</summary>
    internal static void ResetState()
    {
        linesList.Clear();
        plainLinesList.Clear();
        onLog = null;
        console = null;
        lastConsoleText = null;
        EngineLog.MessageReceived -= HandleLog;
    }
}
