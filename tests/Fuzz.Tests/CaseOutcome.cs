/*
 * Carries a case's result as one tab-separated line, which FuzzWorker prints through ToLine and
 * FromLine turns back into a record. Both rely on the same seven fields in the same order, so they
 * must change together.
 */
namespace Fuzz.Tests;

/// <summary>What one damaged file did to the game; a null <see cref="Problem"/> means the game coped.</summary>
internal sealed record CaseOutcome(string Kind, int Index, string Mutation, string? Problem, string ExceptionType = "", string Frame = "")
{
    /// <summary>
    /// The text repeats FuzzWorker.CaseLimit, so the two must be kept in step.
    /// </summary>
    public const string Hang = "hang over 10 s";
    public const string Crash = "process crash";
    public const string Escaped = "exception escaped";
    public const string Logged = "exception caught by the engine";
    public const string Check = "check failed";

    private const char Separator = '\t';

    public bool Failed => Problem != null;

    /// <summary>One line of the worker's report.</summary>
    public string ToLine() => string.Join(Separator, "CASE", Kind, Index, Clean(Mutation), Problem ?? "ok", Clean(ExceptionType), Clean(Frame));

    public static CaseOutcome? FromLine(string line)
    {
        var parts = line.Split(Separator);
        // Other worker lines give null, such as BEGIN with its three fields or DONE with one.
        if (parts.Length != 7 || parts[0] != "CASE")
            return null;
        return new CaseOutcome(parts[1], int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), parts[3],
            parts[4] == "ok" ? null : parts[4], parts[5], parts[6]);
    }

    private static string Clean(string text)
    {
        // Tabs and line breaks would break the field count. Longer text is cut to 300 characters
        // plus the ellipsis.
        var flat = text.Replace(Separator, ' ').Replace('\n', ' ').Replace('\r', ' ');
        return flat.Length > 300 ? flat[..300] + "…" : flat;
    }
}
