using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Turns the moments of the game into analytics events. Identifiers are colon-separated names and
/// numbers of at least two digits; level-bound events go out only while a level runs, so each
/// carries its level and the waves spawned so far. Positions in the world never reach an event.
/// </summary>
public static class ZemAnalytics
{
    public const string LEVEL_PROGRESS_EVENT = "LevelProgress";
    public const string DIAMONDS_SPEND_EVENT = "DiamondsSpend";
    public const string PURCHASE_EVENT = "Purchase";
    public const string USE_ABILITY_EVENT = "UseAbility";
    public const string USE_SKILL_POINTS_EVENT = "UseSkillPoints";
    public const string BUILD_TOWER_EVENT = "BuildTower";
    public const string SETTINGS_EVENT = "Settings";
    public const string STARTED_GAME_EVENT = "StartedGame";

    private const string LevelFormat = "{0}:Level{1:00}_{2:00}:{3}";
    private const string WaveFormat = "{0}:Wave{1:00}";
    private const string AreaFormat = "{0}:{1}:{2}";
    private const string SkillPointFormat = "{0}:{1}:{2}:{3:00}:{4:00}";
    private const string BuildTowerFormat = "{0}:Level{1:00}_{2:00}:{3}:Wave{4:00}";
    private const string StartedGameFormat = "{0}:{1}";
    private const string TowerSpendType = "Tower";
    private const string AbilitySpendType = "Ability";
    private const string PurchaseCartType = "Purchase";

    public static void LevelStarted() => LevelProgress("Started");

    public static void LevelCompleted() => LevelProgress("Completed");

    public static void LevelFailed() => LevelProgress("Failed");

    public static void LevelRestart() => LevelProgress("Restart");

    public static void LevelQuit() => LevelProgress("Quit");

    public static void LevelLoading() => LevelState("Loading");

    public static void LevelLoaded() => LevelState("Loaded");

    /// <summary>"LevelProgress:Level{region}_{level}:{type}:Wave{spawned}" with the lives as value; nothing outside a level.</summary>
    public static void LevelProgress(string aType)
    {
        if (RunningLevel(out var level, out var controller))
            AnalyticsClient.ReportDesignEvent(GetLevelBasedEventId(LEVEL_PROGRESS_EVENT, level, aType, controller), controller.Health);
    }

    /// <summary>The level-progress event without wave part and value; needs a known level only.</summary>
    public static void LevelState(string aType)
    {
        var level = GameManager.LastLoadedLevelInfo;
        if (level != null)
            AnalyticsClient.ReportDesignEvent(GetLevelBasedEventId(LEVEL_PROGRESS_EVENT, level, aType));
    }

    public static void DiamondsSpendOnGold(int aDiamonds) => DiamondsSpend("Gold", aDiamonds);

    public static void DiamondsSpendOnSkill(SkillTypes aSkillType, int aDiamonds) => DiamondsSpend(aSkillType.ToString(), aDiamonds);

    public static void DiamondsSpend(string aType, int aDiamonds)
    {
        if (RunningLevel(out var level, out var controller))
            AnalyticsClient.ReportDesignEvent(GetLevelBasedEventId(DIAMONDS_SPEND_EVENT, level, aType, controller), aDiamonds);
    }

    public static void PurchaseDiamonds(string aCurrency, int aPrice) => Purchase("Diamonds", aCurrency, aPrice);

    public static void PurchaseLives(string aCurrency, int aPrice) => Purchase("Lives", aCurrency, aPrice);

    /// <summary>
    /// A business event: in a running level its id is level-bound; outside one (a level played before,
    /// the menu now) it names the current area; with no level known at all nothing is sent.
    /// </summary>
    public static void Purchase(string aType, string aCurrency, int aPrice)
    {
        EngineLog.Warning("Purchase events are unconfirmed; verify them before relying on them.");
        string itemId;
        if (RunningLevel(out var level, out var controller))
            itemId = GetLevelBasedEventId(PURCHASE_EVENT, level, aType, controller);
        else if (GameManager.LastLoadedLevelInfo is { } known && known.Area != GameManager.CurrentArea)
            itemId = GetAreaBasedEventId(PURCHASE_EVENT, GameManager.CurrentArea, aType);
        else
            return;
        AnalyticsClient.ReportBusinessEvent(aCurrency, aPrice, aType, itemId, PurchaseCartType);
    }

    /// <summary>"UseAbility:Level{region}_{level}:{skill}:Wave{spawned}"; the position is not sent.</summary>
    public static void UseAbility(SkillTypes aSkillType, System.Numerics.Vector3 aWorldPosition) => UseAbility(aSkillType.ToString(), aWorldPosition);

    public static void UseAbility(string aSpendType, System.Numerics.Vector3 aWorldPosition)
    {
        if (RunningLevel(out var level, out var controller))
            AnalyticsClient.ReportDesignEvent(GetLevelBasedEventId(USE_ABILITY_EVENT, level, aSpendType, controller));
    }

    public static void UseSkillPoints(TowerUpgradeTypes aTowerUpgradeType, int aPackLevel, int anUpgradeLevel, int aPointsCost) =>
        UseSkillPoint(TowerSpendType, aTowerUpgradeType.ToString(), aPackLevel, anUpgradeLevel, aPointsCost);

    public static void UseSkillPoints(SkillTypes aSkillType, int aPackLevel, int anUpgradeLevel, int aPointsCost) =>
        UseSkillPoint(AbilitySpendType, aSkillType.ToString(), aPackLevel, anUpgradeLevel, aPointsCost);

    /// <summary>Sent in the menus too: upgrades are bought outside levels.</summary>
    public static void UseSkillPoint(string aType, string aTarget, int aPackLevel, int anUpgradeLevel, int aPointsCost) =>
        AnalyticsClient.ReportDesignEvent(GetSkillPointEventId(aType, aTarget, aPackLevel, anUpgradeLevel), aPointsCost);

    /// <summary>"BuildTower:Level{region}_{level}:{tower}:Wave{spawned}" with the cost; the position is not sent.</summary>
    public static void BuildTower(TowerTypes aTowerType, int aGoldCost, System.Numerics.Vector3 aWorldPosition)
    {
        if (RunningLevel(out var level, out var controller))
            AnalyticsClient.ReportDesignEvent(GetBuildTowerEventId(level, aTowerType, controller.waveController!.WavesSpawned), aGoldCost);
    }

    public static void Music(bool isEnabled) => SetSettingsAttribute("Music", isEnabled);

    public static void Sound(bool isEnabled) => SetSettingsAttribute("Sound", isEnabled);

    /// <summary>The camera-effects switch.</summary>
    public static void Weather(bool isEnabled) => SetSettingsAttribute("Weather", isEnabled);

    public static void SetSettingsAttribute(string anAttributeName, bool isEnabled) =>
        AnalyticsClient.ReportDesignEvent(Format(AreaFormat, SETTINGS_EVENT, anAttributeName, isEnabled ? "Enabled" : "Disabled"));

    public static void StartedGameLoading() => StartedGame("Loading");

    public static void StartedGameLoaded() => StartedGame("Loaded");

    public static void StartedGameEntered() => StartedGame("Entered");

    public static void StartedGame(string anEventTypeName) =>
        AnalyticsClient.ReportDesignEvent(Format(StartedGameFormat, STARTED_GAME_EVENT, anEventTypeName));

    /// <summary>"{event}:Level{region}_{level}:{subcategory}", the region counted from 1 in the order of play.</summary>
    public static string GetLevelBasedEventId(string eventName, LevelInfo level, string subcategory) =>
        Format(LevelFormat, eventName, RegionNumber(level), level.Level, subcategory);

    /// <summary>The level form with ":Wave{spawned}" behind it.</summary>
    public static string GetLevelBasedEventId(string eventName, LevelInfo level, string subcategory, LevelController controller) =>
        Format(WaveFormat, GetLevelBasedEventId(eventName, level, subcategory), controller.waveController!.WavesSpawned);

    public static string GetAreaBasedEventId(string eventName, string area, string subcategory) => Format(AreaFormat, eventName, area, subcategory);

    public static string GetSkillPointEventId(string spendType, string target, int packLevel, int upgradeLevel) =>
        Format(SkillPointFormat, USE_SKILL_POINTS_EVENT, spendType, target, packLevel, upgradeLevel);

    public static string GetBuildTowerEventId(LevelInfo level, TowerTypes towerType, int wavesSpawned) =>
        Format(BuildTowerFormat, BUILD_TOWER_EVENT, RegionNumber(level), level.Level, towerType, wavesSpawned);

    /// <summary>A level runs: one was loaded, its controller is registered and has a wave controller.</summary>
    private static bool RunningLevel([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LevelInfo? level, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LevelController? controller)
    {
        controller = GlobalManager.currentLevelController;
        level = GameManager.LastLoadedLevelInfo;
        return controller != null && level != null && controller.waveController != null;
    }

    // Same position rule as the level's area: a region outside the order of play counts as 0.
    private static int RegionNumber(LevelInfo level)
    {
        var index = level.RegionIndex;
        return index == RegionManager.NOT_IN_ORDER ? 0 : index + 1;
    }

    private static string Format(string format, params object[] parts) => string.Format(CultureInfo.InvariantCulture, format, parts);
}
