namespace Game;

/// <summary>
/// Takes a level panel's object away while the tutorial's slideshow is up and brings it back when the slideshow
/// closes, only if it was shown before. The panel makes one, watches from its creation and stops at its destruction.
/// </summary>
public sealed class TutorialStepAside
{
    private readonly UIBasePanel panel;
    private readonly Action stepAside;
    private readonly Action stepBack;
    private bool wasShown;

    public TutorialStepAside(UIBasePanel aPanel)
    {
        panel = aPanel;
        stepAside = StepAside;
        stepBack = StepBack;
    }

    public void Watch()
    {
        UITutorialPanel.OnShowPanel += stepAside;
        UITutorialPanel.OnHidePanel += stepBack;
    }

    public void Stop()
    {
        UITutorialPanel.OnShowPanel -= stepAside;
        UITutorialPanel.OnHidePanel -= stepBack;
    }

    private void StepAside()
    {
        wasShown = panel.IsShown;
        panel.hidePanel();
    }

    private void StepBack()
    {
        if (wasShown)
            panel.showPanel();
        wasShown = false;
    }
}
