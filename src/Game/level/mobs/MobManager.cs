using System.Xml;

namespace Game;

/// <summary>
/// The registry of mob balance data, read from the property file "mobs" on first use. After every
/// load each mob type has an entry: the file's first description of it, or the defaults.
/// </summary>
public static class MobManager
{
    public const string PROPS_FILE_NAME = "mobs";

    private const string MobsQuery = "//mob";

    private static Dictionary<RegionTypes, List<MobTypes>>? regionMobsDictionary;
    private static readonly OrderedDictionary<MobTypes, MobAttributes> mobsDictionary = new();
    private static bool isLoaded;

    /// <summary>Reads the file again; every type the file leaves out gets the defaults.</summary>
    public static void Load()
    {
        isLoaded = true;
        mobsDictionary.Clear();
        try
        {
            ZemDebug.LogSystem("Loading Mob Attributes...");
            var root = Properties.LoadFromXml(PROPS_FILE_NAME);
            if (root != null)
            {
                foreach (XmlNode mobNode in root.SelectNodes(MobsQuery)!)
                    ReadMobAttributes(mobNode);
            }
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
        }

        foreach (var mobType in Enum.GetValues<MobTypes>())
            mobsDictionary.TryAdd(mobType, new MobAttributes());
    }

    /// <summary>Reads one "mob" element; an unreadable type or a type described twice fails the reading.</summary>
    public static void ReadMobAttributes(XmlNode aMobNode)
    {
        var mobType = RequiredEnumValue.Read<MobTypes>(aMobNode, "type");
        var mobAttributes = new MobAttributes();
        mobAttributes.ReadFromXML(aMobNode);
        if (!mobsDictionary.TryAdd(mobType, mobAttributes))
            throw new InvalidDataException($"The mob type {mobType} is described twice in \"{PROPS_FILE_NAME}\".");
    }

    /// <summary>The type's shared attributes; null only outside the enumeration or after a removal.</summary>
    public static MobAttributes? GetMobAttributes(MobTypes aMobType)
    {
        EnsureLoaded();
        return mobsDictionary.GetValueOrDefault(aMobType);
    }

    public static bool HasMobAttributes(MobTypes aMobType)
    {
        EnsureLoaded();
        return mobsDictionary.ContainsKey(aMobType);
    }

    /// <summary>Enters the object, replacing an existing entry; null is ignored.</summary>
    public static void AddMobAttributes(MobTypes aMobType, MobAttributes? aMobAttributes)
    {
        EnsureLoaded();
        if (aMobAttributes != null)
            mobsDictionary[aMobType] = aMobAttributes;
    }

    public static bool RemoveMobAttributes(MobTypes aMobType)
    {
        EnsureLoaded();
        return mobsDictionary.Remove(aMobType);
    }

    /// <summary>A copy of the region's mob list (from <see cref="RegionMobLists"/>); empty for a region without one.</summary>
    public static MobTypes[] GetMobTypes(RegionTypes aRegionType)
    {
        regionMobsDictionary ??= RegionMobLists.Read();
        return regionMobsDictionary.TryGetValue(aRegionType, out var mobTypes) ? [.. mobTypes] : [];
    }

    /// <summary>The registry's types in registry order.</summary>
    public static MobTypes[] GetMobTypes()
    {
        EnsureLoaded();
        return [.. mobsDictionary.Keys];
    }

    /// <summary>Every mob type in ascending order.</summary>
    public static MobTypes[] GetAllMobTypes() => Enum.GetValues<MobTypes>();

    /// <summary>Unread again: the next use reads the files.</summary>
    internal static void ResetState()
    {
        isLoaded = false;
        regionMobsDictionary = null;
    }

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            Load();
    }
}
