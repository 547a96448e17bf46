using System.Collections;
using Engine;

namespace Game;

/// <summary>The start scene's bootstrap: it waits one frame and loads the next scene, the main menu.</summary>
public sealed class MainBootstrap : Component
{
    public string nextScene = GameManager.MAIN_MENU_SCENE_NAME;

    /// <summary>The error dialog, hidden at start; the start itself never opens it.</summary>
    public SceneObject? errorPanel;

    public Label? errorLabel;

    /// <summary>One line of state text, cleared at start.</summary>
    public Label? stateLabel;

    /// <summary>Starts again, as the first frame did.</summary>
    public void OnRetry() => Begin();

    /// <summary>Closes the program after this frame.</summary>
    public void OnQuit() => Runtime.RequestQuit();

    public void ShowDialog(string aText)
    {
        if (errorLabel != null)
            errorLabel.Text = aText;
        UIExtensions.SetActive(errorPanel, true);
    }

    public void ShowCurrentState(string aText)
    {
        if (stateLabel != null)
            stateLabel.Text = aText;
    }

    protected override void OnFirstFrame() => Begin();

    private void Begin()
    {
        // A start scene without the dialog has nothing to hide.
        if (errorPanel != null)
            UIExtensions.SetActive(errorPanel, false);
        StartRoutine(LoadNextScene());
    }

    private IEnumerator LoadNextScene()
    {
        ShowCurrentState(string.Empty);
        yield return null;
        SceneManager.LoadScene(nextScene);
    }
}
