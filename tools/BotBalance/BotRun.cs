using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace BotBalance;

/// <summary>One play bot run of a level, as the program plays it with --headless --bot: its result and stars, or what broke.</summary>
public sealed record BotRun(string Scene, string Difficulty, string Strategy, int Seed)
{
    // The program's exit code for a broken invariant.
    public const int InvariantBroken = 4;

    private static readonly Regex Outcome = new(@"result (?<result>\w+), stars (?<stars>\d+)", RegexOptions.CultureInvariant);

    public string Result { get; private set; } = "failed";

    public int Stars { get; private set; }

    /// <summary>The summary line, or the program's error output when it printed none.</summary>
    public string Line { get; private set; } = string.Empty;

    public int ExitCode { get; private set; } = -1;

    public bool Won => Result == "won";

    /// <summary>Plays the run in a process of its own with the program beside this tool.</summary>
    public async Task PlayAsync()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "TowerDefense.dll"), "--headless", "--level", Scene, "--difficulty", Difficulty,
                     "--bot", Seed.ToString(CultureInfo.InvariantCulture), "--bot-strategy", Strategy })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the program could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        ExitCode = process.ExitCode;
        var line = (await output).Split('\n').LastOrDefault(text => text.StartsWith("bot ", StringComparison.Ordinal));
        Line = line?.Trim() ?? (await errors).Trim();
        if (line != null && Outcome.Match(line) is { Success: true } match)
        {
            Result = match.Groups["result"].Value;
            Stars = int.Parse(match.Groups["stars"].Value, CultureInfo.InvariantCulture);
        }
    }
}
