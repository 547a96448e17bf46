/*
 * Runs the picture slideshow from loading to closing. Initializing loads the pictures and raises
 * the panel, showing starts the animator and the backdrop, and confirming moves on or fades out.
 * The endings meet in closeTutorialPanel, which tells listeners and then hides panel and backdrop.
 */
using System.Collections;
using Engine;

namespace Game;

public sealed partial class UITutorialPanel
{
    private string currentSlideshow = string.Empty;

    /// <summary>Loads the slideshow's pictures and puts the panel on top; an empty identifier closes at once.</summary>
    public void initializeTutorialAnimation(string? anIdentifier, bool closeAutomatically)
    {
        if (string.IsNullOrEmpty(anIdentifier))
        {
            closeTutorialPanel(anIdentifier);
            return;
        }
        currentSlideshow = anIdentifier;
        tutorialAnimator?.initalize(anIdentifier, showAsSlideshow);
        ShowAboveAll();
        if (closeAutomatically)
            StartRoutine(FadeOutAfterDelay());
    }

    public void showTutorialAnimation(string? anIdentifier)
    {
        AnnounceShown();
        // If the animator is missing or cannot start, closing at once balances the announcement
        // just made.
        if (tutorialAnimator != null && tutorialAnimator.showTutorial())
            ShowBlockScreen(false, true);
        else
            closeTutorialPanel(anIdentifier);
    }

    /// <summary>The slideshow's continue control.</summary>
    public void confirmTutorialStep()
    {
        // A timed slideshow ends on confirm without asking for the next picture; otherwise it ends
        // when showNext returns false.
        if (showAsSlideshow || tutorialAnimator == null || !tutorialAnimator.showNext())
            fadeOut();
    }

    public void fadeOut()
    {
        // Stops a pending automatic fade, so it cannot fire after a fade begun by hand.
        StopPanelRoutines();
        if (tutorialAnimator == null)
            closeTutorialPanel(currentSlideshow);
        else
            tutorialAnimator.fadeOut(closeTutorialPanel);
    }

    public void closeTutorialPanel(string? anIdentifier)
    {
        StopPanelRoutines();
        tutorialAnimator?.cleanUp();
        AnnounceHidden();
        // Raised before the panel hides; a null identifier arrives as an empty string.
        TutorialFinished?.Invoke(anIdentifier ?? string.Empty);
        Hide();
        HideBlockScreen();
    }

    private IEnumerator FadeOutAfterDelay()
    {
        yield return new WaitForGameTime(fadeOutDelay);
        fadeOut();
    }
}
