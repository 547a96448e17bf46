using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Decides whether an advertisement may take an ad slot now: one cooldown shared by interstitials and
/// rewarded videos, the first due moments of a run passed over, no interstitials in the paid build, and a
/// usable connection. No advertising network is called; the caller acts on the answer.
/// </summary>
public sealed class AdManager : ComponentSingleton<AdManager>
{
    /// <summary>An advertising network's account per platform, from the build's service settings; the desktop never reads them.</summary>
    public List<AdNetworkSettings> settings = ServiceSettings.Current.AdNetworks;

    public int interstitialCooldown = 300;
    public int autoSkipFirstInterstitials = 2;
    public bool loadAdsViaMobileData = true;
    public DateTime nextInterstitialDisplay = DateTime.MinValue;

    /// <summary>How the device reaches the internet; on the desktop the game's connectivity check, by cable or wifi.</summary>
    public Func<NetworkReachability> reachability = DesktopReachability;

    /// <summary>Raised when a request is answered from the cooldown.</summary>
    public event Action? adCompleted;

    public override void Init() => nextInterstitialDisplay = DateTime.MinValue;

    /// <summary>The due check: false during the cooldown; a due moment restarts it and may be passed over.</summary>
    public bool InterstitialShouldShow(DateTime aCurrentTime)
    {
        DevelopmentLog("show interstitial. Current time: " + Stamp(aCurrentTime) + " nextInterstitalTime: " + Stamp(nextInterstitialDisplay)
            + " skipsleft: " + autoSkipFirstInterstitials.ToString(CultureInfo.InvariantCulture));
        if (nextInterstitialDisplay > aCurrentTime)
            return false;
        nextInterstitialDisplay = WallClock.Now.AddSeconds(interstitialCooldown);
        if (autoSkipFirstInterstitials > 0)
        {
            autoSkipFirstInterstitials--;
            return false;
        }
        return true;
    }

    /// <summary>True when the slot is taken care of; false in the paid build or when a due slot has no usable network.</summary>
    public bool ShowInterstitial(bool force)
    {
        if (FCConfigManager.instance.IsPaidVersion)
        {
            DevelopmentLog("PaidVersion");
            return false;
        }
        DevelopmentLog("show interstitial");
        return Request(force, "Interstitial on cooldown. Time to wait: ");
    }

    /// <summary>As <see cref="ShowInterstitial"/>, also in the paid build.</summary>
    public bool ShowRewardedVideo(bool force)
    {
        DevelopmentLog("show rewarded video");
        return Request(force, "rewarded video on cooldown. Time to wait: ");
    }

    // The advertising configuration (the paid flag) is read on its first use, at the latest by the first request;
    // reading it again here would only repeat the same packaged file and its log lines.
    protected override void OnFirstFrame() => SceneObject.DontDestroyOnLoad(SceneObject);

    private static NetworkReachability DesktopReachability() =>
        GameManager.HasInternetConnection ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static void DevelopmentLog(string text)
    {
        if (Build.TestBuild)
            EngineLog.Log(text);
    }

    private bool Request(bool force, string cooldownMessage)
    {
        // The check runs when forced too, so a forced request uses up a skip and restarts the cooldown.
        if (InterstitialShouldShow(WallClock.Now) || force)
            return HasUsableNetwork();
        var wait = (nextInterstitialDisplay - WallClock.Now).TotalSeconds;
        DevelopmentLog(cooldownMessage + wait.ToString(CultureInfo.InvariantCulture) + " secs.");
        adCompleted?.Invoke();
        return true;
    }

    private bool HasUsableNetwork() => reachability() switch
    {
        NetworkReachability.ReachableViaLocalAreaNetwork => true,
        NetworkReachability.ReachableViaCarrierDataNetwork => loadAdsViaMobileData,
        _ => false,
    };
}
