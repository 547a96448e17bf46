/*
 * Checks how the promotion list is parsed, how banner pictures find their game, and how the views
 * open and cycle through promoted games. The parsing tests write their own list and pictures as
 * resources and only then touch the shared PromotionManager.Instance, since the files have to be
 * in place before it reads them. Opened addresses are caught by a recording opener, and refusals
 * are checked by counting log lines. Dispose puts the static Services back before the headless
 * game is closed.
 */
using Engine;

namespace Game.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they swap the
/// static Services and share one PromotionManager.
/// </summary>
[Collection("Game")]
public sealed class CrossPromotionTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly RecordingUrlOpener opener = new();

    public CrossPromotionTests() => Services.UrlOpener = opener;

    public void Dispose()
    {
        Services.RestoreDefaults();
        game.Dispose();
    }

    [Fact]
    public void LinesBecomeEntriesWithTheirWarnings_AndTooShortLinesAreLeftOut()
    {
        game.WriteResource("Build/OurApps.txt", string.Join("\n",
            "name=Alpha|url=x",
            "name=Alpha|url=x|android=true",
            "url=a=b|ios=true|texture=T",
            "name=Beta|ios=true|broken|name=Other",
            ""));
        Picture("Promotion/wide_Alpha.png");

        var entries = PromotionManager.Instance.Promotions!;

        // The number in an object name is the line's place in the file counted from 1, not its
        // place in the result: the refused first line leaves the entries at 02, 03 and 04.
        Assert.Equal(
            [("Alpha", "x", "02_Alpha", "android"), ("", "a=b", "03_", "ios"), ("Beta", "", "04_Beta", "ios")],
            entries.Select(entry => (entry.name, entry.url, entry.objectName, string.Join(",", entry.platforms))));
        Assert.True(entries[0].Available("android"));
        Assert.Equal(1, game.LinesContaining("Promotion: Line 1 failed to be parsed; too few parameters given!"));
        Assert.Equal(1, game.LinesContaining("Promotion: Line 3, entry has no name defined!"));
        Assert.Equal(1, game.LinesContaining("Promotion: Line 4, entry 'Beta' has no URL defined!"));
        Assert.Equal(1, game.LinesContaining("Failed to parse parameter in line:"));
    }

    [Fact]
    public void BannersGoToTheFirstGameTheirNameContains_WhateverThePrefixCase_AndBadNamesAreRefused()
    {
        game.WriteResource("Build/OurApps.txt", "name=Alpha|url=x|linux=true\nname=AlphaBeta|url=y|linux=true\n");
        // "Wide_AlphaBeta" contains "Alpha", the first game in the list, so it goes there and the
        // game AlphaBeta gets nothing. "wide_Alpha_2" has a second underscore and can't be split
        // into prefix and name.
        foreach (var name in new[] { "tall_Alpha", "banner_Alpha", "Wide_AlphaBeta", "wide_Alpha_2" })
            Picture("Promotion/" + name + ".png");

        var alpha = PromotionManager.Instance.Promotions![0];

        Assert.Equal(["Alpha"], alpha.PromotionTextures[BannerOrientation.Tall]);
        // The "banner_" prefix counts as wide too, so both remaining pictures land under Wide,
        // stored without their prefix.
        Assert.Equal(["Alpha", "AlphaBeta"], alpha.PromotionTextures[BannerOrientation.Wide]);
        Assert.Empty(PromotionManager.Instance.Promotions[1].PromotionTextures);
        Assert.Equal(1, game.LinesContaining("Can't split banner texture name: wide_Alpha_2"));
        // The pick is random, so it is drawn 40 times and the names gathered in a set. If both
        // pictures are equally likely, the chance of missing one is 2 × (1/2)^40.
        var loaded = Enumerable.Range(0, 40).Select(_ => PromotionManager.Instance.GetBannerTexture(BannerOrientation.Wide, "Alpha")?.Name).ToHashSet();
        // Ordinal order puts the capital W before the small b. The names checked here are the full
        // file names, prefix and case kept.
        Assert.Equal(["Wide_AlphaBeta", "banner_Alpha"], loaded.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void WithoutAnyBannerOrListTheRandomPickIsNothing()
    {
        game.WriteResource("Build/OurApps.txt", "name=Alpha|url=x|linux=true\n");

        Assert.Null(PromotionManager.Instance.GetRandomPromotionWithBanner(BannerOrientation.Wide));
        Assert.Equal(1, game.LinesContaining("No banner images found at: Promotion/"));

        // The manager keeps what it has loaded, so its state is dropped before the list is
        // deleted; otherwise the second call would not go back to the file.
        PromotionManager.ResetState();
        File.Delete(Path.Combine(game.ResourcesFolder(), "Build/OurApps.txt"));
        Assert.Null(PromotionManager.Instance.GetRandomPromotionWithBanner(BannerOrientation.Wide));
        Assert.Equal(1, game.LinesContaining("Failed to parse file: TextAsset 'Assets/Resources/Build/OurApps' not found!"));
    }

    [Theory]
    [InlineData("https://example.com/game", true)]
    [InlineData("http://example.com/game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com/game", false)]
    public void ATapOpensOnlyAnHttpOrHttpsAddress(string url, bool opened)
    {
        var view = new SceneObject("View").AddComponent<UICrossPromotionAppView>();
        // The active platform is marked "true" so that the address alone decides whether the tap
        // opens anything. The case without a scheme is refused like the foreign schemes.
        view.Initialize(new Dictionary<string, string> { ["name"] = "Alpha", ["url"] = url, [UICrossPromotionAppView.ActivePlatform] = "true" }, false);

        view.OpenCrossPromotion();

        Assert.Equal(opened ? [url] : [], opener.Opened);
    }

    [Fact]
    public void AGameNotOutOnThisPlatformIsNotOpened()
    {
        var view = new SceneObject("View").AddComponent<UICrossPromotionAppView>();
        // No platform key is given here, so a valid https address is still held back, and the
        // refusal is logged.
        view.Initialize(new Dictionary<string, string> { ["name"] = "Alpha", ["url"] = "https://example.com", ["texture"] = "A" }, false);

        view.OpenCrossPromotion();

        Assert.Empty(opener.Opened);
        Assert.Equal(1, game.LinesContaining("App cross promo for Alpha can't be opened as it is not available for this platform."));
    }

    [Fact]
    public void TheCyclingViewStepsToTheNextGameEachTimeItsTimeIsUp_AndRoundToTheFirst()
    {
        var start = new DateTime(2024, 3, 5, 9, 0, 0, DateTimeKind.Local);
        game.Sandbox.Pin(start);
        game.WriteResource("Build/OurApps.txt", "name=A|url=https://a.example|texture_crosspromo=AL\nname=B|url=https://b.example\nname=C|url=https://c.example|texture_crosspromo=CL\n");
        var holder = new SceneObject("Holder");
        // The holder stays inactive while the view gets its fields, so that activating it below
        // starts the view with the large pictures and the 5-second change time already set.
        holder.SetActive(false);
        var view = holder.AddComponent<UICrossPromotionView>();
        view.crossPromotionAppView = holder.AddComponent<UICrossPromotionAppView>();
        view.largeCrossPromoTextures = true;
        view.crossPromotionChangeTime = 5f;

        holder.SetActive(true);
        game.Frame();
        // The cycle may begin with either game, so the expected order is built from the index
        // actually shown. It counts the games that take part, hence 0 or 1, and 1 - first is the
        // other one.
        var first = view.ShownIndex;
        var shown = new List<string>();
        for (var seconds = 1; seconds <= 12; seconds++)
        {
            // Pinning the clock one second further per frame makes the change depend on the set
            // time, not on how fast the test runs.
            game.Sandbox.Pin(start.AddSeconds(seconds));
            game.Frame();
            shown.Add(view.crossPromotionAppView.appName);
        }

        // Only the two lines with a large picture take part; the change comes at 5 s and 10 s.
        var names = new[] { "A", "C" };
        // Twelve samples: seconds 1 to 4 show the first game, 5 to 9 the other, and 10 to 12 the
        // first again. With first = 0 that is four A, five C, three A.
        var expected = Enumerable.Repeat(names[first], 4).Concat(Enumerable.Repeat(names[1 - first], 5)).Concat(Enumerable.Repeat(names[first], 3));
        Assert.Equal(expected, shown);
    }

    /// <summary>
    /// Writes a real PNG of 2 × 1 pixels; the eight bytes are four for each pixel.
    /// </summary>
    private void Picture(string relativeFile) => game.WriteResource(relativeFile, PngEncoder.Encode(2, 1, new byte[8]));
}
