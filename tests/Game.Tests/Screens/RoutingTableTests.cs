/*
 * Checks the two steps after a win: WinProgress.Record moves the saved counters and returns the
 * win, and NextLevelRoute.Decide turns that win into a route and an interstitial flag. The tables
 * drive both steps for per-mode play and for the mixed sequence, and the single tests cover replay
 * analytics, lottery levels and bonus coins. Config and counters must be set before Record,
 * because the outcome is worked out from them.
 */
using Fuzzo.Core.Save;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Routing;
using Fuzzo.Screens.Win;

namespace Game.Tests.Screens;

/// <summary>What a win records and where Next goes from there, per mode and in the mixed sequence.</summary>
public class RoutingTableTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Winning level 3 with 10 unlocked moves current to 4 and keeps 10, since the unlocked count
    /// only rises. Winning rope level 70 leaves current at 71, past the end, with 70 unlocked, and
    /// goes home.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, int, int, RouteKind, bool> PerModeWins => new()
    {
        // case, mode, level won, unlocked before, watched an ad → current after, unlocked after, route, interstitial
        { "first win, early rope level", 0, 1, 0, false, 2, 1, RouteKind.SpawnInScene, false },
        { "first win, rope past the ad threshold", 0, 5, 4, false, 6, 5, RouteKind.SpawnInScene, true },
        { "an ad watched on the screen skips the interstitial", 0, 5, 4, true, 6, 5, RouteKind.SpawnInScene, false },
        { "replayed win keeps the unlocked count", 0, 3, 10, false, 4, 10, RouteKind.SpawnInScene, true },
        { "replayed win of the level before the last reaches the last", 0, 69, 70, false, 70, 70, RouteKind.SpawnInScene, true },
        { "the last rope level goes home", 0, 70, 69, false, 71, 70, RouteKind.Home, true },
        { "pin pull always asks for an interstitial", 1, 1, 0, false, 2, 1, RouteKind.SpawnInScene, true },
        { "the last cut rescue level goes home", 2, 60, 59, true, 61, 60, RouteKind.Home, false },
    };

    [Theory]
    [MemberData(nameof(PerModeWins))]
    public void Per_mode_win_records_progress_and_routes_next(string @case, int gameMode, int level, int unlocked, bool watched,
        int currentAfter, int unlockedAfter, RouteKind route, bool interstitial)
    {
        _w.PlayPerMode();
        // With 3 here, rope level 1 asks for no interstitial while levels 3 and 5 do. The pin pull
        // row shows an ad at level 1 regardless.
        _w.Config.gameConfig.LevelShowInter = 3;
        _w.Config.eventConfig.ShowEvent = false;
        // A lottery win routes home, so the lists are emptied to keep that rule out of these rows.
        _w.Config.lotteryConfig.LevelShowLotteryRopeRescue = [];
        _w.Config.lotteryConfig.LevelShowLotteryPinPull = [];
        _w.Data.GameMode = gameMode;
        var mode = new ModeCounters(gameMode);
        mode.Current = level;
        mode.Unlocked = unlocked;

        var (next, inter) = NextLevelRoute.Decide(WinProgress.Record(), watched);

        Assert.True((currentAfter, unlockedAfter) == (mode.Current, mode.Unlocked), @case);
        Assert.Equal(route, next.Kind);
        Assert.Equal(interstitial, inter);
        // The mode is compared only when the next level spawns in the same scene.
        if (route == RouteKind.SpawnInScene) Assert.Equal(gameMode, next.Mode);
    }

    /// <summary>
    /// The entry is a zero-based index and the code after it picks the mode to load: 2 gives mode
    /// 1, and 0, the boss, gives mode 0. In the second row entry 3 has code 1, so the rope level
    /// goes from 2 to 3. In the fourth, 9 becomes 11 because 10 is stepped over. Routes home carry
    /// mode -1.
    /// </summary>
    public static TheoryData<string, int[], int, int, int, int, RouteKind, int, bool> MixedWins => new()
    {
        // case, sequence, entry won, unlocked before, rope level before → rope level after, route, mode, interstitial
        { "a rope entry advances the rope level; next is pin pull, early", new[] { 1, 2, 3, 1, 0 }, 0, 0, 1, 2, RouteKind.LoadMode, 1, false },
        { "a pin pull entry leaves the rope level; boss next is past the threshold", new[] { 1, 2, 3, 1, 0 }, 3, 3, 2, 3, RouteKind.LoadMode, 0, true },
        { "a boss entry does not advance the rope level", new[] { 1, 2, 3, 0, 2, 2 }, 3, 3, 10, 10, RouteKind.LoadMode, 1, true },
        { "the rope level steps over the tenths", new[] { 1, 2, 3, 1, 2 }, 0, 0, 9, 11, RouteKind.LoadMode, 1, false },
        { "the last entry goes home", new[] { 1, 2, 3, 1, 2 }, 4, 4, 3, 3, RouteKind.Home, -1, false },
        { "an unknown mode code goes home", new[] { 1, 9, 3 }, 0, 0, 1, 2, RouteKind.Home, -1, false },
    };

    [Theory]
    [MemberData(nameof(MixedWins))]
    public void Mixed_win_records_progress_and_routes_next(string @case, int[] sequence, int entry, int unlocked, int ropeBefore,
        int ropeAfter, RouteKind route, int mode, bool interstitial)
    {
        _w.PlayMixed(sequence);
        _w.Config.gameConfig.LevelShowInter = 3;
        _w.Config.eventConfig.ShowEvent = false;
        _w.Config.lotteryConfig.LevelShowLotteryMixLevel = [];
        _w.Data.GameMode = PlayRules.ModeOfTypeLevel(sequence[entry]) ?? 0;
        _w.Data.CurrentLevel = entry;
        _w.Data.CurrentLevelUnlocked = unlocked;
        _w.Data.CurrentLevelRope = ropeBefore;

        var (next, inter) = NextLevelRoute.Decide(WinProgress.Record(), watchedAds: false);

        Assert.True(entry + 1 == _w.Data.CurrentLevel, @case);
        // Replaying an earlier entry must not lower the count, hence the larger of the two.
        Assert.Equal(Math.Max(unlocked, entry + 1), _w.Data.CurrentLevelUnlocked);
        Assert.Equal(ropeAfter, _w.Data.CurrentLevelRope);
        Assert.Equal((route, mode, interstitial), (next.Kind, next.Mode, inter));
    }

    [Fact]
    public void A_replayed_mixed_win_keeps_the_unlocked_count_and_reports_only_the_win()
    {
        _w.PlayMixed(1, 2, 3, 1, 2);
        _w.Data.CurrentLevel = 1;
        _w.Data.CurrentLevelUnlocked = 4;
        // Both records are already past this entry, so the win is no first completion. Index 1 is
        // reported with the one-based number 2.
        _w.Data.MaxWinLv = 4;

        WinProgress.Record();

        Assert.Equal((2, 4), (_w.Data.CurrentLevel, _w.Data.CurrentLevelUnlocked));
        Assert.Contains("Lv_Win_2", _w.Analytics.Names);
        Assert.DoesNotContain("Lv_Com_2", _w.Analytics.Names);
    }

    [Fact]
    public void A_lottery_level_sends_the_player_home_after_one_interstitial()
    {
        _w.PlayPerMode();
        _w.Data.GameMode = 0;
        _w.Data.CurrentLevelRope = 4;
        _w.Data.LevelRopeUnlocked = 3;
        _w.Config.lotteryConfig.LevelShowLotteryRopeRescue = [4];

        var win = WinProgress.Record();

        Assert.True(win.ShowLottery);
        // The same win is decided twice: the route stays home, and a watched ad only drops the
        // interstitial.
        Assert.Equal((Route.Home, true), NextLevelRoute.Decide(win, watchedAds: false));
        Assert.Equal((Route.Home, false), NextLevelRoute.Decide(win, watchedAds: true));
    }

    [Fact]
    public void Bonus_level_coins_are_added_to_the_mode_reward_and_do_not_pile_up_over_wins()
    {
        _w.PlayPerMode();
        _w.Data.GameMode = 0;
        // Makes any rope level count as a bonus level, so the test does not depend on level data.
        WinProgress.IsRopeBonusLevel = _ => true;
        _w.Data.RopeCoinBonusReward = 30;

        // The 30 bonus coins come on top of a mode reward of 100. A second win gives 130 again,
        // not 160.
        Assert.Equal(130, WinProgress.Record().Coins);
        Assert.Equal(130, WinProgress.Record().Coins);
    }
}
