/*
 * Opens the map's level panel by tapping level buttons and checks what it shows: title, picture,
 * friends' rows, stars and difficulty. `WithOpenLevels` unlocks the levels so that they can be
 * tapped, and `Open` does the tap and proves that the panel appeared. The last test leaves the
 * panel aside and reads the experience counter on the map. Tests look up the panel and profile
 * through static managers, so the map screen has to exist first.
 */
using Engine;

namespace Game.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the managers,
/// the current profile and the language texts are static.
/// </summary>
[Collection("Game")]
public sealed class LevelPanelTests
{
    private static UILevelPanel Panel => UIManager.GetPanel<UILevelPanel>() ?? throw new InvalidOperationException("No level panel.");

    /// <summary>
    /// `Single` throws when a difficulty has no button or more than one, so a lookup also checks
    /// that there is exactly one.
    /// </summary>
    private static UIDifficultyButton Switch(DifficultyTypes difficulty) =>
        Panel.sceneObject.GetComponentsInChildren<UIDifficultyButton>().Single(button => button.difficulty == difficulty);

    private static void Open(MapScreen screen, RegionTypes region, int level)
    {
        // Hidden first, so that `IsShown` afterwards proves that this tap opened the panel and not
        // an earlier one.
        Panel.Hide();
        screen.Tap(screen.Button(region, level));
        Assert.True(Panel.IsShown, $"The panel of {region} {level} did not open.");
    }

    private static MapScreen WithOpenLevels()
    {
        var screen = new MapScreen();
        screen.Map.UnlockAll();
        return screen;
    }

    [Fact]
    public void TheTitleComesFromTheLevelsTexts_AndALevelWithoutAPictureKeepsThePictureBefore()
    {
        using var screen = WithOpenLevels();
        // Only level 1 gets a picture: one pixel, whose four bytes are its colour channels. Level
        // 2 has none, which the second half of the test relies on.
        screen.Sandbox.Game.WriteResource("UI/Textures/Levels/Forest/01.png", PngEncoder.Encode(1, 1, new byte[4]));
        screen.Sandbox.Game.WriteResource("Localization/english.xml",
            "<english><Levels><ForestLevel1Title>First Steps</ForestLevel1Title></Levels></english>");
        // The text file was written after the game had started, so the groups are loaded again
        // before the panel asks for the title.
        LanguageManager.LoadTextGroups();

        Open(screen, RegionTypes.Forest, 1);
        Assert.Equal("First Steps", Panel.labelTitle!.Text);
        Assert.Equal("UI/Textures/Levels/Forest/01", Panel.levelImage!.TexturePath);

        Open(screen, RegionTypes.Forest, 2);
        Assert.Equal("UI/Textures/Levels/Forest/01", Panel.levelImage!.TexturePath);
    }

    [Fact]
    public void TheFriendsTable_StaysForTheSameLevel_AndIsClearedForAnother()
    {
        using var screen = WithOpenLevels();
        Open(screen, RegionTypes.Forest, 1);
        var table = Panel.friendsScoreTable!;
        // Takes a row straight from the table to stand for a friend's result, without asking any
        // network.
        var row = table.GetUserLevelProgressInfo();
        Assert.NotNull(row);

        Open(screen, RegionTypes.Forest, 1);
        Assert.Single(table.Rows);

        Open(screen, RegionTypes.Forest, 2);
        Assert.Empty(table.Rows);
        // Clearing switches the row off and keeps it for reuse, so the next request must return
        // the same object.
        Assert.False(row.SceneObject.ActiveSelf);
        // A pooled row comes back rather than a new one.
        Assert.Same(row, table.GetUserLevelProgressInfo());
    }

    [Fact]
    public void TheResultRow_ShowsTheStarsWon_InGoldFromTheLeft()
    {
        using var screen = WithOpenLevels();
        ProfileManager.CurrentProfile!.ReceiveExperience(MapScreen.Level(RegionTypes.Forest, 3), 2);
        // The stars are given to the profile directly, behind the map's back, so the map is
        // refreshed before the level is opened.
        screen.Map.RefreshMaps();
        Open(screen, RegionTypes.Forest, 3);

        var row = Panel.userInfo!;
        Assert.Equal(["star_full", "star_full", "star_empty"], row.starSprites.Select(star => star!.SpriteName));
        Assert.Equal("level_frame_gold", row.frameSprite!.SpriteName);
        // The row's name matches the two stars won and not the level number, which is 3.
        Assert.Equal("2", row.SceneObject.Name);
    }

    [Fact]
    public void TheDifficultySwitches_MarkTheProfilesDifficulty_AndATapOnTheMarkedOneChangesNothing()
    {
        using var screen = WithOpenLevels();
        Open(screen, RegionTypes.Forest, 1);
        // The new profile is on Hard, so the tap on Easy below is a real change.
        Assert.True(Switch(DifficultyTypes.Hard).toggle!.Value);

        screen.Tap(Switch(DifficultyTypes.Easy));
        Assert.Equal(DifficultyTypes.Easy, ProfileManager.CurrentProfile!.Difficulty);
        Assert.True(Switch(DifficultyTypes.Easy).toggle!.Value);
        Assert.False(Switch(DifficultyTypes.Hard).toggle!.Value);
        Assert.Same(Switch(DifficultyTypes.Easy), UIDifficultyButton.LastPressed);

        // A plain toggle would switch itself off on a second tap, leaving no difficulty marked.
        screen.Tap(Switch(DifficultyTypes.Easy));
        Assert.True(Switch(DifficultyTypes.Easy).toggle!.Value);
        Assert.Equal(DifficultyTypes.Easy, ProfileManager.CurrentProfile!.Difficulty);
        Assert.Equal(1, Enum.GetValues<DifficultyTypes>().Count(difficulty => Switch(difficulty).toggle!.Value));
    }

    [Theory]
    [InlineData(UIExperienceCounter.DisplayType.MinMax, "17/45")]
    [InlineData(UIExperienceCounter.DisplayType.Unspent, "17")]
    [InlineData(UIExperienceCounter.DisplayType.Total, "5")]
    public void TheExperienceCounter_FollowsTheProfileInItsMode(UIExperienceCounter.DisplayType mode, string expected)
    {
        using var screen = new MapScreen();
        var counter = screen.Map.sceneObject.GetComponentInChildren<UIExperienceCounter>()!;
        counter.displayType = mode;
        var profile = ProfileManager.CurrentProfile!;
        profile.ReceiveExperience(MapScreen.Level(RegionTypes.Forest, 1), 3);
        profile.ReceiveExperience(MapScreen.Level(RegionTypes.Forest, 2), 2);
        // Set after both results, so the 17 replaces whatever points they gave. The total of 5
        // comes from the stars, 3 + 2.
        profile.ExperiencePoints = 17;
        // The mode and the profile were changed while the counter was already on the map;
        // switching it off and on makes it start anew before its text is read.
        counter.sceneObject.SetActive(false);
        counter.sceneObject.SetActive(true);
        screen.Frames(1);

        Assert.Equal(expected, counter.labelCount!.Text);
    }
}
