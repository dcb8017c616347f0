using System.Globalization;
using Fuzzo.Core.Save;
using Fuzzo.Services.Analytics;

namespace Fuzzo.Screens.Routing;

/// <summary>
/// Skipping a level after a rewarded ad (from the HUD or the lose screen): the counters it advances and where the
/// player goes next. The unlocked counters never go down, and skipping the last level goes home.
/// </summary>
public static class LevelSkip
{
    /// <summary>The next mixed-sequence entry. With <paramref name="refuseWhenAllDone"/> (the HUD) nothing happens once every entry is done.</summary>
    public static Route Mixed(bool refuseWhenAllDone)
    {
        var d = GameData.I!;
        if (refuseWhenAllDone && d.CurrentLevelUnlocked >= d.NumberMixLevel) return Route.ComingSoon;
        d.CurrentLevel += 1;
        if (d.CurrentLevelUnlocked < d.CurrentLevel) d.CurrentLevelUnlocked = d.CurrentLevel;
        if (refuseWhenAllDone) Track("Lv_Win_" + Number(d.CurrentLevel));
        return Route.MixedEntry(d.CurrentLevel, d.NumberMixLevel);
    }

    /// <summary>
    /// The next level of one mode. A first skip counts as a win (event <paramref name="winEventNumber"/>, taken before
    /// the counters change); after the last level the player goes home.
    /// </summary>
    public static Route InMode(ModeCounters mode, Func<ModeCounters, int> winEventNumber)
    {
        if (mode.Unlocked < mode.Current)
        {
            Track(mode.EventPrefix + "Win_" + Number(winEventNumber(mode)));
            mode.Unlocked = mode.Current;
        }
        mode.Current += 1;
        return mode.Unlocked < mode.Number || mode.Current <= mode.Unlocked ? Route.Spawn(mode.Mode) : Route.Home;
    }

    /// <summary>The event number the lose screen and most HUD skips send: the played counter less one.</summary>
    public static int PlayedLessOne(ModeCounters mode) => mode.Played - 1;

    internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    internal static void Track(string name) => TrackingManager.Instance.TrackEvent(name);
}
