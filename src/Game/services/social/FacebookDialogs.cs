using Engine;

namespace Game;

/// <summary>What the social-network dialogs share: labels that may be missing, and the notice without buttons.</summary>
internal static class FacebookDialogs
{
    public static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    public static void ShowButtons(UIBaseDialog dialog, bool shown)
    {
        SetActive(dialog.buttonOk?.SceneObject, shown);
        SetActive(dialog.buttonCancel?.SceneObject, shown);
    }

    /// <summary>Missing widgets are skipped.</summary>
    public static void SetActive(SceneObject? sceneObject, bool shown)
    {
        if (sceneObject != null)
            UIExtensions.SetActive(sceneObject, shown);
    }
}
