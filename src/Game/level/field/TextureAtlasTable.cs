using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Game;

/// <summary>
/// Reads an atlas table: a root element with "uv_size", the edge of every texture's square, and one
/// child per texture with its "name" and the lower-left corner "uv_x", "uv_y" in atlas coordinates
/// (0 to 1, from the picture's bottom left). Nothing here throws: a table that cannot be read is
/// logged and changes nothing, so the blocks keep their default textures; an entry that cannot be read
/// is logged and left out, so the names that use it fall back to the default texture.
/// </summary>
public static class TextureAtlasTable
{
    public const string ROOT = "textures";
    public const string TEXTURE = "texture";
    public const string UV_SIZE = "uv_size";
    public const string NAME = "name";
    public const string UV_X = "uv_x";
    public const string UV_Y = "uv_y";

    /// <summary>Adds the table's entries to <paramref name="offsets"/> (a repeated name replaces the earlier one); false when the table as a whole cannot be read.</summary>
    public static bool Read(string text, string tableName, OrderedDictionary<string, Vector2> offsets, ref float uvSize)
    {
        XmlElement? root;
        try
        {
            root = SafeXml.Parse(text).DocumentElement;
        }
        catch (XmlException failure)
        {
            return Refuse(tableName, "it is not XML: " + failure.Message);
        }
        if (root == null)
            return Refuse(tableName, "it has no root element");

        var size = root.GetFloatAttributeValue(UV_SIZE, float.NaN);
        if (!(size > 0f && size <= 1f))
            return Refuse(tableName, $"its \"{UV_SIZE}\" is no edge between 0 and 1");
        uvSize = size;

        var index = 0;
        foreach (XmlNode entry in root.ChildNodes)
        {
            if (entry is not XmlElement element)
                continue;
            var problem = ReadEntry(element, size, out var name, out var offset);
            if (problem == null)
                offsets[name!] = offset;
            else
                ZemDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, "The texture atlas table {0}: entry {1} is left out, {2}", tableName, index, problem));
            index++;
        }
        return true;
    }

    private static string? ReadEntry(XmlElement element, float size, out string? name, out Vector2 offset)
    {
        name = element.GetStringAttributeValue(NAME, null);
        offset = new Vector2(element.GetFloatAttributeValue(UV_X, float.NaN), element.GetFloatAttributeValue(UV_Y, float.NaN));
        if (string.IsNullOrEmpty(name))
            return $"it has no \"{NAME}\"";
        if (!Inside(offset.X, size) || !Inside(offset.Y, size))
            return $"\"{name}\" has no square inside the atlas";
        return null;
    }

    // NaN, from a missing or malformed number, fails too.
    private static bool Inside(float corner, float size) => corner >= 0f && corner + size <= 1f + 1e-5f;

    private static bool Refuse(string tableName, string reason)
    {
        ZemDebug.LogError($"The texture atlas table {tableName} cannot be read, {reason}; its textures are left as they were");
        return false;
    }
}
