namespace Game;

/// <summary>The three stages of a start the analytics hear: "StartedGame:Loading", "StartedGame:Loaded" and "StartedGame:Entered".</summary>
public static class StartedGameEvents
{
    public static void Loading() => Send("Loading");

    public static void Loaded() => Send("Loaded");

    public static void Entered() => Send("Entered");

    private static void Send(string stage) => AnalyticsClient.ReportDesignEvent("StartedGame:" + stage, 0f);
}
