/*
 * Turns the text of the effect looks into one EffectLook per named entry of the root object. Read
 * parses the text and LookEntries.ReadEach walks the entries, calling ReadLook for each. ReadLook
 * deserializes into Entry, whose initial values stand in for absent properties, and ToLook checks
 * the result. An entry that fails throws, and ReadEach logs it and stores the fallback; text that
 * does not parse throws out of Read to the caller.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Reads the effect looks: per kind its shape, colour, size, height, and whether and how long it
/// plays. A bad entry gets the default look; the others still read.
/// </summary>
internal static class EffectLookReader
{
    /// <summary>
    /// A property name that Entry lacks throws, so a misspelled one costs the entry its look
    /// instead of silently leaving a default.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        // A null where a value belongs is a bad entry, not a null inside a look.
        RespectNullableAnnotations = true,
    };

    private static readonly JsonDocumentOptions documentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static void Read(string text, string file, Dictionary<EffectTypes, EffectLook> looks)
    {
        using var document = JsonDocument.Parse(text, documentOptions);
        LookEntries.ReadEach(document.RootElement, null, file, looks, ReadLook, () => EffectLook.Fallback);
    }

    private static EffectLook ReadLook(JsonElement look) =>
        (look.Deserialize<Entry>(options) ?? throw new InvalidDataException("null is no look.")).ToLook();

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

        public EffectLook ToLook()
        {
            // TryParse also accepts numeric text, even for a value no shape has; IsDefined refuses
            // that.
            if (!Enum.TryParse<PrimitiveType>(Shape, ignoreCase: false, out var shape) || !Enum.IsDefined(shape))
                throw new InvalidDataException($"\"{Shape}\" is no primitive shape.");
            if (!Engine.Color.TryParseHex(Color, out var color))
                throw new InvalidDataException($"\"{Color}\" is no colour RRGGBB or RRGGBBAA.");
            if (Size.Length != 3)
                throw new InvalidDataException("the size needs three numbers.");
            // Lifetime is 0 when absent, so an entry that sets neither loop nor lifetime fails
            // here.
            if (!Loop && Lifetime <= 0f)
                throw new InvalidDataException("a one-shot effect needs a lifetime above 0.");
            return new EffectLook(shape, color, new Vector3(Size[0], Size[1], Size[2]), Height, Flat, Loop, Lifetime, StartSize, Pulse);
        }
    }
}
