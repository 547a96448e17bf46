namespace Desktop;

/// <summary>
/// A click the program makes by itself: at window pixel (X, Y), counted from the top left as in screenshots, in frame
/// <see cref="Frame"/> (1 is the first), or, when <see cref="GameSeconds"/> is given, in the first frame whose game time
/// has reached it (so a loaded machine clicks at the same moment of the game).
/// </summary>
public readonly record struct ScriptedClick(int X, int Y, int Frame, float? GameSeconds = null);
