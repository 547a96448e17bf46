using Xunit.Abstractions;

namespace Fuzz.Tests;

/// <summary>
/// Every kind of file the game reads, damaged many ways from a valid one, must leave a start standing:
/// no exception out of the game, no case over 10 s, no damaged player file lost. The seed is fixed,
/// so a failure comes back on every run; FUZZ_CASES raises the cases per kind for a long local run.
/// </summary>
public sealed class DamagedFileTests(ITestOutputHelper output)
{
    [Fact]
    public async Task NoDamagedFileCrashesHangsOrLosesAPlayerFile()
    {
        var settings = FuzzSettings.FromEnvironment();
        var outcomes = await WorkerPool.RunAsync(FileKinds.All.Select(kind => kind.Name), settings);

        var report = FailureReport.Write(settings, outcomes);
        output.WriteLine(report);
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "fuzz-report.txt"), report);
        Assert.True(outcomes.All(outcome => !outcome.Failed), report);
        Assert.Equal(FileKinds.All.Count * settings.CasesPerKind, outcomes.Count);
    }
}
