using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Xml;
using Engine;

namespace MapTool;

/// <summary>
/// How the ground reads from above, taken from the packaged looks themselves so every region's ground is
/// painted as the game draws it: a texture by the mean colour of its tile in the terrain atlas, a water kind
/// by its texture's colour times its tint (as see-through as the game draws it), a prop by its biggest part's
/// colour and its widest part's reach. A name the looks lack, or looks that cannot be read, gets a plain colour
/// and one warning.
/// </summary>
public sealed class GroundLooks
{
    public static readonly Vector3 Fallback = Colours.Hex("8A8A8A");

    // A block without a texture shows the atlas's first tile, as in the game.
    private const string DefaultTexture = "grass";

    // Props are drawn a little larger than they stand and never smaller than a dot, so they read from far.
    private const float PropScale = 1.3f;
    private const float SmallestProp = 0.2f;
    private const float LargestProp = 0.6f;

    private static readonly JsonDocumentOptions jsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, Vector3> textures;
    private readonly Dictionary<string, (Vector3 Colour, float Opacity)> waters;
    private readonly Dictionary<string, (Vector3 Colour, float Size)> props;
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private readonly Action<string> warn;

    private GroundLooks(Dictionary<string, Vector3> textures, Dictionary<string, (Vector3, float)> waters, Dictionary<string, (Vector3, float)> props, Action<string> warn)
    {
        this.textures = textures;
        this.waters = waters;
        this.props = props;
        this.warn = warn;
    }

    /// <summary>Reads the looks from the packaged resources folder.</summary>
    public static GroundLooks Read(string resources, Action<string> warn)
    {
        var textures = Guarded(() => ReadTextures(Path.Combine(resources, "Textures")), "the terrain atlas", warn) ?? new(StringComparer.Ordinal);
        var waters = Guarded(() => ReadWaters(Path.Combine(resources, "Textures", "water.xml"), textures), "the water looks", warn) ?? new(StringComparer.Ordinal);
        var props = Guarded(() => ReadProps(Path.Combine(resources, "Props", "props.json")), "the prop looks", warn) ?? new(StringComparer.Ordinal);
        return new GroundLooks(textures, waters, props, warn);
    }

    /// <summary>The colour of a solid block, or of a water block and how much of the bed below shows through it.</summary>
    public (Vector3 Colour, float Opacity) Block(string type, string? texture)
    {
        if (type.StartsWith("Water", StringComparison.Ordinal))
            return Known(waters, type, "water kind", (Fallback, 1f));
        return (Known(textures, texture ?? DefaultTexture, "texture", Fallback), 1f);
    }

    /// <summary>A prop's colour from above and its radius in cells, for a template path such as "Props/Tree".</summary>
    public (Vector3 Colour, float Size) Prop(string? template)
    {
        var name = template is { } path && path.StartsWith("Props/", StringComparison.Ordinal) ? path["Props/".Length..] : template ?? string.Empty;
        return Known(props, name, "prop", (Fallback, SmallestProp));
    }

    private T Known<T>(Dictionary<string, T> looks, string name, string kind, T fallback)
    {
        if (looks.TryGetValue(name, out var look))
            return look;
        if (warned.Add(kind + "/" + name))
            warn($"no look for the {kind} \"{name}\": it is painted plain grey");
        return fallback;
    }

    private static T? Guarded<T>(Func<T> read, string what, Action<string> warn)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException or XmlException or JsonException
            or FormatException or ArgumentOutOfRangeException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
            warn($"{what} cannot be read ({failure.Message}): its ground is painted plain grey");
            return null;
        }
    }

    private static Dictionary<string, Vector3> ReadTextures(string folder)
    {
        var pixels = PngDecoder.Decode(File.ReadAllBytes(Path.Combine(folder, "Terrain.png")), out var width, out var height);
        var table = new XmlDocument();
        table.Load(Path.Combine(folder, "textures.xml"));
        var root = table.DocumentElement ?? throw new InvalidDataException("the table is empty");
        var size = Number(root, "uv_size");
        var result = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (XmlElement texture in root.GetElementsByTagName("texture"))
        {
            // The table's offsets count up from the picture's lower left corner, as texture coordinates do.
            var left = (int)MathF.Round(Number(texture, "uv_x") * width);
            var top = (int)MathF.Round((1f - Number(texture, "uv_y") - size) * height);
            result[texture.GetAttribute("name")] = Mean(pixels, width, height, left, top, (int)MathF.Round(size * width), (int)MathF.Round(size * height));
        }
        return result;
    }

    private static Vector3 Mean(byte[] rgba, int width, int height, int left, int top, int across, int down)
    {
        var sum = Vector3.Zero;
        var count = 0;
        for (var y = Math.Max(0, top); y < Math.Min(height, top + down); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(width, left + across); x++)
            {
                var at = (y * width + x) * 4;
                sum += new Vector3(rgba[at], rgba[at + 1], rgba[at + 2]);
                count++;
            }
        }
        if (count == 0)
            throw new InvalidDataException($"a tile at {left},{top} lies outside the {width}x{height} atlas");
        return sum / (count * 255f);
    }

    private static Dictionary<string, (Vector3, float)> ReadWaters(string file, Dictionary<string, Vector3> textures)
    {
        var document = new XmlDocument();
        document.Load(file);
        var result = new Dictionary<string, (Vector3, float)>(StringComparer.Ordinal);
        foreach (XmlElement water in document.GetElementsByTagName("water"))
        {
            var colour = textures.TryGetValue(water.GetAttribute("texture"), out var mean) ? mean : Fallback;
            var tint = water.HasAttribute("tint") ? Colours.Hex(water.GetAttribute("tint")) : Vector3.One;
            var alpha = water.HasAttribute("alpha") ? Math.Clamp(Number(water, "alpha"), 0f, 1f) : 1f;
            result[water.GetAttribute("type")] = (colour * tint, alpha);
        }
        return result;
    }

    private static Dictionary<string, (Vector3, float)> ReadProps(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file), jsonOptions);
        var result = new Dictionary<string, (Vector3, float)>(StringComparer.Ordinal);
        foreach (var prop in document.RootElement.EnumerateObject())
        {
            var parts = prop.Value.GetProperty("parts").EnumerateArray()
                .Select(part => (Size: Vector(part.GetProperty("size")), Colour: part.GetProperty("color").GetString() ?? string.Empty))
                .ToList();
            if (parts.Count == 0)
                continue;
            var biggest = parts.MaxBy(part => part.Size.X * part.Size.Y * part.Size.Z);
            var reach = parts.Max(part => MathF.Max(part.Size.X, part.Size.Z)) * 0.5f;
            result[prop.Name] = (Colours.Hex(biggest.Colour), Math.Clamp(reach * PropScale, SmallestProp, LargestProp));
        }
        return result;
    }

    private static Vector3 Vector(JsonElement element) => new(element[0].GetSingle(), element[1].GetSingle(), element[2].GetSingle());

    private static float Number(XmlElement element, string attribute) =>
        float.Parse(element.GetAttribute(attribute), NumberStyles.Float, CultureInfo.InvariantCulture);
}
