namespace Engine;

/// <summary>The date and time of the device; tests set a pinned one in <see cref="Services.WallClock"/>.</summary>
public interface IWallClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
