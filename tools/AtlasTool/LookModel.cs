using System.Numerics;
using System.Text.Json;

namespace AtlasTool;

/// <summary>One primitive of a tower's look placed in the tower's space: its shape, colour and unit-to-tower matrix.</summary>
public sealed record LookPrimitive(string Shape, Vector3 Colour, bool Glow, Matrix4x4 ToTower);

/// <summary>Reads the towers' looks file as the game builds them: parts placed, turned and sized in their parent's space, pivots unscaled.</summary>
public static class LookModel
{
    public static IReadOnlyDictionary<string, IReadOnlyList<LookPrimitive>> Read(string lookFile)
    {
        using var document = LookFile.Open(lookFile);
        var towers = new SortedDictionary<string, IReadOnlyList<LookPrimitive>>(StringComparer.Ordinal);
        foreach (var tower in document.RootElement.GetProperty("towers").EnumerateObject())
        {
            var primitives = new List<LookPrimitive>();
            Collect(tower.Value, Matrix4x4.Identity, primitives);
            towers[tower.Name] = primitives;
        }
        return towers;
    }

    private static void Collect(JsonElement owner, Matrix4x4 parent, List<LookPrimitive> into)
    {
        if (!owner.TryGetProperty("parts", out var parts))
            return;
        foreach (var part in parts.EnumerateArray())
        {
            var at = Vector(part, "at", Vector3.Zero);
            var turn = Vector(part, "turn", Vector3.Zero) * (MathF.PI / 180f);
            // As the engine turns: yaw about y, then pitch about x, then roll about z.
            var pivot = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z)) * Matrix4x4.CreateTranslation(at) * parent;
            if (part.TryGetProperty("shape", out var shape))
            {
                var size = Vector(part, "size", Vector3.One);
                var glow = part.TryGetProperty("glow", out var glowing) && glowing.ValueKind == JsonValueKind.True;
                into.Add(new LookPrimitive(shape.GetString() ?? "Cube", Colour(part), glow, Matrix4x4.CreateScale(size) * pivot));
            }
            Collect(part, pivot, into);
        }
    }

    private static Vector3 Vector(JsonElement part, string name, Vector3 fallback)
    {
        if (!part.TryGetProperty(name, out var value))
            return fallback;
        return value.ValueKind == JsonValueKind.Number
            ? new Vector3(value.GetSingle())
            : new Vector3(value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle());
    }

    private static Vector3 Colour(JsonElement part)
    {
        var hex = part.TryGetProperty("color", out var colour) ? colour.GetString() ?? "FFFFFF" : "FFFFFF";
        var rgba = Paints.Hex(hex[..6]);
        return new Vector3(rgba.X, rgba.Y, rgba.Z);
    }
}
