using System.Collections;
using Engine;

namespace Game;

public sealed partial class UITutorialPanel
{
    private readonly LinkedList<(TutorialPanelTypes Kind, TutorialAction? Action)> tutorialPanelsList = new();
    private bool isWidgetQueueBlocked;

    // A queued widget waiting for its show delay; cancelled with the panel's routines.
    private UITutorialWidget? delayedWidget;
    private Routine? delayedShow;

    public int QueueCount => tutorialPanelsList.Count;

    public bool IsWidgetQueueBlocked => isWidgetQueueBlocked;

    public void PutPanelFirst(TutorialPanelTypes aKind, TutorialAction anAction) => tutorialPanelsList.AddFirst((aKind, anAction));

    public void PutPanelLast(TutorialPanelTypes aKind, TutorialAction anAction) => tutorialPanelsList.AddLast((aKind, anAction));

    public void ClearQueue() => tutorialPanelsList.Clear();

    public void BlockWidgetQueue(bool isBlocked) => isWidgetQueueBlocked = isBlocked;

    /// <summary>
    /// One queued widget at a time: the queue stays blocked from its show until it starts to slide out. An entry
    /// whose widget cannot be made shows nothing and leaves the queue open, so the entries behind it still come.
    /// </summary>
    private void StepQueue()
    {
        if (isWidgetQueueBlocked || tutorialPanelsList.First is not { } front)
            return;
        tutorialPanelsList.RemoveFirst();
        var (kind, action) = front.Value;
        var widget = GetPanel(kind);
        if (widget == null || action == null)
        {
            ReturnPanel(widget);
            return;
        }
        isWidgetQueueBlocked = true;
        if (action.showDelay > 0f)
        {
            delayedWidget = widget;
            delayedShow = StartRoutine(ShowAfterDelay(widget, action));
        }
        else
            widget.Show(action);
    }

    private IEnumerator ShowAfterDelay(UITutorialWidget aWidget, TutorialAction anAction)
    {
        yield return new WaitForGameTime(anAction.showDelay);
        delayedWidget = null;
        delayedShow = null;
        aWidget.Show(anAction);
    }

    /// <summary>Stops the panel's timed routines; a widget still waiting for its delay goes back to the pool and the queue opens again.</summary>
    private void StopPanelRoutines()
    {
        StopAllRoutines();
        delayedShow = null;
        if (delayedWidget == null)
            return;
        ReturnPanel(delayedWidget);
        delayedWidget = null;
        isWidgetQueueBlocked = false;
    }
}
