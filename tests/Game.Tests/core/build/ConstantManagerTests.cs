/*
 * Checks how ConstantManager reads Properties/constants.xml, which values it falls back to, and
 * how it swaps currency codes in prices for symbols. A test writes elements with WriteConstants,
 * calls ConstantManager.Load, and compares the static members and the logged lines. A missing key
 * costs a warning and only its own default, while a file that cannot be used as a whole logs one
 * exception and changes nothing.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class ConstantManagerTests : IDisposable
{
    private readonly BuildFilesFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void ValuesAreReadWhateverTheCulture()
    {
        // In German the point separates thousands, so a culture-bound read would turn 1.5 into 15.
        // The other forms show that an exponent is accepted (-0.5e1 is -5) and that the friend
        // request interval may be negative.
        WriteConstants("""
            <standardRatio value="1.5" />
            <accelerationRatio value="2.75" />
            <nextWaveDelay value="-0.5e1" />
            <androidAppId value="com.example.td" />
            <iosAppId value="12345" />
            <friendRequestInterval value="-30" />
            <serverTimeSyncInterval value="0.25" />
            <inboxMessagesSyncInterval value="1000.5" />
            """);

        using (new CultureScope("de-DE"))
            ConstantManager.Load();

        Assert.Equal(
            (1.5f, 2.75f, -5f, "com.example.td", "12345", -30, 0.25f, 1000.5f),
            (ConstantManager.standardRatio, ConstantManager.accelerationRatio, ConstantManager.NEXT_WAVE_DELAY,
                ConstantManager.androidAppId, ConstantManager.iosAppId, ConstantManager.friendRequestInterval,
                ConstantManager.serverTimeSyncInterval, ConstantManager.inboxMessagesSyncInterval));
        Assert.Equal(["Loading Constants Data..."], fixture.Lines(LoggedLines.System).Take(1));
        Assert.Empty(fixture.Lines(LoggedLines.Warning));
    }

    [Fact]
    public void MissingKeysTakeTheirDefaultsWithAWarningEach()
    {
        // A key without a value attribute counts as missing, so all eight constants warn, this one
        // included.
        WriteConstants("""<nextWaveDelay />""");

        ConstantManager.Load();

        AssertInitialValues(appIds: string.Empty);
        Assert.Equal(8, fixture.Lines(LoggedLines.Warning).Length);
        Assert.Empty(fixture.Lines(LoggedLines.Exception));
    }

    /// <summary>
    /// The cases are no file, an unclosed root element, and a root without the constants element.
    /// The ratio of 3 and the dollar symbol must not get through, so nothing is taken over from a
    /// file that fails.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<properties><constants><standardRatio value=\"3\" /></constants>")]
    [InlineData("<properties><standardRatio value=\"3\" /><currencySymbol iso=\"USD\" symbol=\"$\" /></properties>")]
    public void MissingOrMalformedFileKeepsTheInitialValuesWithAnException(string? content)
    {
        if (content != null)
            fixture.Write("Properties/constants.xml", content);

        ConstantManager.Load();

        AssertInitialValues(appIds: null);
        Assert.Single(fixture.Lines(LoggedLines.Exception));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    public void RatioThatIsNoSpeedFallsBackToItsDefault(string ratio)
    {
        WriteConstants($"""
            <standardRatio value="{ratio}" />
            <accelerationRatio value="{ratio}" />
            """);

        ConstantManager.Load();

        Assert.Equal((1f, 2f), (ConstantManager.standardRatio, ConstantManager.accelerationRatio));
        // The filter is needed because the six constants left out here add warnings of their own.
        Assert.Equal(2, fixture.Lines(LoggedLines.Warning).Count(line => line.Contains("time ratio", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Zero is a real delay and beats the 7 from the file; only a negative level value falls back
    /// to it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(-0.01f, 7f)]
    public void LevelDelayWinsUnlessNegative(float levelDelay, float expected)
    {
        WriteConstants("""<nextWaveDelay value="7" />""");
        ConstantManager.Load();

        ConstantManager.LocalNextWaveDelay = levelDelay;

        Assert.Equal(expected, ConstantManager.GetNextWaveDelay());
    }

    /// <summary>
    /// All occurrences of the matched code are removed, then a space and the symbol are added at
    /// the end: "4.99 USD" becomes "4.99 " and then "4.99  $". File order decides between codes, so
    /// "EUR 2 USD" takes the euro sign and keeps USD as text.
    /// </summary>
    [Theory]
    [InlineData("4.99 USD", "4.99  $")]
    [InlineData("USD 1 USD", " 1  $")]
    [InlineData("EUR 2 USD", " 2 USD €")]
    [InlineData("3 RUB", "3  ₽")]
    [InlineData("5 CHF", "5 CHF")]
    public void PriceTakesTheSymbolOfTheFirstListedCodeItHolds(string price, string expected)
    {
        // The second RUB entry replaces the symbol but keeps the first one's place in the order.
        // CHF sits inside a group element and is not read, so its price stays unchanged.
        WriteConstants("""
            <currencySymbol symbol="?" />
            <currencySymbol iso="EUR" symbol="€" />
            <currencySymbol iso="RUB" symbol="R" />
            <currencySymbol iso="USD" symbol="$" />
            <currencySymbol iso="RUB" symbol="₽" />
            <group><currencySymbol iso="CHF" symbol="Fr" /></group>
            """);
        ConstantManager.Load();

        Assert.Equal(expected, ConstantManager.SetPriceSymbol(price));
        Assert.Equal(["", "EUR", "RUB", "USD"], ConstantManager.currencySymbolDictionary.Keys);
    }

    [Fact]
    public void ShippedConstantsReadCleanly()
    {
        Engine.PackagedResources.OverrideRoot(null);

        ConstantManager.Load();

        Assert.Equal((1f, 2f), (ConstantManager.standardRatio, ConstantManager.accelerationRatio));
        Assert.Equal("$", ConstantManager.currencySymbolDictionary["USD"]);
        Assert.Empty(fixture.Lines(LoggedLines.Warning));
        Assert.Empty(fixture.Lines(LoggedLines.Exception));
    }

    /// <summary>
    /// Adds the two outer elements the loader looks for, so a test lists only the entries it is
    /// about.
    /// </summary>
    private void WriteConstants(string elements) =>
        fixture.Write("Properties/constants.xml", $"<properties><constants>{elements}</constants></properties>");

    /// <summary>
    /// The app ids are a parameter because they alone differ: null when no file could be used,
    /// empty when the file was read but lacked the keys.
    /// </summary>
    private static void AssertInitialValues(string? appIds)
    {
        Assert.Equal(
            (1f, 2f, 0f, appIds, appIds, 60, 60f, 60f),
            (ConstantManager.standardRatio, ConstantManager.accelerationRatio, ConstantManager.NEXT_WAVE_DELAY,
                ConstantManager.androidAppId, ConstantManager.iosAppId, ConstantManager.friendRequestInterval,
                ConstantManager.serverTimeSyncInterval, ConstantManager.inboxMessagesSyncInterval));
        Assert.Empty(ConstantManager.currencySymbolDictionary);
    }
}
