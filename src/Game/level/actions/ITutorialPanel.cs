namespace Game;

/// <summary>
/// The tutorial panel as the scripted actions use it: its queue of widgets (one queued widget on screen
/// at a time), its input-blocking backdrop and its pooled pointers. The panel implements it.
/// </summary>
public interface ITutorialPanel
{
    /// <summary>Drops every queued widget that is not on screen yet.</summary>
    void ClearQueue();

    /// <summary>Hides every widget and pointer on screen.</summary>
    void HideAllShownElements();

    /// <summary>Shows the panel, above every other panel or where it stands in the panel order.</summary>
    void ShowOverAllScreens(bool isOverAll);

    /// <summary>Shows a widget of the kind with the action at once, outside the queue.</summary>
    void ShowWidget(TutorialPanelTypes aKind, TutorialAction anAction);

    /// <summary>Queues a widget of the kind with the action before everything waiting.</summary>
    void PutPanelFirst(TutorialPanelTypes aKind, TutorialAction anAction);

    /// <summary>Queues a widget of the kind with the action after everything waiting.</summary>
    void PutPanelLast(TutorialPanelTypes aKind, TutorialAction anAction);

    /// <summary>Places and fades in the backdrop as the action says.</summary>
    void ShowBlockScreen(BlockScreenAction anAction);

    /// <summary>Fades the backdrop out; it stops swallowing touches.</summary>
    void HideBlockScreen();

    /// <summary>Takes a pointer of the action's kind and starts it on the action's element.</summary>
    void ShowPointer(ShowUIHelperAction anAction);
}
