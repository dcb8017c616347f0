/*
 * Plays the gacha popup through its buttons and checks prizes, ads and the cooldown it shares with
 * the wheel. LuckyWorld fixes the prize with OnlyPrize, backdates the last free turn with
 * FreeTurnTaken and supplies the clock, so these are set before the popup opens. A roll then runs
 * through the handle and capsule animations to the prize panel, where the prize is taken plain or
 * doubled. The second class checks that both machines read the cooldown again when the window
 * regains focus.
 */
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Gacha;
using Fuzzo.Economy.Spin;
using Fuzzo.Screens;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Economy;

/// <summary>The gacha machine at home: free roll per cooldown shared with the wheel, rolls by ad, prizes, the double.</summary>
public class GachaScreenTests : IDisposable
{
    private readonly LuckyWorld _l = new();

    public void Dispose() => _l.Dispose();

    private GachaPopup Open() => _l.Open<GachaPopup>(GlobalUIInfo.GachaPopup);

    private void UntilPrize(GachaPopup gacha) => _l.W.Until("the prize panel shows", () => gacha.rewardPanel!.ActiveSelf, 5);

    [Fact]
    public void The_first_free_roll_turns_the_handle_drops_a_capsule_pays_and_starts_the_shared_cooldown()
    {
        _l.OnlyPrize(1, 7);
        var gacha = Open();
        Assert.True(_l.Active(gacha.btn_Free));
        Assert.False(gacha.objTimeFree!.ActiveSelf);

        _l.W.Tap(gacha.btn_Free);
        Assert.Equal(GachaMachine.Roll, gacha.skeGacha!.CurrentAnimation);
        Assert.False(gacha.btn_Close!.Interactable);
        // The capsule has to be in its show state by now, while the prize panel may take longer
        // and is awaited separately.
        _l.W.Seconds(1.6f);
        Assert.Equal(BallGacha.ShowState, gacha.anim_BallGacha!.State);
        UntilPrize(gacha);
        Assert.Equal("7", gacha.txt_valueReward!.Text);

        _l.W.Tap(gacha.btn_nothanksBtn);
        _l.W.Until("the tapes have flown in", () => _l.W.Data.Diamond == 7);
        // The free roll stamps TimeSpin with the current time, and the wheel reads the same stamp
        // further down.
        Assert.True(SpinCooldown.TryReadStamp(_l.W.Data.TimeSpin, out var stamp) && stamp == _l.Now);
        Assert.Equal(BallGacha.IdleState, gacha.anim_BallGacha.State);
        Assert.True(_l.Active(gacha.btn_AdsRoll));
        // The pattern leaves up to ten seconds for the tapes to fly in before the countdown is
        // read.
        Assert.Matches("^(06:00:00|05:59:5[0-9])$", gacha.txt_CountTimeFree!.Text);

        // Calling Roll directly goes past the buttons, so the method itself must refuse a free
        // roll during the cooldown.
        gacha.Roll();
        Assert.False(gacha.IsRolling);
        gacha.ClosePanel();
        _l.W.Until("the machine has closed", () => !_l.W.Shown(GlobalUIInfo.GachaPopup));
        var wheel = _l.Open<SpinManager>(GlobalUIInfo.SpinPopup);
        Assert.False(_l.Active(wheel.btnSpin));
        Assert.True(_l.Active(wheel.btnSpinAds));
    }

    [Fact]
    public void A_free_spin_on_the_wheel_leaves_the_gacha_cooling_down_until_its_last_second()
    {
        // Taken two seconds short of six hours ago, the free turn has 00:00:02 left.
        _l.FreeTurnTaken(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(2));
        var gacha = Open();

        Assert.False(_l.Active(gacha.btn_Free));
        Assert.True(gacha.objTimeFree!.ActiveSelf);
        Assert.Equal("00:00:02", gacha.txt_CountTimeFree!.Text);
        _l.W.Seconds(0.5f);
        Assert.False(_l.Active(gacha.btn_Free));
        // Half a second has already passed, so 1.5 s more reaches the end of the two seconds.
        _l.W.Until("the free roll is back", () => _l.Active(gacha.btn_Free), 1.5f);
        Assert.False(gacha.objTimeFree.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_roll_by_ad_during_the_cooldown_rolls_only_when_watched_and_never_restarts_the_cooldown(bool earned)
    {
        _l.OnlyPrize(0, 40);
        _l.FreeTurnTaken(TimeSpan.FromHours(2));
        var stamp = _l.W.Data.TimeSpin;
        var gacha = Open();
        _l.W.Ads.Earn = earned;

        _l.W.Tap(gacha.btn_AdsRoll);
        // Three seconds give a roll time to reach its prize panel, so a panel still hidden means
        // that no roll took place.
        _l.W.Seconds(3);

        Assert.Equal([LocationTracking.GachaAds], _l.W.Ads.Rewarded);
        Assert.Equal(earned, gacha.rewardPanel!.ActiveSelf);
        Assert.Equal(stamp, _l.W.Data.TimeSpin);
    }

    /// <summary>
    /// Only an owned skin turns into coins, 300 or 600 when doubled. A new skin pays none even when
    /// doubled, but it is put on at once.
    /// </summary>
    public static TheoryData<int, bool, bool, int, int> SkinPrizes => new()
    {
        // code, skin owned, doubled, coins paid, skin worn after
        { 3, true, false, 300, 1 },
        { 3, true, true, 600, 1 },
        { 3, false, false, 0, 16 },
        { 2, false, true, 0, 12 },
    };

    [Theory]
    [MemberData(nameof(SkinPrizes))]
    public void A_skin_prize_gives_the_skin_or_its_coins_when_owned(int code, bool owned, bool doubled, int coins, int worn)
    {
        // The amount 99 must not show up in any result, because a skin prize ignores it.
        _l.OnlyPrize(code, 99);
        var skin = code == 2 ? 12 : 16;
        if (owned) _l.W.Data.UnlockSkin(skin);
        var gacha = Open();

        _l.W.Tap(gacha.btn_Free);
        UntilPrize(gacha);
        Assert.Equal(owned, gacha.rewardItem!.ActiveSelf);
        Assert.Equal(!owned, gacha.rewardSkin!.ActiveSelf);
        _l.W.Tap(doubled ? gacha.btn_x2Btn : gacha.btn_nothanksBtn);
        // The prize has already been taken by the tap, so this second claim must add nothing: row
        // one stays at 300.
        gacha.GetRewardClick();
        _l.W.Seconds(2);

        Assert.Equal(coins, _l.W.Data.Coin);
        Assert.Equal(worn, _l.W.Data.SkinSelectedID);
        Assert.True(_l.W.Data.CheckSkinUnlock(skin));
    }

    [Fact]
    public void A_skipped_double_leaves_the_prize_waiting_and_the_prize_is_then_taken_once()
    {
        _l.OnlyPrize(0, 40);
        var gacha = Open();
        _l.W.Tap(gacha.btn_Free);
        UntilPrize(gacha);
        // The ad is made to fail only after the free roll has produced its prize, so just the
        // doubling is affected.
        _l.W.Ads.Earn = false;

        _l.W.Tap(gacha.btn_x2Btn);
        Assert.True(gacha.rewardPanel!.ActiveSelf);
        Assert.Equal(0, _l.W.Data.Coin);
        _l.W.Tap(gacha.btn_nothanksBtn);
        // One tap and two direct calls claim the same prize, yet the balance must end at 40, not
        // 80 or more.
        gacha.GetRewardClick();
        gacha.GetX2RewardClick();
        _l.W.Seconds(2);

        Assert.Equal(40, _l.W.Data.Coin);
        Assert.Equal(40, _l.W.StoredCoin());
    }

    [Fact]
    public void Closing_the_machine_at_home_brings_back_the_home_popup()
    {
        var gacha = Open();

        _l.W.Tap(gacha.btn_Close);

        _l.W.Until("the home popup opens", () => _l.W.Shown(GlobalUIInfo.HomePopup));
        Assert.False(_l.W.Shown(GlobalUIInfo.GachaPopup));
    }

    [Fact]
    public void The_machine_and_its_buttons_report_to_analytics()
    {
        var gacha = Open();
        _l.W.Ads.Earn = false;

        _l.W.Tap(gacha.btn_Free);

        // The gacha reports under the key SpinPopup. Events without that key give null here, which
        // the checks below ignore.
        var follows = _l.W.Analytics.Events.Where(e => e.Name == "screen_follow").Select(e => e["SpinPopup"]?.Text).ToList();
        Assert.Contains("screen_appear", follows);
        Assert.Contains("SpinFree", follows);
    }
}

/// <summary>Both machines read their cooldown again when the window comes back, since the clock ran on while it was away.</summary>
public class CooldownOnFocusTests : IDisposable
{
    private readonly LuckyWorld _l = new();

    public void Dispose() => _l.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_back_to_the_window_after_the_cooldown_ended_offers_the_free_turn(bool wheel)
    {
        // One hour of the six is left, and moving the clock on by two hours below ends the
        // cooldown.
        _l.FreeTurnTaken(TimeSpan.FromHours(5));
        var free = wheel ? _l.Open<SpinManager>(GlobalUIInfo.SpinPopup).btnSpin : _l.Open<GachaPopup>(GlobalUIInfo.GachaPopup).btn_Free;
        Assert.False(_l.Active(free));

        Toybox.Input.Screen.HasFocus = false;
        _l.W.Seconds(0.5f);
        _l.Now += TimeSpan.FromHours(2);
        // The clock has already passed the end, but the button must not change until focus
        // returns.
        Assert.False(_l.Active(free));

        Toybox.Input.Screen.HasFocus = true;
        _l.W.Host.Step();
        Assert.True(_l.Active(free));
    }
}
