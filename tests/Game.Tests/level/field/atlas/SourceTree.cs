namespace Game.Tests;

/// <summary>
/// The repository's packaged resources, for the tests that (re)write committed content: each writes
/// only when its environment variable is "1".
/// </summary>
internal static class SourceTree
{
    /// <summary>Makes every shipped level's field afresh from its layout, replacing any editing.</summary>
    public const string WriteFields = "TD_WRITE_FIELDS";

    public static bool IsAsked(string variable) => Environment.GetEnvironmentVariable(variable) == "1";

    /// <summary>src/Game/Resources of the repository the tests were built from.</summary>
    public static string Resources
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "TowerDefense.slnx")))
                    return Path.Combine(folder.FullName, "src", "Game", "Resources");
            }
            throw new DirectoryNotFoundException("The tests do not run inside the repository.");
        }
    }
}
