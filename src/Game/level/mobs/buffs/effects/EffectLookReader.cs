using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>Reads the effect looks: per kind its shape, colour, size, height, and whether and how long it plays.</summary>
internal static class EffectLookReader
{
    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public static void Read(string text, Dictionary<EffectTypes, EffectLook> looks)
    {
        var entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(text, options)
            ?? throw new InvalidDataException("The effect looks hold nothing.");
        foreach (var (name, entry) in entries)
        {
            if (!Enum.TryParse<EffectTypes>(name, ignoreCase: false, out var kind) || !Enum.IsDefined(kind))
                throw new InvalidDataException($"\"{name}\" is no effect kind.");
            looks[kind] = entry.ToLook(name);
        }
    }

    private sealed class Entry
    {
        public string Shape { get; init; } = nameof(PrimitiveType.Sphere);
        public string Color { get; init; } = "FFFFFF";
        public float[] Size { get; init; } = [1f, 1f, 1f];
        public float Height { get; init; }
        public bool Flat { get; init; }
        public bool Loop { get; init; }
        public float Lifetime { get; init; }
        public float StartSize { get; init; } = 1f;
        public float Pulse { get; init; }

        public EffectLook ToLook(string kind)
        {
            if (!Enum.TryParse<PrimitiveType>(Shape, ignoreCase: false, out var shape) || !Enum.IsDefined(shape))
                throw new InvalidDataException($"{kind}: \"{Shape}\" is no primitive shape.");
            if (!Engine.Color.TryParseHex(Color, out var color))
                throw new InvalidDataException($"{kind}: \"{Color}\" is no colour RRGGBB or RRGGBBAA.");
            if (Size.Length != 3)
                throw new InvalidDataException($"{kind}: the size needs three numbers.");
            if (!Loop && Lifetime <= 0f)
                throw new InvalidDataException($"{kind}: a one-shot effect needs a lifetime above 0.");
            return new EffectLook(shape, color, new Vector3(Size[0], Size[1], Size[2]), Height, Flat, Loop, Lifetime, StartSize, Pulse);
        }
    }
}
