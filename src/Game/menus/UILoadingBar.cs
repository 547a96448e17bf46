using Engine;

namespace Game;

/// <summary>The loading screen's progress bar with its text; either may be left out of a template.</summary>
public sealed class UILoadingBar : Component
{
    public ProgressBar? uiProgressBar;
    public Label? uiLabel;

    /// <summary>The bar at the value clamped to 0..1; the toolkit draws it anew this frame.</summary>
    public void SetValue(float value)
    {
        if (uiProgressBar != null)
            uiProgressBar.Value = Math.Clamp(value, 0f, 1f);
    }

    public void SetText(string text)
    {
        if (uiLabel != null)
            uiLabel.Text = text;
    }

    public void Reset()
    {
        if (uiProgressBar != null)
            uiProgressBar.Value = 0f;
        SetText(LanguageManager.GetText("MainMenu", "Loading"));
    }
}
