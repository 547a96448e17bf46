using System.Globalization;

namespace Game;

/// <summary>The problems found in one level file, each one sentence naming where it is.</summary>
internal sealed class LayoutProblems
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> All => problems;

    public void Add(FormattableString problem) => problems.Add(problem.ToString(CultureInfo.InvariantCulture));

    public void NotNegative(string owner, string what, float value)
    {
        if (value < 0f)
            Add($"{owner} has a negative {what} ({value})");
    }

    public void Positive(string owner, string what, float value)
    {
        if (value <= 0f)
            Add($"{owner} needs a {what} above 0, not {value}");
    }

    /// <summary>Whether the index names one of <paramref name="count"/> elements; when not, the problem is recorded.</summary>
    public bool InRange(string owner, string kind, int index, int count)
    {
        if (index >= 0 && index < count)
            return true;
        if (index < 0)
            Add($"{owner} names no {kind}");
        else
            Add($"{owner} names {kind} {index}, but the map has {count}");
        return false;
    }
}
