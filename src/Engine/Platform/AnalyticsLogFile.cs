using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The desktop's analytics sink: every report is appended to "analytics.log" in the data folder, where
/// it can be read. The file stays open and each line reaches it at once, so nothing waits for a save or
/// a quit; past its size cap it is moved aside as "analytics.log.1" (the one old file kept) and begun
/// afresh. Reports follow the data folder in force, so a run on a throw-away folder writes only there.
/// </summary>
public sealed class AnalyticsLogFile : IAnalyticsSink, IDisposable
{
    public const string LOG_FILE_NAME = "analytics.log";
    public const string OLD_LOG_FILE_NAME = LOG_FILE_NAME + ".1";
    public const long MAX_LOG_BYTES = 1024 * 1024;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly Lock writing = new();
    private readonly long maxLogBytes;
    private StreamWriter? writer;
    private string? writerFolder;

    /// <param name="maxLogBytes">The size past which the log is moved aside.</param>
    public AnalyticsLogFile(long maxLogBytes = MAX_LOG_BYTES) => this.maxLogBytes = maxLogBytes;

    public void ReportError(string message, string stackTrace, EngineLogType type)
    {
        var body = string.IsNullOrEmpty(stackTrace) ? message : message + " | " + stackTrace.Replace('\n', ' ');
        Append($"{Stamp()} error {type}: {body}");
    }

    public void ReportDesignEvent(string eventId, float value) =>
        Append($"{Stamp()} design {eventId} {value.ToString(CultureInfo.InvariantCulture)}");

    public void ReportDesignEvent(string eventId) => Append($"{Stamp()} design {eventId}");

    public void ReportBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Append($"{Stamp()} business {itemId} {currency} {amount.ToString(CultureInfo.InvariantCulture)} {itemType} {cartType}");

    // The id is the social network's number for the player, never a name or an address.
    public void ReportUser(int gender, string userId) =>
        Append($"{Stamp()} user {gender.ToString(CultureInfo.InvariantCulture)} {userId}");

    /// <summary>Closes the file; a later report opens it again.</summary>
    public void Dispose()
    {
        lock (writing)
            Close();
    }

    private static string Stamp() => Services.WallClock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    private void Append(string line)
    {
        var text = line + "\n";
        lock (writing)
        {
            try
            {
                var output = WriterFor(PersistentData.Path);
                var length = output.BaseStream.Length;
                if (length > 0 && length + utf8.GetByteCount(text) > maxLogBytes)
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

    private StreamWriter WriterFor(string folder)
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

    private StreamWriter Rotate()
    {
        var folder = writerFolder!;
        Close();
        File.Move(Path.Combine(folder, LOG_FILE_NAME), Path.Combine(folder, OLD_LOG_FILE_NAME), overwrite: true);
        return WriterFor(folder);
    }

    private void Close()
    {
        writer?.Dispose();
        writer = null;
        writerFolder = null;
    }
}
