/*
 * Drives an IAdNetwork for the game, while pacing, stored callbacks and retry delays stay in
 * AdsManager. A full-screen request stores the caller's callback first, then either answers false
 * at once or shows the ad from the facade's loading step. After that the answer comes from the
 * network's reports, which reach the base handlers because Init passes this object to the network.
 * Network and Settings must be set before Init, which does its work once.
 */
using Fuzzo.Services.Analytics;
using Toybox;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Services.Ads;

/// <summary>The ad manager over a mediation network: requests, readiness, and the network's reports forwarded to the base handlers.</summary>
public sealed class MediationAdsManager : AdsManager
{
    private bool _initialized;

    /// <summary>The network to drive; the desktop uses the placeholder network.</summary>
    public IAdNetwork Network { get; set; } = new PlaceholderAdNetwork();

    public KorvexSettings Settings { get; set; } = new();

    public override void Init()
    {
        if (_initialized) return;
        // Set before the loads below, since LoadInterstitial and LoadRewardAd return early while
        // it is false.
        _initialized = true;
        Network.Initialize(Settings, this);
        Network.LoadBanner(mBannerPosition);
        LoadInterstitial();
        LoadRewardAd();
    }

    public override void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, IReadOnlyDictionary<string, object>? addingTracking)
    {
        // The position is given when a banner is loaded, so a new one means destroying the old
        // banner and loading another; the same position goes straight to showing.
        if (position != mBannerPosition)
        {
            Network.DestroyBanner();
            mBannerPosition = position;
            Network.LoadBanner(position);
        }
        RememberBanner(bannerPlaceID, addingTracking);
        Network.ShowBanner();
    }

    public override void HideAdsBanner() => Network.HideBanner();

    public override void LoadBannerAd() => Network.LoadBanner(mBannerPosition);

    public override void ShowAdsInterstitial(Action<bool> callback, LocationTracking interPlaceID, IReadOnlyDictionary<string, object>? addingTracking)
    {
        RememberInterstitial(callback, interPlaceID, addingTracking);
        Tracking.TrackAds(AdsType.interstitial, MonetizationState.show_request, interPlaceID, interDictTracking);
        if (!IsInterAdReady())
        {
            AnswerInterstitial(false);
            LoadInterstitial();
            return;
        }
        Facade.ShowLoading(() =>
        {
            Tracking.ShowAdsEvent(2);
            Network.ShowInterstitial();
            // Does nothing while the network still reports an ad in hand; OnInterstitialClosed
            // asks again.
            LoadInterstitial();
        });
    }

    /// <summary>Pacing allows one and the network holds one; a passed pacing check also reports which of the two it was.</summary>
    public override bool IsInterAdReady()
    {
        // Asking has an effect: the first call sets startAds and so uses up the one pass that
        // ignores the interval.
        if (!CanShowFull()) return false;
        var ready = _initialized && Network.HasInterstitial;
        Tracking.TrackLimitedEvent(ready ? "Inter_Ready" : "Inter_Failed");
        return ready;
    }

    public override void LoadInterstitial()
    {
        if (!_initialized || Network.HasInterstitial) return;
        Tracking.TrackAds(AdsType.interstitial, MonetizationState.request, mBannerPlaceID);
        Network.LoadInterstitial();
    }

    public override void ShowAdsReward(Action<bool> callback, LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking)
    {
        RememberRewarded(callback, location, addingTracking);
        Tracking.TrackAds(AdsType.rewarded, MonetizationState.show_request, location, rewardDictTracking);
        if (!IsRewardAdReady())
        {
            Facade.Toast(Api.API.NoVideoMessage);
            // Unlike the interstitial path, this asks for no load; those come from Init,
            // OnRewardedClosed and the delayed retries.
            AnswerRewarded(false);
            return;
        }
        Facade.ShowLoading(() =>
        {
            Tracking.ShowAdsEvent(3);
            Network.ShowRewarded();
        });
    }

    public override bool IsRewardAdReady() => _initialized && Network.HasRewarded;

    public override void LoadRewardAd()
    {
        if (!_initialized || Network.HasRewarded) return;
        Network.LoadRewarded();
    }

    private static Api.API Facade => Api.API.Instance;
}
