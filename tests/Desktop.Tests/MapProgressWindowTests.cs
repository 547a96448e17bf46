using Game;

namespace Desktop.Tests;

/// <summary>
/// The world map of a returning player in the window, by scripted clicks: a level played from its panel and lost,
/// the lose panel's Map button back to the map with the stars won, and the other profile slot's own progress.
/// </summary>
public sealed class MapProgressWindowTests : IDisposable
{
    // The map takes touches by frame 300. The fourth level's spot and its panel's Play; in the level, the HUD's speed
    // and wave buttons (waves called early make the loss come soon), then the lose panel's Map button, tried again and
    // again: on a fast machine the loss comes later in frames.
    private const string Level4Click = "700,320@300";
    private const string PlayClick = "640,567@380";
    private const string SpeedClick = "1171,38@900";
    private const string PlayersClick = "100,41@300";
    private const string SecondSlotClick = "640,340@380";

    // Each level spot's three stars, left to right, for the first four levels.
    private static readonly (int X, int Y)[][] stars =
    [
        [(132, 207), (160, 212), (188, 207)],
        [(302, 297), (330, 302), (358, 297)],
        [(492, 247), (520, 252), (548, 247)],
        [(672, 367), (700, 372), (728, 367)],
    ];

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-map-progress-" + Guid.NewGuid().ToString("N"));

    public MapProgressWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ALevelPlayedFromItsPanelAndLost_ItsMapButtonBringsBackTheMapWithTheStarsWon()
    {
        if (!Display.Require(output))
            return;
        var data = PreparedPlayer.NewDataFolder(folder, "lost");
        var shot = Path.Combine(folder, "back-on-map.png");
        var startShot = Path.Combine(folder, "map-at-start.png");
        var clicks = new List<string> { Level4Click, PlayClick, SpeedClick };
        for (var frame = 930; frame <= 1410; frame += 30)
            clicks.Add($"1082,38@{frame}");
        for (var frame = 1500; frame <= 2000; frame += 100)
            clicks.Add($"480,479@{frame}");

        var startRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "start"), 380, startShot);
        var run = PreparedPlayer.Play(data, 2400, shot, [.. clicks]);

        Assert.True(startRun.ExitCode == 0, startRun.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        // The map comes back scrolled towards the level last started.
        var shift = ShiftOf(PngImage.Load(startShot), image);
        var lit = StarsLit(image, shift);
        output.WriteLine($"map scrolled by {shift} px; stars lit per level: {string.Join(", ", lit)}; players button {image[100, 41]}");
        Assert.True(IsGold(image[60, 41]), "The map's Players button is not shown: the run did not come back to the map.");
        Assert.Equal([3, 2, 1, 0], lit);
        var (lastPlayed, best) = PreparedPlayer.Use(data, static () => (ProfileManager.CurrentProfile?.LastPlayedLevelInfo?.Scene,
            ProfileManager.CurrentProfile?.GetGainedExperience(RegionManager.GetLevelInfo(RegionTypes.Forest, 4))));
        Assert.Equal("Forest_04", lastPlayed);
        Assert.Equal(0, best);
    }

    [Fact]
    public void TheOtherSlotChosenOnThePlayersScreen_TheMapShowsItsOwnStarsAndLocks()
    {
        if (!Display.Require(output))
            return;
        var firstShot = Path.Combine(folder, "first-slot.png");
        var secondShot = Path.Combine(folder, "second-slot.png");

        var firstRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "first"), 380, firstShot);
        var secondRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "second"), 460, secondShot, PlayersClick, SecondSlotClick);

        Assert.True(firstRun.ExitCode == 0, firstRun.ToString());
        Assert.True(secondRun.ExitCode == 0, secondRun.ToString());
        var first = PngImage.Load(firstShot);
        var second = PngImage.Load(secondShot);
        output.WriteLine($"first slot: {string.Join(", ", StarsLit(first))}, level 3 ring {first[520, 165]}; "
            + $"second slot: {string.Join(", ", StarsLit(second))}, level 3 ring {second[520, 165]}");
        Assert.Equal([3, 2, 1, 0], StarsLit(first));
        Assert.Equal([1, 0, 0, 0], StarsLit(second));
        // An open level's ring is gold; the third level is closed to the second player.
        Assert.True(IsGold(first[520, 165]), "The first player's third level is not shown open.");
        Assert.False(IsGold(second[520, 165]), "The second player's third level is shown open.");
    }

    private static int[] StarsLit(PngImage image, int shift = 0) =>
        stars.Select(level => level.Count(star => star.X + shift is var x && x >= 0 && x < image.Width && IsGold(image[x, star.Y]))).ToArray();

    /// <summary>How far right the map's strip stands in <paramref name="scrolled"/> against <paramref name="start"/>: the shift under which most of the map's lower rows match.</summary>
    private static int ShiftOf(PngImage start, PngImage scrolled)
    {
        var (best, bestShare) = (0, -1.0);
        for (var shift = -start.Width / 2; shift <= start.Width / 2; shift++)
        {
            var (matches, compared) = (0, 0);
            for (var y = 560; y < 680; y += 12)
            {
                for (var x = Math.Max(0, -shift); x < Math.Min(start.Width, start.Width - shift); x += 3)
                {
                    var (a, b) = (start[x, y], scrolled[x + shift, y]);
                    matches += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30 ? 1 : 0;
                    compared++;
                }
            }
            if ((double)matches / compared > bestShare)
                (best, bestShare) = (shift, (double)matches / compared);
        }
        return best;
    }

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 110 && pixel.B < 150;
}
