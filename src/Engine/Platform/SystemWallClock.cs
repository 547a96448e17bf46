/*
 * Reads the system time afresh at every access, through one shared instance without state.
 */
namespace Engine;

/// <summary>The device's own clock.</summary>
internal sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    private SystemWallClock()
    {
    }

    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
