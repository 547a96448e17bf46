namespace Engine;

/// <summary>Which way a grid fills its lines.</summary>
public enum GridArrangement
{
    /// <summary>Lines are rows, filled left to right, stacked downwards.</summary>
    Horizontal,

    /// <summary>Lines are columns, filled top to bottom, stacked to the right.</summary>
    Vertical,
}
