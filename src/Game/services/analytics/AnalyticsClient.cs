using Engine;

namespace Game;

/// <summary>
/// The game's client of the analytics service: it hands each report to the sink in force
/// (<see cref="Services.Analytics"/>), on the desktop the file <see cref="LOG_FILE_NAME"/> in the data folder.
/// </summary>
public static class AnalyticsClient
{
    public const string LOG_FILE_NAME = AnalyticsLogFile.LOG_FILE_NAME;

    /// <summary>The error report the in-game log hands its assertion, error and exception lines to.</summary>
    public static void ReportError(string message, string stackTrace, EngineLogType type) =>
        Services.Analytics.ReportError(message, stackTrace, type);

    /// <summary>A design event: its identifier and value.</summary>
    public static void ReportDesignEvent(string eventId, float value) => Services.Analytics.ReportDesignEvent(eventId, value);

    /// <summary>A design event without a value.</summary>
    public static void ReportDesignEvent(string eventId) => Services.Analytics.ReportDesignEvent(eventId);

    public static void ReportBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Services.Analytics.ReportBusinessEvent(currency, amount, itemType, itemId, cartType);

    /// <summary>The player's gender (0 undefined, 1 male, 2 female) and social-network id.</summary>
    public static void ReportUser(int gender, string userId) => Services.Analytics.ReportUser(gender, userId);
}
