/*
 * Turns single JSON values into text, enum members, vectors and colours, and throws when a value
 * does not fit. TowerLookReader fetches a member with Field where it is required and with TryField
 * where it may be absent, then hands it to one of the converters.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>The value rules of the tower look file; each bad value throws <see cref="InvalidDataException"/> naming it.</summary>
internal static class LookJson
{
    public static JsonElement Field(JsonElement anObject, string name) =>
        anObject.ValueKind == JsonValueKind.Object && anObject.TryGetProperty(name, out var field)
            ? field
            : throw new InvalidDataException($"\"{name}\" is missing.");

    public static bool TryField(JsonElement anObject, string name, out JsonElement field)
    {
        // The out parameter needs a value here because the && skips TryGetProperty when the
        // element is no object.
        field = default;
        return anObject.ValueKind == JsonValueKind.Object && anObject.TryGetProperty(name, out field);
    }

    public static string Text(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : throw new InvalidDataException($"{element} is no text.");

    public static TEnum Enum<TEnum>(JsonElement element) where TEnum : struct, System.Enum
    {
        var name = Text(element);
        // TryParse alone also takes numbers, so "0" would pass as the member of value 0; comparing
        // the member's own name with the text rejects it.
        return System.Enum.TryParse<TEnum>(name, ignoreCase: false, out var value) && System.Enum.IsDefined(value) && value.ToString() == name
            ? value
            : throw new InvalidDataException($"\"{name}\" is no {typeof(TEnum).Name}.");
    }

    /// <summary>Three numbers, or one number for all three.</summary>
    public static Vector3 Vector(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
            return new Vector3(element.GetSingle());
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 3)
            throw new InvalidDataException($"{element} is no vector of three numbers.");
        // An element that is no number makes GetSingle throw InvalidOperationException, so a
        // caller that skips bad entries must catch that as well.
        return new Vector3(element[0].GetSingle(), element[1].GetSingle(), element[2].GetSingle());
    }

    public static Color Color(JsonElement element)
    {
        var text = Text(element);
        return Engine.Color.TryParseHex(text, out var color) ? color : throw new InvalidDataException($"\"{text}\" is no colour RRGGBB or RRGGBBAA.");
    }
}
