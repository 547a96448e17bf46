using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Shows the level's picture slideshow when the scene starts, unless this device has seen it already: a won level
/// remembers its slideshow in the preferences (while "SaveTutorials" is on).
/// </summary>
public sealed class TutorialManager : CachedComponent
{
    public const string SAVE_TUTORIALS_KEY = "SaveTutorials";

    /// <summary>Folder and prefix of the pictures, prefix of the texts and the preference key.</summary>
    public string tutorialIdentifier = string.Empty;

    /// <summary>Seconds of game time between loading the pictures and showing them.</summary>
    public float delay = 0.25f;

    public bool showAutomatically = true;

    private readonly Action<LevelInfo> onLevelCompleted;
    private bool saveTutorials;
    private UITutorialPanel? tutorialPanel;

    public TutorialManager() => onLevelCompleted = OnLevelCompleted;

    /// <summary>Already seen on this device, and so not shown again.</summary>
    public bool IsAlreadyShown => saveTutorials && PreferenceStore.GetInt(tutorialIdentifier, 0) != 0;

    public void startTutorial() => StartRoutine(ShowSequence());

    protected override void OnCreate()
    {
        base.OnCreate();
        saveTutorials = PreferenceStore.GetInt(SAVE_TUTORIALS_KEY, 1) != 0;
        GameManager.LevelCompleted += onLevelCompleted;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (showAutomatically)
            startTutorial();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameManager.LevelCompleted -= onLevelCompleted;
        StopAllRoutines();
    }

    private UITutorialPanel? Panel => tutorialPanel.IsAlive() ? tutorialPanel : tutorialPanel = UIManager.GetPanel<UITutorialPanel>();

    private IEnumerator ShowSequence()
    {
        var panel = Panel;
        if (panel == null || IsAlreadyShown)
            yield break;
        panel.initializeTutorialAnimation(tutorialIdentifier, false);
        yield return new WaitForGameTime(delay);
        panel.showTutorialAnimation(tutorialIdentifier);
    }

    private void OnLevelCompleted(LevelInfo aLevel)
    {
        if (saveTutorials && !string.IsNullOrEmpty(tutorialIdentifier))
            PreferenceStore.SetInt(tutorialIdentifier, 1);
    }
}
