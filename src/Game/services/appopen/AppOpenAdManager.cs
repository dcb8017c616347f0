/*
 * Start gathers the ad unit ids and the network, then begins a loading cycle for the splash and
 * the resume placement. Load starts LoadRoutine, which asks the network for one id, and
 * OnLoadResult either fills the placement's slot or steps to the next id and loads again. A splash
 * ad that arrives in time is shown straight from that answer, while a resume ad waits in its slot
 * until the window regains focus. When a shown ad closes or fails to present, its handlers empty
 * the slot and load a replacement.
 */
using System.Collections;
using Fuzzo.Core.Singletons;
using Fuzzo.Services.Ads;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Api;
using Fuzzo.Services.Platform;
using Toybox;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Services.AppOpen;

/// <summary>
/// App-open ads: one at cold start (the splash ad) and one whenever the game comes back to the foreground. Walks each
/// placement's ad unit ids until one loads, keeps 10 s of game time between shows and pauses the game while one is up.
/// </summary>
public sealed class AppOpenAdManager : SceneSingleton<AppOpenAdManager>
{
    /// <summary>The moments an app-open ad is shown; the names are also the analytics event names.</summary>
    public enum AppOpenPlacement { app_open_ads = 0, app_open_resume = 1, app_open_after_ads = 2 }

    public const float MinSecondsBetweenShows = 10;
    public const float SplashLimitSeconds = 5;
    public const float ResumeRetryWait = 10;
    public const float SplashRetryWait = 0.2f;

    public KorvexSettings? korvexSettings;
    public string[] appopenIds = [];
    public string[] resumeIds = [];
    public string[] afterAdsIds = [];
    public int indexAdsOpen;
    public int indexAdsResume;
    public int indexAdsAfterAds;
    /// <summary>
    /// Null until a load succeeds, and null again once the ad was dismissed or failed to present.
    /// </summary>
    public IAppOpenAd? ads_open;
    public IAppOpenAd? ads_resume;
    public IAppOpenAd? ads_afterads;
    public bool isShowingAd;
    /// <summary>
    /// Marks the splash chance as used up, either by a loaded splash ad or by the time limit; it
    /// does not prove that an ad was seen.
    /// </summary>
    public bool splAdsShowed;
    /// <summary>
    /// Starting at minus the spacing lets an ad show at time 0: 0 - (-10) is 10, which is not below
    /// 10.
    /// </summary>
    public float lastTimeAdShowed = -MinSecondsBetweenShows;

    /// <summary>
    /// Keeps the answer of Begin, so that EndPause calls End only when Begin returned true for this
    /// ad.
    /// </summary>
    private bool _ownsPause;

    /// <summary>The network that serves the ads; the facade's by default.</summary>
    public IAdNetwork? Network { get; set; }

    public static int CurrentPlayDay => CohortDays.CurrentPlayDay;
    public static int CurrentCohortDay => CohortDays.CurrentCohortDay;

    private static AdPause? SharedPause => API.InstanceOrNull?.adsManager?.Pause;

    protected override void Awake()
    {
        base.Awake();
        if (IsRecordedInstance) GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        CohortDays.RegisterStart(DateTime.Now);
        korvexSettings ??= API.Instance.GetKorvexSettings();
        // Ids and network have to be in place before the loads below: ShouldLoad refuses without a
        // network, and Load gives up on an empty id list.
        TakeIdsFromSettings(korvexSettings);
        Network ??= (API.Instance.adsManager as MediationAdsManager)?.Network;
        if (ShouldLoad(korvexSettings))
        {
            Load(AppOpenPlacement.app_open_ads);
            Load(AppOpenPlacement.app_open_resume);
        }
        WhileEnabled(() => Screen.FocusChanged += OnFocusChanged, () => Screen.FocusChanged -= OnFocusChanged);
        // Counted in real time. A splash ad that loads after this limit is stored but no longer
        // pops up over a game already under way.
        Invoke(() =>
        {
            if (splAdsShowed) return;
            splAdsShowed = true;
            Log.Info("AppOpenAdManager: splAdsShowed true on limit");
        }, SplashLimitSeconds, realTime: true);
    }

    private void OnFocusChanged(bool gained)
    {
        if (gained) ShowAdIfAvailable(AppOpenPlacement.app_open_resume);
    }

    /// <summary>
    /// Looks at the slot only; the spacing, a busy screen or a missing connection can still make
    /// ShowAdIfAvailable refuse.
    /// </summary>
    public bool IsAdAvailable(AppOpenPlacement placement) => LoadedAd(placement) != null;

    /// <summary>Shows the loaded ad of <paramref name="placement"/> unless one was shown less than 10 s of game time ago.</summary>
    public void ShowAdIfAvailable(AppOpenPlacement placement)
    {
        if (Time.time - lastTimeAdShowed < MinSecondsBetweenShows) return;
        var ad = LoadedAd(placement);
        if (ad == null) return;
        // Never over another full-screen ad: its pause and its answer belong to it.
        if (isShowingAd || API.InstanceOrNull is { IsFullScreenBusy: true }) return;
        if (PlatformServices.HasTurnOffInternet()) return;
        TrackingManager.Instance.TrackEvent("AppOpen_Impression");
        if (placement == AppOpenPlacement.app_open_after_ads) return;
        TrackingManager.Instance.TrackAppOpenShown(placement.ToString());
        // Stamped before the ad answers, so a failed presentation also uses up the 10 s. Shown at
        // 5, the next attempt at 12 is refused and one at 15 passes.
        lastTimeAdShowed = Time.time;
        ad.Show(Handlers(placement));
    }

    private AppOpenAdHandlers Handlers(AppOpenPlacement placement) => new()
    {
        Presented = () =>
        {
            _ownsPause = SharedPause?.Begin() ?? false;
            TrackingManager.Instance.ShowAdsEvent(1);
            isShowingAd = true;
        },
        Paid = paid => TrackingManager.Instance.TrackAppOpenPaidEvent(paid),
        Dismissed = () =>
        {
            EndPause();
            // Emptied before Load, so the used ad cannot be offered again while its replacement is
            // on the way.
            SetLoadedAd(placement, null);
            isShowingAd = false;
            Load(placement);
        },
        FailedToPresent = reason =>
        {
            EndPause();
            isShowingAd = false;
            Log.Warning($"AppOpenAdManager: Failed to present the ad (reason: {reason})");
            SetLoadedAd(placement, null);
            Load(placement);
        },
    };

    private void EndPause()
    {
        // Clearing the flag afterwards makes a second call harmless, since End is then skipped.
        if (_ownsPause) SharedPause?.End();
        _ownsPause = false;
    }

    /// <summary>
    /// The network is tested last, so the warning appears only when the settings want app-open ads
    /// from this class.
    /// </summary>
    private bool ShouldLoad(KorvexSettings settings)
    {
        if (!settings.useAppOpenAds) return false;
        if (settings.mediationType == KorvexSettings.MediationWithAppOpen) return false;
        if (Network != null) return true;
        Log.Warning("AppOpenAdManager: no ad network; app-open ads off");
        return false;
    }

    private void TakeIdsFromSettings(KorvexSettings settings)
    {
        // The list is read by position: splash, resume, after ads. With fewer than three entries
        // the id arrays stay as they were, empty by default, and Load then only logs a warning.
        if (settings.appOpenIds.Count < 3) return;
        appopenIds = settings.appOpenIds[0].adsIds;
        resumeIds = settings.appOpenIds[1].adsIds;
        afterAdsIds = settings.appOpenIds[2].adsIds;
    }

    private void Load(AppOpenPlacement placement)
    {
        if (placement == AppOpenPlacement.app_open_after_ads || Network == null) return;
        if (Ids(placement).Length == 0)
        {
            Log.Warning("AppOpenAdManager: No ads found for placement: " + placement + " (no ad unit ids configured)");
            return;
        }
        StartRoutine(LoadRoutine(placement));
    }

    private IEnumerator LoadRoutine(AppOpenPlacement placement)
    {
        var ids = Ids(placement);
        // The index runs past the end once every id has failed. With two ids, failures at 0 and 1
        // leave it at 2, so it returns to 0 and waits before the next round: 10 s for resume, 0.2
        // s for the splash.
        if (Index(placement) >= ids.Length)
        {
            Log.Info("AppOpenAdManager: No ads found for placement: " + placement);
            SetIndex(placement, 0);
            if (placement == AppOpenPlacement.app_open_resume)
            {
                yield return new WaitForSecondsRealtime(ResumeRetryWait);
            }
            else
            {
                if (splAdsShowed) yield return null;
                yield return new WaitForSecondsRealtime(SplashRetryWait);
            }
        }
        // Clamp throws when its upper bound is below its lower one; Load prevents that by never
        // starting this routine with an empty id list.
        var index = Math.Clamp(Index(placement), 0, ids.Length - 1);
        SetIndex(placement, index);
        Log.Info("AppOpenAdManager: Requesting ad:" + placement);
        Network!.LoadAppOpen(ids[index], (ad, reason) => OnLoadResult(placement, ad, reason));
    }

    private void OnLoadResult(AppOpenPlacement placement, IAppOpenAd? ad, string reason)
    {
        if (ad == null)
        {
            TrackingManager.Instance.TrackEvent(placement + "_loadfailed");
            Log.Info($"AppOpenAdManager: Failed to load the ad {placement}. (reason: {reason})");
            // Load starts a new routine for the next id, so the walk goes on without a delay until
            // the ids run out.
            SetIndex(placement, Index(placement) + 1);
            Load(placement);
            return;
        }
        Log.Info("AppOpenAdManager: Load ads successfully - placement: " + placement);
        SetLoadedAd(placement, ad);
        // The next load for this placement begins again with the first id.
        SetIndex(placement, 0);
        if (placement == AppOpenPlacement.app_open_resume)
        {
            TrackingManager.Instance.TrackEvent(placement + "_loaded");
            return;
        }
        if (splAdsShowed) return;
        TrackingManager.Instance.TrackEvent(placement + "_loaded");
        // Set before the attempt, so the splash chance is spent even when ShowAdIfAvailable
        // refuses. The ad must already be in its slot, because that method reads it from there.
        splAdsShowed = true;
        ShowAdIfAvailable(AppOpenPlacement.app_open_ads);
    }

    private string[] Ids(AppOpenPlacement placement) => placement switch
    {
        AppOpenPlacement.app_open_ads => appopenIds,
        AppOpenPlacement.app_open_resume => resumeIds,
        _ => afterAdsIds,
    };

    private int Index(AppOpenPlacement placement) => placement switch
    {
        AppOpenPlacement.app_open_ads => indexAdsOpen,
        AppOpenPlacement.app_open_resume => indexAdsResume,
        _ => indexAdsAfterAds,
    };

    private void SetIndex(AppOpenPlacement placement, int value)
    {
        switch (placement)
        {
            case AppOpenPlacement.app_open_ads: indexAdsOpen = value; break;
            case AppOpenPlacement.app_open_resume: indexAdsResume = value; break;
            default: indexAdsAfterAds = value; break;
        }
    }

    private IAppOpenAd? LoadedAd(AppOpenPlacement placement) => placement switch
    {
        AppOpenPlacement.app_open_ads => ads_open,
        AppOpenPlacement.app_open_resume => ads_resume,
        _ => ads_afterads,
    };

    private void SetLoadedAd(AppOpenPlacement placement, IAppOpenAd? ad)
    {
        switch (placement)
        {
            case AppOpenPlacement.app_open_ads: ads_open = ad; break;
            case AppOpenPlacement.app_open_resume: ads_resume = ad; break;
            default: ads_afterads = ad; break;
        }
    }
}
