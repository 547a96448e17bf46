/*
 * Checks the rings that show a skill's range and a swap target: their size, colour, locked look,
 * reuse through the pool and the looks read from the resource file. The ring tests spawn from
 * PoolManager after MarkerLevel has registered the templates and loaded a scene, and they hide a
 * ring before spawning again to see what the reuse resets. The looks test needs no level and
 * writes its own file into a HeadlessGame.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class SkillMarkerTests
{
    /// <summary>
    /// Templates, scenes and the silent audio device are registered before the load, and two steps
    /// run after it. The caller owns the returned level and disposes it.
    /// </summary>
    private static LevelGame MarkerLevel()
    {
        var level = new LevelGame();
        GameHelperTemplates.Register();
        LevelScenes.RegisterAll();
        Services.Audio = new SilentAudioDevice();
        level.Load(TouchLevel.Scene);
        level.Steps(2);
        return level;
    }

    [Fact]
    public void ARingOfRadiusThree_IsScaledSixWideAndFlat_TakesItsColour_AndComesBackFromThePoolReset()
    {
        using var level = MarkerLevel();
        var ring = Assert.IsType<SkillRange>(PoolManager.Spawn(GameHelperTypes.SkillRange));
        ring.transform.Position = new Vector3(4f, 0.02f, 5f);

        ring.Radius = 3f;
        ring.MarkerColor = new Color(1f, 0f, 0f, 1f);

        // The scale is the diameter, 2 x 3 = 6, on X and Z; the 0 on Y makes the ring flat.
        Assert.Equal(new Vector3(6f, 0f, 6f), ring.geometry!.LocalScale);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), ring.geometry.SceneObject.GetComponent<MeshRenderer>()!.material.color);
        ring.Hide();
        var again = Assert.IsType<SkillRange>(PoolManager.Spawn(GameHelperTypes.SkillRange));
        Assert.Same(ring, again);
        Assert.Equal(Vector3.Zero, again.transform.LocalPosition);
        Assert.Equal(Vector3.One, again.geometry!.LocalScale);
        // The reused ring has its scale back at one while Radius still reads 3, so after a respawn
        // the number does not tell the size shown.
        Assert.Equal(3f, again.Radius);
    }

    [Fact]
    public void ASwapRingShownLocked_ThenUnlocked_SwitchesLooks_AndKeepsTurningWhileTheGameIsPaused()
    {
        using var level = MarkerLevel();
        var ring = Assert.IsType<SwapTarget>(PoolManager.Spawn(GameHelperTypes.SwapTarget));
        var normal = ring.swapHighlighter!;
        var locked = ring.swapHighlighterLocked!;
        ring.Radius = 0.5f;
        Assert.Equal(new Vector3(1f, 0f, 1f), normal.LocalScale);
        Assert.Equal(new Vector3(1f, 0f, 1f), locked.LocalScale);

        ring.initialize(true);
        Assert.True(locked.SceneObject.ActiveSelf);
        Assert.False(normal.SceneObject.ActiveSelf);
        ring.Hide();
        ring = Assert.IsType<SwapTarget>(PoolManager.Spawn(GameHelperTypes.SwapTarget));
        ring.initialize(false);

        Assert.True(normal.SceneObject.ActiveSelf);
        Assert.False(locked.SceneObject.ActiveSelf);
        Assert.True(Tween.IsTweening(normal));
        GameManager.PauseGame(true);
        var turned = normal.LocalRotation;
        // Ten frames of 0.05 s pass half a second of real time while the game is paused, so the
        // turn must not depend on the game clock.
        level.Game.Frames(10, 0.05);
        Assert.NotEqual(turned, normal.LocalRotation);

        // Unlocked again, a ring already showing normally keeps its look.
        ring.initialize(false);
        Assert.True(normal.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheShippedSkillMarkerLooksRead_AndABadSectionGivesTheDefaultsWithOneLine()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", GameHelperLooks.LOOKS_PATH + ".json"));
        Assert.InRange(SkillMarkerLooks.Read(shipped).RangeThickness, 0.001f, 0.999f);

        using var game = new HeadlessGame();
        // The skillRange part is usable and the colour "blue" is not; one bad part makes Load
        // return the whole Default, and a single log line reports it.
        game.WriteResource(GameHelperLooks.LOOKS_PATH + ".json", "{ \"skillRange\": { \"thickness\": 0.1 }, \"swapTarget\": { \"color\": \"blue\" } }");

        Assert.Equal(SkillMarkerLooks.Default, SkillMarkerLooks.Load());
        Assert.Equal(1, game.LinesContaining("skill marker looks"));
    }
}
