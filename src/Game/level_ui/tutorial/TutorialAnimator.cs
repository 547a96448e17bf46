/*
 * Runs a picture sequence from two indices and one fade. initalize has to load pictures before
 * showTutorial can start, which otherwise returns false. After that OnAfterFrame compares the
 * current index with the wanted one and starts a fade-out when they differ; StepFade swaps the
 * content at alpha 0 and fades back in. The wanted index comes from showNext or, in the timed
 * mode, from the clock. fadeOut ends a run by calling back at alpha 0, and cleanUp drops the
 * pictures and the callback.
 */
using Engine;

namespace Game;

/// <summary>
/// Plays a slideshow of tutorial pictures with their headline and description: stepped by the continue control,
/// or timed on game time and starting over after the last. Pictures fade out and in on real time.
/// </summary>
public sealed class TutorialAnimator : CachedComponent
{
    public const string TEXTURES_FOLDER = "Tutorials";
    public const string TEXT_GROUP = "Tutorials";

    public Panel? contentPanel;
    public Label? headlineLabel;
    public Label? descriptionLabel;
    public Label? nextStepLabel;
    public TextureWidget? uiTexture;

    /// <summary>Pictures per second of game time in the timed mode.</summary>
    public float framesPerSecond = 1f;

    /// <summary>Alpha per second of real time of every fade.</summary>
    public float currentFadeSpeed = 1f;

    private string[]? tutorialTextures;
    private bool showAsSlideshow;
    private string currentTutorialIdentifier = string.Empty;
    /// <summary>
    /// Changes as soon as a fade-out begins, so until alpha reaches 0 the screen still shows the
    /// previous picture.
    /// </summary>
    private int currentIndex;
    private int nextIndex;
    private float startTime;
    private bool isFading;
    private bool isFadingOut = true;
    private float targetAlpha;
    /// <summary>
    /// While this is set, no picture change starts, and StepFade reports at alpha 0 instead of
    /// swapping the content.
    /// </summary>
    private Action<string>? callback;

    /// <summary>The resource paths of the loaded pictures.</summary>
    public IReadOnlyList<string> Pictures => tutorialTextures ?? [];

    public int CurrentIndex => currentIndex;

    public float Alpha => contentPanel?.Alpha ?? 0f;

    /// <summary>The resource path of picture n of the slideshow.</summary>
    public static string PicturePath(string anIdentifier, int aNumber) => $"{TEXTURES_FOLDER}/{anIdentifier}/{anIdentifier}{aNumber:00}";

    /// <summary>Loads the pictures 00, 01, ... up to the first gap; without any, the former pictures stay.</summary>
    public void initalize(string? anIdentifier, bool isSlideshow)
    {
        if (string.IsNullOrEmpty(anIdentifier))
            return;
        showAsSlideshow = isSlideshow;
        currentTutorialIdentifier = anIdentifier;
        // The list's count doubles as the next number to try: with pictures 00, 01 and 03 the loop
        // stops at 02 and keeps two.
        var found = new List<string>();
        while (PackagedResources.Load<Texture2D>(PicturePath(anIdentifier, found.Count)) != null)
            found.Add(PicturePath(anIdentifier, found.Count));
        if (found.Count > 0)
            tutorialTextures = [.. found];
        if (nextStepLabel != null)
            nextStepLabel.Text = LanguageManager.GetText(TEXT_GROUP, "Continue");
        UIExtensions.SetActive(nextStepLabel, !showAsSlideshow);
        UIExtensions.SetActive(sceneObject, false);
    }

    public bool showTutorial()
    {
        if (tutorialTextures is not { Length: > 0 })
            return false;
        startTime = Time.time;
        currentIndex = 0;
        nextIndex = 0;
        // Filled and made transparent before the object is switched on, so the first picture fades
        // in from nothing.
        SwitchContent();
        UIExtensions.SetActive(sceneObject, true);
        return true;
    }

    /// <summary>
    /// Only moves the wanted index; OnAfterFrame makes the change. With three pictures the calls
    /// return true, true and false. After false, the show starts over at the first picture unless
    /// fadeOut is called before the next OnAfterFrame.
    /// </summary>
    public bool showNext()
    {
        nextIndex++;
        return tutorialTextures != null && nextIndex < tutorialTextures.Length;
    }

    public void fadeOut(Action<string> aCallback)
    {
        targetAlpha = 0f;
        isFading = true;
        isFadingOut = true;
        callback = aCallback;
    }

    /// <summary>
    /// The emptied list stops the work in OnAfterFrame and makes showTutorial return false until
    /// initalize loads pictures again.
    /// </summary>
    public void cleanUp()
    {
        SetAlpha(1f);
        tutorialTextures = [];
        UIExtensions.SetActive(sceneObject, false);
        targetAlpha = 0f;
        isFading = false;
        isFadingOut = false;
        callback = null;
    }

    public void SetAlpha(float anAlpha)
    {
        if (contentPanel != null)
            contentPanel.Alpha = Math.Clamp(anAlpha, 0f, 1f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIExtensions.SetActive(sceneObject, false);
    }

    protected override void OnAfterFrame()
    {
        if (tutorialTextures is not { Length: > 0 } pictures)
            return;
        // The cast drops the fraction: at 0.5 pictures per second, 5 seconds give 2.5 and so
        // picture 2.
        if (showAsSlideshow)
            nextIndex = (int)((Time.time - startTime) * framesPerSecond);
        if (currentIndex != nextIndex && callback == null)
        {
            if (nextIndex < pictures.Length)
                currentIndex = nextIndex;
            else
            {
                // The clock restarts with the index, or the timed mode would compute an index past
                // the end again on the next frame.
                startTime = Time.time;
                currentIndex = 0;
                nextIndex = 0;
            }
            StartFade(true, 0f);
        }
        StepFade();
    }

    private void StepFade()
    {
        if (!isFading)
            return;
        var alpha = Alpha;
        // Alpha 0 is left out because reaching it does not finish a fade-out: the swap or the
        // callback below still has to happen.
        if (alpha != 0f && alpha == targetAlpha)
        {
            isFading = false;
            return;
        }
        if (alpha == 0f)
        {
            if (callback != null)
            {
                var notice = callback;
                notice(currentTutorialIdentifier);
                // The callback may have run cleanUp and emptied the pictures, so nothing further
                // is touched in this frame.
                return;
            }
            SwitchContent();
        }
        var step = currentFadeSpeed * Time.unscaledDeltaTime;
        // Max and Min stop exactly on the target, which the equality test above needs to end the
        // fade. At speed 1 a full fade takes one second of real time, so a picture change takes
        // about two.
        SetAlpha(isFadingOut ? Math.Max(targetAlpha, Alpha - step) : Math.Min(targetAlpha, Alpha + step));
    }

    /// <summary>
    /// Needs a loaded list and a current index within it; both callers have checked the list first.
    /// For identifier "Intro" and index 2 the text keys are "Intro02_Headline" and "Intro02_Desc",
    /// numbered like the picture.
    /// </summary>
    private void SwitchContent()
    {
        var pictures = tutorialTextures!;
        var name = currentTutorialIdentifier + currentIndex.ToString("00");
        if (headlineLabel != null)
            headlineLabel.Text = LanguageManager.GetText(TEXT_GROUP, name + "_Headline");
        if (descriptionLabel != null)
            descriptionLabel.Text = LanguageManager.GetText(TEXT_GROUP, name + "_Desc");
        if (uiTexture != null)
            uiTexture.TexturePath = pictures[currentIndex];
        SetAlpha(0f);
        StartFade(false, 1f);
    }

    private void StartFade(bool isOut, float target)
    {
        isFading = true;
        isFadingOut = isOut;
        targetAlpha = target;
    }
}
