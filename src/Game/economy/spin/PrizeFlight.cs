using Fuzzo.Core.Art;
using Fuzzo.Screens;
using Toybox.UI;

namespace Fuzzo.Economy;

/// <summary>
/// Pays a coin or tape prize by flying it into its balance as up to ten pieces, each paying its share when it lands,
/// so the bound balance counts up. Whatever is still in the air when the screen goes is paid at once.
/// </summary>
public static class PrizeFlight
{
    public const int MaxPieces = 10;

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
