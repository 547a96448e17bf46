using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The interface atlases, read from the table packaged beside each picture ("UI/Atlases/Main" with
/// its sprites' names, rectangles from the top left and slice borders as [left, bottom, right, top]).
/// </summary>
public static class UIAtlases
{
    public const string MAIN_ATLAS_NAME = "Main";
    public const string ATLASES_PATH = "UI/Atlases";

    private static Atlas? main;

    /// <summary>The main atlas, read on first use; empty (every sprite reported missing) when its table cannot be read.</summary>
    public static Atlas Main => main ??= Load(MAIN_ATLAS_NAME);

    /// <summary>Reads the atlas of that name again; one that cannot be read comes back empty with a warning.</summary>
    public static Atlas Load(string atlasName)
    {
        var path = ATLASES_PATH + "/" + atlasName;
        var atlas = new Atlas(atlasName, path);
        var table = PackagedResources.Load<TextAsset>(path);
        if (table == null)
        {
            ZemDebug.LogWarning("No table for the interface atlas " + path);
            return atlas;
        }
        try
        {
            using var document = JsonDocument.Parse(table.Bytes);
            foreach (var sprite in document.RootElement.GetProperty("sprites").EnumerateArray())
                atlas.Add(ReadSprite(sprite));
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            ZemDebug.LogWarning("The table of the interface atlas " + path + " cannot be read: " + failure.Message);
        }
        return atlas;
    }

    /// <summary>Forgets the loaded atlases (tests pointing the packaged resources elsewhere).</summary>
    internal static void ResetState() => main = null;

    private static AtlasSprite ReadSprite(JsonElement sprite)
    {
        var rect = new UiRect(
            sprite.GetProperty("x").GetSingle(),
            sprite.GetProperty("y").GetSingle(),
            sprite.GetProperty("width").GetSingle(),
            sprite.GetProperty("height").GetSingle());
        var border = default(SpriteBorder);
        if (sprite.TryGetProperty("border", out var edges) && edges.GetArrayLength() == 4)
            border = new SpriteBorder(edges[0].GetSingle(), edges[1].GetSingle(), edges[2].GetSingle(), edges[3].GetSingle());
        return new AtlasSprite(sprite.GetProperty("name").GetString() ?? string.Empty, rect, border);
    }
}
