using Game;

namespace Desktop.Tests;

/// <summary>
/// The options opened from the world map by scripted clicks: the language stepped to German and back (the texts on
/// the screen change and come back), the music switched off and still off after a restart; and the mob encyclopedia
/// opened from a level's panel, the mobs met shown in colour and the others as wireframes, and paged.
/// </summary>
public sealed class MapOptionsWindowTests : IDisposable
{
    // The map header's Options; on the options panel the language's right arrow, the music switch and Back.
    private const string OptionsClick = "1178,41@300";
    private const string RightArrowX = "750,370";
    private const string MusicClick = "440,210@380";
    private const string BackClick = "640,593@440";

    // The options' title and the map header's Players button behind the panel, both in the interface language.
    private static readonly PixelBox title = new(480, 65, 320, 60);
    private static readonly PixelBox players = new(20, 20, 160, 42);

    // The music switch's picture: a red bar crosses it out while the music is off.
    private static readonly PixelBox musicSwitch = new(400, 170, 80, 80);

    // The fourth level's spot, its panel's Enemies button; the encyclopedia's right page arrow and its first two page dots.
    private const string Level4Click = "700,320@300";
    private const string EnemiesClick = "380,567@380";
    private const string RightPageClick = "574,380@440";
    private const int FirstDotX = 296;
    private const int SecondDotX = 332;
    private const int DotsY = 588;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-map-options-" + Guid.NewGuid().ToString("N"));

    public MapOptionsWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheLanguageArrowSwitchesTheScreensTextsToGerman_AndOnceMoreBackToEnglish()
    {
        if (!Display.Require(output))
            return;
        var english = Path.Combine(folder, "english.png");
        var german = Path.Combine(folder, "german.png");
        var back = Path.Combine(folder, "english-again.png");
        var germanData = PreparedPlayer.NewDataFolder(folder, "german");

        var englishRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "english"), 380, english, OptionsClick);
        var germanRun = PreparedPlayer.Play(germanData, 440, german, OptionsClick, RightArrowX + "@380");
        var backRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "english-again"), 500, back, OptionsClick, RightArrowX + "@380", RightArrowX + "@440");

        foreach (var run in new[] { englishRun, germanRun, backRun })
            Assert.True(run.ExitCode == 0, run.ToString());
        var (first, second, third) = (PngImage.Load(english), PngImage.Load(german), PngImage.Load(back));
        output.WriteLine($"title changed: to German {Changed(first, second, title)}, back {Changed(first, third, title)}; "
            + $"players button changed: to German {Changed(first, second, players)}, back {Changed(first, third, players)}");
        Assert.True(Changed(first, second, title) > 200, "The options' title reads the same in German.");
        Assert.True(Changed(first, second, players) > 100, "The map's Players button behind the options reads the same in German.");
        Assert.True(Changed(first, third, title) < 20, "The options' title does not come back to English.");
        Assert.True(Changed(first, third, players) < 20, "The map's Players button does not come back to English.");
        // The game's saves on quitting keep the language chosen.
        Assert.Equal("German", PreparedPlayer.Use(germanData, static () => MainSettings.Language));
    }

    [Fact]
    public void TheMusicSwitchedOffInTheOptions_IsStillOffAfterARestart()
    {
        if (!Display.Require(output))
            return;
        var data = PreparedPlayer.NewDataFolder(folder, "music");
        var fresh = Path.Combine(folder, "music-on.png");
        var restarted = Path.Combine(folder, "music-off.png");

        var freshRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "fresh"), 380, fresh, OptionsClick);
        var switchRun = PreparedPlayer.Play(data, 500, null, OptionsClick, MusicClick, BackClick);
        var stored = PreparedPlayer.Use(data, static () => MainSettings.Music);
        var restartRun = PreparedPlayer.Play(data, 380, restarted, OptionsClick);

        foreach (var run in new[] { freshRun, switchRun, restartRun })
            Assert.True(run.ExitCode == 0, run.ToString());
        var (on, off) = (Reds(PngImage.Load(fresh), musicSwitch), Reds(PngImage.Load(restarted), musicSwitch));
        output.WriteLine($"red pixels on the music switch: music on {on}, after the restart {off}");
        Assert.False(stored, "The music is still on in the settings the options left.");
        Assert.Equal(0, on);
        Assert.True(off > 40, "The music switch is not crossed out after the restart.");
    }

    [Fact]
    public void TheLevelPanelsEnemiesButtonOpensTheMobEncyclopedia_AndItsArrowTurnsThePage()
    {
        if (!Display.Require(output))
            return;
        var firstPage = Path.Combine(folder, "mobs-page1.png");
        var secondPage = Path.Combine(folder, "mobs-page2.png");

        var openRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "mobs"), 440, firstPage, Level4Click, EnemiesClick);
        var pageRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "paged"), 500, secondPage, Level4Click, EnemiesClick, RightPageClick);

        Assert.True(openRun.ExitCode == 0, openRun.ToString());
        Assert.True(pageRun.ExitCode == 0, pageRun.ToString());
        var (one, two) = (PngImage.Load(firstPage), PngImage.Load(secondPage));
        output.WriteLine($"page 1 dots {one[FirstDotX, DotsY]} {one[SecondDotX, DotsY]}; page 2 dots {two[FirstDotX, DotsY]} {two[SecondDotX, DotsY]}");
        var wires = Enumerable.Range(0, 9).Select(plate => PixelCount.Of(one, Plate(plate), IsWire)).ToArray();
        output.WriteLine($"wireframe pixels per plate of page 1: {string.Join(", ", wires)}");
        Assert.True(IsGold(one[FirstDotX, DotsY]) && !IsGold(one[SecondDotX, DotsY]), "The encyclopedia does not open on its first page.");
        Assert.All(wires[..PreparedPlayer.MetMobs], wire => Assert.True(wire < 20, "A mob the player met is drawn as a wireframe."));
        Assert.All(wires[PreparedPlayer.MetMobs..], wire => Assert.True(wire > 100, "A mob the player has not met is not a wireframe."));
        Assert.True(IsGold(two[SecondDotX, DotsY]) && !IsGold(two[FirstDotX, DotsY]), "The right arrow did not turn to the second page.");
    }

    private static int Changed(PngImage before, PngImage after, PixelBox box) => PixelCount.Changed(before, after, box);

    private static int Reds(PngImage image, PixelBox box) => PixelCount.Of(image, box, static pixel => pixel.R > 170 && pixel.G < 90 && pixel.B < 90);

    // The 3 by 3 grid of mob plates, left to right and top to bottom.
    private static PixelBox Plate(int index) => new(180 + index % 3 * 120, 210 + index / 3 * 120, 100, 100);

    private static bool IsWire((byte R, byte G, byte B) pixel) => pixel.B > 150 && pixel.B > pixel.R + 40;

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 150;
}
