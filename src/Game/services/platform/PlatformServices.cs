using System.Net.NetworkInformation;
using Fuzzo.Services.Ads;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Api;
using Fuzzo.Services.AppOpen;
using Fuzzo.Services.CrossPromo;
using Toybox.Hosting;

namespace Fuzzo.Services.Platform;

/// <summary>Whether the network is reachable; the desktop asks the operating system.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

/// <summary>The bottom banner strip.</summary>
public interface IBannerService
{
    void ShowBanner();
}

/// <summary>The app-open advertisement at start.</summary>
public interface IAppOpenAds
{
    /// <summary>The splash phase of the start-up ad is over.</summary>
    bool SplashAdShown { get; }
}

/// <summary>The full-screen promotion of other games.</summary>
public interface ICrossPromotion
{
    void ShowMoregameFull(Action onClosed, bool forceFirstTime);
}

/// <summary>The tracking-permission pre-screen; runs <paramref name="next"/> when it is not needed or was answered.</summary>
public interface ITrackingPermission
{
    void CheckATTReadly(Action next);
}

/// <summary>
/// The platform services the start-up sequence calls, each swappable (tests script them). On the desktop the banner goes
/// to the ad facade, the start-up ad to the app-open manager and the promotion to the cross-promotion manager.
/// </summary>
public static class PlatformServices
{
    static PlatformServices() => EngineRuntime.OnReset(UseDesktopDefaults);

    public static INetworkReachability Network { get; set; } = new OsReachability();
    public static IBannerService Banner { get; set; } = new FacadeBanner();
    public static IAppOpenAds AppOpen { get; set; } = new AppOpenManagerState();
    public static ICrossPromotion CrossPromotion { get; set; } = new MoregamePromotion();
    public static ITrackingPermission TrackingPermission { get; set; } = new NoTrackingPrompt();
    public static ILinkOpener Links { get; set; } = new SystemLinkOpener();

    /// <summary>No internet connection: the platform reports the network as not reachable.</summary>
    public static bool HasTurnOffInternet() => !Network.IsReachable;

    public static void UseDesktopDefaults()
    {
        Network = new OsReachability();
        Banner = new FacadeBanner();
        AppOpen = new AppOpenManagerState();
        CrossPromotion = new MoregamePromotion();
        TrackingPermission = new NoTrackingPrompt();
        Links = new SystemLinkOpener();
    }

    private sealed class OsReachability : INetworkReachability
    {
        public bool IsReachable
        {
            get
            {
                try { return NetworkInterface.GetIsNetworkAvailable(); }
                catch (NetworkInformationException) { return false; }
            }
        }
    }

    /// <summary>The splash's banner: the facade's bottom banner, with no location of its own.</summary>
    private sealed class FacadeBanner : IBannerService
    {
        public void ShowBanner() =>
            API.InstanceOrNull?.ShowBanner(BannerPosition.Bottom, AnalyticID.LocationTracking.none);
    }

    private sealed class AppOpenManagerState : IAppOpenAds
    {
        public bool SplashAdShown => AppOpenAdManager.InstanceOrNull?.splAdsShowed ?? false;
    }

    private sealed class MoregamePromotion : ICrossPromotion
    {
        public void ShowMoregameFull(Action onClosed, bool forceFirstTime) =>
            MoregameManager.InstanceOrNull?.ShowMoregameFull(_ => onClosed(), forceFirstTime);
    }

    /// <summary>The desktop never asks for tracking permission.</summary>
    private sealed class NoTrackingPrompt : ITrackingPermission { public void CheckATTReadly(Action next) => next(); }
}
