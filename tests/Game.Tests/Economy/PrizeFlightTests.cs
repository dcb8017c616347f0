/*
 * Exercises the icon flight on the gacha popup, which supplies the flight component, the starting
 * icon and the targets. PrizeFlight.Pay splits a prize over several pieces, and each credits the
 * save when it lands. Finishing the flight early or deactivating its object ends the remaining
 * pieces at once, reported as cut, so the full amount is still paid and the end callback runs once
 * per flight.
 */
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Gacha;
using Fuzzo.Economy.Spin;
using Fuzzo.Screens;

namespace Game.Tests.Economy;

/// <summary>The one icon flight every prize uses: paying pieces add up exactly, and a flight cut short still pays and ends.</summary>
public class PrizeFlightTests : IDisposable
{
    private readonly LuckyWorld _l = new();

    public void Dispose() => _l.Dispose();

    private GachaPopup Open() => _l.Open<GachaPopup>(GlobalUIInfo.GachaPopup);

    private static void Pay(GachaPopup gacha, int coins) =>
        PrizeFlight.Pay(gacha.flight, new SpinPrize(PrizeKind.Coins, coins), gacha.img_iconReward!.GetComponent<Toybox.UI.RectTransform>(), gacha.coinTarget, gacha.tapeTarget);

    /// <summary>
    /// Ten pieces share 25 coins at 2 each, so nine pay 18 and the last pays 7. For 3 coins there
    /// are three pieces, since a tenth share would round down to 0.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 })]
    [InlineData(3, new[] { 1, 1, 1 })]
    public void Each_piece_pays_its_share_as_it_lands_and_the_last_carries_the_remainder(int coins, int[] steps)
    {
        var gacha = Open();
        var seen = new List<int> { _l.W.Data.Coin };

        Pay(gacha, coins);
        Assert.Equal(steps.Length, gacha.flight!.InFlight);
        for (var i = 0; i < 300 && gacha.flight.InFlight > 0; i++)
        {
            _l.W.Host.Step();
            // Balances are recorded when they change, so the differences between neighbours are
            // the single payments. Two pieces landing in the same step would merge into one entry
            // and fail the comparison.
            if (_l.W.Data.Coin != seen[^1]) seen.Add(_l.W.Data.Coin);
        }

        Assert.Equal(steps, seen.Zip(seen.Skip(1), (a, b) => b - a));
    }

    [Fact]
    public void Closing_while_pieces_fly_pays_what_is_still_in_the_air()
    {
        var gacha = Open();
        var coin = _l.W.Data.Coin;
        Pay(gacha, 100);
        _l.W.Seconds(0.5f);
        // The 100 coins fly as ten pieces of 10. At most 90 may have arrived by now, which leaves
        // at least one piece in the air for the cut below.
        Assert.InRange(_l.W.Data.Coin, coin, coin + 90);

        gacha.flight!.GameObject.SetActive(false);

        Assert.Equal(coin + 100, _l.W.Data.Coin);
        Assert.Equal(0, gacha.flight.InFlight);
    }

    [Fact]
    public void A_shown_flight_ends_once_whether_it_lands_or_is_cut_short()
    {
        var gacha = Open();
        var from = gacha.img_iconReward!.GetComponent<Toybox.UI.RectTransform>()!;
        var landed = new List<bool>();
        var ends = 0;
        gacha.flight!.Fly(Fuzzo.Core.Art.ItemIcons.Coin, FlightStyles.ShownPieces, from, gacha.coinTarget!, FlightStyles.Shown, (_, cut) => landed.Add(cut), () => ends++);
        _l.W.Until("the flight lands", () => ends > 0);
        Assert.Equal(Enumerable.Repeat(false, FlightStyles.ShownPieces), landed);

        landed.Clear();
        gacha.flight.Fly(Fuzzo.Core.Art.ItemIcons.Coin, FlightStyles.ShownPieces, from, gacha.coinTarget!, FlightStyles.Shown, (_, cut) => landed.Add(cut), () => ends++);
        gacha.flight.Finish();
        // The second Finish finds nothing in flight and must not run the end callback again.
        gacha.flight.Finish();

        Assert.Equal((2, FlightStyles.ShownPieces), (ends, landed.Count(cut => cut)));

        // A flight started on an inactive object ends inside the call, with both pieces cut. The
        // list is not cleared, so they add to the earlier cut pieces.
        gacha.flight.GameObject.SetActive(false);
        gacha.flight.Fly(Fuzzo.Core.Art.ItemIcons.Coin, 2, from, gacha.coinTarget!, FlightStyles.Shown, (_, cut) => landed.Add(cut), () => ends++);
        Assert.Equal((3, FlightStyles.ShownPieces + 2), (ends, landed.Count(cut => cut)));
    }
}
