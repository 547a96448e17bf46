using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Keeps an unreadable player file aside as "&lt;name&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" (then -2, -3 ... when
/// that name is taken), so a fresh store never overwrites what may still be recovered from it.
/// </summary>
internal static class DamagedFile
{
    private const string SuffixFormat = ".damaged-{0:yyyyMMdd-HHmmss}";

    /// <summary>
    /// Moves the file aside with one Error line ending in <paramref name="freshStart"/>; false (logged, ending in
    /// <paramref name="whenNotMoved"/>) when it could not be moved, and then the caller must not write over it.
    /// </summary>
    public static bool KeepAside(string path, string freshStart, string whenNotMoved)
    {
        var fileName = Path.GetFileName(path);
        var name = path + string.Format(CultureInfo.InvariantCulture, SuffixFormat, WallClock.Now);
        var kept = name;
        for (var copy = 2; File.Exists(kept); copy++)
            kept = name + "-" + copy.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, kept);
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
