namespace Game;

/// <summary>Writes a file through a temporary file in the same folder, so a failure part-way keeps the old file.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> content) =>
        Write(path, content, static (stream, bytes) => stream.Write(bytes));

    /// <summary>Hands a stream on the temporary file to <paramref name="writeContent"/>; the file is replaced only when it returns.</summary>
    public static void Write(string path, Action<Stream> writeContent) =>
        Write(path, writeContent, static (stream, write) => write(stream));

    private static void Write<TState>(string path, TState state, Action<Stream, TState> writeContent)
        where TState : allows ref struct
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);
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
        }
    }
}
