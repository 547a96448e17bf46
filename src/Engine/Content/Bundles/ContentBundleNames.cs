using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Bundle names come from a downloaded listing and become folder names in the download cache, so
/// only plain names are taken: no separators, no "..", nothing rooted, no characters a file name
/// cannot hold on any desktop system.
/// </summary>
public static class ContentBundleNames
{
    private const int MaxLength = 128;
    private static readonly SearchValues<char> forbidden = SearchValues.Create("/\\:*?\"<>|");

    public static bool IsValid([NotNullWhen(true)] string? name) => Refusal(name) == null;

    /// <summary>Why the name is refused, or null when it is a plain name.</summary>
    public static string? Refusal(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "A bundle name is empty.";
        if (name.Length > MaxLength
            || name.Contains("..", StringComparison.Ordinal)
            || name.AsSpan().ContainsAny(forbidden)
            || name.Any(char.IsControl)
            || name.Trim() != name
            || name.EndsWith('.')
            || Path.IsPathRooted(name))
            return $"The bundle name \"{name}\" is refused: a bundle name is a plain file name, without separators or \"..\".";
        return null;
    }
}
