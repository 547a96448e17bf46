using System.Xml;

namespace Game;

/// <summary>
/// How strongly each damage kind works against each armour kind, read from the property file
/// "damage" on first use. After every load each of the 12 pairs has a multiplier: the file's, or 1.
/// </summary>
public static class DamageManager
{
    public const string PROPS_FILE_NAME = "damage";

    private const string DamageQuery = "//damage";
    private const float DefaultMultiplier = 1f;

    private static readonly OrderedDictionary<DamageTypes, OrderedDictionary<ArmorTypes, float>> damageDictionary = new();
    private static bool isLoaded;

    /// <summary>Reads the file again; what a failure leaves unread is 1.</summary>
    public static void Load()
    {
        isLoaded = true;
        damageDictionary.Clear();
        try
        {
            ZemDebug.LogSystem("Loading Damage Table...");
            var root = Properties.LoadFromXml(PROPS_FILE_NAME);
            if (root != null)
            {
                foreach (XmlNode damageNode in root.SelectNodes(DamageQuery)!)
                    ReadDamageAttributes(damageNode);
            }
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
        }
        FillMissingPairs();
    }

    /// <summary>The pair's multiplier; 0 for a kind outside the enumerations.</summary>
    public static float GetDamageMultiplier(DamageTypes aDamageType, ArmorTypes anArmorType)
    {
        EnsureLoaded();
        return damageDictionary.TryGetValue(aDamageType, out var row) && row.TryGetValue(anArmorType, out var multiplier) ? multiplier : 0f;
    }

    /// <summary>Replaces the multiplier of a pair in the table; a pair not in it is ignored.</summary>
    public static void SetDamageMultiplier(DamageTypes aDamageType, ArmorTypes anArmorType, float aMultiplier)
    {
        EnsureLoaded();
        if (damageDictionary.TryGetValue(aDamageType, out var row) && row.ContainsKey(anArmorType))
            row[anArmorType] = aMultiplier;
    }

    /// <summary>The damage kinds in table order.</summary>
    public static DamageTypes[] GetDamageTypes()
    {
        EnsureLoaded();
        return [.. damageDictionary.Keys];
    }

    /// <summary>The armour kinds of the row in row order; empty for a kind without a row.</summary>
    public static ArmorTypes[] GetArmorTypes(DamageTypes aDamageType)
    {
        EnsureLoaded();
        return damageDictionary.TryGetValue(aDamageType, out var row) ? [.. row.Keys] : [];
    }

    /// <summary>Reads one "damage" element into its row; an unreadable kind fails the reading.</summary>
    public static void ReadDamageAttributes(XmlNode aDamageNode)
    {
        var damageType = RequiredEnumValue.Read<DamageTypes>(aDamageNode, "type");
        if (!damageDictionary.TryGetValue(damageType, out var row))
        {
            row = new OrderedDictionary<ArmorTypes, float>();
            damageDictionary.Add(damageType, row);
        }
        foreach (XmlNode armorNode in aDamageNode.ChildNodes)
        {
            var armorType = RequiredEnumValue.Read<ArmorTypes>(armorNode, "type");
            row[armorType] = armorNode.GetFloatAttributeValue("multiplier", 0f);
        }
    }

    private static void FillMissingPairs()
    {
        foreach (var damageType in Enum.GetValues<DamageTypes>())
        {
            if (!damageDictionary.TryGetValue(damageType, out var row))
            {
                row = new OrderedDictionary<ArmorTypes, float>();
                damageDictionary.Add(damageType, row);
            }
            foreach (var armorType in Enum.GetValues<ArmorTypes>())
                row.TryAdd(armorType, DefaultMultiplier);
        }
    }

    /// <summary>Unread again: the next use reads the file.</summary>
    internal static void ResetState() => isLoaded = false;

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            Load();
    }
}
