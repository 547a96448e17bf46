using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The built program run as a child process, the way a player or CI starts it.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromMinutes(2);

    public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Runs the program with the arguments; <paramref name="withoutVariables"/> are removed from its environment.</summary>
    public static ProgramRun Start(IEnumerable<string> arguments, params string[] withoutVariables) =>
        Start(arguments, new Dictionary<string, string>(), withoutVariables);

    /// <summary>
    /// Runs the program with the arguments and these variables set in its environment, on a data folder of
    /// its own (deleted afterwards) unless the variables name one, so no run touches the player's.
    /// </summary>
    public static ProgramRun Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string> variables, params string[] withoutVariables) =>
        Start(arguments, variables, DefaultTimeout, withoutVariables);

    /// <summary>As above, for a run that may take longer than the usual limit.</summary>
    public static ProgramRun Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string> variables, TimeSpan timeout, params string[] withoutVariables)
    {
        var data = Directory.CreateTempSubdirectory("td-run-data-");
        try
        {
            return Start(arguments, data.FullName, variables, timeout, withoutVariables);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static ProgramRun Start(IEnumerable<string> arguments, string dataFolder, IReadOnlyDictionary<string, string> variables, TimeSpan timeout,
        string[] withoutVariables)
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
        start.Environment["TD_DATA_DIR"] = dataFolder;
        foreach (var (variable, value) in variables)
            start.Environment[variable] = value;
        foreach (var variable in withoutVariables)
            start.Environment.Remove(variable);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {timeout.TotalSeconds} s.");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    public override string ToString() => $"exit code {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
}
