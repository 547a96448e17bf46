namespace Game;

/// <summary>
/// An action that puts a tutorial widget on screen: at once, or through the tutorial panel's queue
/// (at the back when an event ran it, at the front when another widget ran it directly), with the
/// actions its widget runs when it opens and when it closes.
/// </summary>
[StoredRecord]
public abstract class TutorialAction : GameAction
{
    /// <summary>The widget waits its turn in the panel's queue instead of showing at once.</summary>
    public bool putInQueue;

    /// <summary>First empty the queue and hide every widget and pointer on screen.</summary>
    public bool clearScreenOnShow;

    public bool showOverAllScreens;

    /// <summary>Seconds of game time a queued widget waits once its turn has come.</summary>
    public float showDelay;

    /// <summary>Keys of actions run directly when the widget starts to slide in.</summary>
    public List<string> onShowActionList = [];

    /// <summary>Keys of actions run directly when the widget starts to slide out.</summary>
    public List<string> onHideActionList = [];

    public TutorialPanelTypes panelType;

    public override bool CanPerformAction(string aKey) => onShowActionList.Contains(aKey) || onHideActionList.Contains(aKey);

    public override void OnDeserializedObject()
    {
        base.OnDeserializedObject();
        onShowActionList ??= [];
        onHideActionList ??= [];
    }

    protected override void Action()
    {
        var panel = ScriptedInterface.TutorialPanel;
        if (panel == null)
            return;
        if (clearScreenOnShow)
        {
            panel.ClearQueue();
            panel.HideAllShownElements();
        }
        panel.ShowOverAllScreens(showOverAllScreens);
        if (!putInQueue)
            panel.ShowWidget(panelType, this);
        else if (doMode == DoMode.Direct)
            panel.PutPanelFirst(panelType, this);
        else if (doMode == DoMode.ByEvent)
            panel.PutPanelLast(panelType, this);
    }
}
