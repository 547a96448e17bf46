namespace Engine;

/// <summary>
/// Where analytics reports go. The desktop has no service to talk to, so its sink is the file
/// <see cref="AnalyticsLogFile"/>; tests set their own in <see cref="Services.Analytics"/>.
/// </summary>
public interface IAnalyticsSink
{
    /// <summary>An error report: the message, its stack trace (empty when there is none) and the log level.</summary>
    void ReportError(string message, string stackTrace, EngineLogType type);

    /// <summary>A design event: its identifier and value.</summary>
    void ReportDesignEvent(string eventId, float value);

    /// <summary>A design event that carries no value.</summary>
    void ReportDesignEvent(string eventId);

    /// <summary>A purchase: its currency, amount, item type, item id and cart type.</summary>
    void ReportBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType);

    /// <summary>Facts of the player: gender (0 undefined, 1 male, 2 female) and the social-network user id.</summary>
    void ReportUser(int gender, string userId);
}
