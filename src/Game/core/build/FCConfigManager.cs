using Engine;

namespace Game;

/// <summary>The build flags of the packaged text "Build/AdConfig": lines of key=value.</summary>
public sealed class FCConfigManager
{
    public const string CONFIG_RESOURCE_PATH = "Build/AdConfig";

    private const string PaidVersionKey = "PaidVersion";
    private const string TestVersionKey = "TestVersion";
    private const string VersionKey = "Version";
    private const string PaidVersionMark = "P";

    private static FCConfigManager? created;

    private FCConfigManager()
    {
    }

    internal static void ResetState() => created = null;

    /// <summary>The one instance; made and read on first use.</summary>
    public static FCConfigManager instance
    {
        get
        {
            if (created == null)
            {
                created = new FCConfigManager();
                created.Init();
            }
            return created;
        }
    }

    /// <summary>Paid build: no interstitial advertisements.</summary>
    public bool IsPaidVersion { get; private set; }

    public bool IsTestVersion { get; private set; }

    /// <summary>The version text shown to the player; a paid build's ends in "P". Null when the file gives none.</summary>
    public string? Version { get; private set; }

    /// <summary>Reads the file again from the initial values; never throws.</summary>
    public void Init()
    {
        IsPaidVersion = false;
        IsTestVersion = false;
        Version = null;

        var text = LoadConfigText();
        if (string.IsNullOrEmpty(text))
        {
            EngineLog.Warning("Config file not found or empty, assuming paid is false");
            return;
        }

        using var lines = new StringReader(text);
        for (var line = lines.ReadLine(); line != null; line = lines.ReadLine())
            ReadLine(line);

        if (IsPaidVersion)
            Version += PaidVersionMark;
    }

    private void ReadLine(string line)
    {
        var parts = line.Split('=');
        if (parts.Length != 2)
            return;
        var (key, value) = (parts[0], parts[1]);
        switch (key)
        {
            case PaidVersionKey:
                IsPaidVersion = ReadFlag(key, value);
                break;
            case TestVersionKey:
                IsTestVersion = ReadFlag(key, value);
                break;
            case VersionKey:
                Version = value;
                EngineLog.Log(VersionKey + ": " + value);
                break;
        }
    }

    // A flag that is neither true nor false is a slip in the file, not a reason to stop reading it.
    private static bool ReadFlag(string key, string value)
    {
        if (!bool.TryParse(value, out var flag))
        {
            EngineLog.Warning($"{key}: \"{value}\" is neither true nor false, assuming false");
            return false;
        }
        EngineLog.Log(key + ": " + flag);
        return flag;
    }

    private static string? LoadConfigText()
    {
        try
        {
            return PackagedResources.LoadText(CONFIG_RESOURCE_PATH);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
