namespace Fuzz.Tests;

/// <summary>
/// The worker process: runs a range of cases of one kind, one at a time, and reports each on its
/// standard output. A case over the time limit is reported and ends the worker, since the stuck
/// case still holds the game's static state; the parent starts a new worker after it.
/// </summary>
internal static class FuzzWorker
{
    public const string Command = "fuzz-worker";
    public const string Done = "DONE";
    public const string Begin = "BEGIN";
    public const int HangExitCode = 3;

    private const int GameThreadStack = 8 * 1024 * 1024;

    public static readonly TimeSpan CaseLimit = TimeSpan.FromSeconds(10);

    public static int Run(string kindName, int runSeed, int first, int count)
    {
        var kind = FileKinds.Named(kindName);
        using var sandbox = new FuzzSandbox();
        var runner = new CaseRunner(sandbox, kind);
        var original = runner.MakeOriginal();
        for (var index = first; index < first + count; index++)
        {
            var (mutation, damaged) = Mutator.Mutate(original, kind.Form, new Random(CaseSeed.Of(runSeed, kind.Name, index)));
            Report(string.Join('\t', Begin, index, mutation));
            var work = OnGameThread(runner, index, mutation, damaged);
            if (!work.Wait(CaseLimit))
            {
                Report(new CaseOutcome(kind.Name, index, mutation, CaseOutcome.Hang, "(still running)", "(not known)").ToLine());
                return HangExitCode;
            }
            Report(work.Result.ToLine());
        }
        Report(Done);
        return 0;
    }

    // The game runs on the main thread, whose stack is larger than a pool thread's: give the case as much.
    private static Task<CaseOutcome> OnGameThread(CaseRunner runner, int index, string mutation, byte[] damaged)
    {
        var outcome = new TaskCompletionSource<CaseOutcome>();
        var thread = new Thread(() => outcome.SetResult(runner.Run(index, mutation, damaged)), GameThreadStack) { IsBackground = true };
        thread.Start();
        return outcome.Task;
    }

    private static void Report(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
