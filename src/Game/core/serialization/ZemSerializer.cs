using System.Text;

namespace Game;

/// <summary>Reads and writes the game's files in the data folder.</summary>
public static class ZemSerializer
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes each line followed by a line feed, UTF-8 without a byte-order mark, replacing the file only once complete.</summary>
    public static void SaveTextFile(string path, IReadOnlyList<string> lines)
    {
        var builder = new StringBuilder();
        foreach (var line in lines)
            builder.Append(line).Append('\n');
        AtomicFile.Write(path, Utf8NoBom.GetBytes(builder.ToString()));
    }
}
