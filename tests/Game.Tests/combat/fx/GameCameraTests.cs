/*
 * Drives GameCamera through what it reacts to, namely changes of the controller's lives, the
 * tutorial panel's announcements and Shake, then checks which effects are enabled. Glitch timing
 * follows the scaled game clock, while a shake goes on when the time scale is 0. Reactions to
 * lives and panels are immediate; frames are run only to let time pass or to complete object
 * removal.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class GameCameraTests
{
    [Fact]
    public void ALostLifeGlitchesForHalfASecondAndASecondLossRestartsTheGlitch()
    {
        using var scene = new CameraEffectsScene();
        Assert.False(scene.Glitch.Enabled);

        scene.Controller.Health = 19;
        scene.Game.Frame();
        Assert.True(scene.Glitch.Enabled);
        Assert.Equal(1f, scene.Glitch.intensity);

        scene.Seconds(0.3f);
        scene.Controller.Health = 18;
        // 0.65 seconds have passed since the first loss but only 0.35 since the second, so the
        // glitch is still on only if the second loss restarted its half second. The next wait
        // brings that to 0.6.
        scene.Seconds(0.35f);
        Assert.True(scene.Glitch.Enabled);

        scene.Seconds(0.25f);
        Assert.False(scene.Glitch.Enabled);
    }

    [Fact]
    public void AGainOfLivesEndsAGlitchAtOnce()
    {
        using var scene = new CameraEffectsScene();
        scene.Controller.Health = 19;
        scene.Game.Frame();

        scene.Controller.Health = 20;

        // No frame runs after the gain, so the glitch must end within the Health setter itself.
        Assert.False(scene.Glitch.Enabled);
    }

    [Fact]
    public void LosingTheLevelDuringAGlitchKeepsTheGlitchForGood()
    {
        using var scene = new CameraEffectsScene();
        scene.Controller.Health = 19;
        scene.Game.Frame();

        scene.Controller.Health = 0;
        // Ten times the usual half second, so a timer left over from the first loss would have
        // ended the glitch by now.
        scene.Seconds(5f);

        Assert.True(scene.Glitch.Enabled);
        Assert.Equal(1f, scene.Glitch.intensity);
    }

    [Fact]
    public void TheGlitchStandsStillWhileTheGameIsPaused()
    {
        using var scene = new CameraEffectsScene();
        scene.Controller.Health = 19;
        Time.timeScale = 0f;
        scene.Seconds(2f);
        Assert.True(scene.Glitch.Enabled);

        Time.timeScale = 1f;
        // The two paused seconds count for nothing; the half second runs only now, and 0.6 covers
        // it.
        scene.Seconds(0.6f);
        Assert.False(scene.Glitch.Enabled);
    }

    [Fact]
    public void TheTutorialBlursTheLevelOnceAndOneHideEndsTheBlur()
    {
        using var scene = new CameraEffectsScene();
        Assert.False(scene.Blur.Enabled);

        UITutorialPanel.AnnounceShown();
        // Shown twice but hidden once below: the blur is a plain on or off state, not a count of
        // panels.
        UITutorialPanel.AnnounceShown();
        Assert.True(scene.Blur.Enabled);
        Assert.True(scene.Effects.blurEnabled);

        UITutorialPanel.AnnounceHidden();
        Assert.False(scene.Blur.Enabled);
        Assert.False(scene.Effects.blurEnabled);
    }

    [Fact]
    public void WithThePreferenceAtZeroNoBlurNoPostProcessingButTheGlitchStillWorks()
    {
        using var scene = new CameraEffectsScene(imageEffectsPreference: 0);

        UITutorialPanel.AnnounceShown();
        scene.Controller.Health = 19;

        Assert.False(scene.Blur.Enabled);
        Assert.False(scene.Effects.postProcessingEffect!.Enabled);
        Assert.True(scene.Glitch.Enabled);
    }

    [Fact]
    public void AShakeRunsOnRealTimeWhilePausedAndEndsWhereTheCameraStood()
    {
        using var scene = new CameraEffectsScene();
        var camera = scene.Effects.Transform;
        var rest = camera.Position;
        Time.timeScale = 0f;

        GameCamera.Shake();
        // Two looks at the shake: at 0.25 seconds the camera is displaced, and by 0.6 it is back.
        scene.Seconds(0.25f);
        var during = camera.Position;
        scene.Seconds(0.35f);

        Assert.NotEqual(rest, during);
        // The shake moves the camera in X and Y only, by at most 0.5 each way, and must return it
        // to exactly its resting position.
        Assert.Equal(0f, during.Z - rest.Z, 5);
        Assert.True(MathF.Abs(during.X - rest.X) <= 0.5f && MathF.Abs(during.Y - rest.Y) <= 0.5f);
        Assert.Equal(rest, camera.Position);
        // The time scale is static, so it is put back for whatever runs next.
        Time.timeScale = 1f;
    }

    [Fact]
    public void ASecondCameraEffectsObjectRemovesItselfAndTheFirstStaysTheInstance()
    {
        using var scene = new CameraEffectsScene();
        var second = new SceneObject("Second Camera").AddComponent<GameCamera>();
        scene.Game.Frame();

        Assert.Same(scene.Effects, GameCamera.instance);
        Assert.True(second.IsDestroyed);

        SceneObject.Destroy(scene.Effects.SceneObject);
        scene.Game.Frame();
        Assert.Null(GameCamera.instance);
        // With the camera effects gone, losing a life must still go through without an exception.
        scene.Controller.Health = 19;
    }
}
