namespace Engine;

/// <summary>The device's local date and time; tests can pin it.</summary>
public static class WallClock
{
    private static Func<DateTime>? fixedNow;

    public static DateTime Now => fixedNow?.Invoke() ?? DateTime.Now;

    public static DateTime UtcNow => fixedNow?.Invoke().ToUniversalTime() ?? DateTime.UtcNow;

    /// <summary>Replaces the clock (null restores the device clock).</summary>
    public static void Set(Func<DateTime>? now) => fixedNow = now;
}
