/*
 * Replaces a real ad network with one whose results the test controls. Interstitial and rewarded
 * loads answer at once, inside the call, through the AdsManager given to Initialize, which must
 * therefore run first. Shows only use up the loaded ad and count the call, so the test itself must
 * report what happens next through Handlers. App-open requests wait in a list until the test calls
 * their Answer, for example with a ScriptedAppOpenAd.
 */
using Fuzzo.Services.Ads;
using Fuzzo.Services.Analytics;
using Toybox.Timing;

namespace Game.Tests.Ads;

/// <summary>A network the test scripts: whether loads fill, and each report of a shown ad, when the test says so.</summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    public AdsManager? Handlers;
    public bool FillInterstitial = true;
    public bool FillRewarded = true;
    public readonly List<float> InterstitialLoadTimes = new();
    public readonly List<BannerPosition> BannerLoads = new();
    public int BannerDestroys;
    public int InterstitialShows;
    public int RewardedShows;

    /// <summary>App-open requests waiting for the test to answer, in order.</summary>
    public readonly List<(string Id, Action<IAppOpenAd?, string> Answer)> AppOpenRequests = new();

    public bool HasInterstitial { get; private set; }
    public bool HasRewarded { get; private set; }

    public void Initialize(KorvexSettings settings, AdsManager handlers) => Handlers = handlers;

    public void LoadInterstitial()
    {
        InterstitialLoadTimes.Add(Time.unscaledTime);
        // Set before the handler is called, so a handler that checks for a ready ad sees the
        // result of this load.
        HasInterstitial = FillInterstitial;
        if (FillInterstitial) Handlers!.OnInterstitialLoaded();
        else Handlers!.OnInterstitialLoadFailed("no fill");
    }

    public void ShowInterstitial()
    {
        // A shown ad is spent, so another load is needed before HasInterstitial can be true again.
        HasInterstitial = false;
        InterstitialShows++;
    }

    public void LoadRewarded()
    {
        HasRewarded = FillRewarded;
        if (FillRewarded) Handlers!.OnRewardedLoaded();
        else Handlers!.OnRewardedLoadFailed("no fill");
    }

    public void ShowRewarded()
    {
        HasRewarded = false;
        RewardedShows++;
    }

    public void LoadBanner(BannerPosition position) => BannerLoads.Add(position);
    /// <summary>
    /// Showing and hiding leave no trace here; only banner loads and destroys are recorded.
    /// </summary>
    public void ShowBanner() { }
    public void HideBanner() { }
    public void DestroyBanner() => BannerDestroys++;

    public void LoadAppOpen(string adUnitId, Action<IAppOpenAd?, string> onResult) => AppOpenRequests.Add((adUnitId, onResult));
}

/// <summary>An app-open ad whose presentation and dismissal the test triggers.</summary>
public sealed class ScriptedAppOpenAd : IAppOpenAd
{
    public AppOpenAdHandlers? Handlers;
    public int Shows;

    public void Show(AppOpenAdHandlers handlers)
    {
        Handlers = handlers;
        Shows++;
    }

    /// <summary>
    /// Present, Dismiss and Pay need an earlier Show, which stores the handlers they call.
    /// </summary>
    public void Present() => Handlers!.Presented!();
    public void Dismiss() => Handlers!.Dismissed!();
    /// <summary>
    /// The amount is in micro-units, so 2000 stands for 0.002 USD.
    /// </summary>
    public void Pay() => Handlers!.Paid!(new AppOpenPaidEvent("scripted", "unit", 2000, "USD"));
}
