using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One player's saved progress: difficulty, stars per level (which are also the experience points),
/// the spendable balance and the lifetime total, the last level won and started, the upgrades
/// bought, the mob types met and the scripted actions used up. Its levels are its own copies.
/// </summary>
[StoredRecord]
public sealed partial class Profile : IComparable<Profile>
{
    /// <summary>The most stars, and experience points, one level can give.</summary>
    public const int MAX_EXP_PER_LEVEL = 3;

    /// <summary>The balance held while the infinite-experience setting is on.</summary>
    public const int MAX_EXP = 999;

    private const string UserUidKey = "UserUID";

    [Stored] private DifficultyTypes difficultyType = DifficultyTypes.Hard;
    [Stored] private int experiencePoints;
    [Stored] private int totalGainedExperiencePoints;
    [Stored] private LevelInfo? lastPassedLevelInfo;
    [Stored] private LevelInfo? lastPlayedLevelInfo;
    [Stored] private List<SkillTypes> skillsList = [];
    [Stored] private Dictionary<TowerUpgradeTypes, Dictionary<int, List<int>>> towerUpgradesDictionary = [];
    [Stored] private Dictionary<SkillTypes, Dictionary<int, List<int>>> skillUpgradesDictionary = [];
    [Stored] private List<MobTypes> mobTypesList = [];
    [Stored] private Dictionary<RegionTypes, Dictionary<int, int>> experienceDictionary = [];
    [Stored] private Dictionary<GameEventTypes, List<string>> blockedActionsDictionary = [];

    /// <summary>
    /// A new profile at the start of the campaign: its last levels are a placeholder level 0 of the
    /// catalogue's first region, so its current level is the first one. A catalogue without regions
    /// (logged when it was read) leaves it without last levels.
    /// </summary>
    public Profile()
    {
        ExperiencePoints = 0;
        var firstRegion = RegionManager.GetFirstRegionType();
        if (firstRegion == null)
            return;
        lastPassedLevelInfo = new LevelInfo(firstRegion.Value, 0, 0, string.Empty, Vector2.Zero);
        lastPlayedLevelInfo = new LevelInfo(lastPassedLevelInfo);
    }

    /// <summary>A new profile; in test builds at the end of the campaign with every mob met and no balance.</summary>
    public static Profile GameMaster
    {
        get
        {
            var profile = new Profile();
            if (!Build.TestBuild)
                return profile;
            profile.Difficulty = DifficultyTypes.Hard;
            profile.ExperiencePoints = 0;
            profile.lastPassedLevelInfo = RegionManager.GetLastLevelInfo();
            profile.lastPlayedLevelInfo = RegionManager.GetFirstLevelInfo();
            foreach (var mob in Enum.GetValues<MobTypes>())
                profile.UnlockMob(mob);
            return profile;
        }
    }

    /// <summary>
    /// The device's advertising identifier where the platform has one; this desktop build has none and
    /// answers a random identifier made once and kept in the preference store.
    /// </summary>
    public static string UserUID
    {
        get
        {
            var identifier = PreferenceStore.GetString(UserUidKey);
            if (identifier.Length > 0)
                return identifier;
            identifier = Guid.NewGuid().ToString("N");
            PreferenceStore.SetString(UserUidKey, identifier);
            return identifier;
        }
    }

    public DifficultyTypes Difficulty { get => difficultyType; set => difficultyType = value; }

    /// <summary>The spendable balance; writing stores <see cref="MAX_EXP"/> instead while experience is infinite.</summary>
    public int ExperiencePoints
    {
        get => experiencePoints;
        set => experiencePoints = MainSettings.InfiniteExp ? MAX_EXP : value;
    }

    public int TotalGainedExperiencePoints => totalGainedExperiencePoints;

    /// <summary>The latest level won by catalogue order; null after <see cref="ResetPassedLevels"/>.</summary>
    public LevelInfo? LastPassedLevelInfo => lastPassedLevelInfo;

    public LevelInfo? LastPlayedLevelInfo => lastPlayedLevelInfo;

    /// <summary>The next level to play; the last passed level itself after the last level of the game.</summary>
    public LevelInfo? CurrentLevelInfo => RegionManager.GetNextLevelInfo(lastPassedLevelInfo);

    /// <summary>
    /// Records the stars of a won level and returns the experience gained: only the improvement over
    /// the best result on that level counts. Stars are taken as 0 to 3.
    /// </summary>
    public int ReceiveExperience(LevelInfo? aLevelInfo, int aStarNumber)
    {
        if (aLevelInfo == null)
            return 0;
        var stars = Math.Clamp(aStarNumber, 0, MAX_EXP_PER_LEVEL);
        if (!experienceDictionary.TryGetValue(aLevelInfo.Region, out var levels))
            experienceDictionary.Add(aLevelInfo.Region, levels = []);

        var best = levels.GetValueOrDefault(aLevelInfo.Level);
        var gain = Math.Clamp(stars - best, 0, MAX_EXP_PER_LEVEL);
        levels[aLevelInfo.Level] = best + gain;
        experiencePoints += gain;
        totalGainedExperiencePoints += gain;
        return gain;
    }

    /// <summary>The best stars won on the level, 0 when none.</summary>
    public int GetGainedExperience(LevelInfo? aLevelInfo) =>
        aLevelInfo != null && experienceDictionary.TryGetValue(aLevelInfo.Region, out var levels)
            ? levels.GetValueOrDefault(aLevelInfo.Level)
            : 0;

    /// <summary>Keeps a copy of the level unless the stored one is not earlier, so the latest level won stays.</summary>
    public void SetLastPassedLevel(LevelInfo? aLevelInfo)
    {
        if (aLevelInfo == null || (lastPassedLevelInfo != null && !lastPassedLevelInfo.IsLessThan(aLevelInfo)))
            return;
        lastPassedLevelInfo = new LevelInfo(aLevelInfo);
    }

    public void SetLastPlayedLevel(LevelInfo? aLevelInfo)
    {
        if (aLevelInfo != null)
            lastPlayedLevelInfo = new LevelInfo(aLevelInfo);
    }

    /// <summary>Clears the level's stars (no experience is taken back) and the last passed level, so only the first level is open.</summary>
    public void ResetPassedLevels(LevelInfo? aLevelInfo)
    {
        if (aLevelInfo != null
            && experienceDictionary.TryGetValue(aLevelInfo.Region, out var levels)
            && levels.ContainsKey(aLevelInfo.Level))
            levels[aLevelInfo.Level] = 0;
        lastPassedLevelInfo = null;
    }

    /// <summary>Whether the level is not later than the current level; the world map opens these.</summary>
    public bool HasAccessToLevel(LevelInfo? aLevelInfo) =>
        aLevelInfo != null && CurrentLevelInfo is { } current && current.IsGreaterOrEqualTo(aLevelInfo);

    /// <summary>Orders by the last passed level (none comes first), then by the lifetime total.</summary>
    public int CompareTo(Profile? other)
    {
        if (other == null)
            return 1;
        if (lastPassedLevelInfo == null || other.lastPassedLevelInfo == null)
        {
            if (lastPassedLevelInfo != other.lastPassedLevelInfo)
                return lastPassedLevelInfo == null ? -1 : 1;
        }
        else
        {
            var byLevel = lastPassedLevelInfo.Compare(other.lastPassedLevelInfo);
            if (byLevel != 0)
                return byLevel;
        }
        return Math.Sign(totalGainedExperiencePoints - other.totalGainedExperiencePoints);
    }
}
