namespace Fuzzo.Services.Config;

/// <summary>The lottery: ad opens before a guaranteed prize, the free first open, and the levels after which it is offered.</summary>
public sealed class LotteryConfig : IRemoteRecord
{
    public int MaxCountAdsRewardSkin;
    public int CountWinShowLottery;
    public bool FreeLotteryFirstOpen;
    public int[] LevelShowLotteryRopeRescue = [];
    public int[] LevelShowLotteryPinPull = [];
    public int[] LevelShowLotteryMixLevel = [];

    public void Validate(ConfigProblems p)
    {
        p.InRange(nameof(MaxCountAdsRewardSkin), MaxCountAdsRewardSkin, 1);
        p.AllInRange(nameof(LevelShowLotteryRopeRescue), LevelShowLotteryRopeRescue, 1);
        p.AllInRange(nameof(LevelShowLotteryPinPull), LevelShowLotteryPinPull, 1);
        p.AllInRange(nameof(LevelShowLotteryMixLevel), LevelShowLotteryMixLevel, 1);
    }
}
