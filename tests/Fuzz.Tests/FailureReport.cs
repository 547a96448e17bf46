/*
 * Builds the report in two parts: totals per kind over all outcomes, then the failures gathered by
 * cause, so a hundred cases failing at one place make a single entry. Names are sorted ordinally,
 * which keeps their order independent of the machine's culture.
 */
using System.Text;

namespace Fuzz.Tests;

/// <summary>The run's outcomes as a reader wants them: cases per kind, then each distinct failure once with where it came from.</summary>
internal static class FailureReport
{
    private const int ExamplesPerGroup = 3;

    public static string Write(FuzzSettings settings, IReadOnlyList<CaseOutcome> outcomes)
    {
        var text = new StringBuilder();
        var failures = outcomes.Where(outcome => outcome.Failed).ToList();
        text.AppendLine($"Fuzz run: seed {settings.Seed}, {settings.CasesPerKind} cases per kind, {outcomes.Count} cases, {failures.Count} failed.");
        text.AppendLine("Cases per kind (failed):");
        foreach (var kind in outcomes.GroupBy(outcome => outcome.Kind).OrderBy(group => group.Key, StringComparer.Ordinal))
            text.AppendLine($"  {kind.Key}: {kind.Count()} ({kind.Count(outcome => outcome.Failed)})");

        // The mutation is not in the key, so different damage that ends at the same frame falls
        // together. Failed checks carry their message as ExceptionType, so each distinct message
        // forms its own group. Equal-sized groups keep the order in which they first appeared, as
        // the sort is stable.
        var groups = failures
            .GroupBy(outcome => (outcome.Problem, outcome.ExceptionType, outcome.Frame))
            .OrderByDescending(group => group.Count())
            .ToList();
        text.AppendLine($"Distinct failures: {groups.Count}");
        foreach (var group in groups)
        {
            var (problem, type, frame) = group.Key;
            text.AppendLine($"- {problem}: {type} at {frame} ({group.Count()} cases)");
            text.AppendLine("    kinds: " + string.Join(", ", group.Select(outcome => outcome.Kind).Distinct().Order(StringComparer.Ordinal)));
            text.AppendLine("    mutations: " + string.Join(", ", group.Select(outcome => outcome.Mutation).Distinct().Order(StringComparer.Ordinal)));
            // Shows the lowest case numbers of the first kinds; kind, number and run seed are what
            // CaseSeed needs to repeat a case.
            foreach (var example in group.OrderBy(outcome => outcome.Kind, StringComparer.Ordinal).ThenBy(outcome => outcome.Index).Take(ExamplesPerGroup))
                text.AppendLine($"    e.g. {example.Kind} case {example.Index}: {example.Mutation}");
        }
        return text.ToString();
    }
}
