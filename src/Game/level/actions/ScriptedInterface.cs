using Engine;

namespace Game;

/// <summary>
/// The interface as the scripted actions reach it. A game without an interface (a headless run) has no
/// UI manager: the actions on the interface then do nothing, without asking the manager and so without
/// its warning on every run.
/// </summary>
internal static class ScriptedInterface
{
    public static bool IsPresent => SceneObject.FindObjectOfType<UIManager>() != null;

    /// <summary>The tutorial panel, made when missing; none without an interface or when the panel cannot be made.</summary>
    public static ITutorialPanel? TutorialPanel =>
        IsPresent ? UIManager.GetPanel(UIPanelType.UITutorialPanel) as ITutorialPanel : null;
}
