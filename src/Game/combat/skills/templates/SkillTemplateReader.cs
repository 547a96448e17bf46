/*
 * Turns JSON text into skill template entries, placed in a dictionary the caller owns. Read parses
 * the text and hands its root to LookEntries.ReadEach, with ReadEntry as the callback that builds
 * one entry. ReadEntry refuses bad values by throwing, and its Optional helpers tell an absent
 * property, which gets a default, from a present but wrong one, which throws.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>Reads the skill objects' template data by skill type; a bad entry costs one log line and leaves its type out.</summary>
internal static class SkillTemplateReader
{
    /// <summary>The flight time of an entry that names none.</summary>
    public const float DEFAULT_TIME_TO_HIT = 2f;

    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static void Read(string text, string file, Dictionary<SkillTypes, SkillTemplateEntry> into)
    {
        // Malformed text throws a JsonException here, before the dictionary is touched;
        // SkillTemplates.Read catches it.
        using var document = JsonDocument.Parse(text, options);
        LookEntries.ReadEach(document.RootElement, null, file, into, ReadEntry);
    }

    private static SkillTemplateEntry ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"{entry.ValueKind} is no entry.");
        var timeToHit = entry.TryGetProperty("timeToHit", out var time) ? time.GetSingle() : DEFAULT_TIME_TO_HIT;
        // The negated test refuses NaN along with zero and negatives; a number too large for a
        // float, such as 1e999, can arrive as infinity.
        if (!(timeToHit > 0f) || float.IsInfinity(timeToHit))
            throw new InvalidDataException($"the flight time {timeToHit} is not a positive number.");
        // A detonateSound wins; hitSound is looked up only when that property is absent.
        return new SkillTemplateEntry(
            timeToHit,
            OptionalText(entry, "detonateSound") ?? OptionalText(entry, "hitSound"),
            OptionalEffect(entry, "projectileEffect"),
            OptionalEffect(entry, "hitEffect"),
            OptionalBox(entry, "body"),
            OptionalBox(entry, "light"));
    }

    private static string? OptionalText(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var text) ? text.GetString() ?? throw new InvalidDataException($"\"{name}\" is null.") : null;

    private static EffectTypes OptionalEffect(JsonElement entry, string name)
    {
        if (OptionalText(entry, name) is not { } kindName)
            return default;
        // TryParse also takes numbers and comma lists, so the value must print back as the same
        // text: "1" may parse to a defined kind but prints as its name, and is refused.
        return Enum.TryParse<EffectTypes>(kindName, ignoreCase: false, out var kind) && Enum.IsDefined(kind) && kind.ToString() == kindName
            ? kind
            : throw new InvalidDataException($"\"{kindName}\" is no effect kind.");
    }

    private static SkillBoxLook? OptionalBox(JsonElement entry, string name)
    {
        // Only the box as a whole is optional: once present it needs both color and size, as
        // GetProperty throws on a missing one.
        if (!entry.TryGetProperty(name, out var box))
            return null;
        var colorText = box.GetProperty("color").GetString() ?? string.Empty;
        if (!Color.TryParseHex(colorText, out var color))
            throw new InvalidDataException($"\"{colorText}\" is no colour RRGGBB.");
        var size = box.GetProperty("size");
        if (size.ValueKind != JsonValueKind.Array || size.GetArrayLength() != 3)
            throw new InvalidDataException($"the {name}'s size needs three numbers.");
        var vector = new Vector3(size[0].GetSingle(), size[1].GetSingle(), size[2].GetSingle());
        if (!(vector.X > 0f && vector.Y > 0f && vector.Z > 0f))
            throw new InvalidDataException($"the {name}'s size needs three numbers above 0.");
        return new SkillBoxLook(color, vector);
    }
}
