namespace Game;

/// <summary>Holds the one upgrade table, read from the property file "upgrades" on first use.</summary>
public static class UpgradeManager
{
    public const string PROPS_FILE_NAME = "upgrades";

    private static UpgradesContainer? upgrades;

    /// <summary>The table in use; empty, without even the per-line entries, when the file cannot be read.</summary>
    public static UpgradesContainer Upgrades
    {
        get
        {
            if (upgrades == null)
                Load();
            return upgrades!;
        }
    }

    /// <summary>Reads the file into a new table and puts it in use; the former table is dropped.</summary>
    internal static void ResetState() => upgrades = null;

    public static void Load() => upgrades = Properties.Load<UpgradesContainer>(PROPS_FILE_NAME);
}
