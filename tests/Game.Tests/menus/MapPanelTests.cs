/*
 * Checks the world map panel headless: its pages, locks, scrolling, culling and test tools. Each
 * test builds its own MapScreen, which writes a six-page level catalogue, shows the map and runs
 * three frames; disposing it lifts the finger and tears down the sandbox. A test then changes
 * static state, such as the current profile, the build settings or the input, drives the map, and
 * reads the outcome from the page and button components. Input and culling take effect only as
 * frames run, so those steps call Frames before they assert.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// Tests of one xUnit collection run one after another, which these need because UIManager,
/// ProfileManager, Input and Build are static and shared between test classes.
/// </summary>
[Collection("Game")]
public sealed class MapPanelTests
{
    private static bool IsActive(Component component) => component.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The stars array holds one object per star count, with index 0 for none, so the index of the
    /// first active object is the count shown. A button with no active object gives -1.
    /// </summary>
    private static int ShownStars(UILevelButton button) => Array.FindIndex(button.starsLabel!.stars, star => star!.ActiveSelf);

    [Fact]
    public void TheStrip_HasAPagePerPackageInCatalogueOrder_AndAnEmptyPackageGivesAPageWithoutButtons()
    {
        using var screen = new MapScreen();

        Assert.Equal(["1Forest01", "1Forest02", "1Forest03", "2Swamp01", "2Swamp02", "2Swamp03"], screen.Map.Maps.Select(map => map.sceneObject.Name));
        // Index 3 is Swamp's empty package, right after Forest's three pages; it keeps its place
        // in the strip although it has no levels.
        Assert.Empty(screen.Map.Maps[3].LevelButtons);
        // Numbering runs on across regions: Swamp's first level follows Forest's nine.
        Assert.Equal("10", screen.Button(RegionTypes.Swamp, 1).label!.Text);
        // The pages stand side by side, left to right.
        var places = screen.Map.Maps.Select(map => map.transform.LocalPosition.X).ToArray();
        Assert.Equal(places.Order(), places);
    }

    [Fact]
    public void LocksAndStars_FollowEveryChangeOfTheProfile()
    {
        using var screen = new MapScreen();
        // With the profile the sandbox starts with, the first level alone is open.
        Assert.Equal([RegionManager.GetFirstLevelInfo()!.Level], screen.Buttons.Where(button => !button.IsLocked).Select(button => button.LevelInfo!.Level));

        var player = new Profile();
        // Experience on one level and the last passed level are set separately, so the star count
        // and the locks are checked independently of each other.
        player.ReceiveExperience(MapScreen.Level(RegionTypes.Forest, 2), 2);
        player.SetLastPassedLevel(MapScreen.Level(RegionTypes.Forest, 9));
        ProfileManager.SetProfile(player);

        var open = screen.Buttons.Where(button => !button.IsLocked).Select(button => button.LevelInfo!.RealLevelNumber);
        // Nine passed levels open the tenth as well. RealLevelNumber counts across regions, so
        // number 10 is Swamp's level 1, reached past the empty package.
        Assert.Equal(Enumerable.Range(1, 10), open);
        Assert.Equal(2, ShownStars(screen.Button(RegionTypes.Forest, 2)));
        Assert.Equal(UILevelButton.OPENED_SPRITE_NAME, screen.Button(RegionTypes.Swamp, 1).button!.SceneObject.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(UILevelButton.CLOSED_SPRITE_NAME, screen.Button(RegionTypes.Swamp, 2).button!.SceneObject.GetComponent<Sprite>()!.SpriteName);

        // No profile at all: every level is closed.
        ProfileManager.RemoveProfile(0);
        Assert.All(screen.Buttons, button => Assert.True(button.IsLocked));
    }

    [Fact]
    public void AClosedLevel_IgnoresTheTap_AndAnOpenOneBringsUpItsPanelAboveTheMap()
    {
        using var screen = new MapScreen();

        // Forest 2 is still locked here, because no level has been passed.
        screen.Tap(screen.Button(RegionTypes.Forest, 2));
        Assert.False(UIManager.IsShown(UIPanelType.UILevelPanel));

        screen.Tap(screen.Button(RegionTypes.Forest, 1));
        var panel = UIManager.GetPanel<UILevelPanel>()!;
        Assert.True(panel.IsShown);
        Assert.True(panel.IsOver(screen.Map));
        Assert.Same(screen.Button(RegionTypes.Forest, 1), UILevelButton.LastPressed);
        Assert.True(panel.playButton!.IsEnabled);
        // The encyclopedia and the upgrade screen exist, so their buttons are offered.
        Assert.True(panel.infoButton!.IsEnabled);
        Assert.True(panel.upgradeButton!.IsEnabled);

        // Escape closes just the panel on top: the level panel goes and the map beneath it stays.
        Input.State.PressKey(KeyCode.Escape);
        screen.Frames(2);
        Assert.False(panel.IsShown);
        Assert.True(screen.Map.IsShown);
    }

    /// <summary>
    /// The first and last levels lie too near an end to be centred, so the scroll value is held at
    /// 0 or 1. Forest 5, the middle level of the second page, has room on both sides; null selects
    /// the check by position instead.
    /// </summary>
    [Theory]
    [InlineData(RegionTypes.Forest, 1, 0f)]
    [InlineData(RegionTypes.Swamp, 6, 1f)]
    [InlineData(RegionTypes.Forest, 5, null)]
    public void TheView_ScrollsToTheLevelLastStarted_HeldBetweenTheStripsEnds(RegionTypes region, int level, float? expected)
    {
        using var screen = new MapScreen();
        var started = MapScreen.Level(region, level);
        ProfileManager.CurrentProfile!.SetLastPlayedLevel(started);

        // MapScreen has already shown the map, so it is hidden and shown again to make it scroll
        // to the level just set.
        screen.Map.Hide();
        screen.Map.Show();

        var value = screen.Map.LastScrollPosition;
        if (expected != null)
        {
            Assert.Equal(expected.Value, value, 3);
            return;
        }
        // In the middle the view's offset along the strip is the level's point from the first focus point, half a
        // screen in from the strip's left end.
        var page = screen.Map.Maps.First(map => map.Region == region && map.Package == started.Package);
        // A value strictly inside the range shows that neither end held the view back.
        Assert.InRange(value, 0.01f, 0.99f);
        Assert.Equal(page.GetLevelButtonPosition(started).X - UIManager.Width * 0.5f, screen.Map.CurrentMapPosition.X, 1);
    }

    [Fact]
    public void PagesFarFromTheView_SwitchTheirButtonsOff_AndOnlyAMoveOfHalfAScreenLooksAgain()
    {
        using var screen = new MapScreen();
        // Starting from the first level puts the view at the strip's left end, which the expected
        // flags rely on.
        ProfileManager.CurrentProfile!.SetLastPlayedLevel(MapScreen.Level(RegionTypes.Forest, 1));
        screen.Map.Hide();
        screen.Map.Show();
        screen.Frames(1);
        // Takes the first button of each page as the sign for that page. The empty Swamp page is
        // filtered out, so six pages give five flags: three for Forest, then two for Swamp.
        bool[] Shown() => screen.Map.Maps.Where(map => map.LevelButtons.Count > 0).Select(map => IsActive(map.LevelButtons[0])).ToArray();
        Assert.Equal([true, true, false, false, false], Shown());

        // Less than half a screen: no pass.
        var scroll = screen.Map.mapDragPanel!;
        var width = UIManager.Width;
        // A negative x drags the content left, moving the view right by 0.4 of a screen, which is
        // under the 0.5 that triggers a new look.
        scroll.MoveContent(new Vector2(-width * 0.4f, 0f));
        screen.Frames(1);
        Assert.Equal([true, true, false, false, false], Shown());

        // Jumping to the far end is well over half a screen, so the next frame switches the last
        // two pages on and the Forest pages off.
        scroll.ScrollValue = Vector2.One;
        screen.Frames(1);
        Assert.Equal([false, false, false, true, true], Shown());
        // Culled pages keep their picture.
        Assert.All(screen.Map.Maps, map => Assert.True(IsActive(map)));
    }

    [Fact]
    public void UnlockAll_OpensEveryLevel_AndLockAll_LeavesOnlyTheFirstOpenWithNoStars()
    {
        using var screen = new MapScreen();
        // Three stars are earned first, so that the zero counts after LockAll show that it cleared
        // something.
        ProfileManager.CurrentProfile!.ReceiveExperience(MapScreen.Level(RegionTypes.Forest, 1), 3);

        screen.Map.UnlockAll();
        Assert.All(screen.Buttons, button => Assert.False(button.IsLocked));

        screen.Map.LockAll();
        Assert.Equal([1], screen.Buttons.Where(button => !button.IsLocked).Select(button => button.LevelInfo!.RealLevelNumber));
        Assert.All(screen.Buttons, button => Assert.Equal(0, button.StarsCount));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    public void TheTestTools_ShowOnlyInATestBuild_AndTheDebugRowOnlyWhenAskedFor(bool testBuild, int showDebugInfos)
    {
        using var screen = new MapScreen();
        Build.settings.isTest = testBuild;
        if (showDebugInfos != 0)
            PreferenceStore.SetInt(UIMapPanel.SHOW_DEBUG_INFOS_KEY, showDebugInfos);
        // The map built by MapScreen predates the new settings. Destroying it makes the later
        // GetPanel build a fresh one that reads them.
        UIManager.DestroyPanel(screen.Map);
        screen.Frames(1);
        var map = UIManager.GetPanel<UIMapPanel>()!;
        map.Show();
        screen.Frames(2);

        Assert.Equal(testBuild, map.clearProfileButton!.SceneObject.ActiveSelf);
        Assert.Equal(testBuild, map.gameMasterProfileButton!.SceneObject.ActiveSelf);
        // The debug row needs both conditions: a test build with the stored value at 0 still hides
        // it.
        Assert.Equal(testBuild && showDebugInfos != 0, map.debugButtons!.ActiveSelf);
        // Saving the tutorials is on unless switched off.
        Assert.True(map.IsSavingTutorials);
    }

    [Fact]
    public void TheBackKey_LeavesTheMapShown()
    {
        using var screen = new MapScreen();
        // The map has no panel to go back to, so unlike the level panel it must not close on
        // Escape.
        Input.State.PressKey(KeyCode.Escape);
        screen.Frames(2);
        Assert.True(screen.Map.IsShown);
    }
}
