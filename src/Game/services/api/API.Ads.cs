using Fuzzo.Core.Events;
using Fuzzo.Services.Ads;
using Toybox;
using Toybox.Content;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Services.Api;

// The ad operations of the facade.
public sealed partial class API
{
    public AdsFake? fullScreenAdsFake;
    public AdsFake? bannerAdsFake;
    public float fakeAppOpenWaitingTime = 3;
    public float fakeInterWaitingTime = 6;
    public float fakeRewardWaitingTime = 8;
    public Action<bool>? _onRewardSuccess;
    public AdsManager? adsManager;

    public const string NoVideoMessage = "Video Ads are unavailable at the moment";

    private BannerPosition _bannerPosition = BannerPosition.Bottom;
    // Between accepting a placeholder request and its panel opening (the loading tenth of a second).
    private bool _placeholderPending;

    /// <summary>A full-screen ad is on screen or about to be; a new request is answered false at once.</summary>
    public bool IsFullScreenBusy =>
        _placeholderPending || fullScreenAdsFake is { IsShowing: true } || adsManager is { IsFullScreenInProgress: true }
        || AppOpen.AppOpenAdManager.InstanceOrNull is { isShowingAd: true };

    public void ShowBanner(BannerPosition position, LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking = null)
    {
        if (IsEditor())
        {
            CanvasDetachBanner.isShowBanner = true;
            Log.Info("Show Banner: " + position);
            _bannerPosition = position;
            ShowAdsFake(AdsType.banner, null);
        }
        else
        {
            if (adsManager == null) return;
            adsManager.ShowAdsBanner(position, location, addingTracking);
        }
        EventDispatcher.PostEvent(EventID.BannerShowing, this, true);
    }

    public void HideBanner()
    {
        if (IsEditor())
        {
            Log.Info("Hide Banner");
            HideBannerPlaceholder();
            CanvasDetachBanner.isShowBanner = false;
        }
        else
        {
            adsManager?.HideAdsBanner();
        }
        EventDispatcher.PostEvent(EventID.BannerShowing, this, false);
    }

    public void HideBannerPlaceholder() => bannerAdsFake?.GameObject.SetActive(false);

    /// <summary>
    /// An interstitial if pacing and the network allow. <paramref name="onClosed"/> is called exactly once: false at once
    /// when none is shown, otherwise true when it has closed (also when it failed to show).
    /// </summary>
    public void ShowFull(Action<bool>? onClosed, LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking = null)
    {
        onClosed ??= _ => { };
        if (IsFullScreenBusy)
        {
            ApiDebug("interstitial refused: another ad is showing");
            AdCallbacks.Invoke(onClosed, false, "interstitial");
            return;
        }
        if (adsManager == null || HasTurnOffInternet())
        {
            AdCallbacks.Invoke(onClosed, false, "interstitial");
            return;
        }
        if (IsEditor() && adsManager.CanShowFull())
        {
            ShowAdsFake(AdsType.interstitial, _ => onClosed(true));
            return;
        }
        adsManager.ShowAdsInterstitial(onClosed, location, addingTracking);
    }

    /// <summary>A rewarded ad; <paramref name="onClosed"/> is called exactly once, with true only when the reward was earned.</summary>
    public void ShowReward(Action<bool>? onClosed, LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking = null)
    {
        onClosed ??= _ => { };
        if (IsFullScreenBusy || adsManager == null)
        {
            ApiDebug("rewarded ad refused: another ad is showing");
            AdCallbacks.Invoke(onClosed, false, "rewarded");
            return;
        }
        if (HasTurnOffInternet())
        {
            // No network, no ad to fill: the player hears why and keeps playing.
            Toast(NoVideoMessage);
            AdCallbacks.Invoke(onClosed, false, "rewarded");
            return;
        }
        _onRewardSuccess = onClosed;
        if (IsEditor()) ShowAdsFake(AdsType.rewarded, AnswerReward);
        else adsManager.ShowAdsReward(OnRewardFinished, location, addingTracking);
    }

    private void OnRewardFinished(bool earned)
    {
        ActiveLoading(false);
        AnswerReward(earned);
        if (!earned) return;
        Toast("Success Reward");
        EventDispatcher.PostEvent(EventID.UpdateData, this);
    }

    private void AnswerReward(bool earned)
    {
        var callback = _onRewardSuccess;
        _onRewardSuccess = null;
        AdCallbacks.Invoke(callback, earned, "rewarded");
    }

    /// <summary>
    /// A placeholder ad of <paramref name="adsType"/>. Full-screen ones stop the game until closed; a request while one is
    /// up is answered false at once. <paramref name="onClosed"/> hears true when closed after the countdown.
    /// </summary>
    public void ShowAdsFake(AdsType adsType, Action<bool>? onClosed)
    {
        var (title, seconds, caption) = PlaceholderLook(adsType);
        if (adsType == AdsType.banner || title == "banner")
        {
            bannerAdsFake ??= CreatePanel(AdsFakeTemplates.Banner);
            if (bannerAdsFake == null) return;
            AdsFakeTemplates.PlaceBanner(bannerAdsFake.GetComponent<RectTransform>()!, _bannerPosition);
            bannerAdsFake.Init(title, onClosed, seconds);
            return;
        }
        if (IsFullScreenPlaceholderBusy)
        {
            AdCallbacks.Invoke(onClosed, false, "placeholder");
            return;
        }
        _placeholderPending = true;
        ShowLoading(() =>
        {
            _placeholderPending = false;
            fullScreenAdsFake ??= CreatePanel(AdsFakeTemplates.FullScreen);
            if (fullScreenAdsFake == null)
            {
                AdCallbacks.Invoke(onClosed, false, "placeholder");
                return;
            }
            fullScreenAdsFake.pause = adsManager?.Pause ?? fullScreenAdsFake.pause ?? new AdPause();
            fullScreenAdsFake.Init(title, onClosed, seconds, caption, skippable: adsType == AdsType.rewarded);
            if (adsType == AdsType.interstitial) adsManager?.MarkInterstitialShown();
        });
    }

    private bool IsFullScreenPlaceholderBusy => _placeholderPending || fullScreenAdsFake is { IsShowing: true };

    private (string Title, float Seconds, string Caption) PlaceholderLook(AdsType adsType) => adsType switch
    {
        AdsType.banner => ("Banner Ads", 0, ""),
        AdsType.interstitial => ("Interstitial Ads", fakeInterWaitingTime, "The game is paused and goes on when this closes."),
        AdsType.rewarded => ("Reward Ads", fakeRewardWaitingTime, "Watch to the end to earn your reward."),
        AdsType.app_open => ("Appopen Ads", fakeAppOpenWaitingTime, "Welcome back! Your game is waiting."),
        _ => ("banner", 0, ""),
    };

    private AdsFake? CreatePanel(string template)
    {
        var go = Resources.Load(template)?.Instantiate(AdsRoot);
        var panel = go?.GetComponent<AdsFake>();
        if (panel == null) Log.Error($"Placeholder ad template '{template}' missing");
        return panel;
    }
}
