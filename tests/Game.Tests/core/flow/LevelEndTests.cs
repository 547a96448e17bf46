/*
 * Checks what follows the end of a level: the saved profile, the buttons of the win and lose
 * screens, the analytics reports and the way on to the next scene. Levels are FlowGame's one-mob
 * roads, so they end by themselves within seconds. Progress is read back from the profiles file as
 * well as from the current profile, which shows that it was really written.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class LevelEndTests : IDisposable
{
    private readonly FlowGame flow = new();

    public void Dispose() => flow.Dispose();

    /// <summary>
    /// Gives the profile stored under key 0, or null when the file holds no such dictionary or no
    /// such key.
    /// </summary>
    private static Profile? StoredProfile(string path) =>
        (ZemSerializer.DeserializeObjectFromFile(path) as Dictionary<int, Profile?>)?.GetValueOrDefault(0);

    // As the window delivers a click: through the button's listener, which reports it to the event bus too.
    private static void Click(Button? button) => button!.SceneObject.GetComponent<EventListener>()!.OnClick();

    [Fact]
    public void AWonLevelGoesIntoTheProfileIsSavedAtOnceAndTheWinScreensContinueLeadsToTheNextLevel()
    {
        var completed = new List<string>();
        GameManager.LevelCompleted += level => completed.Add(level.Scene);
        GameManager.LoadLevel(RegionManager.GetFirstLevelInfo());
        flow.UntilState(GameManager.GameState.Playing);
        // Passing the loading scene has already saved the profiles. With that file gone, the one
        // read below must have been written at the level's end.
        File.Delete(flow.ProfilesPath);

        flow.UntilState(GameManager.GameState.WinScreen);
        Assert.Equal(["Forest_01"], completed);
        var stored = StoredProfile(flow.ProfilesPath);
        Assert.Equal("Forest_01", stored?.LastPassedLevelInfo?.Scene);
        Assert.True(stored!.ExperiencePoints > 0);
        Assert.Equal("Forest_02", ProfileManager.CurrentProfile!.CurrentLevelInfo!.Scene);

        var win = UIManager.GetPanel<UIWinPanel>()!;
        Assert.True(win.IsShown);
        Assert.False(GameManager.IsLoadingLevel);
        // The click raises the loading flag at once; the scenes change only in later frames.
        Click(win.buttonContinue);
        Assert.True(GameManager.IsLoadingLevel);
        flow.UntilState(GameManager.GameState.Playing);
        Assert.Equal([GameManager.LOADING_SCENE_NAME, "Forest_01", GameManager.LOADING_SCENE_NAME, "Forest_02"], flow.ScenesLoaded);
    }

    [Fact]
    public void ALostLevelIsSavedAndItsRestartButtonPlaysItAgainWithTheRestartReportedAfterTheFailure()
    {
        // The single mob costs one life, which is all this level has.
        FlowGame.UseLevel("Forest_02", FlowGame.Lost());
        GameManager.LoadLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 2));
        flow.UntilState(GameManager.GameState.Playing);
        File.Delete(flow.ProfilesPath);

        flow.UntilState(GameManager.GameState.LoseScreen);
        Assert.True(File.Exists(flow.ProfilesPath));
        Assert.NotEqual("Forest_02", StoredProfile(flow.ProfilesPath)?.LastPassedLevelInfo?.Scene);
        var lose = UIManager.GetPanel<UILosePanel>()!;
        Assert.True(lose.IsShown);
        Click(lose.buttonRestart);

        // Waiting for the loading scene first makes sure that the Playing state found next belongs
        // to the new run.
        flow.UntilScene(GameManager.LOADING_SCENE_NAME);
        flow.UntilState(GameManager.GameState.Playing);
        Assert.Equal("Forest_02", flow.Scene);
        // The whole list is compared, so a restart reported twice, or before the failure, would
        // fail here.
        Assert.Equal(
            [
                "design LevelProgress:Level01_02:Started:Wave01 1",
                "design LevelProgress:Level01_02:Failed:Wave01 0",
                "design LevelProgress:Level01_02:Restart:Wave01 0",
                "design LevelProgress:Level01_02:Started:Wave01 1",
            ],
            flow.Game.Sandbox.AnalyticsReports());
    }

    [Fact]
    public void TheNextLevelAfterTheLastOneIsTheMainMenuReachedThroughTheLoadingScene()
    {
        var last = RegionManager.GetLastLevelInfo()!;
        // Opened directly, the level plays after one frame, without the fades of the normal road.
        flow.Open(last.Scene!);
        flow.Frame();
        Assert.Equal(GameManager.GameState.Playing, GameManager.CurrentGameState);

        GameManager.LoadNextLevel();
        Assert.True(GameManager.IsLoadingMainMenu);
        flow.UntilScene(GameManager.MAIN_MENU_SCENE_NAME);
        Assert.False(GameManager.IsLoadingMainMenu);
        Assert.Equal(GameManager.GameState.Loading, GameManager.CurrentGameState);
        // The menu scene is already there, but its state follows only after about half a second.
        Assert.InRange(flow.UntilState(GameManager.GameState.MainMenu), 0.45, 0.6);

        Assert.Equal([last.Scene, GameManager.LOADING_SCENE_NAME, GameManager.MAIN_MENU_SCENE_NAME], flow.ScenesLoaded);
        // The region's number is raised by one and both parts get two digits: Forest, number 0,
        // with level 2 gives Level01_02.
        var levelId = $"Level{(int)last.Region + 1:00}_{last.Level:00}";
        Assert.Contains(flow.Game.Sandbox.AnalyticsReports(), report => report.StartsWith($"design LevelProgress:{levelId}:Quit:Wave00 ", StringComparison.Ordinal));
        Assert.False(GameManager.IsLevelStarted);
        Assert.Equal(GameManager.MAIN_MENU_SCENE_NAME, GameManager.CurrentArea);
        // The visit to the menu leaves the last requested or opened level in place.
        Assert.Equal(last.Scene, GameManager.LastLoadedLevelInfo!.Scene);
    }
}
