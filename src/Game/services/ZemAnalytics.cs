/*
 * Builds a colon-separated identifier from the current level's state and hands it with a number to
 * AnalyticsClient. The public methods differ only in the words and value they pass to
 * SendLevelEvent. Without a current level controller or level info nothing is reported, so callers
 * need no check of their own.
 */
using System.Globalization;

namespace Game;

/// <summary>Turns the moments of the game into analytics events. Only the level-progress and skill-use events exist yet.</summary>
public static class ZemAnalytics
{
    private const string LevelProgressEvent = "LevelProgress";
    private const string UseAbilityEvent = "UseAbility";
    private const string LevelFormat = "{0}:Level{1:00}_{2:00}:{3}";
    private const string WaveFormat = "{0}:Wave{1:00}";

    public static void LevelStarted() => SendLevelProgress("Started");

    public static void LevelCompleted() => SendLevelProgress("Completed");

    public static void LevelFailed() => SendLevelProgress("Failed");

    public static void LevelRestart() => SendLevelProgress("Restart");

    public static void LevelQuit() => SendLevelProgress("Quit");

    /// <summary>"UseAbility:Level{region}_{level}:{skill}:Wave{spawned}"; the position is not sent.</summary>
    public static void UseAbility(SkillTypes aSkillType, System.Numerics.Vector3 aWorldPosition) =>
        SendLevelEvent(UseAbilityEvent, aSkillType.ToString(), _ => 0f);

    /// <summary>"LevelProgress:Level{region}_{level}:{type}:Wave{spawned}" with the lives as value; nothing outside a level.</summary>
    private static void SendLevelProgress(string typeWord) => SendLevelEvent(LevelProgressEvent, typeWord, controller => controller.Health);

    /// <summary>
    /// The value comes as a function so that the controller is read only after the null check.
    /// </summary>
    private static void SendLevelEvent(string eventName, string subcategory, Func<LevelController, float> value)
    {
        var controller = GlobalManager.currentLevelController;
        var level = controller == null ? null : GameManager.LastLoadedLevelInfo;
        if (controller == null || level == null)
            return;
        // Region index 0 and level 3 give "LevelProgress:Level01_03:Started" for a start.
        var regionNumber = RegionManager.GetOrderIndexOf(level.Region) + 1;
        var levelPart = string.Format(CultureInfo.InvariantCulture, LevelFormat, eventName, regionNumber, level.Level, subcategory);
        // Without a wave controller the count is 0, ending in ":Wave00"; two digits are a minimum,
        // so 120 gives ":Wave120".
        var identifier = string.Format(CultureInfo.InvariantCulture, WaveFormat, levelPart, controller.waveController?.WavesSpawned ?? 0);
        AnalyticsClient.ReportDesignEvent(identifier, value(controller));
    }
}
