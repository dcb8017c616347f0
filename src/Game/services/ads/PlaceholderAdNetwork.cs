/*
 * Plays the ad network's part with placeholder panels: a load sets a ready flag and reports back
 * at once, and a show spends that flag, reports the opening and asks the API facade for a panel.
 * The facade's callback then drives the closing report. Initialize has to come first, since
 * without handlers a show returns silently and a load notifies nobody.
 */
using Fuzzo.Services.Api;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Services.Ads;

/// <summary>
/// The desktop's network: every request fills at once and every ad is one of the facade's placeholder panels,
/// so the whole ad flow runs without a real network.
/// </summary>
public sealed class PlaceholderAdNetwork : IAdNetwork
{
    private AdsManager? _handlers;

    public bool HasInterstitial { get; private set; }
    public bool HasRewarded { get; private set; }

    public void Initialize(KorvexSettings settings, AdsManager handlers) => _handlers = handlers;

    public void LoadInterstitial()
    {
        HasInterstitial = true;
        _handlers?.OnInterstitialLoaded();
    }

    public void ShowInterstitial()
    {
        if (!HasInterstitial || _handlers == null) return;
        // Spent before the handlers run, so a load started from one of them leaves the flag true.
        HasInterstitial = false;
        _handlers.OnInterstitialOpened();
        // The callback's argument is ignored: a panel refused because another one is up also ends
        // in a close.
        API.Instance.ShowAdsFake(AdsType.interstitial, _ => _handlers.OnInterstitialClosed());
    }

    public void LoadRewarded()
    {
        HasRewarded = true;
        _handlers?.OnRewardedLoaded();
    }

    public void ShowRewarded()
    {
        if (!HasRewarded || _handlers == null) return;
        HasRewarded = false;
        _handlers.OnRewardedOpened();
        API.Instance.ShowAdsFake(AdsType.rewarded, completed =>
        {
            // The reward is reported before the close; leaving before the countdown ends gives
            // only the close.
            if (completed) _handlers.OnRewardedEarned();
            _handlers.OnRewardedClosed();
        });
    }

    public void LoadBanner(BannerPosition position) { }
    public void ShowBanner() => API.Instance.ShowAdsFake(AdsType.banner, null);
    public void HideBanner() => API.Instance.HideBannerPlaceholder();
    public void DestroyBanner() => API.Instance.HideBannerPlaceholder();

    public void LoadAppOpen(string adUnitId, Action<IAppOpenAd?, string> onResult) => onResult(new PlaceholderAppOpenAd(), "");

    /// <summary>An app-open ad shown as the facade's placeholder.</summary>
    private sealed class PlaceholderAppOpenAd : IAppOpenAd
    {
        public void Show(AppOpenAdHandlers handlers)
        {
            handlers.Presented?.Invoke();
            API.Instance.ShowAdsFake(AdsType.app_open, _ => handlers.Dismissed?.Invoke());
        }
    }
}
