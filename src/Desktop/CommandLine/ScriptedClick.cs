namespace Desktop;

/// <summary>A click the program makes by itself: at window pixel (X, Y), counted from the top left as in screenshots, in frame <see cref="Frame"/> (1 is the first).</summary>
public readonly record struct ScriptedClick(int X, int Y, int Frame);
