namespace Engine;

/// <summary>The game's shift along the line for the item at <paramref name="index"/> of <paramref name="count"/> items.</summary>
public delegate float GridLineOffset(GridLayout grid, int index, int count);
