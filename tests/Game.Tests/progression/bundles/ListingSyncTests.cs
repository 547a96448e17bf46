/*
 * Runs BundleManager.SyncBundleListing against the test bed's local server and checks which
 * callback ended it, which listing the manager then holds and what was logged. The constructor
 * only writes the files of two bundles; a test has to publish or serve a listing before the server
 * has one to give. A failed fetch or an unusable document keeps the previous listing, while an
 * older listing is ignored and still counts as success.
 */
using Engine.Tests;

namespace Game.Tests;

[Collection("Game")]
public sealed class ListingSyncTests : IDisposable
{
    private readonly BundleTestBed bed = new();

    public ListingSyncTests()
    {
        bed.WriteBundleFile("Properties", "constants.xml", "<constants/>");
        bed.WriteBundleFile("1_1", "Levels/Level_1.xml", "<level/>");
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void TheServersListingIsMergedByVersion_AndANewerOneThatIsNoListingRollsBackWithTheFailureCallback()
    {
        bed.Publish(listingVersion: 2);
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        Assert.Equal(1, bed.Server.RequestsFor(BundleListing.PROPS_FILE_ON_WEB));
        var listing = BundleManager.Instance!.Listing!;
        // The manager started at version 0, so version 2 is higher and asks for a cleaning.
        Assert.Equal((2, true), (listing.Version, listing.cleanCacheIsNeeded));
        Assert.Equal(["1_1", "Properties"], listing.List.Select(entry => entry.name));
        Assert.Equal(2, listing.GetUncachedBundles().Length);
        Assert.False(BundleManager.IsAllBundlesCached);
        // Saving carries out the cleaning and clears the flag, so the state to roll back to is
        // version 2 with the flag false.
        BundleManager.SaveListing();

        // Version 7 is newer and its Windows target is valid but empty, while Linux names no
        // platform. Merging just the valid part would leave no bundles at all.
        bed.ServeListing("""<bundles><listing version="7"><target target="Windows"/><target target="Linux"/></listing></bundles>""");
        var outcome = bed.Run(BundleManager.SyncBundleListing);

        Assert.True(outcome.Failed, outcome.ToString());
        // Read from the manager again, so the check does not depend on the rollback keeping the
        // same object.
        listing = BundleManager.Instance!.Listing!;
        Assert.Equal((2, false), (listing.Version, listing.cleanCacheIsNeeded));
        Assert.Equal(["1_1", "Properties"], listing.List.Select(entry => entry.name));
        Assert.Equal(1, bed.LinesContaining("Rolled back to previous bundles listing xml."));
    }

    [Fact]
    public void AnOlderListingOnTheServerIsIgnored_AndStillASuccess()
    {
        bed.Publish(listingVersion: 3);
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        BundleManager.SaveListing();
        // If this older listing were merged, its empty Windows target would bring the total from 2
        // down to 0.
        bed.ServeListing("""<bundles><listing version="2"><target target="Windows"/></listing></bundles>""");

        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);

        Assert.Equal(3, BundleManager.Instance!.Listing!.Version);
        Assert.Equal(2, BundleManager.TotalBundlesCount);
    }

    [Fact]
    public void TheSizeToDownloadAddsWholeKilobytesOfEachMissingBundle()
    {
        bed.ServeListing("""
            <bundles><listing version="1"><target target="Windows">
              <bundle version="1" name="1_1" url="http://127.0.0.1:9/1_1-1.zip" size="1500" crc="1"/>
              <bundle version="1" name="1_2" url="http://127.0.0.1:9/1_2-1.zip" size="2600" crc="2"/>
            </target></listing></bundles>
            """);

        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);

        // Each size is cut to whole kilobytes before adding: 1500 gives 1 and 2600 gives 2, so 3.
        // Adding the bytes first, 4100, would give 4.
        Assert.Equal(3, BundleManager.GetUncachedBundlesSize());
    }

    [Fact]
    public void AListingThatCannotBeFetchedEndsInTheFailureCallback_WithTheStoredListing()
    {
        bed.Server.Dispose();

        var outcome = bed.Run(BundleManager.SyncBundleListing);

        Assert.True(outcome.Failed, outcome.ToString());
        // Nothing was saved earlier in this test, so the listing in use is still the blank one
        // with version 0.
        Assert.Equal(0, BundleManager.Instance!.Listing!.Version);
        Assert.Equal(1, bed.LinesContaining("failed: Connection refused"));
    }

    [Fact]
    public void AMissingListingEndsInTheFailureCallback()
    {
        // Nothing was published, so the server answers 404.
        var outcome = bed.Run(BundleManager.SyncBundleListing);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Equal(1, bed.LinesContaining("HTTP 404 Not Found from " + bed.Server.BaseAddress + "/bundles.xml"));
    }

    [Theory]
    [InlineData("stalled", "timed out: no data for 0.2 s.")]
    [InlineData("wordless", "failed without saying why.")]
    public void AListingRequestThatNeverEndsOrFailsWithoutWords_EndsInTheFailureCallbackWithAReason(string kind, string reason)
    {
        bed.Publish(listingVersion: 2);
        var listingAddress = bed.Server.BaseAddress + "/" + BundleListing.PROPS_FILE_ON_WEB;
        // Only the listing's address gets a fake answer. The real server holds a valid version 2,
        // so the version 0 and the zero requests below prove that the sync met the fake one.
        var web = bed.FakeTheWeb(address => address == listingAddress ? Answer(kind) : null);

        var outcome = bed.Run(BundleManager.SyncBundleListing);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Equal(1, web.Answered);
        Assert.Equal(0, bed.Server.RequestsFor(BundleListing.PROPS_FILE_ON_WEB));
        Assert.Equal(0, BundleManager.Instance!.Listing!.Version);
        Assert.Equal(1, bed.LinesContaining("The request for " + listingAddress + " " + reason));
    }

    private static FakeWebRequest Answer(string kind) => kind == "stalled" ? FakeWebRequest.Stalled() : FakeWebRequest.Failed(string.Empty);
}
