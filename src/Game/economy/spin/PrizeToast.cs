using System.Globalization;
using Fuzzo.Core.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>The toast that tells what a collected prize paid; the wheel and the gacha name tapes their own way.</summary>
public static class PrizeToast
{
    /// <summary>Shows the toast for <paramref name="paid"/> (null: a new skin, told only when not doubled).</summary>
    public static void Show(SpinPrize? paid, int multiplier, string tapes)
    {
        if (Text(paid, multiplier, tapes) is { } text) ToastMgr.Instance.Show(text);
    }

    public static string? Text(SpinPrize? paid, int multiplier, string tapes)
    {
        if (paid is not { } p) return multiplier == 1 ? "You got 1 skin!" : null;
        var amount = p.Amount.ToString(CultureInfo.InvariantCulture);
        return p.Kind switch
        {
            PrizeKind.Coins => "You got " + amount + " coins",
            PrizeKind.Tapes => "You got " + amount + " " + tapes + (multiplier == 1 ? "!" : ""),
            _ => null,
        };
    }
}
