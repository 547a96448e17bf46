namespace Engine;

/// <summary>The local date and time of the wall clock in force (<see cref="Services.WallClock"/>).</summary>
public static class WallClock
{
    public static DateTime Now => Services.WallClock.Now;

    public static DateTime UtcNow => Services.WallClock.UtcNow;
}
