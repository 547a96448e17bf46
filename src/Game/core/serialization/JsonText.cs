/*
 * Names a JSON value's kind and, for texts, numbers and bools, appends its source text, shortened
 * when long.
 */
using System.Text.Json;

namespace Game;

/// <summary>Short descriptions of JSON values for failure messages.</summary>
internal static class JsonText
{
    private const int MaxShownLength = 40;

    public static string Describe(JsonElement element)
    {
        var kind = element.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "a bool",
            JsonValueKind.Null => "null",
            _ => "nothing",
        };
        // Null's raw text would only repeat its kind.
        if (element.ValueKind is JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Null)
            return kind;
        // Raw text keeps a string's quotes and escapes, so it shows as written in the JSON.
        var raw = element.GetRawText();
        // 40 characters show whole; 41 become the first 40 plus three dots.
        return kind + " " + (raw.Length > MaxShownLength ? raw[..MaxShownLength] + "..." : raw);
    }
}
