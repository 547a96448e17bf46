namespace Engine;

/// <summary>The application's persistent data folder (the user's data directory unless overridden).</summary>
public static class PersistentData
{
    private const string AppFolderName = "TowerDefense";
    private static string? overridePath;

    /// <summary>The folder path without a trailing separator. Not created by reading it.</summary>
    public static string Path => overridePath ?? DefaultPath();

    /// <summary>Points the data folder elsewhere (tests, or the TD_DATA_DIR environment variable); null restores the default.</summary>
    public static void Override(string? path) => overridePath = path;

    private static string DefaultPath()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("TD_DATA_DIR");
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = System.IO.Path.Combine(AppContext.BaseDirectory, "userdata");
        return System.IO.Path.Combine(root, AppFolderName);
    }
}
