using System.Globalization;
using Engine;

namespace Game;

/// <summary>The game's one log: colour-marked lines, the last <see cref="MAX_LINES"/> kept and saved to "log.txt".</summary>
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

    public static event Callback? onLog;

    public static bool Enabled { get; set; } = true;

    public static IReadOnlyList<string> Lines => linesList;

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
        if (!Enabled)
            return;

        var time = WallClock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        var body = string.IsNullOrEmpty(stackTrace) ? text : string.Format(CultureInfo.InvariantCulture, "{0} StackTrace:{1}", text, stackTrace);
        var colour = stringColorByLogType.TryGetValue(level, out var known) ? known : UnknownLevelColour;
        var line = string.Format(CultureInfo.InvariantCulture, LineFormat, time, colour, body);

        linesList.Add(line);
        onLog?.Invoke(line);
        if (linesList.Count > MAX_LINES)
            linesList.RemoveAt(0);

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

    /// <summary>Writes the held lines to "log.txt" in the data folder; never throws.</summary>
    public static void SaveLog()
    {
        try
        {
            Directory.CreateDirectory(PersistentData.Path);
            var path = PersistentData.Path + "/" + LOG_FILE_NAME;
            LogSystem("Saving log...");
            ZemSerializer.SaveTextFile(path, linesList.ToArray());
        }
        catch (Exception exception)
        {
            LogException(exception);
        }
    }

    /// <summary>Empties the held lines and restores the switch (tests start from a clean log).</summary>
    internal static void ResetForTests()
    {
        linesList.Clear();
        Enabled = true;
        onLog = null;
    }
}
