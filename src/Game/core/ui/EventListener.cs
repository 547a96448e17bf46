using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Connects an interface button to the game: the toolkit's touch notices for its object (received by
/// name) go to the owning screen's callbacks first, and clicks, presses and releases are then
/// reported on the game-event bus with the button's id, so the tutorial can wait for them.
/// </summary>
public sealed partial class EventListener : Component
{
    public delegate void VoidDelegate();

    public delegate void BoolDelegate(bool state);

    public delegate void Vector2Delegate(Vector2 delta);

    public delegate void FloatDelegate(float delta);

    public VoidDelegate? onClick;
    public BoolDelegate? onPress;
    public Vector2Delegate? onDrag;
    public FloatDelegate? onScroll;
    public BoolDelegate? onSelect;

    /// <summary>The id reported to the bus.</summary>
    public Types type = Types.Common;

    public bool isNotifying = true;

    public Types Type
    {
        get => type;
        set => type = value;
    }

    /// <summary>The object's listener, added when missing, for callbacks only: it reports nothing to the bus.</summary>
    public static EventListener Get(SceneObject aSceneObject)
    {
        var listener = Of(aSceneObject);
        listener.isNotifying = false;
        return listener;
    }

    /// <summary>The object's listener, added when missing, reporting to the bus under the id.</summary>
    public static EventListener Get(SceneObject aSceneObject, Types anId)
    {
        var listener = Of(aSceneObject);
        listener.type = anId;
        listener.isNotifying = true;
        return listener;
    }

    /// <summary>A panel's button: its clicks run the handler and are reported to the bus under the id; nothing without a button.</summary>
    public static void OnClick(Button? aButton, Types anId, Action aHandler)
    {
        if (aButton != null)
            Get(aButton.SceneObject, anId).onClick = new VoidDelegate(aHandler);
    }

    /// <summary>Raises the bus event of this button for the notice, when reporting.</summary>
    public void Notify(Events anEvent)
    {
        if (isNotifying)
            GameEventManager.Notify(new GUIElementEvent(type, anEvent));
    }

    public void OnClick()
    {
        onClick?.Invoke();
        Notify(Events.OnClick);
    }

    public void OnPress(bool isPressed)
    {
        onPress?.Invoke(isPressed);
        Notify(isPressed ? Events.OnPressDown : Events.OnPressUp);
    }

    public void OnDrag(Vector2 aDelta) => onDrag?.Invoke(aDelta);

    public void OnScroll(float aDelta) => onScroll?.Invoke(aDelta);

    public void OnSelect(bool isSelected) => onSelect?.Invoke(isSelected);

    private static EventListener Of(SceneObject aSceneObject) =>
        aSceneObject.GetComponent<EventListener>() ?? aSceneObject.AddComponent<EventListener>();
}
