namespace Game;

/// <summary>
/// A target candidate of a tower: mobs of normal priority come before low-priority ones, and
/// between equals the shorter remaining route comes first.
/// </summary>
public readonly struct MobSearchPair : IComparable, IComparable<MobSearchPair>, IEquatable<MobSearchPair>
{
    public readonly float sqrDistToFinish;
    public readonly Mob mob;

    public MobSearchPair(float aSqrDistToFinish, Mob aMob)
    {
        sqrDistToFinish = aSqrDistToFinish;
        mob = aMob;
    }

    /// <summary>Anything but a pair is an invalid cast.</summary>
    public int CompareTo(object? obj) => CompareTo((MobSearchPair)obj!);

    public int CompareTo(MobSearchPair other)
    {
        var lowPriority = mob.IsLowPriority;
        if (lowPriority != other.mob.IsLowPriority)
            return lowPriority ? 1 : -1;
        // Equal distances, two infinities among them, compare equal.
        return sqrDistToFinish.CompareTo(other.sqrDistToFinish);
    }

    public bool Equals(MobSearchPair other) => sqrDistToFinish.Equals(other.sqrDistToFinish) && ReferenceEquals(mob, other.mob);

    public override bool Equals(object? obj) => obj is MobSearchPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(sqrDistToFinish, mob);

    public static bool operator ==(MobSearchPair left, MobSearchPair right) => left.Equals(right);

    public static bool operator !=(MobSearchPair left, MobSearchPair right) => !left.Equals(right);

    public static bool operator <(MobSearchPair left, MobSearchPair right) => left.CompareTo(right) < 0;

    public static bool operator >(MobSearchPair left, MobSearchPair right) => left.CompareTo(right) > 0;

    public static bool operator <=(MobSearchPair left, MobSearchPair right) => left.CompareTo(right) <= 0;

    public static bool operator >=(MobSearchPair left, MobSearchPair right) => left.CompareTo(right) >= 0;
}
