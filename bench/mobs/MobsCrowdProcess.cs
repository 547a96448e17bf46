using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>The bench's side of a <see cref="MobsCrowd"/> process: this bench program again, run with the crowd command.</summary>
public sealed class MobsCrowdProcess : IDisposable
{
    private readonly Process process;

    private MobsCrowdProcess(Process aProcess) => process = aProcess;

    public static MobsCrowdProcess Start(int aCrowd, int aWarmUpSteps, int aStepsPerRound)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the host needs the bench's own assembly first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(MobsCrowd).Assembly.Location);
        start.ArgumentList.Add(MobsCrowd.Command);
        foreach (var number in new[] { aCrowd, aWarmUpSteps, aStepsPerRound })
            start.ArgumentList.Add(number.ToString(CultureInfo.InvariantCulture));
        return new MobsCrowdProcess(Process.Start(start) ?? throw new InvalidOperationException($"{MobsCrowd.Command} did not start"));
    }

    /// <summary>Waits for the warm-up; the census of the crowd it then holds.</summary>
    public string Census() => NextReply();

    public MobsRound Round()
    {
        process.StandardInput.WriteLine("round");
        var reply = NextReply();
        return MobsRound.Parse(reply) ?? throw new InvalidOperationException($"{MobsCrowd.Command} answered: {reply}");
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
        process.Dispose();
    }

    private string NextReply()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(MobsCrowd.Reply, StringComparison.Ordinal))
                return line[MobsCrowd.Reply.Length..];
            Console.Error.WriteLine(line);
        }
        throw new InvalidOperationException($"{MobsCrowd.Command} ended early (exit code {(process.WaitForExit(5000) ? process.ExitCode : -1)})");
    }
}
