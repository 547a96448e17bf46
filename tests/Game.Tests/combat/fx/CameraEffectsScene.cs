/*
 * Sets up the camera effects with a controllable life count and preference, so tests can trigger
 * effects by changing Controller.Health. The constructor stores the preference before the effects
 * are added and sets the lives last. Dispose restores the default services before it ends the
 * game.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>A headless level camera with its effects, a level controller to lose lives on and a tutorial panel to show.</summary>
internal sealed class CameraEffectsScene : IDisposable
{
    private readonly HeadlessGame game;

    public CameraEffectsScene(int imageEffectsPreference = 1)
    {
        game = new HeadlessGame();
        Services.Preferences = new MemoryPreferenceStore();
        PreferenceStore.SetInt(GameCamera.IMAGE_EFFECTS_ENABLED_KEY, imageEffectsPreference);
        var camera = Camera.CreateMain(new Vector3(1f, 10f, -2f), Vector3.Zero, 50f, Color.black);
        Effects = LevelCameraEffects.AddTo(camera, new PostProcessingData());
        Controller = new SceneObject("LevelController").AddComponent<LevelController>();
        // The starting point for the tests: 19 is then a loss and 0 loses the level.
        Controller.Health = 20;
    }

    public GameCamera Effects { get; }

    public LevelController Controller { get; }

    public GlitchEffect Glitch => Effects.glitchEffect!;

    public Blur Blur => Effects.blurEffect!;

    public HeadlessGame Game => game;

    public void Seconds(float seconds) => game.Frames((int)MathF.Round(seconds * 60f));

    public void Dispose()
    {
        Services.RestoreDefaults();
        game.Dispose();
    }
}
