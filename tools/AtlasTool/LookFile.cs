using System.Text.Json;

namespace AtlasTool;

/// <summary>Opens a looks file as the game reads it: its comment lines name the blocks of each region.</summary>
public static class LookFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    public static JsonDocument Open(string path) => JsonDocument.Parse(File.ReadAllText(path), Options);
}
