/*
 * Covers the popups that pay for watched ads: the currency top-up and the event offer. Tests enter
 * the home scene, note the balances, open a popup through CanvasManager, set Ads.Earn to decide
 * how the next ad ends, and compare Coin and Diamond, which holds the tapes, with what was noted.
 * The offer keeps its chosen skin in the static EventPopup.idSkin, where 0 stands for no skin. Won
 * levels reach the home screen through HomeArrival.EventPending, which is raised on the win screen
 * and cleared on the next home visit.
 */
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Offers;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Services.Config;
using Game.Tests.Screens;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Economy;

/// <summary>The event offer and the currency top-up: what each ad pays, and the skin the offer shows.</summary>
public class OfferTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    private void EnterHome()
    {
        _w.PlayMixed(0, 1);
        _w.Load(GameScenes.Home);
    }

    /// <summary>
    /// The parameters travel with the push to the popup; for the top-up it is one bool, true for
    /// coins and false for tapes. The single step lets the pushed popup come up before it is looked
    /// up.
    /// </summary>
    private T Open<T>(string identifier, params object[] parameters) where T : BaseUIMenu
    {
        CanvasManager.Push(identifier, parameters);
        _w.Host.Step();
        return _w.Screen<T>(identifier);
    }

    [Theory]
    [InlineData(true, true, 200, 0, LocationTracking.GetCoinAds)]
    [InlineData(true, false, 0, 0, LocationTracking.GetCoinAds)]
    [InlineData(false, true, 0, 10, LocationTracking.GetDiamondAds)]
    [InlineData(false, false, 0, 0, LocationTracking.GetDiamondAds)]
    public void The_top_up_pays_its_currency_once_per_watched_ad_and_stays_open(bool coins, bool earned, int coinGain, int tapeGain, LocationTracking location)
    {
        EnterHome();
        // The balances are read after the home scene has loaded, so the comparison below sees just
        // what the ad paid.
        var (coin, tape) = (_w.Data.Coin, _w.Data.Diamond);
        var popup = Open<NotEnoughCoinPopup>(GlobalUIInfo.NotEnoughCoinPopup, coins);
        Assert.Equal((coins, !coins), (popup.moneyContent!.ActiveSelf, popup.diamondContent!.ActiveSelf));
        // Both amounts are filled in whichever currency the popup was opened for; the content
        // objects decide which one is visible.
        Assert.Equal(("+200", "+10"), (popup.txtcoin!.Text, popup.txtDiamond!.Text));
        _w.Ads.Earn = earned;

        _w.Tap(coins ? popup.getMoneyBtn : popup.getDiamondBtn);

        Assert.Equal((coin + coinGain, tape + tapeGain), (_w.Data.Coin, _w.Data.Diamond));
        Assert.Equal([location], _w.Ads.Rewarded);
        Assert.True(_w.Shown(GlobalUIInfo.NotEnoughCoinPopup));
        if (earned) Assert.Equal(coins ? "You got 200 coins" : "You got 10 tapes", ToastMgr.Instance.toastText!.Text);
    }

    [Fact]
    public void The_top_up_balance_counts_up_to_what_was_paid()
    {
        EnterHome();
        var popup = Open<NotEnoughCoinPopup>(GlobalUIInfo.NotEnoughCoinPopup, false);
        var counter = popup.diamondContent!.GetComponentsInChildren<CountingLabel>().Single();
        Assert.Equal("0", counter.label!.Text);

        _w.Tap(popup.getDiamondBtn);
        _w.Seconds(CountingLabel.CountSeconds / 3);
        // A third of the way through, the shown value must lie strictly between 0 and 10. A label
        // that jumped straight to the end or had not started would fail, while the exact easing is
        // left open.
        Assert.InRange(counter.Shown, 0.5f, 9.5f);
        _w.Seconds(CountingLabel.CountSeconds);

        Assert.Equal("10", counter.label.Text);
    }

    [Fact]
    public void A_tap_while_the_ad_is_still_on_screen_asks_for_no_second_ad()
    {
        EnterHome();
        var coins = _w.Data.Coin;
        var popup = Open<NotEnoughCoinPopup>(GlobalUIInfo.NotEnoughCoinPopup, true);
        // Hold keeps the first ad open, so the second tap arrives before any result. Release then
        // ends that ad, which must pay its 200 coins once.
        _w.Ads.Hold = true;

        _w.Tap(popup.getMoneyBtn);
        _w.Tap(popup.getMoneyBtn);
        _w.Ads.Release();

        Assert.Single(_w.Ads.Rewarded);
        Assert.Equal(coins + 200, _w.Data.Coin);
    }

    /// <summary>
    /// In the first row 5 and 7 are free and 7 wins as the tape skin. In the second 7 is owned, so
    /// either coin skin may come. In the third nothing is left and the answer is 0. In the last the
    /// type list is one entry short: 5 has type 1 and wins over 7, which has no type.
    /// </summary>
    [Theory]
    // Hero skins 5 (coins) and 7 (tapes) not owned: the tape skin always wins.
    [InlineData(new[] { 2, 5, 7, 9 }, new[] { 0, 0, 1, 1 }, new[] { 2, 9 }, new[] { 7 })]
    [InlineData(new[] { 2, 5, 7 }, new[] { 0, 0, 1 }, new[] { 7 }, new[] { 2, 5 })]
    [InlineData(new[] { 2, 5, 7 }, new[] { 0, 0, 1 }, new[] { 2, 5, 7 }, new[] { 0 })]
    [InlineData(new[] { 2, 5, 7 }, new[] { 0, 1 }, new[] { 2 }, new[] { 5 })]
    public void The_offer_shows_a_skin_not_owned_tapes_first_and_none_when_all_are_owned(int[] ids, int[] types, int[] owned, int[] expected)
    {
        foreach (var id in owned) _w.Data.UnlockSkin(id);
        var catalogue = new SkinShopConfigNew2 { ListSkinIDCharacter = ids, ListTypeUnlock = types };

        // The choice can vary between calls, so thirty results are reduced to the distinct ids in
        // order. The second row needs both 2 and 5 to turn up; if they are equally likely, thirty
        // draws miss one about once in 500 million runs.
        var shown = Enumerable.Range(0, 30).Select(_ => EventPopup.ChooseSkin(catalogue, _w.Data)).Distinct().Order();

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_offer_dresses_its_figure_in_the_skin_it_chose()
    {
        EnterHome();
        var popup = Open<EventPopup>(GlobalUIInfo.EventPopup);

        Assert.NotEqual(0, EventPopup.idSkin);
        Assert.False(_w.Data.CheckSkinUnlock(EventPopup.idSkin));
        Assert.True(popup.characterSkeleton!.GameObject.ActiveSelf);
        // The figure's skin name is the skin id written as text.
        Assert.Equal(EventPopup.idSkin.ToString(), popup.characterSkeleton.Figure!.Skin.Name);
    }

    [Fact]
    public void With_every_hero_skin_owned_the_offer_shows_no_figure_and_each_watched_ad_pays_the_bundle_again()
    {
        // The skins are unlocked before the popup opens, because it chooses its skin while
        // opening.
        foreach (var id in _w.Config.skinshopConfigNew2.ListSkinIDCharacter) _w.Data.UnlockSkin(id);
        EnterHome();
        var (coin, tape) = (_w.Data.Coin, _w.Data.Diamond);
        var popup = Open<EventPopup>(GlobalUIInfo.EventPopup);
        Assert.Equal(("X500", "X15"), (popup.coinAdsValueText!.Text, popup.tapeAdsValueText!.Text));
        Assert.Equal(0, EventPopup.idSkin);
        Assert.False(popup.characterSkeleton!.GameObject.ActiveSelf);

        _w.Tap(popup.getAdsButton);
        // The middle ad is not earned, so three ads are requested but two pay: twice 500 coins and
        // twice 15 tapes.
        _w.Ads.Earn = false;
        _w.Tap(popup.getAdsButton);
        _w.Ads.Earn = true;
        _w.Tap(popup.getAdsButton);

        Assert.Equal((coin + 1000, tape + 30), (_w.Data.Coin, _w.Data.Diamond));
        Assert.Equal([LocationTracking.GetAdsEvent, LocationTracking.GetAdsEvent, LocationTracking.GetAdsEvent], _w.Ads.Rewarded);
        Assert.True(_w.Shown(GlobalUIInfo.EventPopup));
        Assert.Equal("SUCCESS REWARD", ToastMgr.Instance.toastText!.Text);
    }

    [Fact]
    public void Enough_won_levels_bring_the_offer_up_on_the_next_home_visit_and_restart_the_count()
    {
        _w.Config.eventConfig.ShowEvent = true;
        // This config value is the number of wins needed. The field of the same name in the save
        // data is the running count, which is back at 0 after the offer has been shown.
        _w.Config.eventConfig.CountShowEvent = 2;
        _w.PlayMixed(0, 0, 0, 0);
        _w.Load(GameScenes.RopeRescue);
        // Showing the win popup is what counts a win. CurrentLevel moves on between rounds, so the
        // two wins belong to different levels.
        for (var win = 0; win < 2; win++)
        {
            _w.Data.CurrentLevel = win;
            CanvasManager.Push(GlobalUIInfo.WinPopup);
            _w.Host.Step();
            CanvasManager.Pop(GlobalUIInfo.WinPopup);
        }
        Assert.True(HomeArrival.EventPending);

        _w.Load(GameScenes.Home);

        Assert.True(_w.Shown(GlobalUIInfo.EventPopup));
        Assert.Equal(0, _w.Data.CountShowEvent);
        Assert.False(HomeArrival.EventPending);
    }

    [Fact]
    public void The_offer_balances_are_currency_buttons_that_open_the_top_up_for_their_currency()
    {
        EnterHome();
        var offer = Open<EventPopup>(GlobalUIInfo.EventPopup);
        var currencies = offer.GetComponentInChildren<CurrencyMgr>()!;

        _w.Tap(currencies.diamondButton);
        Assert.False(_w.Screen<NotEnoughCoinPopup>(GlobalUIInfo.NotEnoughCoinPopup).isMoney);
        // The first top-up is closed so that the next lookup finds the one opened by the money
        // button.
        CanvasManager.Pop(GlobalUIInfo.NotEnoughCoinPopup);
        _w.Tap(currencies.moneyButton);

        Assert.True(_w.Screen<NotEnoughCoinPopup>(GlobalUIInfo.NotEnoughCoinPopup).isMoney);
        Assert.True(_w.Shown(GlobalUIInfo.EventPopup));
    }
}
