using System.Xml;
using Engine;

namespace Game;

/// <summary>
/// The materials of the water kinds, read from the packaged file "Textures/water": each kind shows one
/// texture of the terrain atlas over its whole cell, tinted and see-through, and a glowing one (lava)
/// unlit, at full light. A kind the file lacks,
/// or a file that cannot be read, gets plain blue water (logged).
/// </summary>
public static class WaterLooks
{
    public const string LOOKS_FILE = "Textures/water";

    private static readonly Color FallbackColor = new(0.2f, 0.45f, 0.8f, 0.8f);
    private static Dictionary<BlockTypes, Material>? materials;

    public static Material MaterialOf(BlockTypes waterType)
    {
        materials ??= Read();
        if (!materials.TryGetValue(waterType, out var material))
        {
            material = new Material(FallbackColor);
            materials[waterType] = material;
        }
        return material;
    }

    /// <summary>Forgets the materials, so the next use reads the file again.</summary>
    public static void Load() => materials = null;

    private static Dictionary<BlockTypes, Material> Read()
    {
        var result = new Dictionary<BlockTypes, Material>();
        var text = PackagedResources.LoadText(LOOKS_FILE);
        if (text == null)
        {
            ZemDebug.LogError($"The water looks {LOOKS_FILE} do not exist; water is drawn plain blue");
            return result;
        }
        XmlDocument document;
        try
        {
            document = SafeXml.Parse(text);
        }
        catch (XmlException failure)
        {
            ZemDebug.LogError($"The water looks {LOOKS_FILE} cannot be read: {failure.Message}; water is drawn plain blue");
            return result;
        }
        var (offsets, size) = TerrainAtlas.ReadTable();
        foreach (XmlNode node in document.SelectNodes("//water")!)
        {
            var type = node.GetEnumAttributeValue("type", BlockTypes.Water);
            var texture = node.GetStringAttributeValue("texture", string.Empty);
            if (!offsets.TryGetValue(texture, out var offset))
            {
                ZemDebug.LogWarning($"The water looks {LOOKS_FILE}: {type} names the texture \"{texture}\", which the atlas lacks");
                continue;
            }
            // A tint that cannot be read leaves the water white.
            _ = Color.TryParseHex(node.GetStringAttributeValue("tint", "FFFFFF"), out var tint);
            result[type] = new Material(tint.WithAlpha(node.GetFloatAttributeValue("alpha", 1f)))
            {
                texture = TerrainAtlas.TEXTURE_PATH,
                textureOffset = offset + new System.Numerics.Vector2(TexturesAtlas.PIXEL_ERROR),
                textureScale = new System.Numerics.Vector2(size - 2f * TexturesAtlas.PIXEL_ERROR),
                unlit = node.Attributes?["glow"] != null && node.GetBoolAttributeValue("glow", false),
            };
        }
        return result;
    }
}
