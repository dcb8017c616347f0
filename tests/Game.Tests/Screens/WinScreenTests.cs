/*
 * Plays the win popup over the rope scene and checks what it pays, which ads it requests and where
 * it leads. The constructor prepares a first win of level 5 and loads the scene; a test may then
 * adjust the config before Win() pushes the popup, because the payout runs from there. Coins are
 * checked in live data and in storage, and departures for home are counted through a static event.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Win;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Screens;

/// <summary>The win screen in a mode scene: the payout, leaving early, the x2 ad, and the one route of Next.</summary>
public class WinScreenTests : IDisposable
{
    private readonly ScreenWorld _w = new();
    /// <summary>
    /// Counts departures for home, so a test can tell one from two, or catch a detour that the
    /// final scene would not show.
    /// </summary>
    private int _homeLoads;

    public WinScreenTests()
    {
        _w.PlayPerMode();
        _w.Config.eventConfig.ShowEvent = false;
        // Level 5 is past this threshold, so Next normally shows an interstitial.
        _w.Config.gameConfig.LevelShowInter = 3;
        // The daily calendar would cover the win screen; its own tests show it over this one.
        _w.Config.gameConfig.LevelShowIDaily = 1000;
        _w.Data.GameMode = 0;
        _w.Data.CurrentLevelRope = 5;
        _w.Data.LevelRopeUnlocked = 4;
        _w.Load(GameScenes.RopeRescue);
        SceneLoadManager.LeavingForHome += CountHome;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this finished test's handler and call it
        // during later tests.
        SceneLoadManager.LeavingForHome -= CountHome;
        _w.Dispose();
    }

    private void CountHome() => _homeLoads++;

    private WinPopup Win()
    {
        CanvasManager.Push(GlobalUIInfo.WinPopup);
        return _w.Screen<WinPopup>(GlobalUIInfo.WinPopup);
    }

    [Fact]
    public void The_reward_lands_as_ten_saved_tenths_and_then_the_buttons_show()
    {
        var win = Win();
        var seen = new List<int> { _w.Data.Coin };
        // Stepping one frame at a time catches each change of the balance; the cap of 200 steps
        // ends the loop if the payout stalls.
        for (var i = 0; i < 200 && _w.Data.Coin < 100; i++)
        {
            _w.Host.Step();
            if (_w.Data.Coin != seen[^1]) seen.Add(_w.Data.Coin);
        }

        // Eleven values, 0, 10, 20 up to 100: the starting balance and ten payments.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i * 10), seen);
        Assert.Equal(100, _w.StoredCoin());
        _w.Until("the bottom buttons show", () => win.nextLevelButton!.GameObject.ActiveSelf && win.x2RewardBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_while_coins_fly_pays_the_rest_at_once()
    {
        var win = Win();
        // Early enough that at most three of the ten tenths have landed, so leaving still has most
        // of the reward to pay.
        _w.Seconds(0.7f);
        Assert.InRange(_w.Data.Coin, 0, 30);

        win.Home();

        Assert.Equal(100, _w.Data.Coin);
        Assert.Equal(100, _w.StoredCoin());
        Assert.Equal([LocationTracking.Home], _w.Ads.Interstitials);
        // Gives coins that were still flying time to land; a second payment would push the balance
        // over 100.
        _w.Seconds(3);
        Assert.Equal(100, _w.Data.Coin);
    }

    [Fact]
    public void While_the_x2_ad_is_pending_further_taps_are_ignored_and_after_its_reward_next_goes_on_without_an_interstitial()
    {
        var win = Win();
        _w.Until("the buttons show", () => win.x2RewardBtn!.GameObject.ActiveSelf);
        // Keeps the ad open until Release, which makes room for a second tap while it is pending.
        _w.Ads.Hold = true;

        _w.Tap(win, "Body/Panel/X2");
        // Taken after the first tap, which has to freeze the multiplier; the second tap may
        // neither change it nor request another ad.
        var multiplier = win.CurrentMultiplier;
        _w.Tap(win, "Body/Panel/X2");
        Assert.Single(_w.Ads.Rewarded);
        Assert.Equal(multiplier, win.CurrentMultiplier);
        _w.Ads.Release();

        // The base 100 stays and the multiplied reward comes on top: a multiplier of 3 would give
        // 400.
        _w.Until("the multiplied reward is paid", () => _w.Data.Coin == 100 + 100 * multiplier, 6);
        // The screen waits for the player, as after the base reward, with the spent x2 gone.
        _w.Seconds(3);
        Assert.True(_w.Shown(GlobalUIInfo.WinPopup));
        Assert.False(SceneLoadManager.Instance.isLoading);
        Assert.True(win.nextLevelButton!.GameObject.ActiveSelf);
        Assert.False(win.x2RewardBtn!.GameObject.ActiveSelf);

        _w.Tap(win, "Body/Next");
        Assert.Empty(_w.Ads.Interstitials);
        Assert.Equal(6, _w.Data.CurrentLevelRope);
        _w.UntilScene(GameScenes.RopeRescue);
        Assert.Equal(0, _homeLoads);
    }

    [Fact]
    public void Next_on_a_lottery_win_goes_home_once_after_one_interstitial_even_when_tapped_twice()
    {
        // Matches the current rope level, which turns this win into a lottery win.
        _w.Config.lotteryConfig.LevelShowLotteryRopeRescue = [5];
        var win = Win();
        _w.Until("the buttons show", () => win.nextLevelButton!.GameObject.ActiveSelf);

        _w.Tap(win, "Body/Next");
        // Stands for the second tap, arriving after the route was already chosen; it must add
        // neither an ad nor a departure.
        win.NextLevel();

        Assert.Equal([LocationTracking.NextLevel], _w.Ads.Interstitials);
        Assert.Equal(1, _homeLoads);
        _w.UntilScene(GameScenes.Home);
    }

    [Fact]
    public void Next_past_the_ad_threshold_shows_one_interstitial_and_respawns_the_next_level()
    {
        var win = Win();
        _w.Until("the buttons show", () => win.nextLevelButton!.GameObject.ActiveSelf);

        _w.Tap(win, "Body/Next");

        Assert.Equal([LocationTracking.NextLevel], _w.Ads.Interstitials);
        Assert.Equal(6, _w.Data.CurrentLevelRope);
        _w.UntilScene(GameScenes.RopeRescue);
        Assert.Equal(0, _homeLoads);
    }
}
