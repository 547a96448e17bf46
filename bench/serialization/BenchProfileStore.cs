/*
 * Builds a store of repeatable sample data: Create fills the catalogue region by region, then adds
 * one profile per slot. The catalogue must be complete first, because each profile takes its last
 * levels from the catalogue's end and walks all of it for its stars. Every value follows from the
 * loop counters and the slot number, so the same profile count gives the same content.
 */
using Game;

namespace Bench;

/// <summary>All profile slots with the level catalogue their level records come from.</summary>
[StoredRecord]
public sealed class BenchProfileStore
{
    private const int LevelsPerRegion = 20;
    private const int UpgradePacks = 3;
    private const int UpgradeLevels = 5;
    private const int ActionsPerKind = 6;

    public List<BenchLevelInfo> catalogue = [];
    public Dictionary<int, BenchProfile> profilesDictionary = [];

    /// <summary>A store whose profiles have played most of the game.</summary>
    public static BenchProfileStore Create(int profileCount)
    {
        var store = new BenchProfileStore();
        foreach (var region in Enum.GetValues<BenchRegion>())
        {
            for (var level = 1; level <= LevelsPerRegion; level++)
            {
                // Integer division puts levels 1 to 4 in package 0, 5 to 9 in package 1 and level
                // 20 alone in package 4.
                store.catalogue.Add(new BenchLevelInfo
                {
                    region = region,
                    package = level / 5,
                    level = level,
                    sceneName = $"{region}_{level}",
                    mapPosition = new SerializableVector2(level * 13.25f, (int)region * -7.5f),
                    cost = level,
                    reward = level * 3,
                });
            }
        }
        for (var slot = 0; slot < profileCount; slot++)
            store.profilesDictionary.Add(slot, CreateProfile(store.catalogue, slot));
        return store;
    }

    private static BenchProfile CreateProfile(List<BenchLevelInfo> catalogue, int slot)
    {
        // The last levels count back from the catalogue's end: slot 0 played the final entry and
        // passed the one before it. The catalogue therefore needs at least slot + 2 entries, or
        // the index throws.
        var profile = new BenchProfile
        {
            name = "Player " + slot,
            difficulty = slot % 3,
            experiencePoints = 120 + slot,
            totalGainedExperiencePoints = 4_000 + slot * 17,
            lastSyncTime = 638_000_000_000_000_000L + slot,
            checksum = 0xDEADBEEF - (uint)slot,
            playTimeHours = 12.75f + slot,
            hasSeenIntro = true,
            lastPassedLevelInfo = catalogue[^(slot + 2)],
            lastPlayedLevelInfo = catalogue[^(slot + 1)],
            skillsList = [0, 1, 2, 3, 4],
            mobTypesList = [.. Enum.GetValues<BenchMob>()],
        };
        foreach (var line in Enum.GetValues<BenchUpgradeLine>())
        {
            var packs = new Dictionary<int, List<int>>();
            for (var pack = 1; pack <= UpgradePacks; pack++)
                packs.Add(pack, [.. Enumerable.Range(1, UpgradeLevels)]);
            profile.towerUpgradesDictionary.Add(line, packs);
        }
        foreach (var level in catalogue)
        {
            // The first level met of a region creates its inner dictionary, and the later ones
            // reuse it.
            if (!profile.experienceDictionary.TryGetValue(level.region, out var stars))
                profile.experienceDictionary.Add(level.region, stars = []);
            // Stars cycle through 0 to 3, shifted by the slot: level 5 gets 1 in slot 0 and 2 in
            // slot 1.
            stars.Add(level.level, (level.level + slot) % 4);
        }
        foreach (var kind in Enum.GetValues<BenchEventKind>())
            profile.blockedActionsDictionary.Add(kind, [.. Enumerable.Range(0, ActionsPerKind).Select(index => $"{kind}_tip_{index}")]);
        return profile;
    }
}
