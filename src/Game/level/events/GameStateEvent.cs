/*
 * Carries one level state, which EqualsTo compares and ToString adds to the text that the base
 * class hashes.
 */
using System.Globalization;

namespace Game;

/// <summary>The level began, was won or was lost.</summary>
[StoredRecord]
public sealed class GameStateEvent : GameEvent
{
    public enum StateTypes
    {
        Begin = 0,
        Win = 1,
        Lose = 2,
    }

    public StateTypes stateType;

    /// <summary>
    /// Leaves stateType at 0, so an event made this way matches Begin until the field is set.
    /// </summary>
    public GameStateEvent()
    {
    }

    public GameStateEvent(StateTypes aState) => stateType = aState;

    public override GameEventTypes Type => GameEventTypes.GameState;

    public override bool EqualsTo(GameEvent anEvent) => anEvent is GameStateEvent other && other.stateType == stateType;

    public override string ToString() => base.ToString() + string.Format(CultureInfo.InvariantCulture, " State={0}", stateType);
}
