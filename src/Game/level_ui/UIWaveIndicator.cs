using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One indicator of the coming wave: the group's mob icon and count at its spawn point. It shows and hides
/// only through its widget's alpha, fading on real time; the time it stays shown runs on game time.
/// </summary>
public sealed class UIWaveIndicator : CachedComponent
{
    // Shifts the first step of a fade off zero, so its first frame already shows a change.
    private const float FadeLead = 0.01f;

    /// <summary>The widget whose alpha is faded.</summary>
    public Widget? parentWidget;

    public Sprite? mobSprite;
    public Label? countLabel;

    /// <summary>Shown when the atlas has no icon of the mob kind.</summary>
    public string? defaultMobSpriteName;

    private Routine? fade;

    public WaveIndicatorInfo Info { get; private set; }

    public void Initialize(WaveIndicatorInfo info)
    {
        Info = info;
        if (mobSprite != null)
        {
            var name = info.type.ToString();
            mobSprite.SpriteName = mobSprite.Atlas?.Find(name) != null ? name : defaultMobSpriteName;
        }
        if (countLabel != null)
            countLabel.Text = info.count.ToString(CultureInfo.InvariantCulture);
    }

    public void Show(float fadeTime, float displayTime)
    {
        StopFade();
        if (!sceneObject.ActiveSelf)
            sceneObject.SetActive(true);
        if (sceneObject.ActiveInHierarchy)
            fade = StartRoutine(FadeIn(fadeTime, displayTime));
        else if (parentWidget != null)
            parentWidget.Alpha = 1f;
    }

    public void Hide(float fadeTime)
    {
        StopFade();
        if (!sceneObject.ActiveSelf)
            return;
        // On a hidden panel nothing runs: the indicator is simply out of sight.
        if (sceneObject.ActiveInHierarchy)
            fade = StartRoutine(FadeOut(fadeTime));
        else if (parentWidget != null)
            parentWidget.Alpha = 0f;
    }

    public void UpdatePosition(Vector3 position) => transform.LocalPosition = position;

    public void Shrink(float factor) => transform.LocalScale = new Vector3(1f / factor);

    protected override void OnDestroyed() => StopFade();

    private void StopFade()
    {
        StopRoutine(fade);
        fade = null;
    }

    private IEnumerator FadeIn(float fadeTime, float displayTime)
    {
        var start = Time.realtimeSinceStartup;
        if (parentWidget == null)
            yield break;
        if (fadeTime <= 0f)
        {
            parentWidget.Alpha = 1f;
        }
        else
        {
            while (parentWidget.Alpha < 1f)
            {
                parentWidget.Alpha = Share(start, fadeTime);
                yield return WaitForEndOfFrame.Instance;
            }
        }
        if (displayTime <= 0f)
            yield break;
        yield return new WaitForGameTime(displayTime);
        if (sceneObject.ActiveSelf)
            fade = StartRoutine(FadeOut(fadeTime));
    }

    private IEnumerator FadeOut(float fadeTime)
    {
        var start = Time.realtimeSinceStartup;
        if (parentWidget == null)
            yield break;
        if (fadeTime <= 0f)
        {
            parentWidget.Alpha = 0f;
            yield return null;
            yield break;
        }
        while (parentWidget.Alpha > 0f)
        {
            parentWidget.Alpha = 1f - Share(start, fadeTime);
            yield return WaitForEndOfFrame.Instance;
        }
        yield return null;
    }

    private static float Share(float start, float fadeTime) => Math.Clamp((Time.realtimeSinceStartup - start + FadeLead) / fadeTime, 0f, 1f);
}
