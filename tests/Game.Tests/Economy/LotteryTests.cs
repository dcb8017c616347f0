/*
 * Checks the lottery in two layers. LotteryTests reaches the popup through a ScreenWorld, mostly
 * by arriving home after an earned lottery, then opens boxes and advances game time to see
 * buttons, prizes and closing change. LotteryDrawTests calls the row draw directly with fixed
 * numbers. Configuration has to be set before the scene loads, and timed checks count from the
 * moment EnterLottery returns, which is 1.1 s after the popup is up.
 */
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Lottery;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Win;
using Game.Tests.Screens;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Economy;

/// <summary>The lottery as a player meets it at home: free and ad boxes, the guaranteed best prize, and where closing leads.</summary>
public class LotteryTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>Comes home after a lottery level, as the win screen arranges it, and waits until the boxes are set up.</summary>
    private LotteryPopup EnterLottery(bool free, int maxAdsBeforeSkin = 10, bool mixed = false)
    {
        // The play style decides which menu follows the lottery: mixed play leads to the home
        // popup, per-mode play at home to the mode selection.
        if (mixed) _w.PlayMixed(1, 2, 3);
        else _w.PlayPerMode();
        _w.Config.lotteryConfig.FreeLotteryFirstOpen = free;
        _w.Config.lotteryConfig.MaxCountAdsRewardSkin = maxAdsBeforeSkin;
        // The earned showing is recorded before the load, because arriving in the home scene is
        // what opens the lottery.
        HomeArrival.Earned(new WinResult(0, ShowLottery: true, ShowEvent: false));
        _w.Load(GameScenes.Home);
        var lottery = _w.Screen<LotteryPopup>(GlobalUIInfo.LotteryPopup);
        _w.Seconds(1.1f);
        return lottery;
    }

    /// <summary>
    /// The pattern also gives false for a null button, so callers need no check of their own.
    /// </summary>
    private static bool Showing(Toybox.UI.Button? button) => button is { IsActiveAndEnabled: true };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_box_offers_one_way_to_open_it_and_the_close_button_waits(bool free)
    {
        var lottery = EnterLottery(free);

        Assert.All(lottery.listLottery, slot =>
        {
            Assert.Equal(free, Showing(slot.openNormalButton));
            Assert.Equal(!free, Showing(slot.openWithAdsButton));
            Assert.True(slot.textQuestionMark!.ActiveSelf);
        });
        Assert.False(lottery.closeButton!.GameObject.ActiveSelf);
        // Together with the wait in EnterLottery this is 4.2 s after opening, past the 3 s that
        // the way out needs without a free box.
        _w.Seconds(3.1f);
        // Without a free box the way out shows after 3 s; with one it waits for the first open.
        Assert.Equal(!free, lottery.closeButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_free_box_opens_without_an_ad_and_turns_the_other_boxes_into_ad_boxes()
    {
        var lottery = EnterLottery(free: true);
        // Coins and tapes are added up because the drawn prize may be either. A skin changes
        // neither, so the check below also accepts a second unlocked skin.
        var coins = _w.Data.Coin + _w.Data.Diamond;

        _w.Tap(lottery.listLottery[0].openNormalButton);

        Assert.Empty(_w.Ads.Rewarded);
        Assert.True(lottery.listLottery[0].isOpen);
        Assert.True(_w.Data.Coin + _w.Data.Diamond > coins || _w.Data.ListSkinUnlocked.Count > 1, "the free box paid nothing");
        // The other free buttons are blocked at once and replaced by ad buttons only later, which
        // keeps a second free box from being opened in between.
        Assert.False(lottery.listLottery[1].openNormalButton!.Interactable);
        _w.Seconds(2.6f);
        Assert.All(lottery.listLottery.Skip(1), slot =>
        {
            Assert.False(slot.openNormalButton!.GameObject.ActiveSelf);
            Assert.True(Showing(slot.openWithAdsButton) && slot.openWithAdsButton!.Interactable);
        });
        Assert.False(lottery.closeButton!.GameObject.ActiveSelf);
        // That makes 3.2 s since the free box was opened. At 2.6 s the way out was still hidden.
        _w.Seconds(0.6f);
        Assert.True(lottery.closeButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_box_opens_only_when_the_ad_was_watched_to_the_end(bool earned)
    {
        var lottery = EnterLottery(free: false);
        var slot = lottery.listLottery[1];
        _w.Ads.Earn = earned;

        _w.Tap(slot.openWithAdsButton);

        // The ad is requested in both rows, and only its result decides whether the box opens and
        // the counters rise.
        Assert.Equal([LocationTracking.LotteryOpenBoxAds], _w.Ads.Rewarded);
        Assert.Equal(earned, slot.isOpen);
        Assert.Equal(earned ? 1 : 0, _w.Data.CountRewardLottery);
        Assert.Equal(earned ? 1 : 0, lottery.currentOpenRewardTurn);
        // After an ad that was not finished, the same box must stay ready for another try.
        Assert.Equal(!earned, Showing(slot.openWithAdsButton) && slot.openWithAdsButton!.Interactable);
        _w.Seconds(1);
        Assert.Equal(!earned, slot.textQuestionMark!.ActiveSelf);
    }

    /// <summary>
    /// With a limit of 10 the best prize waits for the fourth box, index 3. With a limit of 2 and
    /// one ad already counted, the first box makes two and wins it.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 4, 3)]
    [InlineData(2, 1, 1, 0)]
    public void The_best_prize_comes_on_the_last_box_or_once_enough_ads_were_watched(int maxAds, int adsBefore, int boxes, int bestOnBox)
    {
        var lottery = EnterLottery(free: false, maxAdsBeforeSkin: maxAds);
        // The count is set after the lottery has opened but before the first tap, so it stands for
        // ads watched on earlier visits.
        _w.Data.CountRewardLottery = adsBefore;
        var best = lottery.idSkinBestPrize;
        Assert.False(_w.Data.CheckSkinUnlock(best));

        foreach (var slot in lottery.listLottery.Take(boxes)) _w.Tap(slot.openWithAdsButton);

        var winner = lottery.listLottery[bestOnBox];
        Assert.Equal((TypeItemLottery.SKIN, best), (winner.typeItemLottery, winner.valueReward));
        Assert.True(_w.Data.CheckSkinUnlock(best));
        Assert.Equal(best, _w.Data.SkinSelectedID);
        // Winning the best prize starts both counts again from 0, so the next one has to be earned
        // anew.
        Assert.Equal((0, 0), (lottery.currentOpenRewardTurn, _w.Data.CountRewardLottery));
        Assert.Empty(lottery.listIdSkinBestPrizeAvailable);
    }

    [Fact]
    public void Four_ad_boxes_close_the_lottery_by_themselves_a_moment_after_the_last()
    {
        var lottery = EnterLottery(free: false);
        foreach (var slot in lottery.listLottery) _w.Tap(slot.openWithAdsButton);

        // The popup is still up 2.2 s after the last box and must be gone within another 1.5 s,
        // without a tap on close.
        _w.Seconds(2.2f);
        Assert.True(_w.Shown(GlobalUIInfo.LotteryPopup));
        _w.Until("the lottery closes", () => !_w.Shown(GlobalUIInfo.LotteryPopup), 1.5f);
        Assert.True(_w.Shown(GlobalUIInfo.SelectModePopup));
    }

    [Fact]
    public void With_every_skin_owned_there_is_no_best_prize_and_no_box_gives_a_skin()
    {
        // The skins are unlocked before the lottery opens, so it finds no best prize to offer. The
        // limit of 1 would otherwise award one on the first ad.
        foreach (var id in GameData.ListIDSkinLittleMisser) _w.Data.UnlockSkin(id);
        var lottery = EnterLottery(free: false, maxAdsBeforeSkin: 1);

        Assert.False(lottery.bestPrizeImage!.ActiveSelf);
        foreach (var slot in lottery.listLottery) _w.Tap(slot.openWithAdsButton);

        Assert.All(lottery.listLottery, slot => Assert.NotEqual(TypeItemLottery.SKIN, slot.typeItemLottery));
        // Four ad boxes were opened, yet no progress towards a best prize is left behind.
        Assert.Equal(0, _w.Data.CountRewardLottery);
    }

    [Fact]
    public void An_earned_showing_gives_one_free_box_and_the_home_button_offers_ad_boxes_only()
    {
        // Mixed play, where the home popup leaves the home buttons in reach.
        var lottery = EnterLottery(free: true, mixed: true);
        _w.Tap(lottery.listLottery[0].openNormalButton);
        _w.Until("the way out shows", () => lottery.closeButton!.IsActiveAndEnabled, 4);
        _w.Tap(lottery.closeButton);
        _w.Until("the lottery closes", () => !_w.Shown(GlobalUIInfo.LotteryPopup), 2);
        // Taken after the free box has paid, so whatever the later visits give would show as a
        // difference.
        var balance = (_w.Data.Coin, _w.Data.Diamond, _w.Data.ListSkinUnlocked.Count);
        var menu = _w.Screen<HomeMenu>(GlobalUIInfo.HomeMenu);

        // FreeLotteryFirstOpen stays true throughout, so the ad boxes on these visits come from
        // how the lottery was entered, not from the setting.
        for (var visit = 1; visit <= 3; visit++)
        {
            _w.Tap(menu, "Lottery");
            var again = _w.Screen<LotteryPopup>(GlobalUIInfo.LotteryPopup);
            _w.Seconds(1.1f);
            Assert.All(again.listLottery, slot =>
            {
                Assert.False(Showing(slot.openNormalButton), "a free box at home visit " + visit);
                Assert.True(Showing(slot.openWithAdsButton));
            });
            _w.Until("the way out shows", () => again.closeButton!.IsActiveAndEnabled, 4);
            _w.Tap(again.closeButton);
            _w.Until("the lottery closes", () => !_w.Shown(GlobalUIInfo.LotteryPopup), 2);
        }

        Assert.Empty(_w.Ads.Rewarded);
        Assert.Equal(balance, (_w.Data.Coin, _w.Data.Diamond, _w.Data.ListSkinUnlocked.Count));
    }

    /// <summary>
    /// Only the home scene in per-mode play leads to the mode selection. The other three
    /// combinations end at the home popup.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Home, false, GlobalUIInfo.SelectModePopup)]
    [InlineData(GameScenes.Home, true, GlobalUIInfo.HomePopup)]
    [InlineData(GameScenes.RopeRescue, false, GlobalUIInfo.HomePopup)]
    [InlineData(GameScenes.PinPull, true, GlobalUIInfo.HomePopup)]
    public void Closing_hands_over_to_the_home_menu_of_the_scene_and_play_style(string scene, bool mixed, string expected)
    {
        if (mixed) _w.PlayMixed(1, 2, 3);
        else _w.PlayPerMode();
        _w.Config.lotteryConfig.FreeLotteryFirstOpen = false;
        _w.Load(scene);
        // Popups opened by the scene itself are removed first, so the menu found at the end was
        // brought up by closing the lottery.
        CanvasManager.PopAllLayer(eUILayer.Popup);
        var lottery = (LotteryPopup)CanvasManager.Push(GlobalUIInfo.LotteryPopup)!;
        _w.Seconds(4.2f);

        _w.Tap(lottery.closeButton);
        // A second close while the first is still running must not open the menu twice, which the
        // count of 1 below confirms.
        lottery.CloseButtonClick();

        _w.Until("the lottery closes", () => !_w.Shown(GlobalUIInfo.LotteryPopup), 1);
        Assert.True(_w.Shown(expected), "expected " + expected + "; open: " + string.Join(", ", CanvasManager.GetAllOpenedUI().Select(m => m.UIIdentifier)));
        Assert.Equal(1, CanvasManager.GetAllOpenedUI().Count(m => m.UIIdentifier == expected));
    }
}

/// <summary>The draw of a prize row from the running sum of the rates.</summary>
public class LotteryDrawTests
{
    /// <summary>
    /// Each row gets its own index as value and the types repeat every three rows, while the draw
    /// is judged by row index alone.
    /// </summary>
    private static List<ItemLotteryConfig> Rows(params float[] rates) =>
        rates.Select((rate, i) => new ItemLotteryConfig { rate = rate, typeItemLottery = (TypeItemLottery)(i % 3), valueReward = [i] }).ToList();

    /// <summary>
    /// Rates 0.5, 0, 0.3, 0.2 add up to 0.5, 0.5, 0.8 and 1.0, so 0.6 falls in row 2 and the empty
    /// row 1 is passed over. Rates 0.4, 0.2, 0.1 end at 0.7, so 0.75 lies past the sum and gives
    /// row 0, as do rates that are all zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0f, 0.3f, 0.2f }, 0f, 0)]
    [InlineData(new[] { 0.5f, 0f, 0.3f, 0.2f }, 0.6f, 2)]
    [InlineData(new[] { 0.5f, 0f, 0.3f, 0.2f }, 0.95f, 3)]
    [InlineData(new[] { 0.4f, 0.2f, 0.1f }, 0.69f, 2)]
    [InlineData(new[] { 0.4f, 0.2f, 0.1f }, 0.75f, 0)]
    [InlineData(new[] { 0f, 0f, 0f }, 0.1f, 0)]
    public void A_draw_wins_the_row_whose_share_holds_it_and_row_0_past_the_sum(float[] rates, float r, int row) =>
        Assert.Equal(row, LotteryPrizeTable.RowAt(Rows(rates), r));
}
