namespace Fuzzo.Economy.Lottery;

/// <summary>One row of the lottery's prize table: its chance (0..1), its kind, and the amounts one is drawn from.</summary>
public sealed class ItemLotteryConfig
{
    public float rate;
    public TypeItemLottery typeItemLottery;
    public int[] valueReward = [];
}
