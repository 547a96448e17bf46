namespace Game;

/// <summary>The four sides of a grid cell, clockwise seen from above; as bits they form sets of sides.</summary>
public enum GridSide
{
    /// <summary>+z</summary>
    North,

    /// <summary>+x</summary>
    East,

    /// <summary>-z, the side the level's camera looks at.</summary>
    South,

    /// <summary>-x</summary>
    West,
}
