namespace Desktop.Tests;

public sealed class ProgramModeTests
{
    [Fact]
    public void Headless_run_prints_its_summary_and_succeeds()
    {
        var run = ProgramRun.Start(new[] { "--headless", "--frames", "120" });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("headless: 120 frames, 2.00 game s", run.Output.Trim());
    }

    [Fact]
    public void The_toolkit_demo_builds_and_runs_headless()
    {
        var run = ProgramRun.Start(new[] { "--headless", "--scene", UiDemoScene.Option, "--frames", "30" });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("headless: 30 frames, 0.50 game s", run.Output.Trim());
        Assert.DoesNotContain("[Exception]", run.Errors);
    }

    [Fact]
    public void Unknown_argument_is_one_error_line_and_exit_code_2()
    {
        var run = ProgramRun.Start(new[] { "--frames", "3", "--bogus" });

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("unknown argument '--bogus'", line);
    }

    [Fact]
    public void Window_without_a_display_is_one_error_line_and_exit_code_2()
    {
        // Only X11 systems let a child process go without a display.
        if (!Display.IsX11)
            return;

        var run = ProgramRun.Start(new[] { "--frames", "3" }, "DISPLAY", "WAYLAND_DISPLAY");

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Equal(WindowRun.NoDisplayMessage, Assert.Single(run.ErrorLines));
    }
}
