/*
 * Checks how FCConfigManager turns the lines of Build/AdConfig.txt into its two flags and its
 * version text. Each test prepares that file through the fixture, has the shared instance read it
 * by Init or by its first use, then compares the properties and the engine lines collected by the
 * fixture. The instance keeps its values between reads, so a changed file counts only after
 * another Init.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class FCConfigManagerTests : IDisposable
{
    private readonly BuildFilesFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Names must match in case and have no blank before the equals sign, while true and false may
    /// be in any case. A paid build gets a P behind its version, whichever line comes first. A
    /// second equals sign, as in Version=2.4=beta, leaves the version unread, so only the P
    /// remains.
    /// </summary>
    [Theory]
    [InlineData("PaidVersion=true\nTestVersion=false\nVersion=2.4", true, false, "2.4P")]
    [InlineData("Version=2.4\nPaidVersion=TRUE", true, false, "2.4P")]
    [InlineData("PaidVersion=False\r\nTestVersion=tRuE\r\nVersion=2.4\r\n", false, true, "2.4")]
    [InlineData("PaidVersion = true\nVersion=2.4", false, false, "2.4")]
    [InlineData("PaidVersion=true\nVersion=2.4=beta", true, false, "P")]
    [InlineData("paidversion=true\nversion=2.4", false, false, null)]
    [InlineData("PaidVersion=true\nVersion=", true, false, "P")]
    public void LinesSetTheFlagsAndTheVersionText(string config, bool paid, bool test, string? version)
    {
        fixture.Write("Build/AdConfig.txt", config);

        FCConfigManager.instance.Init();

        Assert.Equal((paid, test, version),
            (FCConfigManager.instance.IsPaidVersion, FCConfigManager.instance.IsTestVersion, FCConfigManager.instance.Version));
    }

    [Fact]
    public void EachReadStartsAfreshAndLogsWhatItRead()
    {
        fixture.Write("Build/AdConfig.txt", "PaidVersion=true\nVersion=2.4");
        FCConfigManager.instance.Init();

        // Reading twice must not give 2.4PP. The log line shows the version as read, without the
        // P.
        FCConfigManager.instance.Init();

        Assert.Equal("2.4P", FCConfigManager.instance.Version);
        Assert.Equal(["PaidVersion: True", "Version: 2.4"], fixture.EngineLines.TakeLast(2).Select(line => line.Message));
    }

    [Fact]
    public void FlagThatIsNoBooleanIsAWarningAndTheRestIsStillRead()
    {
        // The bad value stands between two good lines, which shows that earlier values are kept
        // and later ones still read.
        fixture.Write("Build/AdConfig.txt", "TestVersion=true\nPaidVersion=yes\nVersion=2.4");

        // The first use reads the file.
        var failure = Record.Exception(() => FCConfigManager.instance);

        Assert.Null(failure);
        Assert.Equal((false, true, "2.4"),
            (FCConfigManager.instance.IsPaidVersion, FCConfigManager.instance.IsTestVersion, FCConfigManager.instance.Version));
        var warning = Assert.Single(fixture.EngineLines, line => line.Type == EngineLogType.Warning);
        Assert.Contains("PaidVersion: \"yes\"", warning.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void MissingOrEmptyFileLeavesTheFlagsOff(string? config)
    {
        // Everything is set first, so the false, false and null below can only come from a reset
        // in Init.
        fixture.Write("Build/AdConfig.txt", "PaidVersion=true\nTestVersion=true\nVersion=2.4");
        FCConfigManager.instance.Init();
        if (config == null)
            File.Delete(Path.Combine(fixture.Root, "Build/AdConfig.txt"));
        else
            fixture.Write("Build/AdConfig.txt", config);

        FCConfigManager.instance.Init();

        Assert.Equal((false, false, null),
            (FCConfigManager.instance.IsPaidVersion, FCConfigManager.instance.IsTestVersion, FCConfigManager.instance.Version));
        Assert.Equal(("Config file not found or empty, assuming paid is false", EngineLogType.Warning), fixture.EngineLines[^1]);
    }

    [Fact]
    public void ShippedConfigIsAPaidBuildWithoutAdvertisements()
    {
        PackagedResources.OverrideRoot(null);

        FCConfigManager.instance.Init();

        Assert.True(FCConfigManager.instance.IsPaidVersion);
        Assert.EndsWith("P", FCConfigManager.instance.Version, StringComparison.Ordinal);
        Assert.DoesNotContain(fixture.EngineLines, line => line.Type == EngineLogType.Warning);
    }
}
