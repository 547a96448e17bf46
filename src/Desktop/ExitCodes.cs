namespace Desktop;

public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run itself went wrong (for example the screenshot was not written).</summary>
    public const int Failure = 1;

    /// <summary>Wrong arguments, or no display for the window.</summary>
    public const int Usage = 2;

    /// <summary>The player's data folder cannot be made or written to, so nothing could be saved.</summary>
    public const int DataFolderUnusable = 3;

    /// <summary>The play bot found a level breaking one of its invariants.</summary>
    public const int InvariantBroken = 4;
}
