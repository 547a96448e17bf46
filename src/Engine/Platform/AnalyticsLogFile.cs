using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The desktop's analytics sink: every report is appended to "analytics.log" in the data folder as one JSON
/// object per line (<see cref="AnalyticsLine"/>), where it can be read. The file stays open and each line
/// reaches it at once, so nothing waits for a save or a quit; past its size cap it is moved aside as
/// "analytics.log.1" (the one old file kept) and begun afresh. Reports follow the data folder in force, so a
/// run on a throw-away folder writes only there. A file that cannot be written costs one warning and the
/// reports of that spell, never the game.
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
    private bool isFailing;

    /// <param name="maxLogBytes">The size past which the log is moved aside.</param>
    public AnalyticsLogFile(long maxLogBytes = MAX_LOG_BYTES) => this.maxLogBytes = maxLogBytes;

    public void ReportError(string message, string stackTrace, EngineLogType type) =>
        Append(AnalyticsLine.Error(Services.WallClock.UtcNow, message, stackTrace, type));

    public void ReportDesignEvent(string eventId, float value) => Append(AnalyticsLine.Design(Services.WallClock.UtcNow, eventId, value));

    public void ReportDesignEvent(string eventId) => Append(AnalyticsLine.Design(Services.WallClock.UtcNow, eventId, null));

    public void ReportBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Append(AnalyticsLine.Business(Services.WallClock.UtcNow, currency, amount, itemType, itemId, cartType));

    // The id is the social network's number for the player, never a name or an address.
    public void ReportUser(int gender, string userId) => Append(AnalyticsLine.User(Services.WallClock.UtcNow, gender, userId));

    /// <summary>Closes the file; a later report opens it again.</summary>
    public void Dispose()
    {
        lock (writing)
            Close();
    }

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
                isFailing = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Close();
                // One line for the whole spell; the warning must never feed back into the report that failed.
                if (!isFailing)
                    EngineLog.Warning("Analytics reports are not written until \"" + LOG_FILE_NAME + "\" can be written again: " + exception.Message);
                isFailing = true;
            }
        }
    }

    private StreamWriter WriterFor(string folder)
    {
        if (writer != null && writerFolder == folder)
            return writer;
        Close();
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, LOG_FILE_NAME);
        var endsInBrokenLine = CheckExisting(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, utf8) { AutoFlush = true };
        writerFolder = folder;
        // A line cut short (a crash mid-write) is left as it is; the next report starts a line of its own.
        if (endsInBrokenLine)
            writer.Write('\n');
        return writer;
    }

    /// <summary>
    /// A file that does not begin as JSON lines (an older text log, or garbage) is moved aside whole; answers
    /// whether the file kept ends without its line break.
    /// </summary>
    private static bool CheckExisting(string path)
    {
        if (!File.Exists(path))
            return false;
        int first;
        int last;
        using (var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            if (reader.Length == 0)
                return false;
            first = reader.ReadByte();
            reader.Seek(-1, SeekOrigin.End);
            last = reader.ReadByte();
        }
        if (first == '{')
            return last != '\n';
        var kept = DamagedCopy.MoveAside(path);
        EngineLog.Warning("\"" + LOG_FILE_NAME + "\" did not hold analytics lines; it is kept aside as \"" + Path.GetFileName(kept) + "\".");
        return false;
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
