using System.Xml;

namespace Game;

/// <summary>
/// The balance values of every tower type, read from the property file "towers" on first use. Every
/// type has an entry from the start, and a reload changes the entries in place, so the objects held
/// by built towers and flying projectiles stay valid.
/// </summary>
public static class TowerManager
{
    public const string PROPS_FILE_NAME = "towers";

    private const string TowersQuery = "//tower";

    private static readonly OrderedDictionary<TowerTypes, TowerAttributes> towersDictionary = [];

    // The last "towers" document that could be read: a file that goes missing or breaks later does not
    // undo the values read from it.
    private static XmlElement? towersRoot;
    private static bool isLoaded;

    /// <summary>
    /// Reads the values again: every entry goes back to the defaults and then takes what the file says,
    /// so the values in force are the file's and never keep an upgrade applied before. A faulty entry is
    /// logged and read only as far as its fault; the other entries are read all the same.
    /// </summary>
    public static void Load()
    {
        EnsureEntries();
        ZemDebug.LogSystem("Loading Tower Attributes...");
        towersRoot = Properties.LoadFromXml(PROPS_FILE_NAME) ?? towersRoot;
        foreach (var attributes in towersDictionary.Values)
            attributes.ResetToDefaults();
        if (towersRoot != null)
            ReadTowers(towersRoot);
        foreach (var attributes in towersDictionary.Values)
            attributes.onChanged.Dispatch(attributes);
    }

    /// <summary>The shared values of the tower type, or null when it has no entry.</summary>
    public static TowerAttributes? GetTowerAttributes(TowerTypes aTowerType)
    {
        EnsureLoaded();
        return towersDictionary.GetValueOrDefault(aTowerType);
    }

    public static bool HasTowerAttributes(TowerTypes aTowerType)
    {
        EnsureLoaded();
        return towersDictionary.ContainsKey(aTowerType);
    }

    /// <summary>Sets or replaces the entry; null is ignored.</summary>
    public static void AddTowerAttributes(TowerTypes aTowerType, TowerAttributes? anAttributes)
    {
        EnsureLoaded();
        if (anAttributes != null)
            towersDictionary[aTowerType] = anAttributes;
    }

    public static bool RemoveTowerAttributes(TowerTypes aTowerType)
    {
        EnsureLoaded();
        return towersDictionary.Remove(aTowerType);
    }

    /// <summary>The types with an entry, in registry order.</summary>
    public static TowerTypes[] GetTowerTypes()
    {
        EnsureLoaded();
        return towersDictionary.Keys.ToArray();
    }

    /// <summary>Every tower type in value order, with an entry or not.</summary>
    public static TowerTypes[] GetAllTowerTypes() => Enum.GetValues<TowerTypes>();

    internal static void ResetState() { towersDictionary.Clear(); towersRoot = null; isLoaded = false; }

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            Load();
    }

    private static void EnsureEntries()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        foreach (var type in Enum.GetValues<TowerTypes>())
            towersDictionary.TryAdd(type, new TowerAttributes());
    }

    private static void ReadTowers(XmlElement root)
    {
        var position = 0;
        foreach (XmlNode towerNode in root.SelectNodes(TowersQuery)!)
        {
            position++;
            try
            {
                var type = RequiredEnumValue.Read<TowerTypes>(towerNode, "type");
                if (!towersDictionary.TryGetValue(type, out var attributes))
                    towersDictionary.Add(type, attributes = new TowerAttributes());
                attributes.ReadFromXML(towerNode);
            }
            catch (Exception failure)
            {
                ZemDebug.AddLine(ZemDebug.ZemLogType.Exception, $"Tower {position} of \"{PROPS_FILE_NAME}\" is not read in full: {failure.Message}",
                    failure.StackTrace, false);
            }
        }
    }
}
