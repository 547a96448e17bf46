using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>The bench's side of a <see cref="MobsCrowd"/> process: this bench program again, run with the crowd command.</summary>
public sealed class MobsCrowdProcess : IDisposable
{
    private readonly Process process;

    private MobsCrowdProcess(Process aProcess) => process = aProcess;

    /// <summary>The processors this bench may run on, highest first.</summary>
    public static int[] Processors()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
            return [-1];
        var mask = (long)Process.GetCurrentProcess().ProcessorAffinity;
        var processors = Enumerable.Range(0, 64).Where(bit => (mask >> bit & 1) != 0).Reverse().ToArray();
        return processors.Length > 0 ? processors : [-1];
    }

    /// <summary>Starts the crowd's world; its stepping thread stays on the processor given (none for -1), so the scheduler moving it between processors, and its cache going cold, is not measured.</summary>
    public static MobsCrowdProcess Start(int aCrowd, int aWarmUpSteps, int aStepsPerRound, int aProcessor)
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
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{MobsCrowd.Command} did not start");
        Pin(process, aProcessor);
        return new MobsCrowdProcess(process);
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

    // On Linux this binds the process's first thread, the one that steps the world.
    private static void Pin(Process aProcess, int aProcessor)
    {
        if (aProcessor < 0 || (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()))
            return;
        try
        {
            aProcess.ProcessorAffinity = (nint)(1L << aProcessor);
        }
        catch (Exception exception) when (exception is PlatformNotSupportedException or Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"{MobsCrowd.Command}: runs unpinned ({exception.Message})");
        }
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
