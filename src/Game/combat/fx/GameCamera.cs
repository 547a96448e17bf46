using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The level camera's effects: a shake for the skills' impacts, a glitch when lives are lost (for good once the level
/// is lost), the blur behind the tutorial and the level-end screens, and the post-processing the device preference
/// allows. One per level scene; it publishes itself so the level's parts can reach the camera.
/// </summary>
public sealed class GameCamera : Component
{
    public const string IMAGE_EFFECTS_ENABLED_KEY = "ImageEffectsEnabled";

    /// <summary>How long the glitch stays after the level is lost: longer than any level.</summary>
    private const float LOST_GLITCH_SECONDS = 99999f;

    public Camera? gameCamera;
    public Blur? blurEffect;
    public PostProcessing? postProcessingEffect;
    public float shakeDuration = 0.5f;
    public Vector2 shakeOffset = new(0.5f, 0.5f);
    public GlitchEffect? glitchEffect;
    public float glitchDuration = 0.5f;
    public float glitchIntensity = 1f;
    public bool imageEffectsEnabled;
    public bool blurEnabled;

    private readonly LevelController.HealthChangeAction onHealthChange;
    private readonly LevelController.LoseAction onLose;
    private readonly Action enableBlur;
    private readonly Action disableBlur;
    private bool isSubscribed;

    public GameCamera()
    {
        onHealthChange = OnHealthChange;
        onLose = OnLose;
        enableBlur = EnableBlur;
        disableBlur = DisableBlur;
    }

    /// <summary>The level's camera effects; none outside a level.</summary>
    public static GameCamera? instance { get; private set; }

    /// <summary>Shakes the level's camera for an impact; nothing without one.</summary>
    public static void Shake() => instance?.ShakeCamera();

    internal static void ResetState() => instance = null;

    /// <summary>Shows the glitch for that many seconds of game time at that intensity.</summary>
    public IEnumerator Glitch(float duration, float intensity)
    {
        if (glitchEffect == null)
            yield break;
        glitchEffect.intensity = intensity;
        glitchEffect.Enabled = true;
        yield return new WaitForGameTime(duration);
        glitchEffect.Enabled = false;
    }

    public void EnableBlur()
    {
        if (blurEnabled || !imageEffectsEnabled)
            return;
        if (blurEffect != null)
            blurEffect.Enabled = true;
        blurEnabled = true;
    }

    public void DisableBlur()
    {
        if (!blurEnabled || !imageEffectsEnabled)
            return;
        if (blurEffect != null)
            blurEffect.Enabled = false;
        blurEnabled = false;
    }

    /// <summary>Switches the glitch off and ends every routine of this component.</summary>
    public void DisableGlitchEffects()
    {
        if (glitchEffect != null)
            glitchEffect.Enabled = false;
        StopAllRoutines();
    }

    protected override void OnCreate()
    {
        imageEffectsEnabled = PreferenceStore.GetInt(IMAGE_EFFECTS_ENABLED_KEY, 1) != 0;
        DisableGlitchEffects();
        if (instance != null && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        gameCamera ??= GetComponent<Camera>();
        blurEffect ??= GetComponent<Blur>();
        glitchEffect ??= GetComponent<GlitchEffect>();
        postProcessingEffect ??= GetComponent<PostProcessing>();
        if (postProcessingEffect != null)
            postProcessingEffect.Enabled = imageEffectsEnabled;
        LevelController.OnHealthChange += onHealthChange;
        LevelController.OnLose += onLose;
        UITutorialPanel.OnShowPanel += enableBlur;
        UITutorialPanel.OnHidePanel += disableBlur;
        UIScorePanel.OnShowPanel += enableBlur;
        UIScorePanel.OnHidePanel += disableBlur;
        isSubscribed = true;
    }

    protected override void OnDestroyed()
    {
        DisableGlitchEffects();
        if (instance == this)
            instance = null;
        if (!isSubscribed)
            return;
        isSubscribed = false;
        LevelController.OnHealthChange -= onHealthChange;
        LevelController.OnLose -= onLose;
        UITutorialPanel.OnShowPanel -= enableBlur;
        UITutorialPanel.OnHidePanel -= disableBlur;
        UIScorePanel.OnShowPanel -= enableBlur;
        UIScorePanel.OnHidePanel -= disableBlur;
    }

    // Two impacts close together: the first shake ends where it began and the second starts from there, so the
    // camera never drifts away from its place.
    private void ShakeCamera()
    {
        Tween.Kill(Transform, complete: true);
        Tween.Shake(Transform, new Vector3(shakeOffset.X, shakeOffset.Y, 0f), shakeDuration).SetRealTime();
    }

    private void OnHealthChange(int change)
    {
        DisableGlitchEffects();
        if (change < 0)
            StartRoutine(Glitch(glitchDuration, glitchIntensity));
    }

    private void OnLose()
    {
        DisableGlitchEffects();
        StartRoutine(Glitch(LOST_GLITCH_SECONDS, 1f));
    }
}
