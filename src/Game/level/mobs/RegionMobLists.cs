using System.Xml;
using Engine;

namespace Game;

/// <summary>
/// The mob types of each region, read from the packaged file "Mobs/regions": per region its types in the
/// order the mob encyclopedia shows them. A file that is missing or cannot be read costs one error line
/// and leaves every region without a list; an entry naming no mob type, or a type already listed, costs a
/// warning and is left out.
/// </summary>
public static class RegionMobLists
{
    public const string LISTS_FILE = "Mobs/regions";

    public static Dictionary<RegionTypes, List<MobTypes>> Read()
    {
        var lists = new Dictionary<RegionTypes, List<MobTypes>>();
        var text = PackagedResources.LoadText(LISTS_FILE);
        if (text == null)
        {
            ZemDebug.LogError($"The region mob lists {LISTS_FILE} do not exist; no region lists a mob");
            return lists;
        }
        XmlElement root;
        try
        {
            root = SafeXml.Parse(text).DocumentElement ?? throw new XmlException("it has no root element");
        }
        catch (XmlException failure)
        {
            ZemDebug.LogError($"The region mob lists {LISTS_FILE} cannot be read: {failure.Message}; no region lists a mob");
            return lists;
        }
        var listed = new HashSet<MobTypes>();
        foreach (XmlNode regionNode in root.SelectNodes("region")!)
        {
            var regionName = regionNode.Attributes?["type"]?.Value;
            if (!TryMember<RegionTypes>(regionName, out var region))
            {
                ZemDebug.LogWarning($"The region mob lists {LISTS_FILE}: \"{regionName}\" is no region; its list is left out");
                continue;
            }
            var list = lists.TryGetValue(region, out var known) ? known : lists[region] = [];
            foreach (XmlNode mobNode in regionNode.SelectNodes("mob")!)
            {
                var mobName = mobNode.Attributes?["type"]?.Value;
                if (!TryMember<MobTypes>(mobName, out var mobType))
                    ZemDebug.LogWarning($"The region mob lists {LISTS_FILE}: \"{mobName}\" in {region} is no mob type and is left out");
                else if (!listed.Add(mobType))
                    ZemDebug.LogWarning($"The region mob lists {LISTS_FILE}: {mobType} is listed again in {region} and is left out there");
                else
                    list.Add(mobType);
            }
        }
        ZemDebug.LogSystem($"Read the mob lists of {lists.Count} region(s), {listed.Count} mob type(s), from {LISTS_FILE}");
        return lists;
    }

    // A member's exact name only: a number would let a typo pass as some other type.
    private static bool TryMember<TEnum>(string? name, out TEnum value)
        where TEnum : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && !char.IsAsciiDigit(name![0]) && name[0] != '-';
}
