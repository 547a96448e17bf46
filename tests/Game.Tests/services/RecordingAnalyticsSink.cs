using Engine;

namespace Game.Tests;

/// <summary>Keeps every analytics report as one line of text: "design id [value]", "business id currency amount type cart", "user gender id".</summary>
internal sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public List<string> Reports { get; } = [];

    public void ReportError(string message, string stackTrace, EngineLogType type) => Reports.Add($"error {type}: {message}");

    public void ReportDesignEvent(string eventId, float value) => Reports.Add($"design {eventId} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    public void ReportDesignEvent(string eventId) => Reports.Add($"design {eventId}");

    public void ReportBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Reports.Add($"business {itemId} {currency} {amount} {itemType} {cartType}");

    public void ReportUser(int gender, string userId) => Reports.Add($"user {gender} {userId}");
}
