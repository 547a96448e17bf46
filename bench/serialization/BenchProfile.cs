/*
 * Holds one player's progress as plain fields and nested collections, which BenchProfileStore
 * fills with values derived from the slot number.
 */
using Game;

namespace Bench;

/// <summary>A player profile of the usual size: a few hundred stored values.</summary>
[StoredRecord]
public sealed class BenchProfile
{
    public string name = string.Empty;
    public int difficulty;
    public int experiencePoints;
    public int totalGainedExperiencePoints;
    public long lastSyncTime;
    public uint checksum;
    public float playTimeHours;
    public bool hasSeenIntro;
    /// <summary>
    /// Both point at records of the store's catalogue, not copies; null until set.
    /// </summary>
    public BenchLevelInfo? lastPassedLevelInfo;
    public BenchLevelInfo? lastPlayedLevelInfo;
    public List<int> skillsList = [];
    /// <summary>
    /// Upgrade line, then pack number, then the upgrade levels held in that pack.
    /// </summary>
    public Dictionary<BenchUpgradeLine, Dictionary<int, List<int>>> towerUpgradesDictionary = [];
    public List<BenchMob> mobTypesList = [];
    public Dictionary<BenchRegion, Dictionary<int, int>> experienceDictionary = [];
    public Dictionary<BenchEventKind, List<string>> blockedActionsDictionary = [];
}
