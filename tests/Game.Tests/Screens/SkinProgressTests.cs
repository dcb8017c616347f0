/*
 * Checks the skin bar from two sides: some tests call SkinProgress directly and read the save data
 * it changes, others push the win popup and play it until the offer opens. Both use the config
 * written by the constructor, so the expected numbers follow from its steps and its shop lists.
 * xunit builds a new instance for each case, so saved values and recorded ads do not carry over
 * through the ScreenWorld field.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Win;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Screens;

/// <summary>The win screen's bar toward a free skin: its steps, which skin it offers, and what taking or declining does.</summary>
public class SkinProgressTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public SkinProgressTests()
    {
        // The four steps are equal, so a win adds 15 whichever of them applies.
        _w.Config.progressSkinConfig.ValueAddProgress = [15, 15, 15, 15];
        _w.Config.progressSkinConfig.IsGoHome = false;
        _w.Config.skinshopConfigNew2.ListSkinIDCharacter = [2, 3, 4, 5];
        // Pairs by index with the ids above: skins 3 and 5 have type 0, skins 2 and 4 type 1. The
        // offer tests rely on type 0 coming first.
        _w.Config.skinshopConfigNew2.ListTypeUnlock = [1, 0, 1, 0];
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// 90 + 15 would be 105 and is capped at 100, 85 + 15 lands exactly on 100 and already counts
    /// as full, and 45 does not.
    /// </summary>
    [Theory]
    [InlineData(90, 100, true)]
    [InlineData(30, 45, false)]
    [InlineData(85, 100, true)]
    public void A_win_adds_the_rounds_step_and_a_full_bar_offers(float before, float after, bool full)
    {
        _w.Data.ValueProgressSkinCharater = before;

        var (old, now) = SkinProgress.Advance();

        Assert.Equal((before, after), (old, now));
        Assert.Equal(full, SkinProgress.IsFull(now));
    }

    [Fact]
    public void Coin_skins_are_offered_before_tape_skins_and_each_only_once_per_round_of_offers()
    {
        var offers = Enumerable.Range(0, 4).Select(_ => SkinProgress.PickOffer()).ToArray();

        // The two halves are sorted because the order inside a pair is not part of the rule.
        Assert.Equal([3, 5], offers[..2].Order());
        Assert.Equal([2, 4], offers[2..].Order());
        Assert.Equal(offers, _w.Data.ListSkinProgressHasShow);
    }

    [Fact]
    public void With_every_shop_skin_owned_the_offer_is_ten_tapes_after_one_reset_of_the_offered_list()
    {
        foreach (var id in new[] { 2, 3, 4, 5 }) _w.Data.UnlockSkin(id);
        // Skin 3 stands as already offered; its absence from the final list shows that the list
        // was cleared before the fallback was recorded.
        _w.Data.ListSkinProgressHasShow = [3];

        var offer = SkinProgress.PickOffer();
        var home = SkinProgress.Grant(offer);

        Assert.Equal(SkinProgress.NoSkinLeft, offer);
        Assert.Equal([SkinProgress.NoSkinLeft], _w.Data.ListSkinProgressHasShow);
        Assert.Equal((10, 0f, 1), (_w.Data.Diamond, _w.Data.ValueProgressSkinCharater, _w.Data.IndexGetSkinProgress));
        Assert.False(home);
    }

    [Fact]
    public void Taking_a_skin_unlocks_and_equips_it_and_only_the_first_round_sends_home_when_asked()
    {
        _w.Config.progressSkinConfig.IsGoHome = true;

        // The true result means "go home". Declining the second round returns false although
        // IsGoHome is still set, and both answers count as a round, hence the index of 2.
        Assert.True(SkinProgress.Grant(4));
        Assert.True(_w.Data.CheckSkinUnlock(4));
        Assert.Equal(4, _w.Data.SkinSelectedID);
        Assert.False(SkinProgress.Decline());
        Assert.Equal(2, _w.Data.IndexGetSkinProgress);
    }

    [Fact]
    public void A_full_bar_on_the_win_screen_holds_the_buttons_until_the_offer_is_declined()
    {
        _w.PlayPerMode();
        _w.Config.eventConfig.ShowEvent = false;
        // One step of 15 takes 90 to the cap, so this win opens the offer.
        _w.Data.ValueProgressSkinCharater = 90;
        _w.Load(GameScenes.RopeRescue);
        CanvasManager.Push(GlobalUIInfo.WinPopup);
        var win = _w.Screen<WinPopup>(GlobalUIInfo.WinPopup);
        var offer = win.skinProgress!;

        _w.Until("the offer opens", () => offer.rewardSkinPopup!.ActiveSelf, 2);
        // The decline button comes later than the offer itself, and Next stays hidden in the
        // meantime.
        Assert.False(offer.noThankRewardBtn!.GameObject.ActiveSelf);
        _w.Seconds(2.5f);
        Assert.False(win.nextLevelButton!.GameObject.ActiveSelf);
        _w.Until("no thanks shows", () => offer.noThankRewardBtn.GameObject.ActiveSelf, 1.5f);

        _w.Tap(offer.noThankRewardBtn);

        Assert.False(offer.rewardSkinPopup!.ActiveSelf);
        Assert.True(win.nextLevelButton.GameObject.ActiveSelf);
        Assert.Equal((0f, 1), (_w.Data.ValueProgressSkinCharater, _w.Data.IndexGetSkinProgress));
        Assert.Empty(_w.Ads.Rewarded);
    }

    [Fact]
    public void Getting_the_offered_skin_by_ad_skips_the_next_level_interstitial()
    {
        _w.PlayPerMode();
        _w.Config.eventConfig.ShowEvent = false;
        // With a threshold of 0 the level number cannot be what holds the interstitial back, so an
        // empty list points to the rewarded ad.
        _w.Config.gameConfig.LevelShowInter = 0;
        _w.Data.ValueProgressSkinCharater = 90;
        _w.Load(GameScenes.RopeRescue);
        CanvasManager.Push(GlobalUIInfo.WinPopup);
        var win = _w.Screen<WinPopup>(GlobalUIInfo.WinPopup);
        _w.Until("the offer opens", () => win.skinProgress!.rewardSkinPopup!.ActiveSelf, 2);

        _w.Tap(win.skinProgress!.getRewardSkinBtn);
        _w.Until("the buttons return", () => win.nextLevelButton!.GameObject.ActiveSelf, 3);
        win.NextLevel();

        Assert.Equal([LocationTracking.GetSkinAdsProgress], _w.Ads.Rewarded);
        Assert.Empty(_w.Ads.Interstitials);
        Assert.Contains(_w.Data.SkinSelectedID, new[] { 3, 5 });
    }
}
