using System.Globalization;
using System.Text;

namespace BotBalance;

/// <summary>The markdown table of the runs: per level in campaign order, win rate and mean stars per strategy and difficulty.</summary>
public static class BalanceTable
{
    /// <summary>The columns: a strategy at a difficulty.</summary>
    public static readonly (string Strategy, string Difficulty)[] Columns =
    [
        ("random", "Easy"), ("random", "Normal"), ("random", "Hard"), ("best", "Normal"), ("best", "Hard"), ("nothing", "Normal"),
    ];

    public static string Write(IReadOnlyList<string> scenes, IReadOnlyList<BotRun> runs, int seeds)
    {
        var text = new StringBuilder();
        text.AppendLine("# Balance: the play bot on every level");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Made by `dotnet run -c Release --project tools/BotBalance` ({seeds} seeds a cell, seeds 1 to {seeds}). Each cell is the");
        text.AppendLine("win rate and the mean stars (a lost run counts 0) of the play bot's strategy at the difficulty. The random");
        text.AppendLine("strategy builds, upgrades, sells, seals, occupies and casts with random choices; the best one spends all its");
        text.AppendLine("gold at once on the sites that overlook the most track; nothing builds nothing. Easy gives at most 1 star,");
        text.AppendLine("Normal at most 2, Hard 3.");
        text.AppendLine();
        text.Append("| Level |");
        foreach (var (strategy, difficulty) in Columns)
            text.Append(CultureInfo.InvariantCulture, $" {strategy}, {difficulty} |");
        text.AppendLine();
        text.Append("|---|");
        text.AppendLine(string.Concat(Enumerable.Repeat("---|", Columns.Length)));
        foreach (var scene in scenes)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {scene} |");
            foreach (var (strategy, difficulty) in Columns)
                text.Append(' ').Append(Cell(runs.Where(run => run.Scene == scene && run.Strategy == strategy && run.Difficulty == difficulty).ToList())).Append(" |");
            text.AppendLine();
        }
        var broken = runs.Where(run => run.ExitCode != 0).ToList();
        text.AppendLine();
        text.AppendLine(broken.Count == 0 ? "Every run kept the level's invariants." : $"{broken.Count} runs broke an invariant or failed:");
        foreach (var run in broken)
            text.AppendLine("- " + run.Line);
        return text.ToString();
    }

    private static string Cell(List<BotRun> runs) => runs.Count == 0
        ? "-"
        : string.Create(CultureInfo.InvariantCulture, $"{100.0 * runs.Count(run => run.Won) / runs.Count:0}% · {runs.Average(run => run.Stars):0.00}★");
}
