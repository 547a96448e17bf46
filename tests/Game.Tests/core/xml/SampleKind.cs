namespace Game.Tests;

/// <summary>An enumeration with a gap in its values, for the enumeration getter.</summary>
public enum SampleKind
{
    Zero = 0,
    One = 1,
    Two = 2,
    Ten = 10,
}
