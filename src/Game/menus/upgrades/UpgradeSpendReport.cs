/*
 * Builds the event id of a bought upgrade and reports it with its price;
 * UIUpgradeLineButton.BuyUpgrade calls Send once the level is unlocked.
 */
using System.Globalization;

namespace Game;

/// <summary>The analytics event of a bought upgrade: "UseSkillPoints:{Tower|Ability}:{line}:{pack:00}:{level:00}" with the points paid.</summary>
public static class UpgradeSpendReport
{
    private const string EventName = "UseSkillPoints";

    /// <summary>
    /// "Tower", "ArrowTower", pack 1, level 3 gives "UseSkillPoints:Tower:ArrowTower:01:03".
    /// </summary>
    public static string EventId(string spendType, string lineName, int packLevel, int upgradeLevel) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3:00}:{4:00}", EventName, spendType, lineName, packLevel, upgradeLevel);

    public static void Send(string spendType, string lineName, int packLevel, int upgradeLevel, int pointsCost) =>
        AnalyticsClient.ReportDesignEvent(EventId(spendType, lineName, packLevel, upgradeLevel), pointsCost);
}
