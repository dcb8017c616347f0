namespace Fuzzo.Services.Ads;

/// <summary>
/// The ad mediation network as the game sees it: loads and shows banners, interstitials, rewarded and app-open ads,
/// and reports what happened to the manager's handlers. Every report arrives on the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network with the build's settings; it reports to <paramref name="handlers"/> from then on.</summary>
    void Initialize(KorvexSettings settings, AdsManager handlers);

    bool HasInterstitial { get; }
    void LoadInterstitial();
    void ShowInterstitial();

    bool HasRewarded { get; }
    void LoadRewarded();
    void ShowRewarded();

    void LoadBanner(BannerPosition position);
    void ShowBanner();
    void HideBanner();
    void DestroyBanner();

    /// <summary>Requests one app-open ad; <paramref name="onResult"/> gets the ad, or null and the network's reason.</summary>
    void LoadAppOpen(string adUnitId, Action<IAppOpenAd?, string> onResult);
}

/// <summary>A loaded app-open ad; shown once.</summary>
public interface IAppOpenAd
{
    /// <summary>Shows the ad; the handlers hear its presentation, revenue, dismissal or failure.</summary>
    void Show(AppOpenAdHandlers handlers);
}

/// <summary>What an app-open ad reports while it is shown.</summary>
public sealed class AppOpenAdHandlers
{
    public Action? Presented;
    public Action? Dismissed;
    public Action<string>? FailedToPresent;
    public Action<Analytics.AppOpenPaidEvent>? Paid;
}
