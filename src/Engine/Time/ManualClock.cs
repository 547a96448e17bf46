namespace Engine;

/// <summary>A clock set by hand: tests and headless runs step it; it may also be set backwards.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; set; }

    public void Advance(double seconds) => Now += seconds;
}
