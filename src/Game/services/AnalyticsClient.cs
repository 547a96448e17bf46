using System.Globalization;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// The analytics service's client. The desktop build has no service to talk to, so every report
/// is appended to "analytics.log" in the data folder, where it can be read. The file stays open and
/// each line reaches it at once, so nothing waits for a save or a quit; past <see cref="MAX_LOG_BYTES"/>
/// it is moved aside as "analytics.log.1" (the one old file kept) and begun afresh. Reports follow the
/// data folder in force, so a run on a throw-away folder writes only there.
/// </summary>
public static class AnalyticsClient
{
    public const string LOG_FILE_NAME = "analytics.log";
    public const string OLD_LOG_FILE_NAME = LOG_FILE_NAME + ".1";
    public const long MAX_LOG_BYTES = 1024 * 1024;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly Lock writing = new();
    private static StreamWriter? writer;
    private static string? writerFolder;

    /// <summary>The size past which the log is rotated; tests lower it.</summary>
    internal static long MaxLogBytes { get; set; } = MAX_LOG_BYTES;

    internal static void ResetState() { lock (writing) Close(); MaxLogBytes = MAX_LOG_BYTES; }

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
        var text = line + "\n";
        lock (writing)
        {
            try
            {
                var output = WriterFor(PersistentData.Path);
                var length = output.BaseStream.Length;
                if (length > 0 && length + utf8.GetByteCount(text) > MaxLogBytes)
                    output = Rotate();
                output.Write(text);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Reporting must never feed back into the log that called it.
                Close();
                EngineLog.Warning("Analytics report not written: " + exception.Message);
            }
        }
    }

    private static StreamWriter WriterFor(string folder)
    {
        if (writer != null && writerFolder == folder)
            return writer;
        Close();
        Directory.CreateDirectory(folder);
        var stream = new FileStream(Path.Combine(folder, LOG_FILE_NAME), FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, utf8) { AutoFlush = true };
        writerFolder = folder;
        return writer;
    }

    private static StreamWriter Rotate()
    {
        var folder = writerFolder!;
        Close();
        File.Move(Path.Combine(folder, LOG_FILE_NAME), Path.Combine(folder, OLD_LOG_FILE_NAME), overwrite: true);
        return WriterFor(folder);
    }

    private static void Close()
    {
        writer?.Dispose();
        writer = null;
        writerFolder = null;
    }
}
