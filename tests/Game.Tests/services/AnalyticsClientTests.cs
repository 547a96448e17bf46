using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class AnalyticsClientTests : IDisposable
{
    private readonly LogSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void PastItsCapTheLogIsMovedAsideOnce_SoTwoFilesAtMostHoldTheNewestReports()
    {
        using var smallLog = new AnalyticsLogFile(maxLogBytes: 200);
        Services.Analytics = smallLog;

        for (var i = 0; i < 30; i++)
            AnalyticsClient.ReportDesignEvent("Event" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), i);

        var current = Path.Combine(sandbox.DataPath, AnalyticsClient.LOG_FILE_NAME);
        var old = Path.Combine(sandbox.DataPath, AnalyticsLogFile.OLD_LOG_FILE_NAME);
        Assert.Equal([AnalyticsClient.LOG_FILE_NAME, AnalyticsLogFile.OLD_LOG_FILE_NAME], Directory.GetFiles(sandbox.DataPath).Select(Path.GetFileName).Order());
        Assert.All([current, old], file => Assert.InRange(new FileInfo(file).Length, 1, 200));
        var kept = File.ReadAllLines(old).Concat(File.ReadAllLines(current)).Select(line => line.Split(' ')[2]).ToArray();
        // The newest reports, in order, with no gap between the two files.
        Assert.Equal(Enumerable.Range(30 - kept.Length, kept.Length).Select(i => "Event" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)), kept);
        Assert.DoesNotContain("Event00", kept);
    }

    [Fact]
    public void ReportsGoToTheDataFolderInForce_SoAThrowAwayFolderGetsOnlyItsOwnRun()
    {
        var throwAway = Path.Combine(sandbox.DataPath, "..", "throw-away");
        AnalyticsClient.ReportDesignEvent("Before", 1);

        PersistentData.Override(throwAway);
        AnalyticsClient.ReportDesignEvent("TryOut", 2);
        PersistentData.Override(sandbox.DataPath);
        AnalyticsClient.ReportDesignEvent("After", 3);

        Assert.Equal(["design Before 1", "design After 3"], sandbox.AnalyticsReports());
        Assert.Equal(["TryOut"], File.ReadAllLines(Path.Combine(throwAway, AnalyticsClient.LOG_FILE_NAME)).Select(line => line.Split(' ')[2]));
    }
}
