/*
 * Exercises how BundleListing merges XML text into its lists and how it is stored and loaded. The
 * merge goes by the listing version: a higher one replaces the named platforms and asks for a
 * cache cleaning, an equal one replaces them and clears that request, and an older one is ignored.
 * Text that is no valid listing answers false and leaves the state as it was. The helpers at the
 * end build the text from the inside out, Bundle within Target within Document, and Listing merges
 * such text into a new object as a test's starting state.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class ListingMergeTests : IDisposable
{
    private readonly SerializerSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void AHigherVersionReplacesOnlyThePlatformsItNames_AndAsksForOneCleaning()
    {
        // Both platforms start with Properties:1. The update names only Windows, so its list
        // becomes Properties:2 and 1_3:1, while Android keeps both of its entries.
        var listing = Listing(2, Target("Windows", Bundle("Properties", 1)), Target("Android", Bundle("Properties", 1), Bundle("1_1", 1)));

        Assert.True(listing.SyncWithXml(Document(3, Target("Windows", Bundle("Properties", 2), Bundle("1_3", 1)))));

        Assert.Equal(3, listing.Version);
        Assert.True(listing.cleanCacheIsNeeded);
        Assert.Equal(["Properties:2", "1_3:1"], Names(listing, BundleTypes.Windows));
        Assert.Equal(["Properties:1", "1_1:1"], Names(listing, BundleTypes.Android));
        Assert.True(Logged("Bundle listing was syncronized."));
    }

    [Fact]
    public void AnEqualVersionReplacesTheLists_AndClearsAFlagStillSet()
    {
        var listing = Listing(3, Target("Windows", Bundle("Properties", 1)));
        // Set by hand, since Listing returns with the flag cleared and the merge has to be seen
        // clearing it.
        listing.cleanCacheIsNeeded = true;

        Assert.True(listing.SyncWithXml(Document(3, Target("Windows", Bundle("Properties", 2)))));

        Assert.False(listing.cleanCacheIsNeeded);
        Assert.Equal(["Properties:2"], Names(listing, BundleTypes.Windows));
    }

    [Fact]
    public void AnOlderVersionIsIgnoredWhole()
    {
        var listing = Listing(5, Target("Windows", Bundle("Properties", 1)));

        // The answer is true although nothing is taken over: an outdated document is a normal
        // outcome, and false is kept for text that cannot be used.
        Assert.True(listing.SyncWithXml(Document(3, Target("Windows", Bundle("Properties", 9)))));

        Assert.Equal((5, false), (listing.Version, listing.cleanCacheIsNeeded));
        Assert.Equal(["Properties:1"], Names(listing, BundleTypes.Windows));
    }

    /// <summary>
    /// The first value of each row only labels the fault in the assertion message. The listings
    /// state version 9, above the 2 they are merged into, so being older cannot be the reason they
    /// are rejected. The last row puts a good target before the bad one: applying targets while
    /// still reading would leave Properties:9 behind.
    /// </summary>
    public static TheoryData<string, string?> NoListings() => new()
    {
        { "malformed XML", "<bundles><listing version=\"9\">" },
        { "an entity declaration", "<!DOCTYPE b [<!ENTITY x \"y\">]><bundles><listing version=\"9\"/></bundles>" },
        { "no listing element", "<html><body>Service unavailable</body></html>" },
        { "a target without platform", Document(9, "<target><bundle name=\"Properties\"/></target>") },
        { "a target naming no platform", Document(9, Target("Linux", Bundle("Properties", 9))) },
        { "a target number naming no platform", Document(9, Target("42", Bundle("Properties", 9))) },
        { "a bad target after a good one", Document(9, Target("Windows", Bundle("Properties", 9)), Target("Nope")) },
    };

    [Theory]
    [MemberData(nameof(NoListings))]
    public void ADocumentThatIsNoListingChangesNothing_NotEvenTheVersionOrTheFlag(string fault, string? text)
    {
        var listing = Listing(2, Target("Windows", Bundle("Properties", 1)));
        // The flag is set and the version is not zero, so a rollback to a blank listing would be
        // noticed as well.
        listing.cleanCacheIsNeeded = true;

        Assert.False(listing.SyncWithXml(text), fault);

        Assert.Equal((2, true), (listing.Version, listing.cleanCacheIsNeeded));
        Assert.Equal(["Properties:1"], Names(listing, BundleTypes.Windows));
        // The uncached list is derived from the platform's entries, so it has to match them again
        // after the rollback.
        Assert.Equal(["Properties"], listing.uncachedBundlesList.Select(entry => entry.name));
        Assert.True(Logged("Rolled back to previous bundles listing xml."));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<bundles/>")]
    [InlineData("<bundles></bundles>")]
    public void ADocumentHoldingNothingChangesNothingAndLogsNothing(string? text)
    {
        var listing = Listing(2, Target("Windows", Bundle("Properties", 1)));
        listing.cleanCacheIsNeeded = true;
        // Left stale on purpose: nothing to merge means no rebuild either.
        listing.uncachedBundlesList.Clear();
        // Counted after the setup, whose own merge may write to the log.
        var lines = ZemDebug.Lines.Count;

        Assert.True(listing.SyncWithXml(text));

        Assert.Equal((2, true), (listing.Version, listing.cleanCacheIsNeeded));
        Assert.Equal(["Properties:1"], Names(listing, BundleTypes.Windows));
        Assert.Empty(listing.uncachedBundlesList);
        Assert.Equal(lines, ZemDebug.Lines.Count);
    }

    [Fact]
    public void CommentsAreNeitherTargetsNorBundles()
    {
        var listing = new BundleListing();

        // The helpers paste their arguments in unchanged, so comments can stand where a target or
        // a bundle is expected.
        Assert.True(listing.SyncWithXml(Document(1, "<!-- desktop -->", Target("Windows", "<!-- first -->", Bundle("Properties", 1)))));

        Assert.Equal(["Properties:1"], Names(listing, BundleTypes.Windows));
    }

    [Fact]
    public void AMissingAttributeKeepsItsDefault_WithAWarning()
    {
        var listing = new BundleListing();

        // The version is absent and the crc is not a number. Both fall back to 0 with one warning
        // each, which makes the two warnings counted below.
        Assert.True(listing.SyncWithXml(Document(1, Target("Windows", "<bundle name=\"Properties\" url=\"http://h/p.zip\" size=\"1535\" crc=\"x\"/>"))));

        var entry = listing.GetBundle("Properties")!;
        // 1535 bytes count as 1 whole kilobyte.
        Assert.Equal((0, 1535L, 0u, 1L), (entry.version, entry.size, entry.crc, entry.SizeKB));
        Assert.Equal(2, sandbox.Warnings.Count());
        // Names are matched with their case, so the lower-case spelling finds nothing.
        Assert.Null(listing.GetBundle("properties"));
    }

    [Fact]
    public void TheStoredListingKeepsItsFields_AndTheUncachedEntriesAreTheListsOwn()
    {
        var listing = Listing(4, Target("Windows", Bundle("Properties", 1), Bundle("1_3", 2)));
        // Set to true so that a field lost in storage would come back as false and be noticed.
        listing.cleanCacheIsNeeded = true;

        Assert.True(BundleListing.SaveOnDisk(listing));
        var stored = BundleListing.LoadFromDisk()!;

        Assert.Equal((4, BundleTypes.Windows, true), (stored.Version, stored.bundleType, stored.cleanCacheIsNeeded));
        Assert.Equal(["Properties:1", "1_3:2"], Names(stored, BundleTypes.Windows));
        // Only Windows was named, yet the loaded dictionary has a list for each platform, so code
        // can index it by platform without checking for the key.
        Assert.All(Enum.GetValues<BundleTypes>(), platform => Assert.True(stored.BundlesDictionary.ContainsKey(platform)));
        Assert.Equal(2, stored.uncachedBundlesList.Count);
        // Compared by reference: an uncached entry has to be the same object as the one in List,
        // since a copy would miss later changes to the listed entry.
        Assert.All(stored.uncachedBundlesList, entry => Assert.Contains(stored.List, listed => ReferenceEquals(listed, entry)));
    }

    [Fact]
    public void APackagedListingIsReadThroughTheResources_AndItsAbsenceIsLogged()
    {
        sandbox.PackageResources(("Properties/bundles.xml", Document(6, Target("Windows", Bundle("Properties", 2)))));

        var packaged = BundleListing.LoadFromResources();

        Assert.Equal(6, packaged?.Version);
        Assert.Equal(["Properties:2"], Names(packaged!, BundleTypes.Windows));

        sandbox.PackageResources();
        // With the file gone the load answers null and logs the reason, and does not throw to its
        // caller.
        File.Delete(Path.Combine(sandbox.Folder, "Resources", "Properties", "bundles.xml"));
        Assert.Null(BundleListing.LoadFromResources());
        Assert.Contains(sandbox.Exceptions, line => line.Contains("The property file \"bundles\" does not exist", StringComparison.Ordinal));
    }

    private static bool Logged(string text) => ZemDebug.Lines.Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Builds a starting listing through the real merge. Raising the version of a new listing sets
    /// the cleaning flag, so it is cleared here and tests that need it set it themselves.
    /// </summary>
    private static BundleListing Listing(int version, params string[] targets)
    {
        var listing = new BundleListing();
        Assert.True(listing.SyncWithXml(Document(version, targets)));
        listing.cleanCacheIsNeeded = false;
        return listing;
    }

    /// <summary>
    /// Gives "name:version" in list order, so the comparisons also check the order of the entries.
    /// </summary>
    private static string[] Names(BundleListing listing, BundleTypes platform) =>
        listing.BundlesDictionary[platform].Select(entry => entry.name + ":" + entry.version).ToArray();

    /// <summary>
    /// Nothing is escaped or checked, which lets tests pass comments or faulty elements through the
    /// same helper.
    /// </summary>
    private static string Document(int version, params string[] targets) =>
        $"<bundles><listing version=\"{version}\">{string.Join("", targets)}</listing></bundles>";

    private static string Target(string platform, params string[] bundles) =>
        $"<target target=\"{platform}\">{string.Join("", bundles)}</target>";

    /// <summary>
    /// The tests here only read the address as an attribute and never download from it.
    /// </summary>
    private static string Bundle(string name, int version) =>
        $"<bundle version=\"{version}\" name=\"{name}\" url=\"http://127.0.0.1:9/{name}-{version}.zip\" size=\"100\" crc=\"7\"/>";
}
