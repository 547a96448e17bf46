using Engine;

namespace Game.Tests;

/// <summary>A wall clock that always tells the same local time.</summary>
internal sealed class PinnedWallClock(DateTime now) : IWallClock
{
    public DateTime Now => now;

    public DateTime UtcNow => now.ToUniversalTime();
}
