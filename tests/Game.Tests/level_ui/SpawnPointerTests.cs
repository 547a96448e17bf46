/*
 * Checks the arrows that mark where mobs enter a level: how they turn, where they point, how they
 * bob, and that each spawn point of a shipped level has exactly one. The turning test builds a
 * pointer by hand with Pointer, while the placement and bobbing tests load a level and look up the
 * pointers it created. The last test reads the looks file, first the shipped one and then a bad
 * one written into a HeadlessGame.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class SpawnPointerTests
{
    /// <summary>
    /// Builds the root, its arrow and its marker as plain scene objects, then sets the component's
    /// two references itself, so no level or template is needed. The marker is handed out because
    /// the test checks its rotation apart from the root's.
    /// </summary>
    private static SpawnPointer Pointer(out Transform marker)
    {
        var root = new SceneObject("SpawnPointer");
        var spawnPointer = root.AddComponent<SpawnPointer>();
        var arrow = new SceneObject("Arrow").Transform;
        arrow.SetParent(root.Transform, false);
        marker = new SceneObject("Marker").Transform;
        marker.SetParent(root.Transform, false);
        marker.SceneObject.AddComponent<SpawnPointMarker>();
        spawnPointer.pointer = arrow;
        spawnPointer.marker = marker;
        return spawnPointer;
    }

    /// <summary>
    /// The second value is the angle read back, which lies from 0 up to 360: -90 is returned as
    /// 270.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(225f, 225f)]
    [InlineData(-90f, 270f)]
    [InlineData(0f, 0f)]
    public void TheAngleTurnsThePointerAboutTheVertical_KeepsItsTilt_AndLeavesTheMarkerUnturned(float angle, float read)
    {
        using var game = new HeadlessGame();
        var pointer = Pointer(out var marker);
        // The starting turn of 30 must be replaced, not added to: setting 90 has to read 90, not
        // 120. The tilt of 10 must survive.
        pointer.Transform.EulerAngles = new Vector3(10f, 30f, 0f);

        pointer.Angle = angle;

        Assert.Equal(read, pointer.Angle, 3);
        Assert.Equal(10f, pointer.Transform.EulerAngles.X, 3);
        // The marker is a child of the turned root, so its world rotation stays at identity only
        // if the turn is cancelled out for it.
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, marker.Rotation), 2);
    }

    // The spawn is at (5, 5); the mobs leave it towards the next waypoint.
    [Theory]
    [InlineData(9f, 5f)]
    [InlineData(5f, 9f)]
    [InlineData(1f, 5f)]
    [InlineData(5f, 1f)]
    [InlineData(8f, 8f)]
    public void ThePlacedArrowPointsAlongTheTrackTheMobsSetOutOn(float nextX, float nextZ)
    {
        using var level = new LevelGame();
        var file = LevelGame.Road(LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        // Replaces the road's own waypoints, so that the first leg runs from (5, 5) to the point
        // under test; the goal at (12, 12) ends the path.
        file.location.waypointArray = [LevelGame.Waypoint(5, 5), LevelGame.Waypoint(nextX, nextZ), LevelGame.Goal(12, 12)];
        level.Load(file);

        var pointer = Assert.Single(SceneObject.FindObjectsOfType<SpawnPointer>());
        var along = Vector3.Normalize(new Vector3(nextX - 5f, 0f, nextZ - 5f));
        // The arrow points along its local X axis, which is Right in world space. For (8, 8) the
        // direction is (3, 0, 3) normalised, about (0.707, 0, 0.707).
        Assert.True(Vector3.Distance(along, pointer.Transform.Right) < 1e-4f, $"points {pointer.Transform.Right}, not {along}");
        Assert.Equal(new Vector3(5f, 0f, 5f), pointer.Transform.Position);
    }

    [Fact]
    public void TheArrowBobsOnRealTime_SoItKeepsGoingWhileTheGameIsPaused()
    {
        using var level = new LevelGame();
        level.Load(LevelGame.Road(LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1))));
        level.Steps(2);
        var spawnPointer = Assert.Single(SceneObject.FindObjectsOfType<SpawnPointer>());
        var arrow = spawnPointer.pointer!;
        // The bob is measured as an offset from this position, and it must run along the arrow's
        // local X alone.
        var rest = arrow.LocalPosition;
        Assert.True(spawnPointer.distance > 0f && spawnPointer.tweenDuration > 0f);

        GameManager.PauseGame(true);
        Assert.Equal(0f, Time.timeScale);
        var reaches = new List<float>();
        // Twelve frames of a sixth of tweenDuration cover two durations, time for one way out and
        // one way back, with timeScale at 0 throughout.
        for (var i = 0; i < 12; i++)
        {
            level.Game.Frame(spawnPointer.tweenDuration / 6f);
            var offset = arrow.LocalPosition - rest;
            Assert.Equal(0f, offset.Y, 4);
            Assert.Equal(0f, offset.Z, 4);
            reaches.Add(offset.X);
        }

        Assert.All(reaches, reach => Assert.InRange(reach, -0.01f, spawnPointer.distance + 0.01f));
        // Frames sample the movement at intervals and can miss its very end, so nine tenths of the
        // distance counts as the full reach.
        Assert.True(reaches.Max() > spawnPointer.distance * 0.9f, "out to its distance");
        Assert.True(reaches.Min() < reaches.Max() - spawnPointer.distance * 0.5f, "and back again");
    }

    [Theory]
    [MemberData(nameof(ShippedLevelTests.ShippedScenes), MemberType = typeof(ShippedLevelTests))]
    public void EverySpawnPointOfAShippedLevelHasOnePointerWithItsMarker(string scene)
    {
        using var level = new LevelGame();
        LevelScenes.RegisterAll();
        Services.Audio = new SilentAudioDevice();
        level.Load(scene);

        // Several waves and groups can share a waypoint, so Distinct reduces them to the points
        // themselves; a wave without a spawn array adds none.
        var spawnPoints = level.Map.waveList!.SelectMany(wave => wave.spawnArray ?? []).Select(spawn => spawn.waypoint!).Distinct().ToList();
        var pointers = SceneObject.FindObjectsOfType<SpawnPointer>().ToList();
        Assert.NotEmpty(spawnPoints);
        Assert.Equal(spawnPoints.Count, pointers.Count);
        foreach (var spawnPoint in spawnPoints)
        {
            // With the counts already equal, exactly one pointer at each point also means that no
            // pointer stands anywhere else.
            var pointer = Assert.Single(pointers, pointer => Vector3.Distance(pointer.Transform.Position, spawnPoint.position) < 1e-3f);
            Assert.NotNull(pointer.marker!.SceneObject.GetComponent<SpawnPointMarker>());
            Assert.NotNull(pointer.pointer);
        }
    }

    [Fact]
    public void TheShippedPointerLookReads_AndABadSectionGivesTheDefaultsWithOneLine()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", GameHelperLooks.LOOKS_PATH + ".json"));
        Assert.True(SpawnPointerLooks.Read(shipped).Distance > 0f);

        using var game = new HeadlessGame();
        // The colour can be read but the shaft length is negative; that one value is enough to
        // make Load return the whole Default.
        game.WriteResource(GameHelperLooks.LOOKS_PATH + ".json", "{ \"spawnPointer\": { \"color\": \"FF8C33\", \"shaftLength\": -1 } }");

        Assert.Equal(SpawnPointerLooks.Default, SpawnPointerLooks.Load());
        Assert.Equal(1, game.LinesContaining("spawn pointer looks"));
    }
}
