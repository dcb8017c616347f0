using Fuzzo.Services.Analytics;
using Toybox.Hosting;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens;

/// <summary>
/// The two ad operations the result screens and the HUD need. The services facade (<c>API.ShowFull</c>,
/// <c>API.ShowReward</c>) implements them once it lands; until then the desktop stand-in below answers at once.
/// <c>ShowReward</c> calls back true only when the reward was earned; <c>ShowFull</c> calls back in every case.
/// </summary>
public interface IScreenAds
{
    void ShowFull(Action<bool> onClosed, LocationTracking location);
    void ShowReward(Action<bool> onClosed, LocationTracking location);
}

/// <summary>Where the screens reach the ads; tests script it.</summary>
public static class ScreenAds
{
    static ScreenAds() => EngineRuntime.OnReset(() => Service = new NoNetworkAds());

    public static IScreenAds Service { get; set; } = new NoNetworkAds();

    /// <summary>No ad network on the desktop yet: no interstitial is shown and a rewarded ad counts as watched.</summary>
    private sealed class NoNetworkAds : IScreenAds
    {
        public void ShowFull(Action<bool> onClosed, LocationTracking location) => onClosed(false);
        public void ShowReward(Action<bool> onClosed, LocationTracking location) => onClosed(true);
    }
}

/// <summary>One ad in flight per button: taps while its answer is pending are ignored.</summary>
public sealed class AdRequest
{
    public bool Pending { get; private set; }

    /// <summary>Asks for a rewarded ad; false (and nothing asked) while one is pending.</summary>
    public bool Reward(LocationTracking location, Action<bool> onClosed) =>
        Ask(done => ScreenAds.Service.ShowReward(done, location), onClosed);

    /// <summary>Asks for an interstitial; false (and nothing asked) while one is pending.</summary>
    public bool Full(LocationTracking location, Action<bool> onClosed) =>
        Ask(done => ScreenAds.Service.ShowFull(done, location), onClosed);

    private bool Ask(Action<Action<bool>> show, Action<bool> onClosed)
    {
        if (Pending) return false;
        Pending = true;
        var answered = false;
        show(ok =>
        {
            if (answered) return;
            answered = true;
            Pending = false;
            onClosed(ok);
        });
        return true;
    }
}
