using Fuzzo.Services.Api;
using Toybox;
using Toybox.Hosting;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens.Routing;

/// <summary>
/// The two ad operations the result screens and the HUD need, served by the services facade <see cref="API"/>.
/// <c>ShowReward</c> calls back true only when the reward was earned; <c>ShowFull</c> calls back in every case.
/// </summary>
public interface IScreenAds
{
    void ShowFull(Action<bool> onClosed, LocationTracking location);
    void ShowReward(Action<bool> onClosed, LocationTracking location);
}

/// <summary>Where the screens reach the ads: the facade, or a scripted network in tests.</summary>
public static class ScreenAds
{
    private static readonly HostSlot<IScreenAds> ServiceSlot = new(() => new FacadeAds());

    public static IScreenAds Service { get => ServiceSlot.Value; set => ServiceSlot.Value = value; }

    /// <summary>The facade's ad operations; without a facade no ad is shown and no reward is earned.</summary>
    private sealed class FacadeAds : IScreenAds
    {
        public void ShowFull(Action<bool> onClosed, LocationTracking location)
        {
            if (Facade(location) is { } api) api.ShowFull(onClosed, location);
            else onClosed(false);
        }

        public void ShowReward(Action<bool> onClosed, LocationTracking location)
        {
            if (Facade(location) is { } api) api.ShowReward(onClosed, location);
            else onClosed(false);
        }

        private static API? Facade(LocationTracking location)
        {
            var api = API.InstanceOrNull;
            if (api == null) Log.Warning($"No ad facade for the ad at {location}");
            return api;
        }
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
