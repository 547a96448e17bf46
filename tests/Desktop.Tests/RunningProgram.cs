/*
 * Keeps the built program running as a child process while a test waits for lines of its output.
 * Start launches it, and the constructor begins reading both streams in the background; the
 * callbacks store the text under locks, while WaitForLine polls it from the test's thread. Dispose
 * ends the process, so a test should hold the instance in a using.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The built program as a child process that a test acts on while it runs, watching its output lines.</summary>
internal sealed class RunningProgram : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// Filled by the reader callbacks and read by the test, so each access locks the list itself.
    /// </summary>
    private readonly List<string> lines = new();
    private readonly System.Text.StringBuilder errors = new();

    private RunningProgram(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, line) => Add(lines, line.Data);
        process.ErrorDataReceived += (_, line) => { lock (errors) errors.AppendLine(line.Data); };
        // Reading starts after the handlers are attached, so no line is lost, and goes on
        // throughout, so the program cannot block on a full pipe.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static RunningProgram Start(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TowerDefense.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return new RunningProgram(Process.Start(start) ?? throw new InvalidOperationException("The program did not start."));
    }

    /// <summary>Waits until an output line starts with the text; false when the time ran out or the program ended first.</summary>
    public bool WaitForLine(string start, TimeSpan timeout)
    {
        // The search covers all lines since the start, so one printed before this call also
        // counts. A zero timeout returns false without looking.
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            lock (lines)
            {
                if (lines.Any(line => line.StartsWith(start, StringComparison.Ordinal)))
                    return true;
            }
            if (process.HasExited)
            {
                // The last lines may still be on their way.
                process.WaitForExit();
                // WaitForExit without a timeout also waits for the redirected streams to end, so
                // this answer is final.
                lock (lines)
                    return lines.Any(line => line.StartsWith(start, StringComparison.Ordinal));
            }
            Thread.Sleep(20);
        }
        return false;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        // Kill only requests the end; this waits for it.
        process.WaitForExit();
        process.Dispose();
    }

    public override string ToString()
    {
        // Both locks are held together only here, so their order cannot cause a deadlock.
        lock (lines)
            lock (errors)
                return $"running: {!process.HasExited}\nstdout:\n{string.Join('\n', lines)}\nstderr:\n{errors}";
    }

    private static void Add(List<string> into, string? line)
    {
        // A null line marks the end of the stream.
        if (line == null)
            return;
        lock (into)
            into.Add(line);
    }
}
