using Fuzzo.Services.Analytics;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Scenes;
using Toybox.Timing;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Services.Ads;

/// <summary>
/// The shared bookkeeping of the ad managers: interstitial pacing, load retries, pausing and muting around full-screen ads,
/// analytics, and the handlers a concrete manager wires to its network. Every caller's callback is answered exactly once.
/// </summary>
public class AdsManager : Component
{
    private const int MaxRetryExponent = 3;
    public const float RewardCallbackDelay = 0.5f;

    public Action<bool>? mInterstitialAdCallback;
    public Action<bool>? mRewardedAdCallback;
    public BannerPosition mBannerPosition = BannerPosition.Bottom;
    public float _lastTimeShowInterstitial;
    public bool startAds;
    public int retryAttempt;
    public int retryAttempt2;
    public LocationTracking mInterPlaceID;
    public LocationTracking mRewardPlaceID;
    public LocationTracking mBannerPlaceID;
    public IReadOnlyDictionary<string, object> interDictTracking = Empty;
    public IReadOnlyDictionary<string, object> rewardDictTracking = Empty;
    public IReadOnlyDictionary<string, object> bannerDictTracking = Empty;
    public bool mHaveRewarded;

    private static readonly IReadOnlyDictionary<string, object> Empty = new Dictionary<string, object>();

    /// <summary>Pauses and mutes the game while a full-screen ad of this manager is up.</summary>
    public AdPause Pause { get; } = new();

    /// <summary>A caller is waiting for an interstitial or rewarded ad of this manager.</summary>
    public bool IsFullScreenInProgress => mInterstitialAdCallback != null || mRewardedAdCallback != null;

    /// <summary>Seconds that must pass between interstitials, from the remote configuration.</summary>
    protected static float InterstitialInterval => RemoteConfig.Instance.apiInfo.InterstitialInterval;

    protected static TrackingManager Tracking => TrackingManager.Instance;

    /// <summary>2, 4, 8, 8, … seconds after 1, 2, 3, 4, … consecutive failures.</summary>
    public static float RetryDelay(int attempts) => MathF.Pow(2, Math.Min(MaxRetryExponent, Math.Max(1, attempts)));

    protected override void Update() => Pause.Hold();

    public virtual void Init() { }
    public virtual void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, IReadOnlyDictionary<string, object>? addingTracking) { }
    public virtual void HideAdsBanner() { }

    public virtual void ShowAdsReward(Action<bool> callback, LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking) =>
        callback(false);

    public virtual void LoadBannerAd() { }
    public virtual bool IsRewardAdReady() => false;
    public virtual void LoadRewardAd() { }

    public virtual void ShowAdsInterstitial(Action<bool> callback, LocationTracking interPlaceID, IReadOnlyDictionary<string, object>? addingTracking) =>
        callback(false);

    public virtual bool IsInterAdReady() => false;

    /// <summary>The first check of a run passes; later ones once the interval of game time has passed since the last interstitial.</summary>
    public virtual bool CanShowFull()
    {
        if (!startAds)
        {
            startAds = true;
            return true;
        }
        return Time.time - _lastTimeShowInterstitial >= InterstitialInterval;
    }

    public virtual void LoadInterstitial() { }

    /// <summary>An interstitial is on screen now: the interval counts from here.</summary>
    public void MarkInterstitialShown() => _lastTimeShowInterstitial = Time.time;

    // --- interstitial handlers ---

    public void OnInterstitialOpened()
    {
        Pause.Begin();
        retryAttempt = 0;
        MarkInterstitialShown();
        Tracking.TrackAds(AdsType.interstitial, MonetizationState.show_success, mInterPlaceID, interDictTracking);
        TrackBoth("Inter_Impression", "Ads_Impression");
    }

    public void OnInterstitialClicked()
    {
        TrackBoth("Inter_Click", "Ads_Click");
        Tracking.TrackAds(AdsType.interstitial, MonetizationState.click, mInterPlaceID, interDictTracking);
    }

    public void OnInterstitialClosed()
    {
        Tracking.CloseAdsEvent();
        Pause.End();
        LoadInterstitial();
        AnswerInterstitial(true);
        Tracking.TrackAds(AdsType.interstitial, MonetizationState.close, mInterPlaceID, interDictTracking);
    }

    /// <summary>The caller's flow goes on as after an ad, so it hears true.</summary>
    public void OnInterstitialShowFailed()
    {
        Tracking.CloseAdsEvent();
        Pause.End();
        retryAttempt++;
        AnswerInterstitial(true);
        Invoke(LoadInterstitial, RetryDelay(retryAttempt), realTime: true);
        Tracking.TrackAds(AdsType.interstitial, MonetizationState.show_failed, mInterPlaceID, interDictTracking);
    }

    public void OnInterstitialLoaded() => retryAttempt = 0;

    public void OnInterstitialLoadFailed(string reason)
    {
        retryAttempt++;
        Log.Info($"Interstitial failed to load ({reason}); retry in {RetryDelay(retryAttempt)} s");
        Invoke(LoadInterstitial, RetryDelay(retryAttempt), realTime: true);
        Tracking.TrackAds(AdsType.interstitial, MonetizationState.load_failed, mInterPlaceID, interDictTracking);
    }

    // --- rewarded handlers ---

    public void OnRewardedOpened()
    {
        Pause.Begin();
        TrackBoth("Reward_Impression", "Ads_Impression");
        Tracking.TrackAds(AdsType.rewarded, MonetizationState.show_success, mRewardPlaceID, rewardDictTracking);
    }

    public void OnRewardedEarned()
    {
        Tracking.TrackAds(AdsType.rewarded, MonetizationState.completed, mRewardPlaceID, rewardDictTracking);
        mHaveRewarded = true;
    }

    public void OnRewardedClicked() =>
        Tracking.TrackAds(AdsType.rewarded, MonetizationState.click, mRewardPlaceID, rewardDictTracking);

    /// <summary>The earned report may come just after the close, so the answer waits half a second of real time.</summary>
    public void OnRewardedClosed()
    {
        Pause.End();
        Invoke(() => AnswerRewarded(mHaveRewarded), RewardCallbackDelay, realTime: true);
        LoadRewardAd();
        Tracking.CloseAdsEvent();
        Tracking.TrackAds(AdsType.rewarded, MonetizationState.close, mRewardPlaceID, rewardDictTracking);
    }

    public void OnRewardedShowFailed()
    {
        Tracking.CloseAdsEvent();
        Tracking.TrackAds(AdsType.rewarded, MonetizationState.show_failed, mRewardPlaceID, rewardDictTracking);
        retryAttempt2++;
        Invoke(LoadRewardAd, RetryDelay(retryAttempt2), realTime: true);
        Pause.End();
        AnswerRewarded(false);
    }

    public void OnRewardedLoaded() => retryAttempt2 = 0;

    public void OnRewardedLoadFailed(string reason)
    {
        retryAttempt2++;
        Log.Info($"Rewarded ad failed to load ({reason}); retry in {RetryDelay(retryAttempt2)} s");
        Invoke(LoadRewardAd, RetryDelay(retryAttempt2), realTime: true);
        Tracking.TrackAds(AdsType.rewarded, MonetizationState.load_failed, mRewardPlaceID, rewardDictTracking);
    }

    /// <summary>Reported with the banner's own location, not that of whatever rewarded ad was asked for last.</summary>
    public void OnBannerClicked() =>
        Tracking.TrackAds(AdsType.banner, MonetizationState.click, mBannerPlaceID, bannerDictTracking);

    // --- answering callers ---

    protected void RememberInterstitial(Action<bool> callback, LocationTracking location, IReadOnlyDictionary<string, object>? tracking)
    {
        mInterstitialAdCallback = callback;
        mInterPlaceID = location;
        interDictTracking = tracking ?? Empty;
    }

    protected void RememberRewarded(Action<bool> callback, LocationTracking location, IReadOnlyDictionary<string, object>? tracking)
    {
        mHaveRewarded = false;
        mRewardedAdCallback = callback;
        mRewardPlaceID = location;
        rewardDictTracking = tracking ?? Empty;
    }

    protected void RememberBanner(LocationTracking location, IReadOnlyDictionary<string, object>? tracking)
    {
        mBannerPlaceID = location;
        bannerDictTracking = tracking ?? Empty;
    }

    /// <summary>Hands the answer to the waiting caller, once; later reports of the same ad find nobody waiting.</summary>
    protected void AnswerInterstitial(bool shown)
    {
        var callback = mInterstitialAdCallback;
        mInterstitialAdCallback = null;
        AdCallbacks.Invoke(callback, shown, "interstitial");
    }

    protected void AnswerRewarded(bool earned)
    {
        var callback = mRewardedAdCallback;
        mRewardedAdCallback = null;
        AdCallbacks.Invoke(callback, earned, "rewarded");
    }

    private static void TrackBoth(params string[] names)
    {
        foreach (var name in names)
        {
            Tracking.TrackLimitedEvent(name);
            Tracking.TrackEvent(name);
        }
    }
}
