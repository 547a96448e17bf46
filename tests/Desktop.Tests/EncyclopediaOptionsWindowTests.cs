using Game;

namespace Desktop.Tests;

/// <summary>
/// The mob and tower encyclopedias reached from the pause panel of a level window by scripted clicks, and the music
/// switch of a game run kept in the settings file that the next start reads (the options panel opened from the map is
/// in <see cref="MapOptionsWindowTests"/>).
/// </summary>
public sealed class EncyclopediaOptionsWindowTests : IDisposable
{
    // Forest_01 in the 1280x720 window: the HUD's pause button, the pause panel's Enemies button and resume button,
    // then the encyclopedia's right page arrow, its Switch and Back buttons at the bottom corners.
    private const string PauseClick = "1233,38@90";
    private const string EnemiesClick = "444,386@120";
    private const string RightPageClick = "574,380@150";
    private const string SwitchClick = "1070,632@150";
    private const string BackClick = "210,632@180";
    private const int BackX = 210;
    private const int BackY = 632;
    private const int ResumeX = 640;
    private const int ResumeY = 199;
    private const int RightArrowX = 574;
    private const int LeftArrowX = 126;
    private const int ArrowY = 380;

    // The page dots under the grid: the first two of four.
    private const int FirstDotX = 296;
    private const int SecondDotX = 332;
    private const int DotsY = 588;

    // The plates of the first two arrow towers in the tower tree: the first open, the second still locked.
    private const int FirstTowerX = 100;
    private const int SecondTowerX = 200;
    private const int TowerY = 340;
    private const int PlateSize = 80;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-ency-" + Guid.NewGuid().ToString("N"));

    public EncyclopediaOptionsWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ThePausePanelsEnemiesButtonOpensTheMobEncyclopedia_ItPages_SwitchesToTheTowers_AndBackReturnsToThePause()
    {
        if (!Display.Require(output))
            return;
        var paged = Path.Combine(folder, "mobs-page2.png");
        var towers = Path.Combine(folder, "towers.png");
        var back = Path.Combine(folder, "back.png");

        var pageRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "190", "--click", PauseClick, "--click", EnemiesClick,
            "--click", RightPageClick, "--screenshot", paged]);
        var towersRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "190", "--click", PauseClick, "--click", EnemiesClick,
            "--click", SwitchClick, "--screenshot", towers]);
        var backRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "220", "--click", PauseClick, "--click", EnemiesClick,
            "--click", SwitchClick, "--click", BackClick, "--screenshot", back]);

        Assert.True(pageRun.ExitCode == 0, pageRun.ToString());
        Assert.True(towersRun.ExitCode == 0, towersRun.ToString());
        Assert.True(backRun.ExitCode == 0, backRun.ToString());
        var page = PngImage.Load(paged);
        var tower = PngImage.Load(towers);
        var pause = PngImage.Load(back);
        output.WriteLine($"page 2: dots {page[FirstDotX, DotsY]} {page[SecondDotX, DotsY]}, arrows {page[LeftArrowX, ArrowY]} {page[RightArrowX, ArrowY]}; "
            + $"towers: wood {Count(tower, FirstTowerX, IsWood)} {Count(tower, SecondTowerX, IsWood)}, wire {Count(tower, FirstTowerX, IsWire)} {Count(tower, SecondTowerX, IsWire)}, "
            + $"right arrow {tower[RightArrowX, ArrowY]}; back: resume {pause[ResumeX, ResumeY]}, back button {pause[BackX, BackY]}");

        Assert.True(IsGold(page[SecondDotX, DotsY]), "The second page's dot is not lit after the right arrow.");
        Assert.False(IsGold(page[FirstDotX, DotsY]), "The first page's dot stays lit on the second page.");
        Assert.True(IsGold(page[LeftArrowX, ArrowY]), "No left arrow on the second page.");
        Assert.False(IsGold(tower[RightArrowX, ArrowY]), "The mob grid's arrow is still shown after Switch.");
        Assert.True(Count(tower, FirstTowerX, IsWood) > 100, "The open first arrow tower is not shown in its colours.");
        Assert.True(Count(tower, SecondTowerX, IsWire) > 100 && Count(tower, SecondTowerX, IsWood) == 0, "The locked second arrow tower is not a wireframe.");
        Assert.True(IsGold(pause[ResumeX, ResumeY]), "Back from the encyclopedias did not bring the pause panel back.");
        // Its Back button stands outside the pause panel's box: gold there means an encyclopedia is still up.
        Assert.False(IsGold(pause[BackX, BackY]), "An encyclopedia is still shown after Back.");
    }

    [Fact]
    public void TheMusicSwitchedOffInAGameRun_IsInTheSettingsFileTheNextStartReads()
    {
        if (!Display.Require(output))
            return;
        Directory.CreateDirectory(folder);
        var variables = new Dictionary<string, string> { ["TD_DATA_DIR"] = folder };

        // The game goes through the preloader into its first level, whose welcome is answered first.
        var run = ProgramRun.Start(["--frames", "900", "--click", "920,528@680", "--click", "1233,38@720",
            "--click", "470,510@780", "--click", $"{ResumeX},{ResumeY}@830"], variables);

        Assert.True(run.ExitCode == 0, run.ToString());
        var file = Path.Combine(folder, MainSettings.SETTINGS_FILE_NAME);
        Assert.True(File.Exists(file), "No settings file after the music was switched off.\n" + run);
        var stored = Assert.IsType<TDSettings>(ZemSerializer.DeserializeObjectFromFile<TDSettings>(file));
        Assert.False(stored.hasMusic, "The music is still on in the settings file.");
        Assert.True(stored.hasSound);
    }

    private static int Count(PngImage image, int left, Func<(byte R, byte G, byte B), bool> kind)
    {
        var count = 0;
        for (var y = TowerY; y < TowerY + PlateSize; y++)
        {
            for (var x = left; x < left + PlateSize; x++)
                count += kind(image[x, y]) ? 1 : 0;
        }
        return count;
    }

    private static bool IsWood((byte R, byte G, byte B) pixel) => pixel.R > 90 && pixel.R > pixel.G + 20 && pixel.G > pixel.B + 10;

    private static bool IsWire((byte R, byte G, byte B) pixel) => pixel.B > 150 && pixel.B > pixel.R + 40;

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 150;
}
