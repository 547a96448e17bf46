/*
 * Spreads the kinds over parallel workers and gathers what they report. RunAsync handles several
 * kinds at once; for each, RunKindAsync starts one worker after another until the cases are used
 * up or a worker says it is done. RunWorkerAsync starts this same assembly as a program, follows
 * the lines it prints and sums them up in a WorkerRun. Recovery rests on the last case begun: it
 * tells which case to blame and where the next worker goes on.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Fuzz.Tests;

/// <summary>
/// Runs every kind's cases in worker processes, several kinds at a time. A worker that dies (a stack
/// overflow takes the whole process) or stops on a hang is replaced by a new one that goes on after
/// the case it was running, so one bad case costs only itself.
/// </summary>
internal static class WorkerPool
{
    // A worker that says nothing for this long is stuck outside any case's time limit.
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(60);

    public static async Task<IReadOnlyList<CaseOutcome>> RunAsync(IEnumerable<string> kinds, FuzzSettings settings)
    {
        var outcomes = new List<CaseOutcome>();
        // Half the cores: the other test projects run beside this one, the window tests among them.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        await Parallel.ForEachAsync(kinds, options, async (kind, cancellation) =>
        {
            var ofKind = await RunKindAsync(kind, settings);
            // Kinds can end on different threads at once, and List is not thread-safe.
            lock (outcomes)
                outcomes.AddRange(ofKind);
        });
        return outcomes;
    }

    private static async Task<List<CaseOutcome>> RunKindAsync(string kind, FuzzSettings settings)
    {
        var outcomes = new List<CaseOutcome>();
        var next = 0;
        while (next < settings.CasesPerKind)
        {
            var run = await RunWorkerAsync(kind, settings.Seed, next, settings.CasesPerKind - next);
            outcomes.AddRange(run.Outcomes);
            if (run.Finished)
                break;
            // No case was begun, so next would not move and a new worker would start at the same
            // place; the kind is given up instead of looping.
            if (run.LastBegun == null)
            {
                outcomes.Add(new CaseOutcome(kind, next, "(none)", "worker did not start", "", Flat(run.Errors)));
                break;
            }
            var (index, mutation) = run.LastBegun.Value;
            // A case stopped for its silence already has a hang outcome, so a crash is added only
            // for one that ended without any.
            if (!run.Outcomes.Any(outcome => outcome.Index == index))
            {
                var (type, frame) = FaultPlace.OfText(run.Errors);
                if (run.Errors.Contains("Stack overflow", StringComparison.Ordinal))
                    type = typeof(StackOverflowException).FullName!;
                outcomes.Add(new CaseOutcome(kind, index, mutation, CaseOutcome.Crash, type, frame));
            }
            // With 100 cases and a death in case 37, the next worker gets first case 38 and count
            // 62.
            next = index + 1;
        }
        return outcomes;
    }

    private sealed record WorkerRun(List<CaseOutcome> Outcomes, bool Finished, (int Index, string Mutation)? LastBegun, string Errors);

    private static async Task<WorkerRun> RunWorkerAsync(string kind, int seed, int first, int count)
    {
        using var process = new Process { StartInfo = StartInfo(kind, seed, first, count) };
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.AppendLine(line.Data);
        };
        process.Start();
        // The error stream is drained in the background while the loop reads standard output; a
        // full pipe would otherwise block the worker.
        process.BeginErrorReadLine();
        var outcomes = new List<CaseOutcome>();
        (int, string)? lastBegun = null;
        var finished = false;
        while (true)
        {
            var reading = process.StandardOutput.ReadLineAsync();
            // The delay is made anew for each line, so the limit bounds the silence between lines
            // and not the whole run.
            if (await Task.WhenAny(reading, Task.Delay(SilenceLimit)) != reading)
            {
                process.Kill(entireProcessTree: true);
                if (lastBegun is var (index, mutation))
                    outcomes.Add(new CaseOutcome(kind, index, mutation, CaseOutcome.Hang, "(still running)", "(not known)"));
                break;
            }
            var line = await reading;
            if (line == null)
                break;
            if (line == FuzzWorker.Done)
                finished = true;
            else if (line.StartsWith(FuzzWorker.Begin + "\t", StringComparison.Ordinal))
            {
                // At most three parts, so a tab within the mutation's name would stay in it.
                var parts = line.Split('\t', 3);
                lastBegun = (int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2]);
            }
            else if (CaseOutcome.FromLine(line) is { } outcome)
                outcomes.Add(outcome);
        }
        // This also waits for the redirected error stream to end, so the text taken below is
        // complete.
        await process.WaitForExitAsync();
        lock (errors)
            return new WorkerRun(outcomes, finished, lastBegun, errors.ToString());
    }

    private static ProcessStartInfo StartInfo(string kind, int seed, int first, int count)
    {
        var assembly = typeof(WorkerPool).Assembly.Location;
        // Outside Windows the null extension strips .dll, which gives the native host's name; if
        // no such file exists, dotnet runs the assembly.
        var host = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        var info = File.Exists(host) ? new ProcessStartInfo(host) : new ProcessStartInfo("dotnet") { ArgumentList = { assembly } };
        // Program.Main reads these five by position, so the order must match there.
        foreach (var argument in new[] { FuzzWorker.Command, kind, Text(seed), Text(first), Text(count) })
            info.ArgumentList.Add(argument);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        return info;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Flat(string text) => text.Replace('\n', ' ').Replace('\r', ' ').Trim();
}
