using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;
using Engine;

namespace Game;

/// <summary>
/// One atlas texture of terrain tiles and its table: where each named texture's square starts in the
/// atlas, and the edge of every square. Blocks find their textures here by name; a name the table
/// lacks gets the default one.
/// </summary>
public sealed class TexturesAtlas : CachedComponent
{
    /// <summary>Inset added to every texture offset and taken twice off the texture size.</summary>
    public static float PIXEL_ERROR;

    /// <summary>The material that shows the atlas; every textured block renders with it.</summary>
    public Material? atlasMaterial;

    /// <summary>The atlas table (see <see cref="TextureAtlasTable"/>).</summary>
    public TextAsset? xmlData;

    /// <summary>Texture for a top whose name the table lacks.</summary>
    public string? defaultTexture;

    /// <summary>Texture for a side whose name the table lacks.</summary>
    public string? defaultSideTexture;

    /// <summary>Lower-left texture coordinate of each texture in the atlas, in the table's order.</summary>
    public readonly OrderedDictionary<string, Vector2> textureToUvHashtable = new(StringComparer.Ordinal);

    /// <summary>Edge of one texture in atlas coordinates.</summary>
    public float uv_size;

    public float TextureSize => uv_size - 2f * PIXEL_ERROR;

    /// <summary>Reads the table into the offsets; a table that cannot be read, or an entry of it, is logged and left out.</summary>
    public void ReadAtlasCoords()
    {
        if (xmlData == null)
            return;
        TextureAtlasTable.Read(xmlData.Text, xmlData.Name, textureToUvHashtable, ref uv_size);
    }

    /// <summary>Writes a table: UTF-8 XML with the root "textures" and one "texture" element per entry.</summary>
    public static void WriteAtlasCoords(IEnumerable<KeyValuePair<string, Vector2>> uvs, float uvSize, string xmlPath)
    {
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true, NewLineChars = "\n" };
        using var writer = XmlWriter.Create(xmlPath, settings);
        writer.WriteStartDocument();
        writer.WriteStartElement(TextureAtlasTable.ROOT);
        writer.WriteAttributeString(TextureAtlasTable.UV_SIZE, Number(uvSize));
        foreach (var (name, uv) in uvs)
        {
            writer.WriteStartElement(TextureAtlasTable.TEXTURE);
            writer.WriteAttributeString(TextureAtlasTable.NAME, name);
            writer.WriteAttributeString(TextureAtlasTable.UV_X, Number(uv.X));
            writer.WriteAttributeString(TextureAtlasTable.UV_Y, Number(uv.Y));
            writer.WriteEndElement();
        }
        writer.WriteEndElement();
        writer.WriteEndDocument();
    }

    public bool TextureExists(string? texName) => texName != null && textureToUvHashtable.ContainsKey(texName);

    /// <summary>The default texture when the table holds it, else the table's first texture, else the empty name.</summary>
    public string GetDefaultTexture()
    {
        if (!string.IsNullOrEmpty(defaultTexture) && TextureExists(defaultTexture))
            return defaultTexture;
        return textureToUvHashtable.Count > 0 ? textureToUvHashtable.GetAt(0).Key : string.Empty;
    }

    public string GetSideDefaultTexture() =>
        !string.IsNullOrEmpty(defaultSideTexture) && TextureExists(defaultSideTexture) ? defaultSideTexture : GetDefaultTexture();

    /// <summary>The stored offset of the texture, or (0, 0) for a name the table does not hold.</summary>
    public Vector2 GetRealTextureUv(string? texName) =>
        texName != null && textureToUvHashtable.TryGetValue(texName, out var uv) ? uv : Vector2.Zero;

    public Vector2 GetTextureUv(string? texName) => GetRealTextureUv(texName) + new Vector2(PIXEL_ERROR, PIXEL_ERROR);

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
