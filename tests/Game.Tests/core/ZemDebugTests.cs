/*
 * Checks the in-game log of ZemDebug: the form and colour of its lines, the limit on held lines,
 * the saved text file, the console echo and the failure reports sent to analytics. A test logs
 * through ZemDebug directly or through the engine's log, then reads ZemDebug.Lines, the file or
 * the sandbox's reports. Lines is static and many tests compare it as a whole, so they rely on
 * LogSandbox to start them with an empty log and a fixed time.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Game.Tests;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters here because the log
/// and the current culture are shared state.
/// </summary>
[Collection("Game")]
public sealed class ZemDebugTests : IDisposable
{
    /// <summary>
    /// The day comes first and the hour has no leading zero: this is 5 March 2024, 9:07:03, the
    /// time the sandbox gives when a test pins no other. The bracketed parts are colour marks, and
    /// [-] closes one.
    /// </summary>
    private const string Stamp = "[0094FF]05/03/2024 9:07:03:[-] ";

    private readonly LogSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    private static string Line(string colour, string body) => $"{Stamp}[{colour}]{body}[-]";

    /// <summary>
    /// The cultures are chosen to disturb a culture-bound date: German uses points between its
    /// parts, and ar-SA has another default calendar and so another year. The 21 o'clock rows show
    /// a 24-hour clock.
    /// </summary>
    [Theory]
    [InlineData("", 9, "[0094FF]05/03/2024 9:07:03:[-] [FFC405]abc[-]")]
    [InlineData("en-US", 9, "[0094FF]05/03/2024 9:07:03:[-] [FFC405]abc[-]")]
    [InlineData("de-DE", 9, "[0094FF]05/03/2024 9:07:03:[-] [FFC405]abc[-]")]
    [InlineData("de-DE", 21, "[0094FF]05/03/2024 21:07:03:[-] [FFC405]abc[-]")]
    [InlineData("ar-SA", 21, "[0094FF]05/03/2024 21:07:03:[-] [FFC405]abc[-]")]
    public void LinesCarryTheLocalTimeInOneFormWhateverTheCulture(string culture, int hour, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        sandbox.Pin(new DateTime(2024, 3, 5, hour, 7, 3, DateTimeKind.Local));

        ZemDebug.LogWarning("abc");

        Assert.Equal([expected], ZemDebug.Lines);
    }

    /// <summary>
    /// The value 42 is no defined level and shows that unknown levels get a colour of their own
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(ZemDebug.ZemLogType.Log, "FFFFFF")]
    [InlineData(ZemDebug.ZemLogType.System, "3AC400")]
    [InlineData(ZemDebug.ZemLogType.Warning, "FFC405")]
    [InlineData(ZemDebug.ZemLogType.Assert, "FF5050")]
    [InlineData(ZemDebug.ZemLogType.Error, "FF2119")]
    [InlineData(ZemDebug.ZemLogType.Exception, "FF4800")]
    [InlineData((ZemDebug.ZemLogType)42, "AC91FF")]
    public void EachLevelHasItsColour(ZemDebug.ZemLogType level, string colour)
    {
        ZemDebug.AddLine(level, "abc", null, true);
        Assert.Equal([Line(colour, "abc")], ZemDebug.Lines);
    }

    [Theory]
    [InlineData(null, "abc")]
    [InlineData("", "abc")]
    [InlineData("at Somewhere()", "abc StackTrace:at Somewhere()")]
    public void AStackTraceIsAppendedOnlyWhenThereIsOne(string? stackTrace, string body)
    {
        ZemDebug.AddLine(ZemDebug.ZemLogType.Log, "abc", stackTrace, false);
        Assert.Equal([Line("FFFFFF", body)], ZemDebug.Lines);
    }

    [Fact]
    public void AnExceptionLineHoldsItsFullTextAndItsStackTraceWhenItWasThrown()
    {
        // An exception gets its stack trace only when it is thrown, so this one has null there and
        // its line ends after the text.
        var unthrown = new InvalidOperationException("never thrown");
        Exception thrown;
        try
        {
            throw new InvalidOperationException("thrown");
        }
        catch (InvalidOperationException exception)
        {
            thrown = exception;
        }

        ZemDebug.LogException(unthrown);
        // ToString already includes the stack trace of a thrown exception, so this line holds the
        // trace twice: once in the text and once after the StackTrace label.
        ZemDebug.LogException(thrown);

        Assert.Equal(
            [Line("FF4800", unthrown.ToString()), Line("FF4800", thrown + " StackTrace:" + thrown.StackTrace)],
            ZemDebug.Lines);
    }

    [Fact]
    public void TheLastHundredLinesAreHeldAndSubscribersSeeANewLineBeforeTheOldestGoes()
    {
        for (var i = 0; i < ZemDebug.MAX_LINES; i++)
            ZemDebug.Log($"line {i}");
        var seen = new List<(string Line, int Held, string Oldest)>();
        ZemDebug.onLog += line => seen.Add((line, ZemDebug.Lines.Count, ZemDebug.Lines[0]));

        ZemDebug.Log("line 100");

        Assert.Equal([(Line("FFFFFF", "line 100"), 101, Line("FFFFFF", "line 0"))], seen);
        Assert.Equal(100, ZemDebug.Lines.Count);
        Assert.Equal(Line("FFFFFF", "line 1"), ZemDebug.Lines[0]);

        for (var i = 101; i < 250; i++)
            ZemDebug.Log($"line {i}");

        Assert.Equal(Enumerable.Range(150, 100).Select(i => Line("FFFFFF", $"line {i}")), ZemDebug.Lines);
        Assert.Equal(150, seen.Count);
    }

    [Fact]
    public void OnceHookedTheEnginesFailuresReachTheSavedLogWithNoOverlayMade()
    {
        ZemDebug.HookEngineLog();
        // The second call must not subscribe again; otherwise each engine message would be logged
        // twice and the Assert.Single below would fail.
        ZemDebug.HookEngineLog();
        try
        {
            EngineLog.Error("scene build failed");
            EngineLog.Exception(new InvalidOperationException("hook threw"));
        }
        finally
        {
            // MessageReceived is static, so a handler left on it would go on logging engine
            // messages during later tests.
            EngineLog.MessageReceived -= ZemDebug.HandleLog;
        }
        ZemDebug.SaveLog();

        var saved = File.ReadAllText(sandbox.LogFilePath);
        Assert.Single(ZemDebug.Lines, line => line.Contains("scene build failed", StringComparison.Ordinal));
        Assert.Contains("05/03/2024 9:07:03 [Error] scene build failed StackTrace:", saved, StringComparison.Ordinal);
        Assert.Contains("05/03/2024 9:07:03 [Exception] System.InvalidOperationException: hook threw", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void TheConsoleGetsOneLinePerEngineMessageAndPerGameFailureAndNoStackTrace()
    {
        // The line ending is fixed so that the expected text is the same on each platform.
        var console = new StringWriter { NewLine = "\n" };
        ZemDebug.EchoToConsole(console);
        var failure = new InvalidDataException("first line\nsecond line");

        ZemDebug.Log("loading");
        ZemDebug.LogWarning("odd but fine");
        ZemDebug.HandleLog("engine warns", "at Engine()", EngineLogType.Warning);
        // The text runs over several lines, but only the first reaches the console. Logging the
        // same exception through LogException next adds no further console line.
        ZemDebug.HandleLog(failure.ToString(), "at Engine()", EngineLogType.Error);
        ZemDebug.LogException(failure);
        ZemDebug.LogError("\"profiles.bin\" could not be read; it is kept aside");

        Assert.False(EngineLog.EchoToConsole);
        Assert.Equal(
            "[Warning] engine warns\n"
            + "[Error] System.IO.InvalidDataException: first line\n"
            + "[Error] \"profiles.bin\" could not be read; it is kept aside\n",
            console.ToString());
    }

    /// <summary>
    /// Only Error and Exception keep their stack trace; an Assert loses it. The undefined value 9
    /// is logged in the colour of the System level.
    /// </summary>
    [Theory]
    [InlineData(EngineLogType.Error, "FF2119", true)]
    [InlineData(EngineLogType.Exception, "FF4800", true)]
    [InlineData(EngineLogType.Assert, "FF5050", false)]
    [InlineData(EngineLogType.Warning, "FFC405", false)]
    [InlineData(EngineLogType.Log, "FFFFFF", false)]
    [InlineData((EngineLogType)9, "3AC400", false)]
    public void EngineMessagesTakeTheirLevelKeepTheStackTraceOfFailuresOnlyAndAreNeverReported(
        EngineLogType engineLevel, string colour, bool keepsStackTrace)
    {
        ZemDebug.HandleLog("engine says", "at Engine()", engineLevel);

        Assert.Equal([Line(colour, keepsStackTrace ? "engine says StackTrace:at Engine()" : "engine says")], ZemDebug.Lines);
        Assert.Empty(sandbox.AnalyticsReports());
    }

    /// <summary>
    /// An undefined level such as 42 maps to the engine's plain Log level but is still reported
    /// like a failure, giving "error Log: it broke | at Game()".
    /// </summary>
    [Theory]
    [InlineData(ZemDebug.ZemLogType.Log, EngineLogType.Log, false)]
    [InlineData(ZemDebug.ZemLogType.System, EngineLogType.Log, false)]
    [InlineData(ZemDebug.ZemLogType.Warning, EngineLogType.Warning, false)]
    [InlineData(ZemDebug.ZemLogType.Assert, EngineLogType.Assert, true)]
    [InlineData(ZemDebug.ZemLogType.Error, EngineLogType.Error, true)]
    [InlineData(ZemDebug.ZemLogType.Exception, EngineLogType.Exception, true)]
    [InlineData((ZemDebug.ZemLogType)42, EngineLogType.Log, true)]
    public void TheGamesOwnFailuresAreReportedWithThePlainTextAndTheEngineLevel(
        ZemDebug.ZemLogType level, EngineLogType engineLevel, bool reported)
    {
        Assert.Equal(engineLevel, ZemDebug.ConvertToLogType(level));

        ZemDebug.AddLine(level, "it broke", "at Game()", false);

        Assert.Equal(reported ? [$"error {engineLevel}: it broke | at Game()"] : [], sandbox.AnalyticsReports());
    }

    /// <summary>
    /// With no stack trace to show, the report ends after the message and has no "|" part, unlike
    /// the reports of lines logged with a trace.
    /// </summary>
    [Fact]
    public void LogErrorIsReportedWithAnEmptyStackTraceWhileLogAndLogWarningAreNotReported()
    {
        ZemDebug.Log("fine");
        ZemDebug.LogWarning("odd");
        ZemDebug.LogSystem("loading");
        ZemDebug.LogError("bad");
        ZemDebug.LogAssert("worse");

        Assert.Equal(["error Error: bad", "error Assert: worse"], sandbox.AnalyticsReports());
    }

    [Fact]
    public void SaveLogReplacesLogTxtWithTheHeldLinesAsPlainTextEndingInTheSavingLine()
    {
        ZemDebug.Log("Grüße");
        ZemDebug.SaveLog();
        ZemDebug.LogWarning("after the first save");
        ZemDebug.AddLine(ZemDebug.ZemLogType.Exception, "it broke", "at Game()", false);

        // The second save writes all held lines afresh, so the first "Saving log..." line is in
        // the file as well and nothing appears twice. The saving line is logged before the file is
        // written, which is why each save ends in its own.
        ZemDebug.SaveLog();

        var bytes = File.ReadAllBytes(sandbox.LogFilePath);
        // The UTF-8 preamble is three bytes long, so this checks that the file starts directly
        // with text and no byte order mark.
        Assert.NotEqual(Encoding.UTF8.Preamble.ToArray(), bytes.Take(3));
        Assert.Equal(
            "05/03/2024 9:07:03 [Log] Grüße\n"
            + "05/03/2024 9:07:03 [System] Saving log...\n"
            + "05/03/2024 9:07:03 [Warning] after the first save\n"
            + "05/03/2024 9:07:03 [Exception] it broke StackTrace:at Game()\n"
            + "05/03/2024 9:07:03 [System] Saving log...\n",
            Encoding.UTF8.GetString(bytes));
        // Saving turns lines into plain text for the file only; the held ones keep their colour
        // marks.
        Assert.StartsWith(Stamp + "[FFC405]after the first save", ZemDebug.Lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void SaveLogThatCannotWriteLogsTheFailureInsteadOfThrowing()
    {
        sandbox.BreakDataFolder();

        ZemDebug.SaveLog();

        // The failure is logged after the "Saving log..." line, so it is the last one held. Only
        // its start is compared, as the message and stack trace depend on the system.
        Assert.StartsWith(Stamp + "[FF4800]System.IO.IOException", ZemDebug.Lines[^1]);
    }
}
