/*
 * Drives both spin screens, SpinManager and SpinPopup, through taps and stepped time in a headless
 * home scene. Each test writes a prize table into the config through LuckyWorld, opens the screen
 * behind GlobalUIInfo.SpinPopup, spins, waits for the prize panel and reads the result from the
 * save data. The table and any earlier state, such as a cooldown stamp or an owned skin, are set
 * before the screen opens. Both screens share one identifier, so a weighted test calls
 * WeightedTemplate before it opens the popup.
 */
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Spin;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Economy;

/// <summary>The spin screen: the fixed eight-sector wheel that ships, and the weighted wheel on the same identifier.</summary>
public class LuckyWheelScreenTests : IDisposable
{
    private readonly LuckyWorld _l = new();

    public void Dispose() => _l.Dispose();

    private SpinManager OpenFixed() => _l.Open<SpinManager>(GlobalUIInfo.SpinPopup);

    private void UntilReward(SpinManager spin) =>
        _l.W.Until("the prize panel shows", () => spin.RewardPanel!.ActiveSelf, 12);

    [Fact]
    public void A_fresh_save_spins_free_lands_on_the_drawn_sector_pays_saves_and_then_cools_down()
    {
        // Sector 3 holds the whole weight, so the draw must give index 3 and its value, 150. The
        // other sectors have weight 0 and different values, so a wrong landing would show up in
        // the coin total.
        _l.Prizes([0, 0, 0, 0, 1, 0, 0, 0], [10, 20, 30, 150, 5, 60, 70, 80], [0, 0, 0, 100, 0, 0, 0, 0]);
        var spin = OpenFixed();
        Assert.True(_l.Active(spin.btnSpin));
        Assert.False(_l.Active(spin.btnSpinAds));

        _l.W.Tap(spin.btnSpin);
        _l.W.Seconds(4);
        Assert.True(spin.isStarted);
        Assert.True(spin.che!.ActiveSelf, "taps are blocked while the wheel turns");
        UntilReward(spin);

        Assert.Equal(3, spin.index);
        // The 2880 is eight full turns. The remaining 146 to 169 degrees span the jitter of -12 to
        // 11 that PrizeDrawTests tries around a sector angle.
        Assert.InRange(spin.finalAngle, -(169 + 2880), -(146 + 2880));
        Assert.Equal(spin.Circle!.LocalRotation, _l.W.Data.StartAngleSpin);
        Assert.Equal(3, SpinManager.SectorAt(_l.W.Data.StartAngleSpin));
        Assert.Equal("", _l.W.Data.TimeSpin);

        _l.W.Seconds(3.1f);
        _l.W.Tap(spin.nothanksBtn);
        // Coins reach the save as the flying icons land, not at the tap, so the balance is awaited
        // before it is compared with the stored one.
        _l.W.Until("the coins have flown in", () => _l.W.Data.Coin == 150);
        Assert.Equal(150, _l.W.StoredCoin());
        Assert.Equal(1, _l.W.Data.NumberSpin);
        // Now stays fixed unless a test sets it and the network clock gives no answer here, so the
        // stamp can be compared for equality.
        Assert.True(SpinCooldown.TryReadStamp(_l.W.Data.TimeSpin, out var stamp) && stamp == _l.Now);
        Assert.False(_l.Active(spin.btnSpin));
        Assert.True(_l.Active(spin.btnSpinAds));
        Assert.Matches("^(06:00:00|05:59:5[0-9])$", spin.txtNumberSpin!.Text);

        // This call goes past the hidden button, so the cooldown has to be enforced by the method
        // itself.
        spin.StartSpinClick(false);
        Assert.False(spin.isStarted);
    }

    [Fact]
    public void The_wheel_opens_where_it_last_stopped()
    {
        _l.OnlyPrize(0, 40);
        _l.W.Data.StartAngleSpin = -123;

        Assert.Equal(-123, OpenFixed().Circle!.LocalRotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_spin_during_the_cooldown_turns_only_when_the_ad_was_watched(bool earned)
    {
        _l.OnlyPrize(0, 40);
        // One hour of the six-hour cooldown has passed, so five remain. OnlyPrize must have set
        // the six hours before the screen opens.
        _l.FreeTurnTaken(TimeSpan.FromHours(1));
        var stamp = _l.W.Data.TimeSpin;
        var spin = OpenFixed();
        _l.W.Ads.Earn = earned;

        _l.W.Tap(spin.btnSpinAds);
        _l.W.Seconds(1);

        // The ad is requested in both cases; Earn alone decides whether the wheel then starts.
        Assert.Equal([LocationTracking.SpinAds], _l.W.Ads.Rewarded);
        Assert.Equal(earned, spin.isStarted);
        Assert.Equal(stamp, _l.W.Data.TimeSpin);
    }

    [Theory]
    [InlineData(true, 80)]
    [InlineData(false, 40)]
    public void The_double_pays_twice_once_when_watched_and_a_skipped_double_still_lets_the_prize_be_taken_once(bool earned, int coins)
    {
        _l.OnlyPrize(0, 40);
        var spin = OpenFixed();
        _l.W.Tap(spin.btnSpin);
        UntilReward(spin);
        _l.W.Ads.Earn = earned;

        _l.W.Tap(spin.x2Btn);
        Assert.Equal(earned, !spin.RewardPanel!.ActiveSelf);
        // After a watched double, neither call may add to the 80 already paid. After a skipped
        // one, the first call pays the 40 and the second must pay nothing.
        spin.GetRewardClick();
        spin.GetRewardClick();
        _l.W.Seconds(2);

        Assert.Equal(coins, _l.W.Data.Coin);
        Assert.Equal(coins, _l.W.StoredCoin());
        Assert.Equal([LocationTracking.X2SpinReward], _l.W.Ads.Rewarded);
    }

    [Fact]
    public void The_weighted_wheel_takes_the_cooldown_at_the_tap_and_rests_on_its_landed_piece()
    {
        WeightedTemplate();
        // The weighted wheel's codes: 1 is coins.
        _l.Prizes([1, 1, 1, 1], [10, 20, 30, 40], [0, 0, 100, 0]);
        var popup = _l.Open<SpinPopup>(GlobalUIInfo.SpinPopup);
        var wheel = popup.wheel!;
        Assert.Equal(4, wheel.listPieceController.Count);

        _l.W.Tap(popup.spinButton);
        // The weighted wheel has its stamp as soon as it starts turning, before any prize is shown
        // or taken.
        Assert.True(SpinCooldown.TryReadStamp(_l.W.Data.TimeSpin, out _));
        Assert.True(wheel.IsSpinning);
        Assert.True(popup.lockClickSpinningPanel!.ActiveSelf);
        _l.W.Until("the prize panel shows", () => popup.rewardPanel!.ActiveSelf, 10);

        Assert.Equal(2, popup.pieceIndex);
        Assert.Equal(2, wheel.PieceAtPointer(_l.W.Data.StartAngleSpin));
        // The saved rest angle is kept within one turn, and PieceAtPointer maps it back to the
        // landed piece.
        Assert.InRange(_l.W.Data.StartAngleSpin, 0, 360);
        Assert.False(popup.lockClickSpinningPanel.ActiveSelf);
        _l.W.Seconds(3.1f);
        _l.W.Tap(popup.noThanksButton);
        _l.W.Until("the coins have flown in", () => _l.W.Data.Coin == 30);
        Assert.False(_l.Active(popup.spinButton));
        Assert.True(_l.Active(popup.spinAdsButton));
    }

    [Fact]
    public void The_weighted_wheel_shows_an_owned_skin_as_its_coins_and_pays_them()
    {
        WeightedTemplate();
        // Code 2 is a skin here, so the first entry is skin 5. Because it is unlocked before the
        // popup opens, the piece is labelled and paid as 250 coins, and the double makes that 500.
        _l.Prizes([2, 1], [5, 10], [100, 0], coinOnUnlockedSkin: 250);
        _l.W.Data.UnlockSkin(5);
        var popup = _l.Open<SpinPopup>(GlobalUIInfo.SpinPopup);
        Assert.Equal("250", popup.wheel!.listPieceController[0].labelText!.Text);

        _l.W.Tap(popup.spinButton);
        _l.W.Until("the prize panel shows", () => popup.rewardPanel!.ActiveSelf, 10);
        _l.W.Tap(popup.getX2RewardButton);
        _l.W.Seconds(2);

        Assert.Equal(500, _l.W.Data.Coin);
        Assert.Equal(1, _l.W.Data.SkinSelectedID);
    }

    [Fact]
    public void The_network_clock_when_it_answers_dates_the_free_spin()
    {
        // This is twenty and a half hours ahead of LuckyWorld.Start, so a stamp taken from the
        // device clock would fall far outside the range checked below.
        var network = new DateTime(2026, 12, 24, 8, 30, 0);
        WorldTimeAPI.Fetch = _ => Task.FromResult<byte[]?>(System.Text.Encoding.UTF8.GetBytes("{\"datetime\":\"2026-12-24T08:30:00.000+00:00\"}"));
        WeightedTemplate();
        _l.Prizes([1, 1], [10, 20], [100, 0]);
        var popup = _l.Open<SpinPopup>(GlobalUIInfo.SpinPopup);
        _l.W.Until("the network clock answers", () => WorldTimeAPI.InstanceOrNull is { IsTimeLoaded: true });

        _l.W.Tap(popup.spinButton);

        Assert.True(SpinCooldown.TryReadStamp(_l.W.Data.TimeSpin, out var stamp));
        // The two seconds leave room for time that passes between the network's answer and the
        // tap.
        Assert.InRange((stamp - network).TotalSeconds, 0, 2);
    }

    private static void WeightedTemplate() => SpinPopupTemplate.Register();
}
