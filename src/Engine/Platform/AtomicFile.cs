using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Writes a file through a temporary file in the same folder, so a failure part-way keeps the old file.
/// The temporary is named "&lt;file name&gt;.&lt;32 hex digits&gt;.tmp"; one left by a write that was killed
/// is removed by <see cref="RemoveStaleTemporaries"/> when its store next opens.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private const int UniquePartLength = 32;

    // Temporaries this process is writing now: never stale, whoever opens a store meanwhile.
    private static readonly ConcurrentDictionary<string, byte> Writing = new(StringComparer.Ordinal);

    public static void Write(string path, ReadOnlySpan<byte> content) =>
        Write(path, content, static (stream, bytes) => stream.Write(bytes));

    /// <summary>Hands a stream on the temporary file to <paramref name="writeContent"/>; the file is replaced only when it returns.</summary>
    public static void Write(string path, Action<Stream> writeContent) =>
        Write(path, writeContent, static (stream, write) => write(stream));

    /// <summary>
    /// Deletes the temporaries that interrupted writes of <paramref name="path"/> left beside it; files of
    /// any other name stay. A temporary that cannot be deleted is logged and left for the next time.
    /// </summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder == null || !Directory.Exists(folder))
            return;
        var fileName = Path.GetFileName(full);
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
            {
                if (IsTemporaryOf(fileName, Path.GetFileName(candidate)) && !Writing.ContainsKey(candidate))
                    File.Delete(candidate);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"A temporary file of \"{fileName}\" left by an interrupted write could not be removed: {failure.Message}");
        }
    }

    private static void Write<TState>(string path, TState state, Action<Stream, TState> writeContent)
        where TState : allows ref struct
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);
        Writing.TryAdd(temporary, 0);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream, state);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
            Writing.TryRemove(temporary, out _);
        }
    }

    // Exactly the name Write gives: the file's name, a dot, the unique part in lower-case hex digits, the suffix.
    private static bool IsTemporaryOf(string fileName, string candidate)
    {
        if (candidate.Length != fileName.Length + 1 + UniquePartLength + TemporarySuffix.Length
            || !candidate.StartsWith(fileName, StringComparison.Ordinal)
            || candidate[fileName.Length] != '.'
            || !candidate.EndsWith(TemporarySuffix, StringComparison.Ordinal))
            return false;
        foreach (var digit in candidate.AsSpan(fileName.Length + 1, UniquePartLength))
        {
            if (!char.IsAsciiHexDigitLower(digit))
                return false;
        }
        return true;
    }
}
