namespace Game.Tests;

/// <summary>A byte-backed enumeration, for numbers beyond its range.</summary>
public enum SmallKind : byte
{
    Low = 1,
    High = 200,
}
