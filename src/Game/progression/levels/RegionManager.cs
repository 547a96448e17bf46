using System.Xml;

namespace Game;

/// <summary>
/// The level catalogue, read from the property file "levels" on first use: regions in the order of
/// play (their order in the file), each a map of numbered packages holding levels numbered through
/// the whole region. Lookups hand out the catalogue's own records.
/// </summary>
public static partial class RegionManager
{
    public const string PROPS_FILE_NAME = "levels";

    /// <summary>The order position of a region the file does not name; sorts after every real position.</summary>
    public const int NOT_IN_ORDER = int.MaxValue;

    private const string RegionsQuery = "//region";
    private const string CommonPricesNodeName = "common_prices";

    private static readonly Dictionary<RegionTypes, OrderedDictionary<int, List<LevelInfo>>> regionsDictionary = [];
    private static readonly List<RegionTypes> regionsOrderList = [];
    private static int totalLevelCount;
    private static int commonStartCost;
    private static int commonRestartCost;
    private static int commonReward;
    private static bool isLoaded;

    public static int LevelCount => TotalLevelCount;

    public static int TotalLevelCount
    {
        get
        {
            EnsureLoaded();
            return totalLevelCount;
        }
    }

    public static int CommonStartPrice
    {
        get
        {
            EnsureLoaded();
            return commonStartCost;
        }
        set
        {
            EnsureLoaded();
            commonStartCost = value;
        }
    }

    public static int CommonRestartPrice
    {
        get
        {
            EnsureLoaded();
            return commonRestartCost;
        }
        set
        {
            EnsureLoaded();
            commonRestartCost = value;
        }
    }

    public static int CommonReward
    {
        get
        {
            EnsureLoaded();
            return commonReward;
        }
        set
        {
            EnsureLoaded();
            commonReward = value;
        }
    }

    /// <summary>
    /// Reads the file again. A file that does not parse leaves the catalogue as it was; a failure part-way
    /// keeps the regions read before it. Either way the level count matches the regions held.
    /// </summary>
    public static void Load()
    {
        isLoaded = true;
        ZemDebug.LogSystem("Loading Levels Data...");
        var root = Properties.LoadFromXml(PROPS_FILE_NAME);
        if (root != null)
        {
            ReadCommonPrices(root);
            try
            {
                ReadRegions(root);
            }
            catch (Exception failure)
            {
                ZemDebug.LogException(failure);
            }
        }

        foreach (var region in Enum.GetValues<RegionTypes>())
            regionsDictionary.TryAdd(region, []);
        UpdateLevelOrder();
        totalLevelCount = CountAllLevels();
        if (regionsOrderList.Count == 0)
            ZemDebug.LogError($"The level catalogue \"{PROPS_FILE_NAME}\" names no region: there is no level to play.");
    }

    /// <summary>Numbers every region's levels 1..n through its packages in order.</summary>
    public static void UpdateLevelOrder()
    {
        EnsureLoaded();
        foreach (var region in regionsOrderList)
        {
            var number = 0;
            foreach (var level in LevelsOf(region))
                level.Level = ++number;
        }
    }

    /// <summary>Forgets the catalogue, so the next use reads the file as at start-up.</summary>
    internal static void ResetState()
    {
        regionsDictionary.Clear();
        regionsOrderList.Clear();
        totalLevelCount = commonStartCost = commonRestartCost = commonReward = 0;
        isLoaded = false;
    }

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            Load();
    }

    private static void ReadCommonPrices(XmlElement root)
    {
        var prices = root[CommonPricesNodeName];
        commonStartCost = prices.GetIntAttributeValue("startCost", 1);
        commonRestartCost = prices.GetIntAttributeValue("restartCost", 1);
        commonReward = prices.GetIntAttributeValue("reward", 1);
    }

    private static void ReadRegions(XmlElement root)
    {
        regionsDictionary.Clear();
        regionsOrderList.Clear();
        foreach (XmlNode regionNode in root.SelectNodes(RegionsQuery)!)
        {
            var region = RequiredEnumValue.Read<RegionTypes>(regionNode, "type");
            if (regionsDictionary.ContainsKey(region))
                throw new InvalidDataException($"The region {region} is listed twice in \"{PROPS_FILE_NAME}\".");
            regionsDictionary.Add(region, ReadPackages(region, regionNode));
            regionsOrderList.Add(region);
        }
    }

    // Every child node counts as a package and every child of a package as a level, so a stray comment
    // shifts the numbers just as the file shows it.
    private static OrderedDictionary<int, List<LevelInfo>> ReadPackages(RegionTypes region, XmlNode regionNode)
    {
        var packages = new OrderedDictionary<int, List<LevelInfo>>();
        var levelNumber = 0;
        foreach (XmlNode packageNode in regionNode.ChildNodes)
        {
            var packageNumber = packages.Count + 1;
            var levels = new List<LevelInfo>();
            foreach (XmlNode levelNode in packageNode.ChildNodes)
                levels.Add(new LevelInfo(region, packageNumber, ++levelNumber, levelNode));
            packages.Add(packageNumber, levels);
        }
        return packages;
    }

    private static int CountAllLevels()
    {
        var count = 0;
        foreach (var packages in regionsDictionary.Values)
            count += CountLevels(packages);
        return count;
    }

    private static int CountLevels(OrderedDictionary<int, List<LevelInfo>> packages)
    {
        var count = 0;
        foreach (var levels in packages.Values)
            count += levels.Count;
        return count;
    }

    private static IEnumerable<LevelInfo> LevelsOf(RegionTypes region)
    {
        if (!regionsDictionary.TryGetValue(region, out var packages))
            yield break;
        foreach (var levels in packages.Values)
        {
            foreach (var level in levels)
                yield return level;
        }
    }
}
