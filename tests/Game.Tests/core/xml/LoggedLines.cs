namespace Game.Tests;

/// <summary>Counts the in-game log's lines by the colour mark of their level.</summary>
internal static class LoggedLines
{
    public const string System = "[3AC400]";
    public const string Warning = "[FFC405]";
    public const string Exception = "[FF4800]";

    public static int Count(string levelMark) =>
        ZemDebug.Lines.Count(line => line.Contains(levelMark, StringComparison.Ordinal));
}
