using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>A skill used with the mouse alone: a click on its button, a click on the road, and the mobs there lose their health.</summary>
public sealed class SkillWindowTests
{
    // Forest_04 opens the flame strike. The HUD's horn calls its first wave out of the spawn post on the left (on a
    // slow machine the wave may have come by itself): eight mobs a second and a half apart, a unit a second. The road
    // a unit and a half on then holds a mob for over ten seconds, so the frame-counted strike lands among them on a
    // slow or a fast machine. A strike takes the whole life of a mob of that wave, so the mobs it hits die.
    private const string WaveHorn = "1080,38";
    private const string FlameStrikeButton = "72,630";
    private const string RoadBySpawn = "284,398";
    private static readonly Regex killsInSummary = new(@"\bkilled (\d+), leaked \d+, towers built (\d+)");

    private readonly ITestOutputHelper output;

    public SkillWindowTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AFlameStrikeCastByClicksOnTheRoadKillsMobsThatNoTowerShootsAt()
    {
        if (!Display.Require(output))
            return;
        string[] level = ["--level", "Forest_04", "--frames", "420", "--click", WaveHorn + "@120"];

        var untouched = Kills(ProgramRun.Start(level));
        var struck = ProgramRun.Start([.. level, "--click", FlameStrikeButton + "@200", "--click", RoadBySpawn + "@300"]);

        output.WriteLine($"killed without the strike {untouched}, with it {Kills(struck)}");
        Assert.Equal(0, untouched);
        Assert.True(Kills(struck) > 0, struck.ToString());
    }

    private static int Kills(ProgramRun run)
    {
        Assert.True(run.ExitCode == 0, run.ToString());
        var summary = killsInSummary.Match(run.Output);
        Assert.True(summary.Success, run.ToString());
        Assert.Equal("0", summary.Groups[2].Value);
        return int.Parse(summary.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
