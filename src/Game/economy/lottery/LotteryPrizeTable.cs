using Fuzzo.Core;
using Toybox;

namespace Fuzzo.Economy.Lottery;

/// <summary>The draws of the lottery: a row by its rate, and an amount of a row.</summary>
public static class LotteryPrizeTable
{
    /// <summary>The row that holds <paramref name="r"/> (0..1) in the running sum of the rates; rows of rate 0 never win; row 0 when none holds it.</summary>
    public static int RowAt(IReadOnlyList<ItemLotteryConfig> rows, float r)
    {
        var sum = 0f;
        for (var i = 0; i < rows.Count; i++)
        {
            var rate = rows[i].rate;
            if (rate <= 0) continue;
            if (r >= sum && r < sum + rate) return i;
            sum += rate;
        }
        return 0;
    }

    /// <summary>A row drawn with the seeded game randomness.</summary>
    public static int RandomRateReward(IReadOnlyList<ItemLotteryConfig> rows) => RowAt(rows, GameRandom.Range(0f, 1f));

    /// <summary>One of the row's amounts at random; 0 (logged) for a row without amounts.</summary>
    public static int RandomValue(ItemLotteryConfig row)
    {
        if (row.valueReward.Length > 0) return row.valueReward[GameRandom.Range(0, row.valueReward.Length)];
        Log.Warning($"Lottery prize row {row.typeItemLottery} has no amounts; it pays 0");
        return 0;
    }
}
