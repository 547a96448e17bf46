namespace Desktop.Tests;

/// <summary>Whether this machine can show a window, and what a test does when it cannot.</summary>
internal static class Display
{
    /// <summary>X11 systems need DISPLAY; elsewhere the desktop is taken to be there.</summary>
    public static bool IsX11 => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    public static bool IsAvailable => !IsX11 || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// True when the window test can run. Without a display it fails under CI=true (CI must run it,
    /// under Xvfb), and elsewhere it notes why and lets the test end early.
    /// </summary>
    public static bool Require(ITestOutputHelper output)
    {
        if (IsAvailable)
            return true;
        if (IsCi)
            Assert.Fail("CI=true but there is no display (DISPLAY is not set): run the tests under xvfb-run, as .ci/run does.");
        output.WriteLine("No display (DISPLAY is not set): the window test did not run. Run it under xvfb-run to check the window.");
        return false;
    }
}
