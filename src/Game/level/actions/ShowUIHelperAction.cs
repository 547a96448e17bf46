using Engine;

namespace Game;

/// <summary>
/// Points the tutorial panel's pointer at an interface element. The speed buttons count only while
/// shown. The pointer is parented to the element, placed and turned as the record says, and closes on
/// its close events. A button of the radial building menu turns the pointer by its angle on the menu
/// instead, the offset turned with it, so the arrow points at the button from outside the ring.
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
    private float shownAngle;
    private SerializableVector2 shownOffset = new();

    public override GameActionTypes Type => GameActionTypes.ShowUIHelper;

    /// <summary>The element the last run found, or none.</summary>
    public Transform? HighlightParent => highlightParent;

    /// <summary>The angle the last run turns the pointer by: the record's, or the menu button's.</summary>
    public float PointerAngle => shownAngle;

    /// <summary>The offset the last run places the pointer at, turned with a menu button's angle.</summary>
    public SerializableVector2 PointerOffset => shownOffset;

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
        shownAngle = pointerAngle;
        shownOffset = pointerOffset;
        if (element!.GetComponent<UIBuildingButton>() is { } menuButton)
        {
            shownAngle = menuButton.Angle;
            // Clockwise from up, as the menu counts its angles.
            var radians = shownAngle * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(radians);
            shownOffset = new SerializableVector2 { x = pointerOffset.x * cos + pointerOffset.y * sin, y = -pointerOffset.x * sin + pointerOffset.y * cos };
        }
        ScriptedInterface.TutorialPanel?.ShowPointer(this);
    }
}
