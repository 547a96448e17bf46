using Engine;

namespace Game;

/// <summary>Keeps an unreadable player file aside (see <see cref="DamagedCopy"/>) and says so in the game's log.</summary>
internal static class DamagedFile
{
    /// <summary>
    /// Moves the file aside with one Error line ending in <paramref name="freshStart"/>; false (logged, ending in
    /// <paramref name="whenNotMoved"/>) when it could not be moved, and then the caller must not write over it.
    /// </summary>
    public static bool KeepAside(string path, string freshStart, string whenNotMoved)
    {
        var fileName = Path.GetFileName(path);
        try
        {
            var kept = DamagedCopy.MoveAside(path);
            ZemDebug.LogError($"\"{fileName}\" could not be read; it is kept as \"{Path.GetFileName(kept)}\" and {freshStart}.");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ZemDebug.LogError($"\"{fileName}\" could not be read nor kept aside ({failure.Message}); it is left as it is and {whenNotMoved}.");
            return false;
        }
    }
}
