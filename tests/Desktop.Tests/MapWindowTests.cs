namespace Desktop.Tests;

/// <summary>
/// The world map in the real window, by scripted clicks. A screenshot run plays on a fresh data folder, so a
/// new player goes straight into the first level; the pause panel's world-map button leads to the map.
/// </summary>
public sealed class MapWindowTests : IDisposable
{
    // The first page's level spots at 1280x720 sit at the catalogue's map positions counted from the bottom left;
    // a spot's ring is 33 pixels right of its centre.
    private const int Level1RingX = 193;
    private const int Level1RingY = 160;
    private const int Level2RingX = 363;
    private const int Level2RingY = 250;
    private const int PlayX = 640;
    private const int PlayY = 567;
    private const int CoinX = 46;
    private const int CoinY = 38;
    private const int SlotsBackdropX = 640;
    private const int SlotsBackdropY = 650;

    // Frames at 60 a second at most, so every wait lasts at least as long in game time as at full speed: the first
    // level takes touches (after its fades and input blocks) within 6 s, the road back to the map within 5 s, and
    // the level chosen there shows its HUD within 5 s. Fewer frames would not do; more would pass the run's time
    // limit on a loaded machine.
    private const int PlayedFrames = 1350;
    private const int SwitchedFrames = 1100;
    private const string PauseClick = "1233,38@480";
    private const string WorldMapClick = "790,293@540";
    private const string Level1Click = "160,160@900";
    private const string PlayClick = "640,567@960";
    private const string PlayersClick = "100,41@900";
    private const string SecondSlotClick1 = "640,340@960";
    private const string SecondSlotClick2 = "640,340@1020";

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-map-" + Guid.NewGuid().ToString("N"));

    public MapWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void FromTheMap_ALevelsPanelPlaysIt_AndASecondSlotChosenBringsTheMapBack()
    {
        if (!Display.Require(output))
            return;
        var played = Run("played", PlayedFrames, PauseClick, WorldMapClick, Level1Click, PlayClick);
        var switched = Run("switched", SwitchedFrames, PauseClick, WorldMapClick, PlayersClick, SecondSlotClick1, SecondSlotClick2);
        output.WriteLine($"played: coin {played[CoinX, CoinY]}, play {played[PlayX, PlayY]}; switched: ring 1 {switched[Level1RingX, Level1RingY]}, "
            + $"ring 2 {switched[Level2RingX, Level2RingY]}, below the slots {switched[SlotsBackdropX, SlotsBackdropY]}");

        // Back in a running level: the HUD is up and neither the pause panel nor the level panel covers it.
        Assert.True(IsGold(played[CoinX, CoinY]), "Map, level panel and play did not lead into a running level.");
        Assert.False(IsGold(played[PlayX, PlayY]), "The level panel stayed over the level.");
        // The second slot's new player: only the first level open, the map shown again and the slots gone.
        Assert.True(IsGold(switched[Level1RingX, Level1RingY]), "The map is not back with the first level open.");
        Assert.True(IsGrey(switched[Level2RingX, Level2RingY]), "The new player's second level is not closed.");
        Assert.False(IsSlotsBackdrop(switched[SlotsBackdropX, SlotsBackdropY]), "The slots screen stayed over the map.");
    }

    private PngImage Run(string name, int frames, params string[] clicks)
    {
        Directory.CreateDirectory(folder);
        var screenshot = Path.Combine(folder, name + ".png");
        var arguments = new List<string> { "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        foreach (var click in clicks)
            arguments.AddRange(["--click", click]);
        arguments.AddRange(["--screenshot", screenshot]);
        var run = ProgramRun.Start(arguments);
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(screenshot);
    }

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 150;

    private static bool IsGrey((byte R, byte G, byte B) pixel) =>
        Math.Abs(pixel.R - pixel.G) < 24 && Math.Abs(pixel.G - pixel.B) < 24 && pixel.R is > 50 and < 170;

    // The slots screen's plain dark green.
    private static bool IsSlotsBackdrop((byte R, byte G, byte B) pixel) => pixel.R < 40 && pixel.G is > 30 and < 50 && pixel.B < 40;
}
