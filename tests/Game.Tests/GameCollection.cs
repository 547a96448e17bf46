namespace Game.Tests;

/// <summary>Game tests share static state (log, data folder, resource root), so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
