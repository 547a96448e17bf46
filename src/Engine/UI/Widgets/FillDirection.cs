namespace Engine;

/// <summary>How a filled sprite is cut.</summary>
public enum FillDirection
{
    /// <summary>From the left edge (the right edge when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top edge when inverted).</summary>
    Vertical,

    /// <summary>A pie from the top, clockwise (counter-clockwise when inverted): cooldowns.</summary>
    Radial360,
}
