using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads an atlas from its packaged table (JSON): the picture's file name beside the table, and
/// per sprite its name, rectangle in pixels from the top left and optional slice border as
/// [left, bottom, right, top]. A sprite entry that cannot be read is skipped with a warning.
/// </summary>
public static class AtlasTable
{
    /// <summary>The atlas of the table at the resource path, or null (with an error logged) when it cannot be read.</summary>
    public static Atlas? Load(string resourcePath)
    {
        var table = PackagedResources.Load<TextAsset>(resourcePath);
        if (table == null)
        {
            EngineLog.Error($"Atlas table '{resourcePath}' was not found.");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(table.Bytes);
            return Read(resourcePath, document.RootElement);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            EngineLog.Error($"Atlas table '{resourcePath}' cannot be read: {failure.Message}");
            return null;
        }
    }

    private static Atlas Read(string resourcePath, JsonElement root)
    {
        var image = root.GetProperty("image").GetString();
        if (string.IsNullOrEmpty(image) || image.Contains('/') || image.Contains('\\'))
            throw new FormatException("\"image\" must name a picture file beside the table.");
        var atlas = new Atlas(PackagedResources.NameOf(resourcePath), TexturePathOf(resourcePath, image));
        foreach (var entry in root.GetProperty("sprites").EnumerateArray())
        {
            if (TryReadSprite(entry, out var sprite, out var problem))
                atlas.Add(sprite);
            else
                EngineLog.Warning($"Atlas table '{resourcePath}' skips a sprite: {problem}.");
        }
        return atlas;
    }

    private static bool TryReadSprite(JsonElement entry, out AtlasSprite sprite, out string problem)
    {
        sprite = null!;
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String || name.GetString() is not { Length: > 0 } spriteName)
        {
            problem = "an entry without a name";
            return false;
        }
        if (!TryNumber(entry, "x", out var x) || !TryNumber(entry, "y", out var y) || !TryNumber(entry, "width", out var width) || !TryNumber(entry, "height", out var height)
            || x < 0f || y < 0f || width <= 0f || height <= 0f)
        {
            problem = $"'{spriteName}' has no proper rectangle (x, y, width, height)";
            return false;
        }
        var border = default(SpriteBorder);
        if (entry.TryGetProperty("border", out var sides))
        {
            if (sides.ValueKind != JsonValueKind.Array || sides.GetArrayLength() != 4 || !AllNumbers(sides, out var values))
            {
                problem = $"'{spriteName}' has a border that is not four numbers";
                return false;
            }
            border = new SpriteBorder(values[0], values[1], values[2], values[3]);
        }
        sprite = new AtlasSprite(spriteName, new UiRect(x, y, width, height), border);
        problem = string.Empty;
        return true;
    }

    private static bool TryNumber(JsonElement entry, string property, out float value)
    {
        value = 0f;
        return entry.TryGetProperty(property, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
    }

    private static bool AllNumbers(JsonElement array, out float[] values)
    {
        values = new float[array.GetArrayLength()];
        var i = 0;
        foreach (var element in array.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetSingle(out values[i]) || !float.IsFinite(values[i]) || values[i] < 0f)
                return false;
            i++;
        }
        return true;
    }

    /// <summary>The picture's resource path: the table's folder and the file's name without its extension.</summary>
    private static string TexturePathOf(string tablePath, string imageFile)
    {
        var slash = tablePath.LastIndexOfAny(['/', '\\']);
        var folder = slash < 0 ? string.Empty : tablePath[..(slash + 1)];
        return folder + Path.GetFileNameWithoutExtension(imageFile);
    }
}
