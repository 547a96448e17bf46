using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The analytics service's client. The desktop build has no service to talk to, so every report
/// is appended to "analytics.log" in the data folder, where it can be read.
/// </summary>
public static class AnalyticsClient
{
    public const string LOG_FILE_NAME = "analytics.log";

    /// <summary>The error report the in-game log hands its assertion, error and exception lines to.</summary>
    public static void ReportError(string message, string stackTrace, EngineLogType type)
    {
        var body = string.IsNullOrEmpty(stackTrace) ? message : message + " | " + stackTrace.Replace('\n', ' ');
        Append($"{Stamp()} error {type}: {body}");
    }

    /// <summary>A design event: its identifier and value.</summary>
    public static void ReportDesignEvent(string eventId, float value) =>
        Append($"{Stamp()} design {eventId} {value.ToString(CultureInfo.InvariantCulture)}");

    private static string Stamp() => WallClock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    private static void Append(string line)
    {
        try
        {
            Directory.CreateDirectory(PersistentData.Path);
            File.AppendAllText(Path.Combine(PersistentData.Path, LOG_FILE_NAME), line + "\n");
        }
        catch (IOException exception)
        {
            // Reporting must never feed back into the log that called it.
            EngineLog.Warning("Analytics report not written: " + exception.Message);
        }
        catch (UnauthorizedAccessException exception)
        {
            EngineLog.Warning("Analytics report not written: " + exception.Message);
        }
    }
}
