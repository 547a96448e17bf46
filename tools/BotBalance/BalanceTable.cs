/*
 * Turns played bot runs into a markdown report (Write) and a short console text (Summary). Both
 * walk the scenes in the given order, pick the matching runs with Of and format them with Cell;
 * the curve's loss rates go through LossRate and RegionMeans. The runs must have been played
 * before, since a BotRun starts out as failed with exit code -1 and would count as lost and
 * broken. Numbers are formatted with the invariant culture, so the output does not vary with the
 * machine's locale.
 */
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

    // The curve's figure: how often the random bot loses a level at Normal.
    private const string CurveStrategy = "random";
    /// <summary>
    /// The curve's headings and the label in Summary spell out this strategy and difficulty by
    /// hand, so change them together with these constants.
    /// </summary>
    private const string CurveDifficulty = "Normal";

    /// <summary>
    /// The seeds argument only appears in the introduction; the rates divide by the number of runs
    /// actually found for a cell.
    /// </summary>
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
        // One separator per column after the one for Level; the count must match the header row,
        // or the table does not render as one.
        text.AppendLine(string.Concat(Enumerable.Repeat("---|", Columns.Length)));
        foreach (var scene in scenes)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {scene} |");
            foreach (var (strategy, difficulty) in Columns)
                text.Append(' ').Append(Cell(Of(runs, scene, strategy, difficulty))).Append(" |");
            text.AppendLine();
        }
        // Any nonzero exit code counts, not just InvariantBroken. These runs also stay in the
        // cells above, where a result other than "won" lowers the win rate.
        var broken = runs.Where(run => run.ExitCode != 0).ToList();
        text.AppendLine();
        text.AppendLine(broken.Count == 0 ? "Every run kept the level's invariants." : $"{broken.Count} runs broke an invariant or failed:");
        foreach (var run in broken)
            text.AppendLine("- " + run.Line);
        WriteCurve(text, scenes, runs);
        return text.ToString();
    }

    /// <summary>A few lines for the console: per level its cells of the columns played, then the curve's region means.</summary>
    public static string Summary(IReadOnlyList<string> scenes, IReadOnlyList<BotRun> runs)
    {
        var text = new StringBuilder();
        // Only columns with at least one run are shown, so playing a subset does not fill the
        // console with dashes.
        var played = Columns.Where(column => runs.Any(run => run.Strategy == column.Strategy && run.Difficulty == column.Difficulty)).ToArray();
        foreach (var scene in scenes)
        {
            text.Append(CultureInfo.InvariantCulture, $"{scene,-18}");
            // The column label is the two initials, such as "rN" for random at Normal. A new
            // strategy or difficulty needs a distinct first letter to stay readable.
            foreach (var (strategy, difficulty) in played)
                text.Append(CultureInfo.InvariantCulture, $"  {strategy[0]}{difficulty[0]} {Cell(Of(runs, scene, strategy, difficulty))}");
            text.AppendLine();
        }
        foreach (var (region, loss) in RegionMeans(scenes, runs))
            text.AppendLine(CultureInfo.InvariantCulture, $"{region,-18}  random Normal loss rate {loss:0}%");
        return text.ToString();
    }

    // The campaign's difficulty level by level in play order, and each region's mean, as a bar a reader can scan.
    private static void WriteCurve(StringBuilder text, IReadOnlyList<string> scenes, IReadOnlyList<BotRun> runs)
    {
        // Without any run of the curve's strategy and difficulty the whole section is left out.
        if (!runs.Any(run => run.Strategy == CurveStrategy && run.Difficulty == CurveDifficulty))
            return;
        text.AppendLine();
        text.AppendLine("## The curve across the campaign");
        text.AppendLine();
        text.AppendLine("The difficulty of each level in play order as the random strategy's loss rate at Normal (one `#` for 5%),");
        text.AppendLine("beside the best strategy's mean stars at Hard; then each region's mean loss rate.");
        text.AppendLine();
        text.AppendLine("| Level | random loss, Normal | | best stars, Hard |");
        text.AppendLine("|---|---|---|---|");
        foreach (var scene in scenes)
        {
            var loss = LossRate(Of(runs, scene, CurveStrategy, CurveDifficulty));
            var best = Of(runs, scene, "best", "Hard");
            // Average throws on an empty list, so a level without best runs at Hard shows a dash.
            var stars = best.Count == 0 ? "-" : best.Average(run => run.Stars).ToString("0.00", CultureInfo.InvariantCulture) + "★";
            text.AppendLine(CultureInfo.InvariantCulture, $"| {scene} | {loss:0}% | `{Bar(loss)}` | {stars} |");
        }
        text.AppendLine();
        text.AppendLine("| Region | mean random loss, Normal | |");
        text.AppendLine("|---|---|---|");
        foreach (var (region, loss) in RegionMeans(scenes, runs))
            text.AppendLine(CultureInfo.InvariantCulture, $"| {region} | {loss:0}% | `{Bar(loss)}` |");
    }

    /// <summary>
    /// Averages the levels' rates, not the pooled runs, so each level weighs the same however many
    /// runs it has: levels at 20% and 60% give 40%. Levels without curve runs are left out.
    /// Grouping keeps the order of first appearance, so regions follow the order of the scenes.
    /// </summary>
    private static IEnumerable<(string Region, double Loss)> RegionMeans(IReadOnlyList<string> scenes, IReadOnlyList<BotRun> runs) =>
        from scene in scenes
        let played = Of(runs, scene, CurveStrategy, CurveDifficulty)
        where played.Count > 0
        group LossRate(played) by Region(scene) into region
        select (region.Key, region.Average());

    // A scene is named after its region: Swamp_03, Swamp_Boss.
    private static string Region(string scene) => scene.Split('_')[0];

    /// <summary>
    /// Whatever is not won counts as lost, including failed runs. The 100.0 forces floating-point
    /// division: 3 lost of 8 give 37.5. An empty list gives 0 instead of dividing by zero.
    /// </summary>
    private static double LossRate(List<BotRun> runs) => runs.Count == 0 ? 0 : 100.0 * runs.Count(run => !run.Won) / runs.Count;

    /// <summary>
    /// One mark for 5%, padded with dots to 20 so that 100% fills the bar. Halves round to the even
    /// number: 37.5% is 7.5 and gives 8 marks, 42.5% is 8.5 and gives 8 too.
    /// </summary>
    private static string Bar(double percent) => new string('#', (int)Math.Round(percent / 5)).PadRight(20, '.');

    /// <summary>
    /// Names are compared exactly, including case; no match gives an empty list, which callers must
    /// handle before averaging.
    /// </summary>
    private static List<BotRun> Of(IReadOnlyList<BotRun> runs, string scene, string strategy, string difficulty) =>
        runs.Where(run => run.Scene == scene && run.Strategy == strategy && run.Difficulty == difficulty).ToList();

    /// <summary>
    /// Eight runs with six won and 12 stars in total give "75% · 1.50★". The dash marks a cell
    /// without runs, distinct from 0%.
    /// </summary>
    private static string Cell(List<BotRun> runs) => runs.Count == 0
        ? "-"
        : string.Create(CultureInfo.InvariantCulture, $"{100.0 * runs.Count(run => run.Won) / runs.Count:0}% · {runs.Average(run => run.Stars):0.00}★");
}
