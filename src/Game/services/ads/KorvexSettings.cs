namespace Fuzzo.Services.Ads;

/// <summary>
/// The build's service settings: which ad network, its application id and ad unit ids, the app-open ids and the
/// feature switches. Configuration, read from content; no id or key lives in code.
/// </summary>
public sealed class KorvexSettings
{
    /// <summary>No ad network: the facade runs its placeholder ads.</summary>
    public const int MediationNone = 0;
    /// <summary>The network that also serves app-open ads itself.</summary>
    public const int MediationWithAppOpen = 1;

    public string buildVersion = "";
    public bool useGGReview;
    /// <summary>0 none, or one of three mediation networks (1..3).</summary>
    public int mediationType;
    public bool useAdsIngame;

    public bool useAppOpenAds;
    public List<AdsIdsGroup> appOpenIds = new();

    public string adNetworkAppId = "";
    public string[] bannerIds = [];
    public string[] interstitialIds = [];
    public string[] rewardedIds = [];
    public string[] nativeIds = [];

    public string mediationAppKey = "";
    public string secondMediationAppKey = "";
    public string[] secondMediationUnitIds = [];

    public string attributionProvider = "";
    /// <summary>The attribution application token; secrets are not shipped in this file.</summary>
    public string attributionAppToken = "";

    public bool useSkeletalRuntime;
    public bool useCameraPackage;
    public bool useCloudBackend;

    public string GetBuildVersion() => buildVersion;
}
