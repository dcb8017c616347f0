using System.Globalization;
using Fuzzo.Core.Save;
using Toybox;
using Toybox.Hosting;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Services.Analytics;

/// <summary>
/// Every analytics event of the game goes through here: fanned out to the backends in <see cref="Analytics"/>,
/// with focus events attributed to a full-screen ad shown or closed in the last two seconds. Lives for the whole run.
/// </summary>
public sealed class TrackingManager : Component
{
    public const string DefaultScreen = "spl";
    public const string UsdCurrency = "USD";
    private const float AdsTypeHoldSeconds = 2;
    private const int NoAd = 0, AppOpenAd = 1, InterstitialAd = 2, RewardedAd = 3;

    private static readonly HostSlot<TrackingManager?> TheInstance = new();
    private float _adsTypeClearsAt;

    public List<IAnalytic> Analytics = new();
    /// <summary>Backends of the reduced event set; none is registered, so these events go nowhere.</summary>
    public List<IAnalytic> LimitedAnalytics = new();
    public bool IsInited;
    public string currentScreen = DefaultScreen;
    /// <summary>Full-screen ad just shown or closed: 0 none, 1 app-open, 2 interstitial, 3 rewarded.</summary>
    public int adsType;

    /// <summary>The analytics service the cloud backend and the revenue events write to.</summary>
    public AnalyticsService Service { get; set; } = AnalyticsService.CreateDesktop();

    /// <summary>The run's tracking manager; created (and kept across scene loads) when none exists.</summary>
    public static TrackingManager Instance
    {
        get
        {
            if (TheInstance.Value is { IsDestroyed: false }) return TheInstance.Value;
            TheInstance.Value = Objects.FindObjectOfType<TrackingManager>(includeInactive: true);
            if (TheInstance.Value != null) return TheInstance.Value;
            Log.Error(nameof(TrackingManager) + "is nothing");
            return TheInstance.Value = new GameObject(nameof(TrackingManager)).AddComponent<TrackingManager>();
        }
    }

    protected override void Awake()
    {
        if (TheInstance.Value is { IsDestroyed: false } && TheInstance.Value != this)
        {
            GameObject.Destroy(this);
            return;
        }
        TheInstance.Value = this;
        GameObject.DontDestroyOnLoad(GameObject);
        WhileEnabled(() => Screen.FocusChanged += OnFocusChanged, () => Screen.FocusChanged -= OnFocusChanged);
        // At once rather than at Start, so the event that made a missing manager appear is not lost.
        InitTracking();
    }

    protected override void Update() => ForgetAdAfterItsWindow();

    private void ForgetAdAfterItsWindow()
    {
        if (adsType != NoAd && Time.unscaledTime >= _adsTypeClearsAt) adsType = NoAd;
    }

    private void OnFocusChanged(bool gained)
    {
        ForgetAdAfterItsWindow();
        TrackEvent(gained ? "app_back" : "app_ignore", Parameters(("screen", FocusScreen())));
    }

    public void InitTracking()
    {
        Analytics.Clear();
        var cloud = new CloudAnalytics(Service);
        Analytics.Add(cloud);
        cloud.Init([]);
        IsInited = true;
    }

    /// <summary>Sends the event as named, spaces included.</summary>
    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        FanOut(Analytics, eventName, b => b.TrackEvent(eventName, parameters));

    /// <summary>Sends a parameterless event with every space removed from its name.</summary>
    public void TrackEvent(string eventName)
    {
        var name = WithoutSpaces(eventName);
        FanOut(Analytics, name, b => b.TrackEvent(name));
    }

    public void TrackLimitedEvent(string eventName)
    {
        var name = WithoutSpaces(eventName);
        FanOut(LimitedAnalytics, name, b => b.TrackEvent(name));
    }

    public void TrackLimitedEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var name = WithoutSpaces(eventName);
        FanOut(LimitedAnalytics, name, b => b.TrackEvent(name, parameters));
    }

    /// <summary>A full-screen ad opened (1 app-open, 2 interstitial, 3 rewarded): focus changes in the next 2 s belong to it.</summary>
    public void ShowAdsEvent(int adsTypeInt)
    {
        adsType = adsTypeInt;
        HoldAdsType();
    }

    /// <summary>A full-screen ad closed: focus changes in the next 2 s still belong to it.</summary>
    public void CloseAdsEvent() => HoldAdsType();

    public void TrackButtonGameScreen(AnalyticID.ScreenID screenName, AnalyticID.ButtonID buttonName)
    {
        currentScreen = screenName.ToString();
        TrackEvent("game_screen", Parameters(("screen", screenName), ("button", buttonName)));
    }

    public void TrackGameEconomy(string currency, long value, AnalyticID.GameEconomyState state,
        AnalyticID.LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking = null) =>
        TrackEvent("game_economy", Parameters(addingTracking,
            ("currency", currency), ("value", AsText(value)), ("state", state), ("location", location)));

    public void TrackGameSkin(string type, int id, AnalyticID.GameSkinState state,
        AnalyticID.LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking = null) =>
        TrackEvent("game_skin", Parameters(addingTracking,
            ("type", type), ("id", AsText(id)), ("state", state), ("location", location)));

    public void TrackGameSkill(string type, AnalyticID.GameSkinState state,
        AnalyticID.LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking = null) =>
        TrackEvent("game_skill", Parameters(addingTracking, ("type", type), ("state", state), ("location", location)));

    public void TrackAds(AnalyticID.AdsType monetizationType, AnalyticID.MonetizationState monetizationState,
        AnalyticID.LocationTracking location, IReadOnlyDictionary<string, object>? addingTracking = null) =>
        TrackEvent("ads", Parameters(addingTracking,
            ("type", monetizationType), ("state", monetizationState), ("location", location)));

    public void TrackUserBehavior(AnalyticID.UseBehaviourState state, AnalyticID.LocationTracking location,
        IReadOnlyDictionary<string, object>? addingTracking = null) =>
        TrackEvent("user_behaviour", Parameters(addingTracking, ("state", state), ("location", location)));

    public void TrackGamePlay(AnalyticID.GamePlayEvent gamePlayEvent, int level, IReadOnlyDictionary<string, object>? addingTracking = null) =>
        TrackEvent(gamePlayEvent.ToString(), Parameters(addingTracking, ("level", AsText(level))));

    /// <summary>An app-open ad is shown: its placement's event, and while the cohort day is 0 to 7 the placement + "_d" + day.</summary>
    public void TrackAppOpenShown(string placement)
    {
        TrackEvent(placement);
        var cohortDay = CohortDays.CurrentCohortDay;
        // −1 means the day counters never ran; "_d-1" would be no day at all.
        if (cohortDay is >= 0 and <= 7) TrackEvent(placement + "_d" + AsText(cohortDay));
    }

    /// <summary>Impression revenue of the mediation network: straight to the analytics and attribution services.</summary>
    public void TrackAdImpressionRevenue(AdImpressionRevenue report)
    {
        Service.LogEvent("ad_impression", Typed(
            ("ad_platform", report.MediationPlatform.ToLowerInvariant()),
            ("ad_source", report.AdNetwork),
            ("ad_format", report.AdFormat),
            ("currency", UsdCurrency),
            ("value", report.Revenue)));
        Service.LogEvent("mediation_ad_revenue_sdk", Typed(
            ("level", PlayerLevelText()),
            ("ad_format", report.AdFormat),
            ("value", report.Revenue),
            ("currency", UsdCurrency)));
        Service.LogAttribution("ad_revenue", Typed(
            ("source", report.SdkSource),
            ("revenue", report.Revenue),
            ("currency", UsdCurrency),
            ("ad_network", report.AdNetwork),
            ("ad_unit", report.AdUnit),
            ("placement", report.Placement)));
    }

    /// <summary>A paid event of an app-open ad, reported in micro-units.</summary>
    public void TrackAppOpenPaidEvent(AppOpenPaidEvent paid)
    {
        var revenue = paid.ValueMicros / 1_000_000d;
        Service.LogEvent("ad_revenue_sdk", Typed(
            ("level", PlayerLevelText()),
            ("ad_platform", paid.AdNetwork.ToLowerInvariant()),
            ("ad_format", "AppOpenAd"),
            ("currency", UsdCurrency),
            ("value", revenue)));
        Service.LogAttribution("ad_revenue", Typed(
            ("source", paid.AdNetwork),
            ("revenue", revenue),
            ("currency", paid.CurrencyCode),
            ("ad_network", paid.AdNetwork),
            ("ad_unit", paid.AdUnit)));
    }

    private void HoldAdsType() => _adsTypeClearsAt = Time.unscaledTime + AdsTypeHoldSeconds;

    private string FocusScreen() => adsType switch
    {
        AppOpenAd => "appopen",
        InterstitialAd => "inter",
        RewardedAd => "reward",
        _ => currentScreen,
    };

    /// <summary>Gives the event to each backend in order; a backend that throws is logged and the others still get it.</summary>
    private static void FanOut(List<IAnalytic> backends, string eventName, Action<IAnalytic> send)
    {
        foreach (var backend in backends.ToArray())
        {
            try { send(backend); }
            catch (Exception e) { Log.Warning($"Analytics backend {backend.GetType().Name} failed on '{eventName}': {e.Message}"); }
        }
    }

    private static string WithoutSpaces(string name) => name.Replace(" ", "");

    private static string AsText(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string PlayerLevelText() => AsText((GameData.I?.CurrentLevel ?? 0) + 1);

    private static Dictionary<string, object> Parameters(params (string key, object value)[] catalogued) =>
        Parameters(null, catalogued);

    /// <summary>The catalogued parameters, then the caller's extras; an extra never overrides a catalogued key.</summary>
    private static Dictionary<string, object> Parameters(IReadOnlyDictionary<string, object>? extras, params (string key, object value)[] catalogued)
    {
        var parameters = new Dictionary<string, object>();
        foreach (var (key, value) in catalogued) parameters[key] = value;
        if (extras == null) return parameters;
        foreach (var (key, value) in extras)
        {
            if (!parameters.TryAdd(key, value)) Log.Warning($"Analytics extra parameter '{key}' ignored: it is a catalogued one");
        }
        return parameters;
    }

    private static List<KeyValuePair<string, AnalyticValue>> Typed(params (string key, object value)[] parameters) =>
        parameters.Select(p => KeyValuePair.Create(p.key, AnalyticValue.From(p.value))).ToList();
}
