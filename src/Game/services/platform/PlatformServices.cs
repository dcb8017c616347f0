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
    void ShowMoreGameFull(Action onClosed, bool forceFirstTime);
}

/// <summary>The tracking-permission pre-screen; runs <paramref name="next"/> when it is not needed or was answered.</summary>
public interface ITrackingPermission
{
    void CheckATTReady(Action next);
}

/// <summary>
/// The platform services the start-up sequence calls, each swappable (tests script them). On the desktop the banner goes
/// to the ad facade, the start-up ad to the app-open manager and the promotion to the cross-promotion manager.
/// </summary>
public static class PlatformServices
{
    private static readonly HostSlot<INetworkReachability> NetworkSlot = new(() => new OsReachability());
    private static readonly HostSlot<IBannerService> BannerSlot = new(() => new FacadeBanner());
    private static readonly HostSlot<IAppOpenAds> AppOpenSlot = new(() => new AppOpenManagerState());
    private static readonly HostSlot<ICrossPromotion> CrossPromotionSlot = new(() => new MoreGamePromotion());
    private static readonly HostSlot<ITrackingPermission> TrackingPermissionSlot = new(() => new NoTrackingPrompt());
    private static readonly HostSlot<ILinkOpener> LinksSlot = new(() => new SystemLinkOpener());

    public static INetworkReachability Network { get => NetworkSlot.Value; set => NetworkSlot.Value = value; }
    public static IBannerService Banner { get => BannerSlot.Value; set => BannerSlot.Value = value; }
    public static IAppOpenAds AppOpen { get => AppOpenSlot.Value; set => AppOpenSlot.Value = value; }
    public static ICrossPromotion CrossPromotion { get => CrossPromotionSlot.Value; set => CrossPromotionSlot.Value = value; }
    public static ITrackingPermission TrackingPermission { get => TrackingPermissionSlot.Value; set => TrackingPermissionSlot.Value = value; }
    public static ILinkOpener Links { get => LinksSlot.Value; set => LinksSlot.Value = value; }

    /// <summary>No internet connection: the platform reports the network as not reachable.</summary>
    public static bool HasTurnOffInternet() => !Network.IsReachable;

    public static void UseDesktopDefaults()
    {
        Network = new OsReachability();
        Banner = new FacadeBanner();
        AppOpen = new AppOpenManagerState();
        CrossPromotion = new MoreGamePromotion();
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

    private sealed class MoreGamePromotion : ICrossPromotion
    {
        public void ShowMoreGameFull(Action onClosed, bool forceFirstTime) =>
            MoreGameManager.InstanceOrNull?.ShowMoreGameFull(_ => onClosed(), forceFirstTime);
    }

    /// <summary>The desktop never asks for tracking permission.</summary>
    private sealed class NoTrackingPrompt : ITrackingPermission { public void CheckATTReady(Action next) => next(); }
}
