using Engine;

namespace Desktop;

/// <summary>Makes sure the player's data folder can be made and written to before a run that saves into it.</summary>
public static class DataFolderCheck
{
    private const string ProbeName = ".write-check";

    /// <summary>Null when the folder is usable, else the one line that says why not.</summary>
    public static string? Problem()
    {
        var folder = PersistentData.Path;
        try
        {
            Directory.CreateDirectory(folder);
            using (File.Create(Path.Combine(folder, ProbeName), 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"error: the data folder \"{folder}\" cannot be used ({failure.Message}); point TD_DATA_DIR at a folder the game may write to";
        }
    }
}
