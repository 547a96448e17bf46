/*
 * Reports one player action and matches another event only when that is a PlayerEvent with the
 * same actionType.
 */
using System.Globalization;

namespace Game;

/// <summary>The player lost a life, lost the level or won it.</summary>
[StoredRecord]
public sealed class PlayerEvent : GameEvent
{
    public enum ActionTypes
    {
        Hurt = 0,
        Death = 1,
        Win = 2,
    }

    public ActionTypes actionType;

    public PlayerEvent()
    {
    }

    public PlayerEvent(ActionTypes anAction) => actionType = anAction;

    public override GameEventTypes Type => GameEventTypes.Player;

    /// <summary>
    /// Null or another kind of event fails the type test and gives false, so Win here does not
    /// equal a GameStateEvent's Win.
    /// </summary>
    public override bool EqualsTo(GameEvent anEvent) => anEvent is PlayerEvent other && other.actionType == actionType;

    public override string ToString() => base.ToString() + string.Format(CultureInfo.InvariantCulture, " Action={0}", actionType);
}
