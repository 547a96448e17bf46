namespace Game;

/// <summary>A place in the layout kept for the level rules; it carries nothing.</summary>
[StoredRecord]
public sealed class LevelControllerData
{
}
