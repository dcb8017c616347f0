using Fuzzo.Core.Art;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Toybox.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// Pays a coin or tape prize by flying it into its balance as up to ten pieces, each paying its share when it lands,
/// so the bound balance counts up. Whatever is still in the air when the screen goes is paid at once.
/// </summary>
public static class PrizeFlight
{
    public const int MaxPieces = 10;

    /// <summary>
    /// Takes a landed prize <paramref name="multiplier"/> times: a skin not owned yet is given and worn (null comes
    /// back); anything else is resolved and paid by flying it in, and what it paid comes back.
    /// </summary>
    public static SpinPrize? Collect(SpinPrize prize, int multiplier, int coinOnUnlockedSkin, IconFlight? flight, RectTransform? from, RectTransform? coinTarget, RectTransform? tapeTarget)
    {
        if (PrizePayout.IsNewSkin(prize))
        {
            PrizePayout.GiveSkin(prize.SkinId);
            return null;
        }
        var paid = PrizePayout.Resolve(prize, coinOnUnlockedSkin, multiplier);
        Pay(flight, paid, from, coinTarget, tapeTarget);
        return paid;
    }

    /// <summary>Pays <paramref name="paid"/> through <paramref name="flight"/>, or at once when there is nothing to fly between.</summary>
    public static void Pay(IconFlight? flight, SpinPrize paid, RectTransform? from, RectTransform? coinTarget, RectTransform? tapeTarget)
    {
        var target = paid.Kind == PrizeKind.Tapes ? tapeTarget : coinTarget;
        if (flight == null || from == null || target == null)
        {
            PrizePayout.Add(paid.Kind, paid.Amount);
            return;
        }
        var amount = paid.Amount;
        if (amount <= 0) return;
        var pieces = Math.Min(MaxPieces, amount);
        var share = amount / pieces;
        var icon = paid.Kind == PrizeKind.Tapes ? ItemIcons.Tape : ItemIcons.Coin;
        // The last piece carries the remainder, so the pieces add up to the prize exactly.
        flight.Fly(icon, pieces, from, target, FlightStyles.Paying,
            (i, _) => PrizePayout.Add(paid.Kind, i == pieces - 1 ? amount - share * (pieces - 1) : share));
    }
}
