using Engine;
using Game;

namespace Desktop.Tests;

/// <summary>
/// The world map in the real window, by scripted clicks, for a player who has won the first three levels and
/// keeps a fresh profile in the second slot. A screenshot run would play on throw-away data, so these runs
/// play on a prepared data folder and the profile store the game saves on quitting tells what was played.
/// </summary>
public sealed class MapWindowTests : IDisposable
{
    // The first page's level spots at 1280x720 sit at the catalogue's map positions counted from the bottom left.
    // Frames at 60 a second at most: the map takes touches by frame 300, each click has 60 frames or more to
    // answer, and a level started is up (and saved as last played when the program quits) 400 frames later.
    private const string Level4Click = "700,320@300";
    private const string PlayClick = "640,567@380";
    private const string PlayersClick = "100,41@300";
    private const string SecondSlotClick = "640,340@380";
    private const string Level2Click = "330,250@460";
    private const string PlayAgainClick = "640,567@520";
    private const string Level1Click = "160,160@600";
    private const string PlayLastClick = "640,567@660";

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-map-" + Guid.NewGuid().ToString("N"));
    private readonly byte[] profiles;

    public MapWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        profiles = WithData(Path.Combine(folder, "prepared"), static () =>
        {
            var player = ProfileManager.CurrentProfile!;
            for (var level = 1; level <= 3; level++)
                player.ReceiveExperience(RegionManager.GetLevelInfo(RegionTypes.Forest, level), 4 - level);
            player.SetLastPassedLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 3));
            player.SetLastPlayedLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 3));
            ProfileManager.AddProfile(1, new Profile());
            ProfileManager.SaveProfiles();
            return File.ReadAllBytes(Path.Combine(PersistentData.Path, ProfileManager.PROFILES_FILE_NAME));
        });
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheLevelAfterTheLastWon_OpensItsPanelOnTheMap_AndItsPlayButtonStartsIt()
    {
        if (!Display.Require(output))
            return;
        var (first, _) = Run("played", 800, Level4Click, PlayClick);
        output.WriteLine($"played: first slot last played {first}");

        Assert.Equal("Forest_04", first);
    }

    [Fact]
    public void TheSecondSlotsMap_KeepsTheFirstPlayersLevelsClosed_AndPlaysItsOwnFirstLevel()
    {
        if (!Display.Require(output))
            return;
        var (first, second) = Run("switched", 1000, PlayersClick, SecondSlotClick, Level2Click, PlayAgainClick, Level1Click, PlayLastClick);
        output.WriteLine($"switched: first slot last played {first}, second slot {second}");

        // Level 2, open for the first player, stayed closed for the second: nothing played it.
        Assert.Equal("Forest_03", first);
        Assert.Equal("Forest_01", second);
    }

    /// <summary>Plays with the clicks on a copy of the prepared store; answers the scene each slot last played.</summary>
    private (string? First, string? Second) Run(string name, int frames, params string[] clicks)
    {
        var data = Path.Combine(folder, name);
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, ProfileManager.PROFILES_FILE_NAME), profiles);
        var arguments = new List<string> { "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        foreach (var click in clicks)
            arguments.AddRange(["--click", click]);
        // A busy machine may draw only a few frames a second.
        var run = ProgramRun.Start(arguments, new Dictionary<string, string> { ["TD_DATA_DIR"] = data }, TimeSpan.FromSeconds(Math.Max(120, frames / 2)));
        Assert.True(run.ExitCode == 0, run.ToString());
        return WithData(data, static () => (
            ProfileManager.GetProfileByIndex(0)?.LastPlayedLevelInfo?.Scene,
            ProfileManager.GetProfileByIndex(1)?.LastPlayedLevelInfo?.Scene));
    }

    /// <summary>Runs the game's own profile code on a data folder of this test, then forgets all of it.</summary>
    private static T WithData<T>(string data, Func<T> use)
    {
        Directory.CreateDirectory(data);
        PersistentData.Override(data);
        try
        {
            ProfileManager.Load();
            return use();
        }
        finally
        {
            GameState.Reset();
            PersistentData.Override(null);
        }
    }
}
