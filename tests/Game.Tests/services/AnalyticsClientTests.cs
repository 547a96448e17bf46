/*
 * Checks the analytics log that AnalyticsClient's static methods write: one JSON object a line, in
 * the data folder in force at the time of the report. The tests send reports, then read the file
 * back through LogSandbox, which turns each line into a short text such as "design Event07 7".
 * Engine warnings are collected on the side, because a report that cannot be written does not
 * throw and shows itself only there.
 */
using System.Globalization;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class AnalyticsClientTests : IDisposable
{
    private readonly LogSandbox sandbox = new();
    private readonly List<string> warnings = [];

    /// <summary>
    /// The event is static and would hold on to this instance, so Dispose has to remove the
    /// handler; otherwise it would go on collecting warnings from later tests.
    /// </summary>
    public AnalyticsClientTests() => EngineLog.MessageReceived += NoteWarning;

    public void Dispose()
    {
        EngineLog.MessageReceived -= NoteWarning;
        sandbox.Dispose();
    }

    /// <summary>
    /// The states in which the log file or its folder is found before the first report.
    /// </summary>
    public enum Damage
    {
        OlderTextLog,
        CutLastLine,
        FolderInItsPlace,
        DataFolderIsAFile,
    }

    [Fact]
    public void PastItsCapTheLogIsMovedAsideOnce_SoTwoFilesAtMostHoldTheNewestReports()
    {
        // A line such as Event00 takes 73 bytes with its line break, so two fit below 200 and a
        // third does not. Thirty reports therefore fill the file many times over.
        using var smallLog = new AnalyticsLogFile(maxLogBytes: 200);
        Services.Analytics = smallLog;

        for (var i = 0; i < 30; i++)
            AnalyticsClient.ReportDesignEvent("Event" + i.ToString("00", CultureInfo.InvariantCulture), i);

        var current = sandbox.AnalyticsLogPath;
        var old = Path.Combine(sandbox.DataPath, AnalyticsLogFile.OLD_LOG_FILE_NAME);
        // Exactly two names remain after all those moves, so each move replaces the earlier old
        // file and does not add another.
        Assert.Equal([AnalyticsClient.LOG_FILE_NAME, AnalyticsLogFile.OLD_LOG_FILE_NAME], Directory.GetFiles(sandbox.DataPath).Select(Path.GetFileName).Order());
        Assert.All([current, old], file => Assert.InRange(new FileInfo(file).Length, 1, 200));
        // The old file is read first because its reports came earlier. The second word of each
        // report text is its id.
        var kept = LogSandbox.ReadAnalyticsReports(old).Concat(LogSandbox.ReadAnalyticsReports(current)).Select(report => report.Split(' ')[1]).ToArray();
        // The newest reports, in order, with no gap between the two files.
        Assert.Equal(Enumerable.Range(30 - kept.Length, kept.Length).Select(i => "Event" + i.ToString("00", CultureInfo.InvariantCulture)), kept);
        Assert.DoesNotContain("Event00", kept);
    }

    [Fact]
    public void ReportsGoToTheDataFolderInForce_SoAThrowAwayFolderGetsOnlyItsOwnRun()
    {
        // Lies beside the sandbox's data folder, not in it, so the two logs cannot be mixed up.
        var throwAway = Path.Combine(sandbox.DataPath, "..", "throw-away");
        AnalyticsClient.ReportDesignEvent("Before", 1);

        // The folder is switched between reports without renewing the client, so the path has to
        // be worked out for each report and not kept from the first.
        PersistentData.Override(throwAway);
        AnalyticsClient.ReportDesignEvent("TryOut", 2);
        PersistentData.Override(sandbox.DataPath);
        AnalyticsClient.ReportDesignEvent("After", 3);

        Assert.Equal(["design Before 1", "design After 3"], sandbox.AnalyticsReports());
        Assert.Equal(["design TryOut 2"], LogSandbox.ReadAnalyticsReports(Path.Combine(throwAway, AnalyticsClient.LOG_FILE_NAME)));
    }

    [Fact]
    public void EveryReportIsOneJsonObjectALineWithTimeAndKind_AndTextsWithLineBreaksOrQuotesStayOnTheirLine()
    {
        // Pins the clock so that the first line can be compared in full, time included.
        sandbox.Pin(new DateTime(2024, 3, 5, 9, 7, 3, DateTimeKind.Utc));
        AnalyticsClient.ReportDesignEvent("LevelProgress:Level01_03:Completed:Wave12", 7);
        AnalyticsClient.ReportDesignEvent("StartedGame:Loading");
        // JSON has no number for NaN, so this value needs a form of its own that can still be read
        // back.
        AnalyticsClient.ReportDesignEvent("Odd", float.NaN);
        AnalyticsClient.ReportDesignEvent("Half", 0.5f);
        AnalyticsClient.ReportBusinessEvent("USD", 199, "Diamonds", "Purchase:MainMenu:Diamonds", "Purchase");
        AnalyticsClient.ReportUser(2, "1234");
        // The line break in the message survives reading back, while the one in the stack trace
        // becomes a space.
        AnalyticsClient.ReportError("it \"broke\"\nbadly", "at A()\nat B()", EngineLogType.Exception);
        AnalyticsClient.ReportError("bad", string.Empty, EngineLogType.Error);
        // Half of a surrogate pair cannot be encoded as UTF-8, so it is read back as the
        // replacement character U+FFFD.
        AnalyticsClient.ReportDesignEvent("Half\ud800Pair");

        var lines = File.ReadAllLines(sandbox.AnalyticsLogPath);
        // Nine reports give nine lines, so the line breaks inside the texts were escaped and did
        // not split a report.
        Assert.Equal(9, lines.Length);
        Assert.Equal("""{"time":"2024-03-05T09:07:03Z","kind":"design","id":"LevelProgress:Level01_03:Completed:Wave12","value":7}""", lines[0]);
        Assert.Equal(
            [
                "design LevelProgress:Level01_03:Completed:Wave12 7",
                "design StartedGame:Loading",
                "design Odd NaN",
                "design Half 0.5",
                "business Purchase:MainMenu:Diamonds USD 199 Diamonds Purchase",
                "user 2 1234",
                "error Exception: it \"broke\"\nbadly | at A() at B()",
                "error Error: bad",
                "design Half\ufffdPair",
            ],
            sandbox.AnalyticsReports());
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The number is the warnings expected over three reports. A cut last line costs none, since
    /// the file can still be appended to.
    /// </summary>
    [Theory]
    [InlineData(Damage.OlderTextLog, 1)]
    [InlineData(Damage.CutLastLine, 0)]
    [InlineData(Damage.FolderInItsPlace, 1)]
    [InlineData(Damage.DataFolderIsAFile, 1)]
    public void ADamagedOrUnwritableFileCostsAtMostOneWarning_AndTheReportsAfterItAreWholeLines(Damage damage, int expectedWarnings)
    {
        // The folder may not exist yet, and the cases below need it in order to place their
        // damage.
        Directory.CreateDirectory(sandbox.DataPath);
        var path = sandbox.AnalyticsLogPath;
        switch (damage)
        {
            case Damage.OlderTextLog:
                File.WriteAllText(path, "2024-03-05T09:07:03Z design Old 1\n");
                break;
            case Damage.CutLastLine:
                // The second line ends without a line break. A report appended directly would be
                // glued to it and be lost with it, so a break has to be written first.
                File.WriteAllText(path, """{"time":"2024-03-05T09:07:03Z","kind":"design","id":"Whole"}""" + "\n" + """{"time":"2024-03-05T09:07:03Z","ki""");
                break;
            case Damage.FolderInItsPlace:
                Directory.CreateDirectory(path);
                break;
            case Damage.DataFolderIsAFile:
                sandbox.BreakDataFolder();
                break;
        }

        for (var i = 0; i < 3; i++)
            AnalyticsClient.ReportDesignEvent("After" + i.ToString(CultureInfo.InvariantCulture), i);

        // Three reports were sent, so a count of 1 shows that the warning is not repeated for each
        // one.
        Assert.Equal(expectedWarnings, warnings.Count);
        switch (damage)
        {
            case Damage.OlderTextLog:
                // The old file is kept whole beside the new one, which holds only the new reports.
                var kept = Assert.Single(Directory.GetFiles(sandbox.DataPath, AnalyticsClient.LOG_FILE_NAME + ".damaged-*"));
                // Compared in full, since the older log must be moved aside without being changed.
                Assert.Equal("2024-03-05T09:07:03Z design Old 1\n", File.ReadAllText(kept));
                Assert.Equal(["design After0 0", "design After1 1", "design After2 2"], sandbox.AnalyticsReports());
                break;
            case Damage.CutLastLine:
                var lines = File.ReadAllLines(path);
                // The cut line is left as it was found; the reports after it are lines of their own.
                Assert.Equal(5, lines.Length);
                Assert.Equal("""{"time":"2024-03-05T09:07:03Z","ki""", lines[1]);
                // Index 1 is the cut line, which is not complete JSON and cannot be turned into a
                // report text.
                Assert.Equal(["design Whole", "design After0 0", "design After1 1", "design After2 2"], lines.Where((_, index) => index != 1).Select(LogSandbox.ReportText));
                break;
            default:
                // Covers both cases in which no file can be opened, the folder in its place and
                // the data folder that is a file.
                Assert.Contains("not written", warnings[0], StringComparison.Ordinal);
                break;
        }
    }

    [Fact]
    public void AfterAFailedSpellTheNextWritableFolderGetsTheReportsAgain_AndANewSpellWarnsAgain()
    {
        sandbox.BreakDataFolder();
        AnalyticsClient.ReportDesignEvent("Lost", 1);
        AnalyticsClient.ReportDesignEvent("LostToo", 2);

        // Pointing back to the sandbox's folder makes writing possible again. The two lost reports
        // are not made up for later.
        PersistentData.Override(sandbox.DataPath);
        AnalyticsClient.ReportDesignEvent("Kept", 3);
        sandbox.BreakDataFolder();
        AnalyticsClient.ReportDesignEvent("LostAgain", 4);

        Assert.Equal(["design Kept 3"], sandbox.AnalyticsReports());
        // Lost and LostToo share the first warning. The successful write of Kept ends that spell,
        // so LostAgain brings the second.
        Assert.Equal(2, warnings.Count);
    }

    /// <summary>
    /// Keeps warnings only, so other engine messages do not disturb the counts.
    /// </summary>
    private void NoteWarning(string message, string stackTrace, EngineLogType type)
    {
        if (type == EngineLogType.Warning)
            warnings.Add(message);
    }
}
