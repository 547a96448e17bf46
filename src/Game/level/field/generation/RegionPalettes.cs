using System.Xml;
using Engine;

namespace Game;

/// <summary>
/// The region palettes of the packaged file "Textures/regions", read each time a field is generated
/// (rarely: a level without a field file, the edit mode's fresh start). A region the file does not
/// give, or a file that is missing or cannot be read, gets the Forest's look with one log line.
/// </summary>
public static class RegionPalettes
{
    public const string PALETTES_FILE = "Textures/regions";

    /// <summary>The palette of the catalogue region that plays the scene; a scene the catalogue lacks is dressed as the Forest.</summary>
    public static RegionPalette OfScene(string? sceneName) =>
        RegionManager.GetLevelInfo(sceneName) is { } level ? Of(level.Region) : Of(RegionTypes.Forest);

    public static RegionPalette Of(RegionTypes region)
    {
        var text = PackagedResources.LoadText(PALETTES_FILE);
        if (text == null)
        {
            ZemDebug.LogError($"The region palettes {PALETTES_FILE} do not exist; the ground is dressed as the Forest's");
            return RegionPalette.Fallback;
        }
        try
        {
            var root = SafeXml.Parse(text).DocumentElement ?? throw new XmlException("it has no root element");
            foreach (XmlNode node in root.SelectNodes("palette")!)
            {
                if (node.Attributes?["region"]?.Value == region.ToString())
                    return Read(node);
            }
            ZemDebug.LogWarning($"The region palettes {PALETTES_FILE} give no palette for {region}; its ground is dressed as the Forest's");
        }
        catch (Exception failure) when (failure is XmlException or InvalidDataException)
        {
            ZemDebug.LogError($"The region palettes {PALETTES_FILE} cannot be read for {region}: {failure.Message}; its ground is dressed as the Forest's");
        }
        return RegionPalette.Fallback;
    }

    private static RegionPalette Read(XmlNode node)
    {
        var share = Required(node, "variantShare");
        if (!uint.TryParse(share, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var variantShare) || variantShare > 100)
            throw new InvalidDataException($"variantShare \"{share}\" is no whole number from 0 to 100");
        var water = Required(node, "water");
        if (!Enum.TryParse<BlockTypes>(water, ignoreCase: false, out var waterType) || !waterType.ToString().StartsWith("Water", StringComparison.Ordinal))
            throw new InvalidDataException($"water \"{water}\" is no water block kind");
        return new RegionPalette(
            Required(node, "ground"),
            Names(node, "variants"),
            variantShare,
            Required(node, "path"),
            Required(node, "wall"),
            Required(node, "bankWall"),
            Required(node, "bed"),
            waterType,
            [.. Names(node, "props").Select(name => PropTemplates.PROPS_PATH + "/" + name)]);
    }

    private static string Required(XmlNode node, string attribute)
    {
        var value = node.Attributes?[attribute]?.Value;
        return string.IsNullOrWhiteSpace(value) ? throw new InvalidDataException($"a palette lacks its {attribute}") : value.Trim();
    }

    private static string[] Names(XmlNode node, string attribute) =>
        Required(node, attribute).Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
