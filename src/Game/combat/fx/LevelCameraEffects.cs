using Engine;

namespace Game;

/// <summary>Puts the level's image effects and their driver on the level camera: blur and glitch start off, the post-processing only where the level asks for it.</summary>
public static class LevelCameraEffects
{
    public static GameCamera AddTo(Camera camera, PostProcessingData? postProcessing = null)
    {
        var cameraObject = camera.SceneObject;
        // The effects run in the order they are switched on; the post-processing is on first, so the blur and the
        // glitch work on the finished picture.
        if (postProcessing != null)
        {
            var finish = cameraObject.AddComponent<PostProcessing>();
            finish.bloomIntensity = postProcessing.bloomIntensity;
            finish.bloomThreshold = postProcessing.bloomThreshold;
            finish.vignette = postProcessing.vignette;
        }
        cameraObject.AddComponent<Blur>().Enabled = false;
        cameraObject.AddComponent<GlitchEffect>().Enabled = false;
        return cameraObject.AddComponent<GameCamera>();
    }
}
