using System.Net.NetworkInformation;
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
/// The platform services the start-up sequence calls, each swappable (tests script them; later work
/// replaces the desktop stand-ins). Until then the stand-ins do nothing, except reachability.
/// </summary>
public static class PlatformServices
{
    static PlatformServices() => EngineRuntime.OnReset(UseDesktopDefaults);

    public static INetworkReachability Network { get; set; } = new OsReachability();
    public static IBannerService Banner { get; set; } = new NoBanner();
    public static IAppOpenAds AppOpen { get; set; } = new NoAppOpenAds();
    public static ICrossPromotion CrossPromotion { get; set; } = new NoCrossPromotion();
    public static ITrackingPermission TrackingPermission { get; set; } = new NoTrackingPrompt();

    /// <summary>No internet connection: the platform reports the network as not reachable.</summary>
    public static bool HasTurnOffInternet() => !Network.IsReachable;

    public static void UseDesktopDefaults()
    {
        Network = new OsReachability();
        Banner = new NoBanner();
        AppOpen = new NoAppOpenAds();
        CrossPromotion = new NoCrossPromotion();
        TrackingPermission = new NoTrackingPrompt();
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

    private sealed class NoBanner : IBannerService { public void ShowBanner() { } }

    private sealed class NoAppOpenAds : IAppOpenAds { public bool SplashAdShown => false; }

    private sealed class NoCrossPromotion : ICrossPromotion { public void ShowMoregameFull(Action onClosed, bool forceFirstTime) { } }

    /// <summary>The desktop never asks for tracking permission.</summary>
    private sealed class NoTrackingPrompt : ITrackingPermission { public void CheckATTReadly(Action next) => next(); }
}
