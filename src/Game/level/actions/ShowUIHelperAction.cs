using Engine;

namespace Game;

/// <summary>
/// Points the tutorial panel's pointer at an interface element. The speed buttons count only while
/// shown. The pointer is parented to the element, placed and turned as the record says, and closes on
/// its close events.
/// </summary>
[StoredRecord]
public sealed class ShowUIHelperAction : UIElementAction
{
    public UIHelperTypes helperType;
    public SerializableVector2 pointerOffset = new();

    /// <summary>Degrees; the pointer is turned to 360 less this.</summary>
    public float pointerAngle;

    public GameEvent? closeEvent;
    public List<GameEvent> closeEventList = [];

    private Transform? highlightParent;

    public override GameActionTypes Type => GameActionTypes.ShowUIHelper;

    /// <summary>The element the last run found, or none.</summary>
    public Transform? HighlightParent => highlightParent;

    public override void OnDeserializedObject()
    {
        base.OnDeserializedObject();
        closeEventList ??= [];
        pointerOffset ??= new SerializableVector2();
    }

    public override bool HasEventOfType(GameEventTypes aType) =>
        CloseEvents.AnyOfType(closeEvent, closeEventList, aType) || base.HasEventOfType(aType);

    protected override void Action()
    {
        var element = FindElement();
        if (element != null && elementType is UIElementTypes.SpeedUpButton or UIElementTypes.SlowDownButton && !element.ActiveInHierarchy)
            element = null;
        highlightParent = element?.Transform;
        if (highlightParent == null)
            return;
        ScriptedInterface.TutorialPanel?.ShowPointer(this);
    }
}
