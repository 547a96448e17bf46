using System.Globalization;

namespace Engine;

/// <summary>
/// Moves an unreadable file aside as "&lt;name&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" (then -2, -3 ... when that
/// name is taken), so a fresh store never overwrites what may still be recovered from it.
/// </summary>
public static class DamagedCopy
{
    private const string SuffixFormat = ".damaged-{0:yyyyMMdd-HHmmss}";

    /// <summary>Answers the path the file now has; a failure to move it passes through as IO or access errors.</summary>
    public static string MoveAside(string path)
    {
        var name = path + string.Format(CultureInfo.InvariantCulture, SuffixFormat, WallClock.Now);
        var kept = name;
        for (var copy = 2; File.Exists(kept); copy++)
            kept = name + "-" + copy.ToString(CultureInfo.InvariantCulture);
        File.Move(path, kept);
        return kept;
    }
}
