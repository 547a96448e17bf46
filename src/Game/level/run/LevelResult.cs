namespace Game;

/// <summary>How a level has ended so far.</summary>
public enum LevelResult
{
    None = 0,
    Won = 1,
    Lost = 2,
}
