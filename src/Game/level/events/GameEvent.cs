using System.Globalization;

namespace Game;

/// <summary>
/// A moment reported on the game-event bus. Configured events (in scripted actions) are compared with
/// raised ones: the configured event receives <see cref="EqualsTo"/> with the raised one as argument.
/// </summary>
[StoredRecord]
public abstract class GameEvent
{
    public abstract GameEventTypes Type { get; }

    public abstract bool EqualsTo(GameEvent anEvent);

    public override bool Equals(object? obj) => obj is GameEvent other && EqualsTo(other);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(ToString());

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[GameEvent: Type={0}]", Type);
}
