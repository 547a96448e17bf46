using System.Numerics;
using System.Text.Json;

namespace AtlasTool;

/// <summary>
/// Reads the mobs' looks file as the mob templates build a mob: one body primitive of the type's shape,
/// size and colour, with the darker nose cube that shows where it faces.
/// </summary>
public static class MobLookModel
{
    // As the mob templates place the nose, in the body's own space.
    private static readonly Vector3 NoseScale = new(0.3f, 0.25f, 0.3f);
    private static readonly Vector3 NosePosition = new(0f, 0.15f, 0.5f);
    private const float NoseShade = 0.45f;

    public static IReadOnlyDictionary<string, IReadOnlyList<LookPrimitive>> Read(string lookFile)
    {
        using var document = LookFile.Open(lookFile);
        var mobs = new SortedDictionary<string, IReadOnlyList<LookPrimitive>>(StringComparer.Ordinal);
        foreach (var mob in document.RootElement.GetProperty("types").EnumerateObject())
            mobs[mob.Name] = Body(mob.Value);
        return mobs;
    }

    private static LookPrimitive[] Body(JsonElement look)
    {
        var shape = look.TryGetProperty("shape", out var named) ? named.GetString() ?? "Sphere" : "Sphere";
        var size = look.TryGetProperty("size", out var sized)
            ? new Vector3(sized[0].GetSingle(), sized[1].GetSingle(), sized[2].GetSingle())
            : new Vector3(0.5f);
        var hex = look.TryGetProperty("color", out var coloured) ? coloured.GetString() ?? "808080" : "808080";
        var rgba = Paints.Hex(hex[..6]);
        var colour = new Vector3(rgba.X, rgba.Y, rgba.Z);
        var body = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0f, size.Y * 0.5f, 0f);
        var nose = Matrix4x4.CreateScale(NoseScale) * Matrix4x4.CreateTranslation(NosePosition) * body;
        return [new LookPrimitive(shape, colour, false, body), new LookPrimitive("Cube", colour * NoseShade, false, nose)];
    }
}
