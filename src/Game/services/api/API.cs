using System.Collections;
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Fuzzo.Services.Ads;
using Fuzzo.Services.Config;
using Fuzzo.Services.Platform;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Fuzzo.Services.Api;

/// <summary>
/// The one door of game code to the platform services: ads (banner, interstitial, rewarded, placeholders), the loading
/// overlay, the network check, the review prompt and the service log. Lives for the whole run on its own top canvas.
/// </summary>
public sealed partial class API : SceneSingleton<API>
{
    public const int FrameRateCap = 60;
    public const float StartAdsDelay = 5;
    public const int CanvasSortingOrder = 200;

    public GameObject? loadingObj;
    public Label? loadingInfoText;
    public bool finishSetData;
    public KorvexSettings? korvexSettings;

    /// <summary>The log switch as the host set it, before the remote debug switch took over.</summary>
    private static readonly HostSlot<bool?> HostLogSwitch = new();

    /// <summary>The stored first-open flag; set at the facade's start.</summary>
    public static bool FirstOpen
    {
        get => GameData.I?.FirstOpen ?? false;
        set { if (GameData.I is { } data) data.FirstOpen = value; }
    }

    /// <summary>The canvas holder the placeholder panels and the loading overlay are built under.</summary>
    public Transform AdsRoot => Transform.ChildCount > 0 ? Transform.GetChild(0) : BuildCanvas();

    protected override void Awake()
    {
        base.Awake();
        if (!IsRecordedInstance) return;
        GameObject.DontDestroyOnLoad(GameObject);
        AdsFakeTemplates.Register();
        GetKorvexSettings();
        if (Transform.ChildCount == 0) BuildCanvas();
        if (loadingObj == null) BuildLoading(AdsRoot);
        adsManager ??= GetComponent<AdsManager>() ?? CreateManager();
    }

    protected override void Start()
    {
        Time.targetFrameRate = FrameRateCap;
        ActiveLoading(false);
        StartRoutine(StartAdsLater());
        StartRoutine(FinishServiceSetUp());
        InitAds();
        if (!FirstOpen) FirstOpen = true;
    }

    /// <summary>The settings asset, read again when it is missing.</summary>
    public KorvexSettings GetKorvexSettings() => korvexSettings ??= KorvexSettingsLoader.Load();

    /// <summary>Development mode: no ad network is configured, so placeholders stand in for every ad.</summary>
    public bool IsEditor() => GetKorvexSettings().mediationType == KorvexSettings.MediationNone;

    public bool IsAndroid() => false;
    public bool IsIOS() => false;

    /// <summary>The device reports no network reachability.</summary>
    public bool HasTurnOffInternet() => PlatformServices.HasTurnOffInternet();

    /// <summary>Other installed games cannot be asked about on the desktop.</summary>
    public bool IsAppInstalled(string bundleID) => false;

    /// <summary>
    /// The store review prompt after the first win; the desktop has no review service, so this only logs and the
    /// review is never marked as given.
    /// </summary>
    public void RequestReview()
    {
        if (GameData.I is not { Rated: false, VictoryCount: 1 }) return;
        ApiDebug("review requested; no review service on this platform");
    }

    public static void ApiDebug(string content) => RemoteConfig.ApiDebug(content);

    public void ActiveLoading(bool active, string info = "")
    {
        if (loadingInfoText != null) loadingInfoText.Text = info;
        loadingObj?.SetActive(active);
    }

    /// <summary>"LOADING..." for a tenth of a second of real time, then <paramref name="onClosed"/>.</summary>
    public void ShowLoading(Action onClosed)
    {
        ActiveLoading(true, "LOADING...");
        Invoke(() =>
        {
            ActiveLoading(false);
            onClosed();
        }, 0.1f, realTime: true);
    }

    /// <summary>Shows a short message through the scene's toast, when the scene has one.</summary>
    public void Toast(string message) => ToastMgr.InstanceOrNull?.Show(message);

    /// <summary>Runs at most once per run; waits for consent when the configuration asks for it.</summary>
    public void InitAds()
    {
        if (RemoteConfig.Instance.apiInfo.UseGDPR && !(GameData.I?.GDPRShowed ?? false)) return;
        if (finishSetData) return;
        adsManager?.Init();
        finishSetData = true;
    }

    private IEnumerator StartAdsLater()
    {
        yield return new WaitForSecondsRealtime(StartAdsDelay);
        InitAds();
        ShowBanner(BannerPosition.Bottom, Analytics.AnalyticID.LocationTracking.splash);
    }

    private IEnumerator FinishServiceSetUp()
    {
        yield return new WaitUntil(() => RemoteConfig.Instance.IsGetDataCompleted);
        // The remote switch can silence the log, never wake one the host has turned off.
        HostLogSwitch.Value ??= Toybox.Log.Enabled;
        Toybox.Log.Enabled = HostLogSwitch.Value.Value && RemoteConfig.Instance.apiInfo.IsEnableDebug;
    }

    private MediationAdsManager CreateManager()
    {
        var manager = AddComponent<MediationAdsManager>();
        manager.Settings = GetKorvexSettings();
        return manager;
    }

    private Transform BuildCanvas()
    {
        var holder = new GameObject("AdsCanvas", Transform);
        holder.Transform.SetAsFirstSibling();
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasSortingOrder;
        canvas.MatchWidthOrHeight = 0.5f;
        return holder.Transform;
    }

    private void BuildLoading(Transform parent)
    {
        var overlay = UiFactory.FullScreen("Loading", parent);
        UiFactory.Image(overlay, new Color(34, 20, 50, 150));
        var text = UiFactory.Rect("Info", overlay.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(900, 140));
        loadingInfoText = UiFactory.Label(text, "", 64, Color.White, 5);
        loadingObj = overlay.GameObject;
        loadingObj.SetActive(false);
    }
}
