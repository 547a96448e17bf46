using System.Globalization;

namespace Game;

/// <summary>A wave began spawning, finished spawning or was defeated; waves are numbered from 0 in the order they started.</summary>
[StoredRecord]
public sealed class WaveEvent : GameEvent
{
    public enum StateTypes
    {
        BeginSpawning = 0,
        Defeated = 1,
        WaveFinishedSpawning = 2,
    }

    public StateTypes stateType;

    /// <summary>A configured event with this flag matches every wave number.</summary>
    public bool anyNumber;

    public int number;

    public WaveEvent()
    {
    }

    public WaveEvent(StateTypes aState, int aNumber)
    {
        stateType = aState;
        number = aNumber;
    }

    public WaveEvent(StateTypes aState)
    {
        stateType = aState;
        anyNumber = true;
    }

    public override GameEventTypes Type => GameEventTypes.Wave;

    public override bool EqualsTo(GameEvent anEvent) =>
        anEvent is WaveEvent other && other.stateType == stateType && (anyNumber || other.number == number);

    // An event of any number equals events of every number, so only the state may go into the hash.
    public override int GetHashCode() => HashCode.Combine(Type, stateType);

    public override string ToString() =>
        anyNumber
            ? string.Format(CultureInfo.InvariantCulture, "{0} State={1} Number={2}", base.ToString(), stateType, number)
            : string.Format(CultureInfo.InvariantCulture, "{0} State={1}", base.ToString(), stateType);
}
