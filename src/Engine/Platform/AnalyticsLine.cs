using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// One analytics report as a single-line JSON object: "time" (UTC, to the second) and "kind" ("design",
/// "business", "user" or "error") first, then the kind's own fields. A value that is not a finite number is
/// written as its text, since JSON has no number for it.
/// </summary>
public static class AnalyticsLine
{
    public static string Design(DateTime utcTime, string eventId, float? value) => Write(utcTime, "design", json =>
    {
        json.WriteString("id", eventId);
        if (value is not { } number)
            return;
        if (float.IsFinite(number))
            json.WriteNumber("value", number);
        else
            json.WriteString("value", number.ToString(CultureInfo.InvariantCulture));
    });

    public static string Business(DateTime utcTime, string currency, int amount, string itemType, string itemId, string cartType) =>
        Write(utcTime, "business", json =>
        {
            json.WriteString("itemId", itemId);
            json.WriteString("currency", currency);
            json.WriteNumber("amount", amount);
            json.WriteString("itemType", itemType);
            json.WriteString("cartType", cartType);
        });

    public static string User(DateTime utcTime, int gender, string userId) => Write(utcTime, "user", json =>
    {
        json.WriteNumber("gender", gender);
        json.WriteString("userId", userId);
    });

    /// <summary>The stack trace is left out when there is none.</summary>
    public static string Error(DateTime utcTime, string message, string stackTrace, EngineLogType type) => Write(utcTime, "error", json =>
    {
        json.WriteString("level", type.ToString());
        json.WriteString("message", message);
        if (!string.IsNullOrEmpty(stackTrace))
            json.WriteString("stackTrace", stackTrace);
    });

    private static string Write(DateTime utcTime, string kind, Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        // Not indented: line breaks inside texts are escaped, so one report stays one line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utcTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            fields(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
