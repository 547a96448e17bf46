using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The prop templates ("Props/Tree" and so on), each a few primitives (lit, or glowing) under a <see cref="BaseProp"/>,
/// their shapes, sizes and colours read from the packaged file "Props/props".
/// </summary>
public static class PropTemplates
{
    public const string PROPS_PATH = "Props";
    public const string LOOKS_FILE = "Props/props";

    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The template paths in the file's order, as the editing interface offers them.</summary>
    public static IReadOnlyList<string> Paths { get; private set; } = [];

    /// <summary>Registers a template per prop of the looks file; a file that cannot be read is logged and registers none.</summary>
    public static void Register()
    {
        var paths = new List<string>();
        try
        {
            var text = PackagedResources.LoadText(LOOKS_FILE) ?? throw new FileNotFoundException($"there is no file {LOOKS_FILE}");
            using var document = JsonDocument.Parse(text, options);
            foreach (var prop in document.RootElement.EnumerateObject())
            {
                var name = prop.Name;
                var parts = ReadParts(prop.Value);
                var path = PROPS_PATH + "/" + name;
                ObjectTemplates.Register(path, () => Build(name, path, parts));
                paths.Add(path);
            }
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException)
        {
            ZemDebug.LogError($"The prop looks {LOOKS_FILE} cannot be read: {failure.Message}");
        }
        Paths = paths;
    }

    /// <summary>A prop of the template under <paramref name="parent"/>, or null when there is no such template.</summary>
    public static BaseProp? Create(string? templatePath, Transform parent)
    {
        var template = ObjectTemplates.Find(templatePath);
        if (template == null)
            return null;
        return SceneObject.Instantiate(template, parent).GetComponent<BaseProp>();
    }

    private static SceneObject Build(string name, string path, PropPart[] parts)
    {
        var root = new SceneObject(name);
        root.AddComponent<BaseProp>().templatePath = path;
        foreach (var part in parts)
        {
            var shape = Primitives.Create(part.Shape, part.Shape.ToString(), part.Color);
            shape.Transform.SetParent(root.Transform, false);
            shape.Transform.LocalPosition = part.Offset;
            shape.Transform.LocalEulerAngles = part.Turn;
            shape.Transform.LocalScale = part.Size;
            if (part.Glows)
                shape.GetComponent<MeshRenderer>()!.material.unlit = true;
        }
        return root;
    }

    private static PropPart[] ReadParts(JsonElement prop)
    {
        var parts = new List<PropPart>();
        foreach (var part in prop.GetProperty("parts").EnumerateArray())
        {
            var shape = Enum.Parse<PrimitiveType>(part.GetProperty("shape").GetString()!, ignoreCase: false);
            var colorText = part.GetProperty("color").GetString();
            if (!Color.TryParseHex(colorText, out var color))
                throw new FormatException($"\"{colorText}\" is no colour");
            var turn = part.TryGetProperty("turn", out var turned) ? ReadVector(turned) : Vector3.Zero;
            var glows = part.TryGetProperty("glow", out var glow) && glow.GetBoolean();
            parts.Add(new PropPart(shape, ReadVector(part.GetProperty("size")), ReadVector(part.GetProperty("offset")), turn, color, glows));
        }
        return [.. parts];
    }

    private static Vector3 ReadVector(JsonElement element) =>
        new(element[0].GetSingle(), element[1].GetSingle(), element[2].GetSingle());

    private readonly record struct PropPart(PrimitiveType Shape, Vector3 Size, Vector3 Offset, Vector3 Turn, Color Color, bool Glows);
}
