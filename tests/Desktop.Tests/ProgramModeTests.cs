/*
 * Checks how the built program starts, fails and reports from the command line. Each test starts
 * it through ProgramRun, which returns once the process has ended, and then compares the exit
 * code, output and error lines, with the whole run as the failure text where the code alone would
 * say little. xUnit makes a new instance for each test case, so each case has its own temporary
 * folder, which Dispose deletes. Runs that must not open a window use --headless, lose their
 * display variables or fail on their arguments.
 */
namespace Desktop.Tests;

public sealed class ProgramModeTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string folder = Directory.CreateTempSubdirectory("td-program-").FullName;

    public ProgramModeTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first path is an existing file, the second would need a folder inside that file. The
    /// third is absolute, so Path.Combine drops the test's folder and returns it unchanged; Linux
    /// lets nobody create folders under /proc.
    /// </summary>
    public static TheoryData<string> UnusableDataFolders => new()
    {
        "a-file",
        "a-file/data",
        "/proc/towerdefense-data",
    };

    [Theory]
    [MemberData(nameof(UnusableDataFolders))]
    public void AnUnusableDataFolderIsOneErrorLineAndExitCode3BeforeTheWindowOpens(string dataFolder)
    {
        // Must exist before the run: without it the first two paths could simply be created as
        // folders.
        File.WriteAllText(Path.Combine(folder, "a-file"), "not a folder");
        var path = Path.Combine(folder, dataFolder);

        // No display: had the window been tried first, the run would end with exit code 2.
        var run = ProgramRun.Start(["--frames", "3"], new Dictionary<string, string> { ["TD_DATA_DIR"] = path }, "DISPLAY", "WAYLAND_DISPLAY");

        Assert.True(run.ExitCode == ExitCodes.DataFolderUnusable, run.ToString());
        Assert.Equal("", run.Output);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"error: the data folder \"{path}\" cannot be used (", line);
        Assert.EndsWith("point TD_DATA_DIR at a folder the game may write to", line);
    }

    [Fact]
    public void ADamagedProfileStoreCostsAFewConsoleLinesWithoutStackTracesAndLogTxtKeepsTheDetails()
    {
        if (!Display.Require(output))
            return;
        // The cast to byte keeps the low eight bits, so the values wrap: 11, 48, 85 and so on,
        // then 270 becomes 14 at i = 7. The formula gives the same bytes in each run.
        File.WriteAllBytes(Path.Combine(folder, "profiles.bin"), Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray());
        File.WriteAllBytes(Path.Combine(folder, "settings.bin"), []);

        // TD_DATA_DIR given here replaces the temporary folder ProgramRun sets first, so the
        // program reads the two files above and its log can still be read after it ends.
        var run = ProgramRun.Start(["--frames", "30"], new Dictionary<string, string> { ["TD_DATA_DIR"] = folder });

        output.WriteLine(run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.InRange(run.ErrorLines.Length, 1, 6);
        // ErrorLines trims its entries, so an indented stack frame also starts with "at " here.
        Assert.DoesNotContain(run.ErrorLines, line => line.StartsWith("at ", StringComparison.Ordinal) || line.Contains("StackTrace", StringComparison.Ordinal));
        Assert.Single(run.ErrorLines, line => line.Contains("\"profiles.bin\" could not be read; it is kept as \"profiles.bin.damaged-", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder, "profiles.bin.damaged-*"));
        var log = File.ReadAllText(Path.Combine(folder, "log.txt"));
        Assert.Contains("StackTrace:", log);
        Assert.DoesNotContain("[0094FF]", log);
    }

    [Fact]
    public void HeadlessRunPrintsItsSummaryAndSucceeds()
    {
        var run = ProgramRun.Start(new[] { "--headless", "--frames", "120" });

        Assert.True(run.ExitCode == 0, run.ToString());
        // Sixty frames make one game second: 120 / 60 = 2.00. Trim drops the line ending.
        Assert.Equal("headless: 120 frames, 2.00 game s", run.Output.Trim());
    }

    [Fact]
    public void AHeadlessLevelWithABuildScriptWarnsOfEachBadEntryAndCountsItsTowers()
    {
        var script = Path.Combine(Path.GetTempPath(), "build-" + Guid.NewGuid() + ".json");
        // Entry 0 has text as its time and is skipped on reading; entry 1 is read, but its sale on
        // site 99 fails when it comes due at 0 s. Neither builds, hence the zero counts below.
        File.WriteAllText(script, """[{"time": "soon"}, {"time": 0, "op": "sell", "site": 99}]""");
        try
        {
            var run = ProgramRun.Start(new[] { "--headless", "--level", "Forest_01", "--frames", "120", "--build", script });

            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("warning: The build script \"" + script + "\": entry 0 is skipped", run.Errors, StringComparison.Ordinal);
            Assert.Contains("warning: The build script's sell on site 99 at 0 s is not done", run.Errors, StringComparison.Ordinal);
            Assert.Contains("towers built 0, shots fired 0, kills by towers 0", run.Output, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void TheToolkitDemoBuildsAndRunsHeadless()
    {
        var run = ProgramRun.Start(new[] { "--headless", "--scene", UiDemoScene.Option, "--frames", "30" });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("headless: 30 frames, 0.50 game s", run.Output.Trim());
        // An exception that is only logged would not show in the exit code or the summary.
        Assert.DoesNotContain("[Exception]", run.Errors);
    }

    [Fact]
    public void UnknownArgumentIsOneErrorLineAndExitCode2()
    {
        // The valid --frames pair comes first, so the error has to name the later argument.
        var run = ProgramRun.Start(new[] { "--frames", "3", "--bogus" });

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("unknown argument '--bogus'", line);
    }

    [Fact]
    public void WindowWithoutADisplayIsOneErrorLineAndExitCode2()
    {
        // Only X11 systems let a child process go without a display.
        if (!Display.IsX11)
            return;

        var run = ProgramRun.Start(new[] { "--frames", "3" }, "DISPLAY", "WAYLAND_DISPLAY");

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Equal(WindowRun.NoDisplayMessage, Assert.Single(run.ErrorLines));
    }
}
