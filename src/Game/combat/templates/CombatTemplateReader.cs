/*
 * Turns one JSON text into two dictionaries owned by the caller, one of tower entries and one of
 * projectile entries. Read parses the text once and passes each section to LookEntries.ReadEach
 * with the callback that builds its entries. The callbacks fetch required values through Field and
 * convert them with ReadEnum and ReadVector, which throw on bad data, while sounds and volumes may
 * be absent.
 */
using System.Numerics;
using System.Text.Json;

namespace Game;

/// <summary>
/// Reads the template data of towers ("towers", by tower type) and projectiles ("projectiles", by
/// kind); a bad entry costs one log line and leaves its type out.
/// </summary>
internal static class CombatTemplateReader
{
    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static void Read(string text, string file, Dictionary<TowerTypes, TowerTemplateEntry> towers, Dictionary<ProjectileTypes, ProjectileTemplateEntry> projectiles)
    {
        // The elements are views into this document, valid only until it is disposed; the entries
        // hold strings, numbers and enum values read out of it, so they outlive it.
        using var document = JsonDocument.Parse(text, options);
        LookEntries.ReadEach(document.RootElement, "towers", file, towers, ReadTower);
        LookEntries.ReadEach(document.RootElement, "projectiles", file, projectiles, ReadProjectile);
    }

    private static TowerTemplateEntry ReadTower(JsonElement entry)
    {
        var collider = Field(entry, "collider");
        return new TowerTemplateEntry(
            ReadEnum<TowerBehaviours>(Field(entry, "behaviour")),
            ReadEnum<ProjectileTypes>(Field(entry, "projectile")),
            entry.TryGetProperty("attackSound", out var sound) ? sound.GetString() : null,
            entry.TryGetProperty("attackSoundVolume", out var volume) ? volume.GetSingle() : 1f,
            ReadVector(Field(collider, "center")),
            ReadVector(Field(collider, "size")));
    }

    private static ProjectileTemplateEntry ReadProjectile(JsonElement entry)
    {
        var speed = Field(entry, "speed").GetSingle();
        if (!(speed > 0f) || float.IsInfinity(speed))
            throw new InvalidDataException($"the speed {speed} is not a positive number.");
        return new ProjectileTemplateEntry(
            ReadEnum<ProjectileBehaviours>(Field(entry, "behaviour")),
            speed,
            entry.TryGetProperty("hitSound", out var sound) ? sound.GetString() : null,
            entry.TryGetProperty("hitSoundVolume", out var volume) ? volume.GetSingle() : 1f);
    }

    /// <summary>
    /// TryGetProperty throws InvalidOperationException on anything but an object, so the kind is
    /// tested first; a collider given as a number is thus reported as a missing "center".
    /// </summary>
    private static JsonElement Field(JsonElement anObject, string name) =>
        anObject.ValueKind == JsonValueKind.Object && anObject.TryGetProperty(name, out var field)
            ? field
            : throw new InvalidDataException($"\"{name}\" is missing.");

    private static TEnum ReadEnum<TEnum>(JsonElement element) where TEnum : struct, Enum
    {
        var name = element.GetString();
        // The round trip through ToString admits only the exact member name: "1" may parse to a
        // defined value but prints as its name, and is refused. A null name fails TryParse.
        return Enum.TryParse<TEnum>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && value.ToString() == name
            ? value
            : throw new InvalidDataException($"\"{name}\" is no {typeof(TEnum).Name}.");
    }

    private static Vector3 ReadVector(JsonElement element)
    {
        // The order is X, Y, Z, and signs are not checked, so [0, 0.75, 0] is accepted.
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 3)
            throw new InvalidDataException($"{element} is no vector of three numbers.");
        return new Vector3(element[0].GetSingle(), element[1].GetSingle(), element[2].GetSingle());
    }
}
