using System.Globalization;
using Engine;

namespace Game;

/// <summary>Small conversions shared across the game.</summary>
public static class Utilities
{
    /// <summary>The one real-time wait of the interface: ignores time scale and pause, restarts when the clock goes back, ends at once for 0 or less.</summary>
    public static IWaitInstruction WaitForSeconds(float time) => new RealTimeWait(time);

    /// <summary>True from U+3000 (CJK symbols and punctuation) upward and for the Thai block up to U+0E74.</summary>
    public static bool IsEastern(char character) =>
        character >= '\u3000' || (character >= '\u0E00' && character <= '\u0E74');

    public static long ClampLong0Max(long value) => value > 0 ? value : 0;

    /// <summary>
    /// Whole milliseconds as 100-nanosecond ticks. The product is taken in single precision, so
    /// 0.7 seconds is 700 ms, not 699; out-of-range values saturate and NaN gives 0.
    /// </summary>
    public static long SecondsToTicks(float seconds) =>
        (long)(MathF.Floor(seconds * 1000f) * (double)TimeSpan.TicksPerMillisecond);

    /// <summary>The date and time as general date-and-time text; counts outside the calendar are clamped to its ends.</summary>
    public static string TicksToDateTimeString(long ticks) =>
        new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks))
            .ToString("G", CultureInfo.InvariantCulture);

    /// <summary>The duration as [-][d.]hh:mm:ss[.fffffff].</summary>
    public static string TicksToTimeSpanString(long ticks) =>
        new TimeSpan(ticks).ToString("c", CultureInfo.InvariantCulture);
}
