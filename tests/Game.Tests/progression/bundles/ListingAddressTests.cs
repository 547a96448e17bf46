namespace Game.Tests;

[Collection("Game")]
public sealed class ListingAddressTests
{
    [Theory]
    [InlineData("file:///etc", "is refused: only absolute http and https addresses are fetched")]
    [InlineData("ftp://{server}", "is refused: only absolute http and https addresses are fetched")]
    [InlineData("https://{server}", "The request for https://127.0.0.1:")]
    public void TheListingAddressMayBeHttps_ButNothingElseThanHttpOrHttps(string listingBase, string reported)
    {
        using var bed = new BundleTestBed(listingBase: listingBase);

        var outcome = bed.Run(BundleManager.SyncBundleListing);

        // The test server speaks plain http, so an https request to it is tried and fails in its handshake.
        Assert.True(outcome.Failed, outcome.ToString());
        Assert.True(bed.LinesContaining(reported) == 1, string.Join("\n", bed.Lines));
        Assert.Empty(bed.Server.Requested);
    }
}
