/*
 * Opens the daily calendar in a hosted game, sets the date it sees through DailyClock.Now, and
 * checks what a claim pays and when it is refused. IndexOfDayDaily is the zero-based day to claim
 * next, so it is also the number of days already claimed, and DayClamReward keeps the day of the
 * year of the last claim. Tests set these two, open the calendar and claim by tap or by calling
 * ClaimClick, then read coins, tapes and skins from the saved data. The last test opens the
 * calendar over the win screen instead of at home.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Daily;
using Fuzzo.Screens;
using Fuzzo.Screens.Win;
using Game.Tests.Screens;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Economy;

/// <summary>The seven-day calendar: one claim per calendar day, skin days, the end after day seven, and the win screen underneath.</summary>
public class DailyRewardTests : IDisposable
{
    private static readonly DateTime March5 = new(2026, 3, 5, 10, 0, 0);
    private readonly ScreenWorld _w = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the world and these rewards start fresh.
    /// Days 1, 2, 3 and 7 get known rewards because the tests claim them, and a skin number of 0
    /// leaves a day without a skin.
    /// </summary>
    public DailyRewardTests()
    {
        _w.PlayPerMode();
        var c = _w.Config.dailyRewardConfig;
        (c.DailySkinDay1, c.DailyCoinDay1, c.DailyDiamonDay1) = (0, 100, 2);
        (c.DailySkinDay2, c.DailyCoinDay2, c.DailyDiamonDay2) = (0, 200, 0);
        (c.DailySkinDay3, c.DailyCoinDay3, c.DailyDiamonDay3) = (5, 100, 0);
        (c.DailySkinDay7, c.DailyCoinDay7, c.DailyDiamonDay7) = (18, 1000, 10);
    }

    public void Dispose() => _w.Dispose();

    private PopDailyRewardManager OpenAtHome(DateTime today)
    {
        // The date is set before the popup is pushed, because the calendar decides what to offer
        // when it opens. Home is loaded only if it is not already the active scene, so a test can
        // reopen the calendar on a later day without a reload.
        DailyClock.Now = () => today;
        if (!Toybox.Scenes.SceneManager.ActiveScene.Name.Equals(GameScenes.Home)) _w.Load(GameScenes.Home);
        CanvasManager.Push(GlobalUIInfo.DailyRewardPopup);
        return _w.Screen<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup);
    }

    /// <summary>Waits for the plain claim button (it follows the double 3 s later) and taps it.</summary>
    private void ClaimPlain(PopDailyRewardManager daily)
    {
        _w.Until("the claim button shows", () => daily.claimButton!.IsActiveAndEnabled, 4);
        _w.Tap(daily.claimButton);
    }

    private void UntilClosed() => _w.Until("the calendar closes", () => !_w.Shown(GlobalUIInfo.DailyRewardPopup), 3);

    /// <summary>
    /// Only the day of the year is compared. 5 March is day 64 in both 2026 and 2027, so a year
    /// later counts as the same day. From 31 December to 1 January the number goes from 365, or 366
    /// in a leap year, back to 1, and the claim is allowed because the two differ.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, bool> ClaimDays() => new()
    {
        { "the same day", March5, March5.AddHours(8), false },
        { "the next day", March5, March5.AddDays(1), true },
        { "31 December, then 1 January", new DateTime(2026, 12, 31, 23, 0, 0), new DateTime(2027, 1, 1, 0, 30, 0), true },
        { "a leap year's 31 December, then 1 January", new DateTime(2028, 12, 31), new DateTime(2029, 1, 1), true },
        { "a year on, on the same day of the year", March5, March5.AddYears(1), false },
        { "a year and a day on", March5, March5.AddYears(1).AddDays(1), true },
    };

    [Theory]
    [MemberData(nameof(ClaimDays))]
    public void A_second_claim_needs_another_day_of_the_year(string when, DateTime lastClaim, DateTime today, bool allowed)
    {
        _w.Data.IndexOfDayDaily = 1;
        _w.Data.DayClamReward = lastClaim.DayOfYear;
        var coins = _w.Data.Coin;
        var daily = OpenAtHome(today);
        // Longer than the 3 s the plain claim button waits, so a button missing now has been
        // withheld and is not just late.
        _w.Seconds(3.5f);

        Assert.True(allowed == daily.claimButton!.IsActiveAndEnabled, when);
        Assert.Equal(!allowed, daily.closeButton!.IsActiveAndEnabled);
        Assert.Equal(allowed, daily.canGetObj[1]!.ActiveSelf);
        // Called directly because a refused day has no button to tap. The claim has to check the
        // day itself and leave coins, index and date alone.
        daily.ClaimClick();

        // Index 1 is the second day, which pays 200 coins.
        Assert.Equal(allowed ? coins + 200 : coins, _w.Data.Coin);
        Assert.Equal(allowed ? 2 : 1, _w.Data.IndexOfDayDaily);
        Assert.Equal(allowed ? today.DayOfYear : lastClaim.DayOfYear, _w.Data.DayClamReward);
    }

    [Fact]
    public void A_claim_ticks_the_day_and_the_next_day_offers_the_next_one()
    {
        var daily = OpenAtHome(March5);
        Assert.True(daily.canGetObj[0]!.ActiveSelf);
        Assert.True(daily.dimObject[1]!.ActiveSelf);

        ClaimPlain(daily);
        Assert.Equal((100, 2), (_w.Data.Coin, _w.Data.Diamond));
        Assert.True(daily.blackObject[0]!.ActiveSelf);
        UntilClosed();
        // Closing the calendar at home leads on to the mode selection.
        Assert.True(_w.Shown(GlobalUIInfo.SelectModePopup));

        daily = OpenAtHome(March5);
        Assert.False(daily.canGetObj[0]!.ActiveSelf || daily.canGetObj[1]!.ActiveSelf);
        // A second claim on the same day, made past the hidden button, must leave the index at 1.
        daily.ClaimClick();
        Assert.Equal(1, _w.Data.IndexOfDayDaily);
        daily.Close();
        UntilClosed();

        daily = OpenAtHome(March5.AddDays(1));
        Assert.True(daily.blackObject[0]!.ActiveSelf && daily.canGetObj[1]!.ActiveSelf);
        ClaimPlain(daily);
        // The 100 coins of day one and the 200 of day two.
        Assert.Equal((2, 300), (_w.Data.IndexOfDayDaily, _w.Data.Coin));
    }

    [Fact]
    public void The_seventh_claim_ends_the_calendar_and_the_win_screen_no_longer_offers_it()
    {
        _w.Data.IndexOfDayDaily = 6;
        var daily = OpenAtHome(March5);
        Assert.True(daily.getSkinBtn!.IsActiveAndEnabled);

        _w.Tap(daily.getSkinBtn);

        Assert.Equal(7, _w.Data.IndexOfDayDaily);
        Assert.True(_w.Data.CheckSkinUnlock(18));
        Assert.All(daily.blackObject, cover => Assert.True(cover!.ActiveSelf));
        UntilClosed();
        // Three days later the date no longer stands in the way, so what stops a claim now is the
        // finished calendar.
        daily = OpenAtHome(March5.AddDays(3));
        Assert.False(daily.getSkinBtn!.IsActiveAndEnabled || daily.claimX2Button!.IsActiveAndEnabled);
        daily.ClaimClick();
        Assert.Equal(7, _w.Data.IndexOfDayDaily);

        // A high unlocked level and a cleared claim date remove other grounds for not offering the
        // calendar, which leaves the index of 7 as the one being tested.
        _w.Data.LevelRopeUnlocked = 30;
        _w.Data.DayClamReward = 0;
        var win = new Toybox.Scenes.GameObject("Win").AddComponent<WinPopup>();
        // Open popups are cleared first, so a calendar seen after DailyCheck could have come only
        // from that call.
        CanvasManager.PopAllLayer(eUILayer.Popup);
        win.DailyCheck();
        Assert.False(_w.Shown(GlobalUIInfo.DailyRewardPopup));
    }

    [Fact]
    public void A_skin_day_unlocks_and_equips_the_skin_and_pays_its_coins()
    {
        _w.Data.IndexOfDayDaily = 2;
        var coins = _w.Data.Coin;
        var daily = OpenAtHome(March5);
        Assert.True(daily.skinDay[2]!.ActiveSelf);
        Assert.False(daily.coinDay[2]!.ActiveSelf);
        Assert.False(daily.claimX2Button!.IsActiveAndEnabled);

        _w.Tap(daily.getSkinBtn);

        Assert.True(_w.Data.CheckSkinUnlock(5));
        Assert.Equal(5, _w.Data.SkinSelectedID);
        Assert.Equal(coins + 100, _w.Data.Coin);
        // The toasts come in the order of payment: first the coins, then the skin.
        Assert.Equal(["You got 100 coins", DailyPayout.NewSkinAndItems], daily.LastToasts);
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 0)]
    public void With_the_skin_owned_the_day_shows_its_coins_and_the_double_by_ad_pays_twice(bool earned, int paid)
    {
        // Owning skin 5 beforehand turns day three into a plain day of 100 coins. That brings back
        // the double button, which a day with a new skin does not show.
        _w.Data.UnlockSkin(5);
        _w.Data.IndexOfDayDaily = 2;
        var coins = _w.Data.Coin;
        var daily = OpenAtHome(March5);
        Assert.False(daily.skinDay[2]!.ActiveSelf);
        Assert.True(daily.coinDay[2]!.ActiveSelf);
        Assert.False(daily.diamondDay[2]!.ActiveSelf);
        _w.Ads.Earn = earned;

        _w.Tap(daily.claimX2Button);

        Assert.Equal([LocationTracking.X2DailyReward], _w.Ads.Rewarded);
        Assert.Equal(coins + paid, _w.Data.Coin);
        Assert.Equal(earned ? 3 : 2, _w.Data.IndexOfDayDaily);
        // After a paid double the calendar is either closed already or still closing with the day
        // ticked. After an ad without a reward it must still be open with the day unticked.
        Assert.Equal(earned, !_w.Shown(GlobalUIInfo.DailyRewardPopup) || daily.blackObject[2]!.ActiveSelf);
        if (earned) return;
        // The failed ad used nothing up, so the plain claim still pays its 100 coins and moves the
        // index to 3.
        ClaimPlain(daily);
        Assert.Equal((coins + 100, 3), (_w.Data.Coin, _w.Data.IndexOfDayDaily));
    }

    [Fact]
    public void The_win_screen_hides_its_content_for_the_calendar_and_shows_it_again_when_it_closes()
    {
        _w.Config.eventConfig.ShowEvent = false;
        // The calendar is allowed from level 2, and the 4 unlocked rope levels below are past
        // that. Events are switched off so that the calendar is what opens over the win screen.
        _w.Config.gameConfig.LevelShowIDaily = 2;
        _w.Data.GameMode = 0;
        _w.Data.CurrentLevelRope = 5;
        _w.Data.LevelRopeUnlocked = 4;
        _w.Load(GameScenes.RopeRescue);
        CanvasManager.Push(GlobalUIInfo.WinPopup);
        var win = _w.Screen<WinPopup>(GlobalUIInfo.WinPopup);

        _w.Until("the calendar opens over the win screen", () => _w.Shown(GlobalUIInfo.DailyRewardPopup), 8);
        Assert.False(win.content!.ActiveSelf);
        var daily = _w.Screen<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup);
        ClaimPlain(daily);

        UntilClosed();
        Assert.True(win.content.ActiveSelf);
        Assert.True(_w.Shown(GlobalUIInfo.WinPopup));
        // Over the win screen, closing must return to that screen and not open the mode selection
        // as it does at home.
        Assert.False(_w.Shown(GlobalUIInfo.HomePopup) || _w.Shown(GlobalUIInfo.SelectModePopup));
    }
}
