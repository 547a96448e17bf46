namespace Game;

/// <summary>
/// A tutorial hint: a small window with one text, shown at once; it closes by itself after a time
/// when it has a timer, or on one of its close events. Some layout values are kept for the stored
/// records but not read by the hint.
/// </summary>
[StoredRecord]
public sealed class ShowHintAction : TutorialAction
{
    public bool hasTimer;

    /// <summary>Seconds of game time until the hint closes itself.</summary>
    public float timeToClose;

    public bool isWindowShown = true;
    public int windowLayout = 8;
    public SerializableVector2 windowRelativeOffset = new();
    public SerializableVector3 windowOffset = new();
    public SerializableVector2 windowSize = new(750f, 200f);
    public int labelLayout = 2;
    public SerializableVector2 labelRelativeOffset = new();
    public SerializableVector3 labelOffset = new(45f, -30f, -1f);
    public SerializableVector2 labelSize = new(64f, 64f);
    public int labelLineWidth = 675;
    public string labelTextGroupName = string.Empty;
    public string labelTextKeyWord = string.Empty;
    public GameEvent? closeEvent;
    public List<GameEvent> closeEventList = [];

    public ShowHintAction()
    {
        panelType = TutorialPanelTypes.UITutorialHint;
        putInQueue = false;
    }

    public override GameActionTypes Type => GameActionTypes.ShowHint;

    public override void OnDeserializedObject()
    {
        base.OnDeserializedObject();
        closeEventList ??= [];
    }

    public override bool HasEventOfType(GameEventTypes aType) =>
        CloseEvents.AnyOfType(closeEvent, closeEventList, aType) || base.HasEventOfType(aType);
}
