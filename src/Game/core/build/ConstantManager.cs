using System.Globalization;
using System.Xml;

namespace Game;

/// <summary>Tuning values from the property file "constants", read on first use.</summary>
public static class ConstantManager
{
    public const string PROPS_FILE_NAME = "constants";

    private const string ConstantsElement = "constants";
    private const string CurrencySymbolElement = "currencySymbol";
    private const string ValueAttribute = "value";

    private static ConstantValues? loaded;

    /// <summary>Time scale at normal game speed.</summary>
    public static float standardRatio => Values.standardRatio;

    /// <summary>Time scale while the game is sped up.</summary>
    public static float accelerationRatio => Values.accelerationRatio;

    /// <summary>The game-wide delay before the next wave may be called, in seconds.</summary>
    public static float NEXT_WAVE_DELAY => Values.nextWaveDelay;

    /// <summary>The current level's own next-wave delay; negative when the level leaves the game-wide one in force.</summary>
    public static float LocalNextWaveDelay
    {
        get => Values.localNextWaveDelay;
        set => Values.localNextWaveDelay = value;
    }

    /// <summary>The store identifier of the Android build; null until the file has given one.</summary>
    public static string? androidAppId => Values.androidAppId;

    public static string? iosAppId => Values.iosAppId;

    public static int friendRequestInterval => Values.friendRequestInterval;

    public static float serverTimeSyncInterval => Values.serverTimeSyncInterval;

    public static float inboxMessagesSyncInterval => Values.inboxMessagesSyncInterval;

    /// <summary>Currency code to currency symbol, in the order the file lists them.</summary>
    public static IReadOnlyDictionary<string, string> currencySymbolDictionary => Values.currencySymbols;

    private static ConstantValues Values => loaded ??= Read();

    public static float GetNextWaveDelay() => LocalNextWaveDelay >= 0f ? LocalNextWaveDelay : NEXT_WAVE_DELAY;

    /// <summary>The price text with the first listed currency code it holds replaced by that currency's symbol at its end.</summary>
    public static string SetPriceSymbol(string text)
    {
        foreach (var (code, symbol) in Values.currencySymbols)
        {
            // An entry without a code would match every text (and cannot be removed from it).
            if (code.Length > 0 && text.Contains(code, StringComparison.Ordinal))
                return text.Replace(code, string.Empty, StringComparison.Ordinal) + " " + symbol;
        }
        return text;
    }

    /// <summary>Starts again from the initial values and reads the file.</summary>
    internal static void ResetState() => loaded = null;

    public static void Load() => loaded = Read();

    private static ConstantValues Read()
    {
        var values = new ConstantValues();
        ZemDebug.LogSystem("Loading Constants Data...");
        try
        {
            // Missing or malformed files are logged there as exceptions.
            var root = Properties.LoadFromXml(PROPS_FILE_NAME);
            if (root == null)
                return values;
            ReadCurrencySymbols(root, values);
            values.androidAppId = Find(root, "//androidAppId").GetStringAttributeValue(ValueAttribute, string.Empty);
            values.iosAppId = Find(root, "//iosAppId").GetStringAttributeValue(ValueAttribute, string.Empty);
            values.standardRatio = ReadRatio(root, "//standardRatio", ConstantValues.DefaultStandardRatio);
            values.accelerationRatio = ReadRatio(root, "//accelerationRatio", ConstantValues.DefaultAccelerationRatio);
            values.nextWaveDelay = Find(root, "//nextWaveDelay").GetFloatAttributeValue(ValueAttribute, 0f);
            values.friendRequestInterval = Find(root, "//friendRequestInterval").GetIntAttributeValue(ValueAttribute, values.friendRequestInterval);
            values.serverTimeSyncInterval = Find(root, "//serverTimeSyncInterval").GetFloatAttributeValue(ValueAttribute, values.serverTimeSyncInterval);
            values.inboxMessagesSyncInterval = Find(root, "//inboxMessagesSyncInterval").GetFloatAttributeValue(ValueAttribute, values.inboxMessagesSyncInterval);
        }
        catch (Exception exception)
        {
            ZemDebug.LogException(exception);
        }
        return values;
    }

    private static void ReadCurrencySymbols(XmlElement root, ConstantValues values)
    {
        var constants = root[ConstantsElement]
            ?? throw new InvalidDataException($"The property file \"{PROPS_FILE_NAME}\" has no element <{ConstantsElement}> under its root <{root.Name}>.");
        foreach (XmlNode child in constants.ChildNodes)
        {
            if (child is XmlElement { Name: CurrencySymbolElement })
                values.currencySymbols[child.GetStringAttributeValue("iso", string.Empty)] = child.GetStringAttributeValue("symbol", string.Empty);
        }
    }

    private static XmlNode? Find(XmlElement root, string path) => root.SelectSingleNode(path);

    // The engine refuses a negative time scale, and 0 would stand the game still: neither is a speed.
    private static float ReadRatio(XmlElement root, string path, float defaultValue)
    {
        var ratio = Find(root, path).GetFloatAttributeValue(ValueAttribute, defaultValue);
        if (ratio > 0f)
            return ratio;
        ZemDebug.LogWarning(string.Create(CultureInfo.InvariantCulture, $"{path} is {ratio}, but a time ratio must be more than 0; using {defaultValue}"));
        return defaultValue;
    }
}
