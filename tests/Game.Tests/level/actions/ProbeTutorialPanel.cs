/*
 * Stands in for the tutorial panel and turns each request into a line of text, so that a test can
 * compare what was asked, and in which order, with a plain list. Register has to run before the
 * first Get, because the UI manager makes the panel from the registered template.
 */
using Engine;

namespace Game.Tests;

/// <summary>A tutorial panel that writes down what the actions ask of it, in order.</summary>
internal sealed class ProbeTutorialPanel : UIBasePanel, ITutorialPanel
{
    public List<string> Journal { get; } = [];

    public override UIPanelType PanelType => UIPanelType.UITutorialPanel;

    /// <summary>Registers the panel's template, so the UI manager makes it on first use.</summary>
    public static void Register() => TestPanelTemplates.Register<ProbeTutorialPanel>(UIPanelType.UITutorialPanel);

    /// <summary>
    /// The cast throws if the manager made the tutorial panel from some other template.
    /// </summary>
    public static ProbeTutorialPanel Get() => (ProbeTutorialPanel)UIManager.GetPanel(UIPanelType.UITutorialPanel)!;

    public void ClearQueue() => Journal.Add("clear queue");

    public void HideAllShownElements() => Journal.Add("hide all");

    public void ShowOverAllScreens(bool isOverAll) => Journal.Add(isOverAll ? "show over all" : "show in order");

    public void ShowWidget(TutorialPanelTypes aKind, TutorialAction anAction) => Journal.Add($"show {aKind} {anAction.uniqueKey}");

    public void PutPanelFirst(TutorialPanelTypes aKind, TutorialAction anAction) => Journal.Add($"first {aKind} {anAction.uniqueKey}");

    public void PutPanelLast(TutorialPanelTypes aKind, TutorialAction anAction) => Journal.Add($"last {aKind} {anAction.uniqueKey}");

    public void ShowBlockScreen(BlockScreenAction anAction) => Journal.Add($"block screen {anAction.showType}");

    public void HideBlockScreen() => Journal.Add("unblock screen");

    /// <summary>
    /// Without a highlighted parent the name is null and the entry is just "pointer at " with
    /// nothing after it.
    /// </summary>
    public void ShowPointer(ShowUIHelperAction anAction) => Journal.Add($"pointer at {anAction.HighlightParent?.SceneObject.Name}");
}
