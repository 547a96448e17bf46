namespace Game;

/// <summary>
/// The catalogue's lookups. Each answers a no-match result rather than failing, except where a
/// summary says it fails. Scene names compare exactly.
/// </summary>
public static partial class RegionManager
{
    /// <summary>The regions in the order of play, as a new array.</summary>
    public static RegionTypes[] GetRegions()
    {
        EnsureLoaded();
        return regionsOrderList.ToArray();
    }

    /// <summary>Position of the region in the order of play from 0, or <see cref="NOT_IN_ORDER"/>.</summary>
    public static int GetOrderIndexOf(RegionTypes region)
    {
        EnsureLoaded();
        var index = regionsOrderList.IndexOf(region);
        return index < 0 ? NOT_IN_ORDER : index;
    }

    /// <summary>The region at a position of the order of play; fails for a position outside it.</summary>
    public static RegionTypes GetRegionType(int position)
    {
        EnsureLoaded();
        if (position < 0 || position >= regionsOrderList.Count)
            throw new ArgumentOutOfRangeException(nameof(position), position, "There is no region type with the order index = " + position);
        return regionsOrderList[position];
    }

    /// <summary>The first region of the order of play, or null for a catalogue without regions (logged when it was read).</summary>
    public static RegionTypes? GetFirstRegionType()
    {
        EnsureLoaded();
        return regionsOrderList.Count == 0 ? null : regionsOrderList[0];
    }

    /// <summary>The last region of the order of play, or null for a catalogue without regions.</summary>
    public static RegionTypes? GetLastRegionType()
    {
        EnsureLoaded();
        return regionsOrderList.Count == 0 ? null : regionsOrderList[^1];
    }

    /// <summary>The region after the given one; the given one itself when it is the last or not in the order.</summary>
    public static RegionTypes GetNextRegionType(RegionTypes region)
    {
        EnsureLoaded();
        var index = regionsOrderList.IndexOf(region);
        return index < 0 || index == regionsOrderList.Count - 1 ? region : regionsOrderList[index + 1];
    }

    public static int GetPackageCount(RegionTypes region)
    {
        EnsureLoaded();
        return regionsDictionary.TryGetValue(region, out var packages) ? packages.Count : 0;
    }

    /// <summary>The region's package numbers in file order, as a new array.</summary>
    public static int[] GetPackages(RegionTypes region)
    {
        EnsureLoaded();
        return regionsDictionary.TryGetValue(region, out var packages) ? packages.Keys.ToArray() : [];
    }

    /// <summary>The number of levels of the region, all packages together.</summary>
    public static int GetLevelCount(RegionTypes region)
    {
        EnsureLoaded();
        return regionsDictionary.TryGetValue(region, out var packages) ? CountLevels(packages) : 0;
    }

    public static int GetLevelCount(RegionTypes region, int package) => FindPackage(region, package)?.Count ?? 0;

    /// <summary>The package's levels in order, as a new array of the catalogue's records.</summary>
    public static LevelInfo[] GetLevels(RegionTypes region, int package) => FindPackage(region, package)?.ToArray() ?? [];

    /// <summary>The first level of the region whose number is the given one, or null.</summary>
    public static LevelInfo? GetLevelInfo(RegionTypes region, int levelNumber)
    {
        EnsureLoaded();
        foreach (var level in LevelsOf(region))
        {
            if (level.Level == levelNumber)
                return level;
        }
        return null;
    }

    /// <summary>Level 1 of the first region that has levels, or null when none has.</summary>
    public static LevelInfo? GetFirstLevelInfo()
    {
        EnsureLoaded();
        foreach (var region in regionsOrderList)
        {
            if (GetLevelCount(region) > 0)
                return GetLevelInfo(region, 1);
        }
        return null;
    }

    /// <summary>The last level of the last region that has levels, or null when none has.</summary>
    public static LevelInfo? GetLastLevelInfo()
    {
        EnsureLoaded();
        for (var index = regionsOrderList.Count - 1; index >= 0; index--)
        {
            var count = GetLevelCount(regionsOrderList[index]);
            if (count > 0)
                return GetLevelInfo(regionsOrderList[index], count);
        }
        return null;
    }

    /// <summary>
    /// The level to play after the given one: the next number of its region, else level 1 of the next
    /// region that has levels (regions without levels are passed over). The given record itself after
    /// the last level of the game; the first level for null.
    /// </summary>
    public static LevelInfo? GetNextLevelInfo(LevelInfo? level)
    {
        EnsureLoaded();
        if (level == null)
            return GetFirstLevelInfo();
        if (level.Level < GetLevelCount(level.Region))
            return GetLevelInfo(level.Region, level.Level + 1) ?? level;

        var region = level.Region;
        while (true)
        {
            var next = GetNextRegionType(region);
            if (next == region)
                return level;
            if (GetLevelCount(next) > 0)
                return GetLevelInfo(next, 1) ?? level;
            region = next;
        }
    }

    /// <summary>The scene of the n-th level of the region by position through its packages, or empty text.</summary>
    public static string GetSceneName(RegionTypes region, int levelNumber)
    {
        EnsureLoaded();
        if (levelNumber < 1)
            return string.Empty;
        return LevelsOf(region).ElementAtOrDefault(levelNumber - 1)?.Scene ?? string.Empty;
    }

    public static bool HasLevel(string? sceneName) => GetLevelInfo(sceneName) != null;

    /// <summary>The first level with exactly this scene name in the order of play, or null.</summary>
    public static LevelInfo? GetLevelInfo(string? sceneName)
    {
        EnsureLoaded();
        foreach (var region in regionsOrderList)
        {
            var level = FindScene(region, sceneName);
            if (level != null)
                return level;
        }
        return null;
    }

    /// <summary>The region of the first level with this scene name; fails (logged) when no level has it.</summary>
    public static RegionTypes GetRegionType(string? sceneName)
    {
        var level = GetLevelInfo(sceneName);
        if (level != null)
            return level.Region;
        var failure = new InvalidOperationException("There is no such scene name among levels in any region!");
        ZemDebug.LogException(failure);
        throw failure;
    }

    /// <summary>The number of the first level with this scene name, its region written into <paramref name="region"/>; -1 and the region untouched when none.</summary>
    public static int GetLevelNumber(string? sceneName, ref RegionTypes region)
    {
        var level = GetLevelInfo(sceneName);
        if (level == null)
            return -1;
        region = level.Region;
        return level.Level;
    }

    /// <summary>The number of the first level of the region with this scene name, or -1.</summary>
    public static int GetLevelNumber(RegionTypes region, string? sceneName)
    {
        EnsureLoaded();
        return FindScene(region, sceneName)?.Level ?? -1;
    }

    /// <summary>The scene names of all levels in the order of play, as a new array.</summary>
    public static string[] GetAllSceneNames()
    {
        EnsureLoaded();
        return regionsOrderList.SelectMany(LevelsOf).Select(level => level.Scene).ToArray();
    }

    /// <summary>The level counts of the regions played before this one; of all regions for one outside the order.</summary>
    internal static int GetLevelCountBefore(RegionTypes region)
    {
        EnsureLoaded();
        var count = 0;
        foreach (var earlier in regionsOrderList)
        {
            if (earlier == region)
                break;
            count += GetLevelCount(earlier);
        }
        return count;
    }

    private static List<LevelInfo>? FindPackage(RegionTypes region, int package)
    {
        EnsureLoaded();
        return regionsDictionary.TryGetValue(region, out var packages) && packages.TryGetValue(package, out var levels) ? levels : null;
    }

    private static LevelInfo? FindScene(RegionTypes region, string? sceneName) =>
        LevelsOf(region).FirstOrDefault(level => string.Equals(level.Scene, sceneName, StringComparison.Ordinal));
}
