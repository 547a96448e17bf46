/*
 * Plays the route from the start scene to the map, into a level and back, with real scene loads
 * driven frame by frame through FlowGame. The profile is saved and loaded before the start, and
 * its progress decides that the map opens and which levels are unlocked. The static helpers look
 * up the panels and buttons anew on each use, so nothing is held across scene changes.
 */
using Engine;

namespace Game.Tests;

/// <summary>The world map on the game's road: reached from the start, a level played from it, and the way back to it.</summary>
[Collection("Game")]
public sealed class MapRoadTests : IDisposable
{
    private readonly FlowGame flow = new();

    public void Dispose() => flow.Dispose();

    private static UIMapPanel Map => UIManager.GetPanel<UIMapPanel>() ?? throw new InvalidOperationException("No map panel.");

    private static UILevelPanel LevelPanel => UIManager.GetPanel<UILevelPanel>() ?? throw new InvalidOperationException("No level panel.");

    /// <summary>
    /// Matches by level number without the region, so Single throws if two pages carry the same
    /// number.
    /// </summary>
    private static UILevelButton Button(int level) =>
        Map.Maps.SelectMany(map => map.LevelButtons).Single(button => button.LevelInfo!.Level == level);

    /// <summary>
    /// Presses in one frame and releases in the next, so the interface sees a full click. The
    /// widget must sit on the owner's own object.
    /// </summary>
    private void Tap(Component owner)
    {
        Input.State.SetMousePosition(BuildingMenuGame.PixelOf(owner.SceneObject.GetComponent<Widget>()!));
        Input.State.SetMouseButton(Touches.FingerButton, true);
        flow.Frame();
        Input.State.SetMouseButton(Touches.FingerButton, false);
        flow.Frame();
    }

    [Fact]
    public void APlayerPastTheFirstLevel_StartsOnTheMap_PlaysALevelFromItsPanel_AndComesBackToSeeItsStars()
    {
        ProfileManager.CurrentProfile!.SetLastPassedLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 1));
        ProfileManager.SaveProfiles();
        ProfileManager.Load();

        flow.Open(FlowScenes.START_SCENE_NAME);
        flow.Until(() => UIManager.IsShown(UIPanelType.UIMapPanel) && !GameManager.IsLoadingMainMenu, "the map");
        // The extra frames give any unwanted further scene load time to show up in ScenesLoaded.
        flow.Frames(150);
        Assert.Equal([FlowScenes.START_SCENE_NAME, GameManager.MAIN_MENU_SCENE_NAME], flow.ScenesLoaded);
        Assert.False(Button(2).IsLocked);
        Assert.True(Button(3).IsLocked);

        Tap(Button(2));
        Assert.True(LevelPanel.IsShown);
        Tap(LevelPanel.playButton!);
        flow.UntilState(GameManager.GameState.Playing);
        Assert.Equal("Forest_02", flow.Scene);

        // The fixture level is won by itself; the level-end screens will offer the map, as the pause panel does.
        flow.UntilState(GameManager.GameState.WinScreen);
        GameManager.LoadMainMenu(UIPanelType.UIMapPanel);
        flow.UntilState(GameManager.GameState.MainMenu);
        flow.Until(() => Map.IsShown && Map.Maps.Count > 0, "the map again");

        var stars = ProfileManager.CurrentProfile!.GetGainedExperience(RegionManager.GetLevelInfo(RegionTypes.Forest, 2));
        // The star count depends on how the level played out, so a range is checked here and the
        // button is then compared with the stored value.
        Assert.InRange(stars, 1, 3);
        Assert.Equal(stars, Array.FindIndex(Button(2).starsLabel!.stars, star => star!.ActiveSelf));
        Assert.False(Button(3).IsLocked);
        Assert.Equal("Forest_02", ProfileManager.CurrentProfile.LastPlayedLevelInfo!.Scene);
    }
}
