/*
 * Matches interface events by the pair of objectType and eventType: the inherited Equals calls
 * EqualsTo, and the inherited hash is taken from the ToString text.
 */
using System.Globalization;

namespace Game;

/// <summary>An interface button with an event listener was clicked, pressed or released.</summary>
[StoredRecord]
public sealed class GUIElementEvent : GameEvent
{
    public EventListener.Types objectType;
    public EventListener.Events eventType;

    public GUIElementEvent()
    {
    }

    public GUIElementEvent(EventListener.Types anObjectType, EventListener.Events anEventType)
    {
        objectType = anObjectType;
        eventType = anEventType;
    }

    public override GameEventTypes Type => GameEventTypes.GUIElement;

    public override bool EqualsTo(GameEvent anEvent) =>
        anEvent is GUIElementEvent other && other.objectType == objectType && other.eventType == eventType;

    /// <summary>
    /// Feeds the inherited hash, so it may print only fields that EqualsTo compares; otherwise
    /// equal events could hash differently.
    /// </summary>
    public override string ToString() => base.ToString() + string.Format(CultureInfo.InvariantCulture, " ObjectType={0} eventType={1}", objectType, eventType);
}
