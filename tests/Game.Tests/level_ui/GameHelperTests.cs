/*
 * Checks the markers a level can show on the map: range rings, tower markers and pointers, and the
 * file that sets their looks. MarkerLevel loads a level with the marker templates, Spawn takes a
 * marker from the pool, and Init places it or hides it. Pointers also read the last built tower
 * and last freed site from UIBuildingPanel, which are static and so shared between tests.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class GameHelperTests
{
    /// <summary>
    /// Returns a running level that the caller must dispose. The templates, scenes and silent audio
    /// are put in place before Load.
    /// </summary>
    private static LevelGame MarkerLevel()
    {
        var level = new LevelGame();
        GameHelperTemplates.Register();
        LevelScenes.RegisterAll();
        Services.Audio = new SilentAudioDevice();
        level.Load(TouchLevel.Scene);
        level.Steps(2);
        // Static values outlive a level, so they are cleared here; otherwise a pointer could aim
        // at a tower or site left by an earlier test.
        UIBuildingPanel.LastBuiltTower = null;
        UIBuildingPanel.LastFreedConstructionSite = null;
        return level;
    }

    /// <summary>
    /// IsType accepts the exact class only, so a template that yields a subclass of T fails here.
    /// </summary>
    private static T Spawn<T>(GameHelperTypes kind) where T : GameHelper =>
        Assert.IsType<T>(PoolManager.Spawn(kind));

    [Fact]
    public void ARing_IsScaledToItsRange_GoesBackToThePool_AndComesOutAgainReset()
    {
        using var level = MarkerLevel();
        var ring = Spawn<TowerRange>(GameHelperTypes.TowerRange);
        ring.closeEvent = new GameStateEvent(GameStateEvent.StateTypes.Begin);

        ring.Init(new Vector3(3f, 0f, 4f), 3f, false);
        // The scale is the diameter: a radius of 3 gives 6 on each axis. The last argument of Init
        // picks the material, false for solid and true for dashed.
        Assert.Equal(new Vector3(6f, 0f, 6f), ring.geometry!.LocalScale);
        Assert.Equal(new Vector3(3f, 0f, 4f), ring.transform.Position);
        Assert.Equal(3f, ring.Radius);
        Assert.Same(ring.solidMaterial, ring.geometry.SceneObject.GetComponent<MeshRenderer>()!.material);
        ring.Init(new Vector3(3f, 0f, 4f), 2f, true);
        Assert.Same(ring.dashedMaterial, ring.geometry.SceneObject.GetComponent<MeshRenderer>()!.material);

        // Hide puts the ring back in the pool, so the next Spawn returns the same object, and it
        // must carry nothing over from its last use.
        ring.Hide();
        Assert.False(ring.sceneObject.ActiveSelf);
        var again = Spawn<TowerRange>(GameHelperTypes.TowerRange);

        Assert.Same(ring, again);
        Assert.True(again.sceneObject.ActiveSelf);
        Assert.Null(again.closeEvent);
        Assert.Equal(Vector3.Zero, again.transform.LocalPosition);
        Assert.Equal(Vector3.One, again.geometry!.LocalScale);
    }

    [Fact]
    public void AScriptedMarker_HidesOnItsCloseEvent_AndNotOnAnother()
    {
        using var level = MarkerLevel();
        GameEventManager.Enable(true);
        var marker = Spawn<TowerMarker>(GameHelperTypes.TowerMarker);
        marker.Init(new ShowGameHelperAction
        {
            gameHelperPosition = new Vector3(5f, 0f, 6f),
            closeEvent = new GameStateEvent(GameStateEvent.StateTypes.Begin),
        });
        Assert.Equal(new Vector3(5f, 0f, 6f), marker.transform.Position);

        GameEventManager.Notify(new GameStateEvent(GameStateEvent.StateTypes.Win));
        Assert.True(marker.sceneObject.ActiveSelf);
        // This is a new event object, not the one given as closeEvent, so the marker has to match
        // events by content.
        GameEventManager.Notify(new GameStateEvent(GameStateEvent.StateTypes.Begin));
        Assert.False(marker.sceneObject.ActiveSelf);
    }

    // Sites of the shipped level by list index; -1 is "hidden". Site 1 was freed last in the rows that set it.
    [Theory]
    [InlineData(true, true, 0, true, 1)]
    [InlineData(true, true, 0, false, 0)]
    [InlineData(false, true, 0, true, 0)]
    [InlineData(false, false, 3, true, 3)]
    [InlineData(false, false, 0, true, -1)]
    public void APointerOverASite_TakesTheLastFreed_ThenTheFirstFree_ThenTheIndex(bool overLastFreed, bool overFirstAvailable, int index, bool siteFreed, int expected)
    {
        using var level = MarkerLevel();
        var sites = level.Map.constructionSiteList!;
        // Without this the last freed site stays null, and overLastFreed falls through to the
        // first free site, as in the second row.
        if (siteFreed)
            UIBuildingPanel.LastFreedConstructionSite = sites[1];
        var pointer = Spawn<TowerPointer>(GameHelperTypes.TowerPointer);

        // The two flags are tried before the index. With neither set, index 3 picks site 3 but
        // index 0 hides the pointer. The action's own position is ignored over a site, so the
        // height of 9 must not show up in the result.
        pointer.Init(new ShowGameHelperAction
        {
            constructionType = ConstructionTypes.ConstructionSite,
            overLastFreed = overLastFreed,
            overFirstAvailable = overFirstAvailable,
            constructionIndex = index,
            gameHelperPosition = new Vector3(0f, 9f, 0f),
        });

        Assert.Equal(expected >= 0, pointer.sceneObject.ActiveSelf);
        if (expected >= 0)
            Assert.Equal(sites[expected].transform.Position, pointer.transform.Position);
    }

    [Fact]
    public void APointerOverTheLastBuiltTower_UsesTheActionsPositionAsAnOffset_AndHidesWithoutATower()
    {
        using var level = MarkerLevel();
        var action = new ShowGameHelperAction { constructionType = ConstructionTypes.Tower, gameHelperPosition = new Vector3(0f, 2f, 0f) };
        var pointer = Spawn<TowerPointer>(GameHelperTypes.TowerPointer);
        // No tower has been built yet, so the pointer has nothing to stand over and hides.
        pointer.Init(action);
        Assert.False(pointer.sceneObject.ActiveSelf);

        var tower = Assert.IsAssignableFrom<BaseTower>(PoolManager.Spawn(TowerTypes.Tower_Red_L1));
        tower.transform.Position = new Vector3(4f, 0f, 7f);
        UIBuildingPanel.LastBuiltTower = tower;
        pointer = Spawn<TowerPointer>(GameHelperTypes.TowerPointer);
        pointer.Init(action);

        Assert.True(pointer.sceneObject.ActiveSelf);
        // The tower's position plus the action's: (4, 0, 7) + (0, 2, 0) = (4, 2, 7).
        Assert.Equal(new Vector3(4f, 2f, 7f), pointer.transform.Position);
    }

    [Fact]
    public void TheShippedMarkerLooksRead_AndABadFileGivesTheDefaultsWithOneLine()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", GameHelperLooks.LOOKS_PATH + ".json"));
        Assert.InRange(GameHelperLooks.Read(shipped).RingThickness, 0.001f, 0.999f);

        using var game = new HeadlessGame();
        // A thickness of 4 lies far outside the range the shipped file is held to above. The
        // defaults then replace the whole file, not just the one value.
        game.WriteResource(GameHelperLooks.LOOKS_PATH + ".json", "{ \"ring\": { \"color\": \"FFD24A\", \"dashedColor\": \"FFD24A\", \"thickness\": 4 } }");

        Assert.Equal(GameHelperLooks.Default, GameHelperLooks.Load());
        Assert.Equal(1, game.LinesContaining("marker looks"));
    }
}
