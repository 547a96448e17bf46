/*
 * Checks the character test, the clamping and the tick conversions of Utilities, mainly at the
 * edges of their ranges. xUnit constructs and disposes the class around each data row, so the
 * culture is switched and put back for every single case.
 */
using System.Globalization;

namespace Game.Tests;

/// <summary>Runs under a German culture, so any culture-bound formatting shows.</summary>
[Collection("Game")]
public sealed class UtilitiesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo originalCulture = CultureInfo.CurrentCulture;

    public UtilitiesTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

    public void Dispose() => CultureInfo.CurrentCulture = originalCulture;

    /// <summary>
    /// The rows sit on both sides of each border: U+0E00 to U+0E74 counts as eastern, U+0E75 to
    /// U+2FFF does not, and U+3000 and above does again.
    /// </summary>
    [Theory]
    [InlineData('a', false)]
    [InlineData('\u0DFF', false)]
    [InlineData('\u0E00', true)]
    [InlineData('\u0E74', true)]
    [InlineData('\u0E75', false)]
    [InlineData('\u2FFF', false)]
    [InlineData('\u3000', true)]
    [InlineData('中', true)]
    [InlineData('\uFFFF', true)]
    public void IsEasternCoversThaiAndEverythingFromU3000(char character, bool eastern)
    {
        Assert.Equal(eastern, Utilities.IsEastern(character));
    }

    [Theory]
    [InlineData(long.MinValue, 0L)]
    [InlineData(-1L, 0L)]
    [InlineData(0L, 0L)]
    [InlineData(7L, 7L)]
    [InlineData(long.MaxValue, long.MaxValue)]
    public void ClampLong0MaxKeepsPositiveValuesOnly(long value, long expected)
    {
        Assert.Equal(expected, Utilities.ClampLong0Max(value));
    }

    /// <summary>
    /// A millisecond is 10,000 ticks, and parts of one are floored, not cut off: 1.5 ms gives 1 ms,
    /// but -1.5 ms gives -2 ms, or -20,000 ticks. Values beyond the range of long stop at its ends,
    /// and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0L)]
    [InlineData(1f, 10_000_000L)]
    [InlineData(0.7f, 7_000_000L)] // in double precision this would floor to 699 ms
    [InlineData(0.0015f, 10_000L)]
    [InlineData(-0.0015f, -20_000L)]
    [InlineData(float.MaxValue, long.MaxValue)]
    [InlineData(float.NegativeInfinity, long.MinValue)]
    [InlineData(float.NaN, 0L)]
    public void SecondsToTicksCountsWholeMilliseconds(float seconds, long ticks)
    {
        Assert.Equal(ticks, Utilities.SecondsToTicks(seconds));
    }

    /// <summary>
    /// The invariant form puts the month first, so 5 March reads 03/05/2024. Ticks outside what
    /// DateTime can hold are moved to its first or last moment instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(638452264230000000L, "03/05/2024 09:07:03")]
    [InlineData(0L, "01/01/0001 00:00:00")]
    [InlineData(-1L, "01/01/0001 00:00:00")]
    [InlineData(long.MaxValue, "12/31/9999 23:59:59")]
    public void TicksToDateTimeStringIsInvariantGeneralTextClampedToTheCalendar(long ticks, string text)
    {
        Assert.Equal(text, Utilities.TicksToDateTimeString(ticks));
    }

    /// <summary>
    /// The second row is 93,084 seconds and 5 ticks: one day, 1:51:24 and a seven-digit fraction.
    /// The fraction is left out when it is zero, and its separator is a point even under German
    /// settings.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00")]
    [InlineData(930_840_000_005L, "1.01:51:24.0000005")]
    [InlineData(-15_000_000L, "-00:00:01.5000000")]
    [InlineData(long.MinValue, "-10675199.02:48:05.4775808")]
    public void TicksToTimeSpanStringUsesTheConstantForm(long ticks, string text)
    {
        Assert.Equal(text, Utilities.TicksToTimeSpanString(ticks));
    }
}
