namespace Game;

/// <summary>How the play bot plays a level.</summary>
public enum PlayBotStrategy
{
    /// <summary>Builds, upgrades, seals, occupies and casts with random choices and timing, and sells a tower now and then.</summary>
    Random,

    /// <summary>Spends every coin at once: the sites nearest the tracks first, then upgrades; seals and occupies first; never sells.</summary>
    Best,

    /// <summary>Builds nothing and casts nothing: the level must be lost so.</summary>
    Nothing,
}
