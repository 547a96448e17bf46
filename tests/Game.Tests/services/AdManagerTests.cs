/*
 * Checks how AdManager spaces its ads, using a wall clock pinned by At and a network state the
 * tests can change. A due request moves the next due time 300 seconds ahead, even when the ad is
 * skipped or the network is unusable. Interstitials and rewarded videos share that due time and
 * the counter of moments to skip.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class AdManagerTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 3, 5, 9, 0, 0, DateTimeKind.Local);
    private readonly BuildFilesFixture fixture = new();
    /// <summary>
    /// The manager's probe reads this field at each call, so a test can change the network after
    /// creating the manager.
    /// </summary>
    private NetworkReachability network = NetworkReachability.ReachableViaLocalAreaNetwork;
    private int completed;

    public AdManagerTests() => At(0);

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void TheFirstTwoDueMomentsArePassedOver_ThenTheThirdShowsWithACooldownBetween()
    {
        var ads = Manager(paid: false);

        // The completed count rises within the call when a moment is skipped or falls in the
        // cooldown. At 600 s it stays at 3, because the ad is really shown.
        var answers = new List<(bool Answer, int Skips, int Completed)>();
        foreach (var seconds in new[] { 0, 100, 300, 600 })
        {
            At(seconds);
            answers.Add((ads.ShowInterstitial(false), ads.autoSkipFirstInterstitials, completed));
        }

        // 0 s: due, skipped; 100 s: cooldown; 300 s: due, skipped; 600 s: due and shown.
        Assert.Equal([(true, 1, 1), (true, 1, 2), (true, 0, 3), (true, 0, 3)], answers);
        Assert.Equal(Start.AddSeconds(900), ads.nextInterstitialDisplay);
    }

    [Fact]
    public void ARequestInTheCooldownLeavesTheNextDueTimeWhereItWas()
    {
        var ads = Manager(paid: false);
        // The request at 0 s sets the due time to 300 s; one at 100 s that moved it would give 400
        // s.
        ads.ShowInterstitial(false);
        At(100);

        ads.ShowRewardedVideo(false);

        Assert.Equal(Start.AddSeconds(300), ads.nextInterstitialDisplay);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, true, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, false, true)]
    public void ADueMomentNeedsAUsableNetwork_AndStillMovesTheCooldown(NetworkReachability reach, bool viaMobileData, bool expected)
    {
        var ads = Manager(paid: false);
        // With no skips left, the first due moment gets as far as the network check.
        ads.autoSkipFirstInterstitials = 0;
        ads.loadAdsViaMobileData = viaMobileData;
        network = reach;

        Assert.Equal(expected, ads.ShowInterstitial(false));
        Assert.Equal(Start.AddSeconds(300), ads.nextInterstitialDisplay);
    }

    [Fact]
    public void AForcedRequestInTheCooldownAnswersWithTheNetwork()
    {
        var ads = Manager(paid: false);
        ads.ShowInterstitial(false);
        network = NetworkReachability.NotReachable;
        At(10);

        Assert.False(ads.ShowInterstitial(true));
    }

    [Fact]
    public void ThePaidBuildRefusesEveryInterstitialWithoutTouchingTheCooldown_ButPacesRewardedVideos()
    {
        var ads = Manager(paid: true);

        Assert.False(ads.ShowInterstitial(false));
        Assert.False(ads.ShowInterstitial(true));
        // Both are still the values of a new manager.
        Assert.Equal((DateTime.MinValue, 2), (ads.nextInterstitialDisplay, ads.autoSkipFirstInterstitials));

        Assert.True(ads.ShowRewardedVideo(false));
        Assert.Equal((Start.AddSeconds(300), 1), (ads.nextInterstitialDisplay, ads.autoSkipFirstInterstitials));
    }

    /// <summary>
    /// The config file has to be written before Init, so that the manager is created with the
    /// wanted build kind already loaded.
    /// </summary>
    private AdManager Manager(bool paid)
    {
        fixture.Write("Build/AdConfig.txt", paid ? "PaidVersion=true" : "PaidVersion=false");
        FCConfigManager.instance.Init();
        var ads = new SceneObject("Ads").AddComponent<AdManager>();
        ads.reachability = () => network;
        ads.adCompleted += () => completed++;
        return ads;
    }

    /// <summary>
    /// Replaces the clock for the whole process, so the constructor pins it again for each test.
    /// </summary>
    private static void At(int seconds) => Services.WallClock = new PinnedWallClock(Start.AddSeconds(seconds));
}
