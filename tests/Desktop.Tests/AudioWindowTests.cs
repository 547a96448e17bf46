/*
 * Runs Forest_01 in a real window for 120 frames with no sound server to find, and checks that the
 * game still exits with 0 and stays nearly quiet about it.
 */
namespace Desktop.Tests;

public sealed class AudioWindowTests
{
    private readonly ITestOutputHelper output;

    public AudioWindowTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void ALevelStartsInTheWindowWithNoSoundServerAndSaysSoInOneLineAtMost()
    {
        if (!Display.Require(output))
            return;

        // Without a sound server to find, a machine with no sound card plays silently.
        var run = ProgramRun.Start(new[] { "--level", "Forest_01", "--frames", "120" }, "XDG_RUNTIME_DIR", "PULSE_SERVER");

        output.WriteLine(run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.ErrorLines.Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, run.ToString());
        // The audio libraries' own messages must not reach the error output, not even as the one
        // line allowed above.
        Assert.DoesNotContain(run.ErrorLines, line => line.Contains("ALSA", StringComparison.Ordinal) || line.Contains("AUDIO:", StringComparison.Ordinal));
    }
}
