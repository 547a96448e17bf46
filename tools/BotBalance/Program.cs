/*
 * Builds the full product of scenes, columns and seeds as a list of BotRun objects, plays them in
 * parallel and then reads the results back from those same objects. The option helpers return null
 * for an absent option, which Main replaces with a default or takes as "no filter". Exit code 0
 * means every run succeeded or help was asked for, 1 that a run failed, and 2 that the arguments
 * are unusable or select nothing.
 */
using System.Globalization;
using Engine;
using Game;

namespace BotBalance;

/// <summary>
/// Plays every level of the catalogue with the play bot, one program process a run, several at once. By default it
/// writes the balance table; with --check it plays each level once per seed with the random strategy at Normal and
/// fails when a run breaks an invariant (the CI run).
/// </summary>
public static class Program
{
    private const string Usage = """
        Usage: BotBalance [--seeds N] [--out FILE.md] [--jobs N]   the balance table (default 20 seeds, docs/balance.md)
               BotBalance --check [--seeds N] [--jobs N]             each level once per seed (default 3); exit 1 on a broken invariant
               either one with --levels A,B (only these levels) and --columns random-Normal,best-Hard (only these columns)
        """;

    public static async Task<int> Main(string[] args)
    {
        var check = args.Contains("--check");
        var seeds = Number(args, "--seeds") ?? (check ? 3 : 20);
        var jobs = Number(args, "--jobs") ?? Environment.ProcessorCount;
        var output = Value(args, "--out") ?? "docs/balance.md";
        if (args.Contains("--help") || seeds < 1 || jobs < 1)
        {
            Console.Error.WriteLine(Usage);
            return args.Contains("--help") ? 0 : 2;
        }

        EngineLog.EchoToConsole = false;
        var levels = List(args, "--levels");
        var scenes = RegionManager.GetAllSceneNames().Where(scene => !string.IsNullOrEmpty(scene) && (levels == null || levels.Contains(scene))).ToArray();
        var chosen = List(args, "--columns");
        IEnumerable<(string Strategy, string Difficulty)> all = check ? [("random", "Normal")] : BalanceTable.Columns;
        // In check mode the one candidate is random-Normal, so "--check --columns best-Hard"
        // leaves no column and ends with exit code 2 below.
        var columns = all.Where(column => chosen == null || chosen.Contains($"{column.Strategy}-{column.Difficulty}")).ToArray();
        if (scenes.Length == 0 || columns.Length == 0)
        {
            Console.Error.WriteLine("bot balance: no level or column chosen");
            return 2;
        }
        // ToList is needed: without it each later pass over the query would build fresh BotRun
        // objects that were never played. Seeds count from 1, so 2 levels, 3 columns and 20 seeds
        // give 120 runs.
        var runs = (from scene in scenes
                    from column in columns
                    from seed in Enumerable.Range(1, seeds)
                    select new BotRun(scene, column.Difficulty, column.Strategy, seed)).ToList();
        // Each body works on its own run, and lines appear in the order the runs finish, not in
        // list order.
        await Parallel.ForEachAsync(runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, async (run, _) =>
        {
            await run.PlayAsync();
            if (check || run.ExitCode != 0)
                Console.WriteLine(run.Line);
        });

        var broken = runs.Count(run => run.ExitCode != 0);
        if (!check)
        {
            // A bare name such as "out.md" has an empty directory part, so the path is made
            // absolute before its folder is taken.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
            File.WriteAllText(output, BalanceTable.Write(scenes, runs, seeds));
            Console.WriteLine($"bot balance: {runs.Count} runs of {scenes.Length} levels written to {output}");
            Console.Write(BalanceTable.Summary(scenes, runs));
        }
        Console.WriteLine(broken == 0
            ? $"bot check: {runs.Count} runs of {scenes.Length} levels, every invariant kept"
            : $"bot check: {broken} of {runs.Count} runs broke an invariant or failed");
        return broken == 0 ? 0 : 1;
    }

    private static string? Value(string[] args, string option)
    {
        var at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>
    /// Null means the option is absent and nothing is filtered. "A,,B" gives A and B, while ","
    /// gives an empty array that matches nothing.
    /// </summary>
    private static string[]? List(string[] args, string option) =>
        Value(args, option)?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Text that is not plain digits, such as "-3" or "abc", or that overflows gives -1, which
    /// Main's "&lt; 1" test turns into the usage text and exit code 2.
    /// </summary>
    private static int? Number(string[] args, string option) =>
        int.TryParse(Value(args, option), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : Value(args, option) == null ? null : -1;
}
