using System.Globalization;

namespace Game;

/// <summary>
/// A moment reported on the game-event bus. Configured events (in scripted actions) are compared with
/// raised ones: the configured event receives <see cref="EqualsTo"/> with the raised one as argument,
/// so its flags (<see cref="WaveEvent.anyNumber"/>, <see cref="TowerEvent.allTowerTypes"/>) decide.
/// </summary>
[StoredRecord]
public abstract class GameEvent
{
    public abstract GameEventTypes Type { get; }

    public abstract bool EqualsTo(GameEvent anEvent);

    public override bool Equals(object? obj) => obj is GameEvent other && EqualsTo(other);

    /// <summary>The hash of the text; kinds whose matching ignores fields of their text hash less.</summary>
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(ToString());

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[GameEvent: Type={0}]", Type);
}
