using Fuzzo.Core.Save;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;

namespace Fuzzo.Screens.Win;

/// <summary>Where Next sends the player after a win, and whether an interstitial comes first.</summary>
public static class NextLevelRoute
{
    public static (Route Route, bool Interstitial) Decide(WinResult win, bool watchedAds)
    {
        var d = GameData.I!;
        var inter = PlayRules.LevelShowInter;
        // The home screen opens the lottery or the event offer; nothing else is routed.
        if (win.OpensHomeOffer) return (Route.Home, !watchedAds);
        if (!PlayRules.IsMixed)
        {
            if (ModeCounters.For(d.GameMode) is not { } mode) return (Route.Home, false);
            var atOnce = watchedAds || (mode.Mode == ModeCounters.RopeRescue && mode.Current <= inter);
            var route = mode.Current <= mode.Number ? Route.Spawn(mode.Mode) : Route.Home;
            return (route, !atOnce);
        }
        var next = Route.MixedEntry(d.CurrentLevel, d.NumberMixLevel);
        if (next.Kind == RouteKind.Home) return (next, false);
        var boss = PlayRules.TypeLevelAt(d.CurrentLevel) == LevelConfig2.RopeBoss;
        var early = boss ? d.CurrentLevel < inter : d.CurrentLevel <= inter;
        return (next, !(watchedAds || early));
    }
}
