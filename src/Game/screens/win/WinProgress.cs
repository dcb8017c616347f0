using Fuzzo.Core.Save;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox.Hosting;

namespace Fuzzo.Screens.Win;

/// <summary>What a win records when its screen opens: the reward, the level counters, the lottery and event flags, the events.</summary>
public static class WinProgress
{
    private static readonly Func<int, bool> NoBonusLevels = _ => false;

    /// <summary>Whether a Rope Rescue level is a bonus level; answered by the Rope Rescue level data once it lands.</summary>
    public static Func<int, bool> IsRopeBonusLevel { get => BonusLevels.Value; set => BonusLevels.Value = value; }

    private static readonly HostSlot<Func<int, bool>> BonusLevels = new(() => NoBonusLevels);

    /// <summary>Records the win of the level being played and returns what it decided: the reward and the offers it earned.</summary>
    public static WinResult Record()
    {
        var lottery = false;
        var offer = false;
        var d = GameData.I!;
        var config = RemoteConfig.Instance;
        var mixed = PlayRules.IsMixed;
        d.FirstPlayLevel = true;
        var coinWin = CoinReward(d);
        if (ModeCounters.For(d.GameMode) is { } mode) lottery = AdvanceMode(mode, mixed, config.lotteryConfig);

        d.CurrentLevel += 1;
        if (mixed && d.CurrentLevelUnlocked < d.CurrentLevel)
        {
            d.CurrentLevelUnlocked = d.CurrentLevel;
            if (config.lotteryConfig.LevelShowLotteryMixLevel.Contains(d.CurrentLevel)) lottery = true;
        }
        if (mixed && d.CurrentLevel == d.MaxWinLv + 1)
        {
            d.MaxWinLv += 1;
            LevelSkip.Track("Lv_Com_" + LevelSkip.Number(d.CurrentLevel));
        }
        LevelSkip.Track("Lv_Win_" + LevelSkip.Number(d.CurrentLevel));

        if (config.eventConfig.ShowEvent)
        {
            d.CountShowEvent += 1;
            if (d.CountShowEvent >= config.eventConfig.CountShowEvent) offer = true;
        }
        return new WinResult(coinWin, lottery, offer);
    }

    /// <summary>
    /// The mode's own reward; a Rope Rescue bonus level adds the coins picked up in it. (The bonus is added to the
    /// mode's reward, not to the last win's amount, so that bonus wins do not pile up.)
    /// </summary>
    private static int CoinReward(GameData d) => d.GameMode switch
    {
        ModeCounters.PinPull => d.PinPullCoinReward,
        ModeCounters.CutRescue => d.CutRopeCoinReward,
        _ when IsRopeBonusLevel(d.CurrentLevelRope) => d.RopeCoinReward + d.RopeCoinBonusReward,
        _ => d.RopeCoinReward,
    };

    /// <summary>Advances the mode's counters; true when the level reached opens the lottery.</summary>
    private static bool AdvanceMode(ModeCounters mode, bool mixed, LotteryConfig lottery)
    {
        var opensLottery = false;
        if (mode.Unlocked < mode.Current)
        {
            mode.Unlocked = mode.Current;
            var lotteryLevels = mode.Mode == ModeCounters.PinPull ? lottery.LevelShowLotteryPinPull : lottery.LevelShowLotteryRopeRescue;
            opensLottery = !mixed && lotteryLevels.Contains(mode.Current);
        }
        if (mode.Mode != ModeCounters.RopeRescue || !mixed)
        {
            mode.Current += 1;
            return opensLottery;
        }
        // In the mixed sequence boss entries have their own numbering: only ordinary Rope Rescue wins advance, past the tenths.
        if (PlayRules.TypeLevelAt(GameData.I!.CurrentLevel) == LevelConfig2.RopeBoss) return opensLottery;
        mode.Current += 1;
        if (mode.Current % 10 == 0) mode.Current += 1;
        return opensLottery;
    }
}
