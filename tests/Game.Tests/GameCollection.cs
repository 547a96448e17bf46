namespace Game.Tests;

/// <summary>The game's managers are static, so its tests run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection { }
