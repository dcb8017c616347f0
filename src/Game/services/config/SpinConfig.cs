/*
 * Defines each prize by one index across three parallel arrays: type, value and weight. Validate
 * checks the piece count, the matching lengths and the range of each entry.
 */
namespace Fuzzo.Services.Config;

/// <summary>The prize table shared by the lucky wheel and the gacha machine, and its free-spin cooldown.</summary>
public sealed class SpinConfig : IRemoteRecord
{
    private const int MinPieces = 2;
    private const int MaxPieces = 12;
    private const int HighestPrizeCode = 3;

    public int TimeResetSpin;
    public int[] ListValueSpin = [];
    public int[] ListTypeSpin = [];
    public float[] ListPercentageSpin = [];
    public int CoinOnUnlockedSkin;

    public void Validate(ConfigProblems p)
    {
        p.InRange(nameof(TimeResetSpin), TimeResetSpin, 1);
        p.MinLength(nameof(ListTypeSpin), ListTypeSpin, MinPieces);
        // A null array skips this test, because comparing a null length is false.
        if (ListTypeSpin?.Length > MaxPieces) p.Add($"{nameof(ListTypeSpin)} has {ListTypeSpin.Length} entries, at most {MaxPieces} fit the wheel");
        p.SameLength((nameof(ListTypeSpin), ListTypeSpin), (nameof(ListValueSpin), ListValueSpin), (nameof(ListPercentageSpin), ListPercentageSpin));
        p.AllInRange(nameof(ListTypeSpin), ListTypeSpin, 0, HighestPrizeCode);
        p.AllInRange(nameof(ListValueSpin), ListValueSpin, 0);
        p.AllInRange(nameof(ListPercentageSpin), ListPercentageSpin, 0, 100);
        // The weights need not add up to 100; only their sum must be positive. For example, 0, 0,
        // 5 passes and 0, 0, 0 fails.
        if (ListPercentageSpin != null && ListPercentageSpin.Sum() <= 0) p.Add($"{nameof(ListPercentageSpin)} has no positive weight");
        p.InRange(nameof(CoinOnUnlockedSkin), CoinOnUnlockedSkin, 1);
    }
}
