/*
 * These tests play the boss chest on the win screen through a simulated game world, from earning
 * it to getting the bottom buttons back. The first three check the rules directly on the stored
 * data: who earns a chest, what granting its skin does and which skin is picked. The other two
 * share OpenFreeChest, which stages a first boss win, taps the free chest and returns the amounts
 * paid, so that later balances can be split into win, free and ad shares. Each wait gives a
 * condition and a time limit, because the chests land and pay over several frames.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Win;
using Game.Tests.Screens;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Economy;

/// <summary>The boss chest on the win screen: when it is earned, what the free and the ad chest pay, and how it gives the screen back.</summary>
public class WinChestTests : IDisposable
{
    /// <summary>
    /// Coins paid for the win itself. The tests subtract it from the balance to find the chest's
    /// share, so a balance of 130 would mean 30 chest coins.
    /// </summary>
    private const int WinReward = 100;
    private readonly ShopWorld _s = new();
    private ScreenWorld W => _s.W;

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The win counts as a first one only while the unlocked level is below the current one: 9
    /// against 10 earns the chest, while 10 or 14 against 10 is a replay.
    /// </summary>
    [Theory]
    [InlineData(9, 10, true)]
    [InlineData(10, 10, false)]
    [InlineData(14, 10, false)]
    public void Only_the_first_win_of_a_boss_level_earns_the_chest(int unlocked, int current, bool chest)
    {
        W.Data.LevelRopeUnlocked = unlocked;
        W.Data.CurrentLevelRope = current;

        Assert.Equal(chest, BossChest.OnBossBeaten());
        Assert.Equal(chest, WinPopup.canShowChest);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_chest_skin_is_unlocked_and_equipped_and_sends_home_only_while_the_first_round_is_on(int round, bool home)
    {
        W.Data.IndexGetSkinProgress = round;

        Assert.Equal(home, Fuzzo.Screens.Win.SkinProgress.GrantChestSkin(7));
        Assert.True(W.Data.CheckSkinUnlock(7));
        Assert.Equal(7, W.Data.SkinSelectedID);
    }

    [Fact]
    public void The_chest_skin_is_one_of_the_progress_skins_not_owned_and_none_when_all_are_owned()
    {
        // With skin 4 owned, 5 is the only candidate left, so the expected pick is certain however
        // the choice is made.
        W.Data.ListSkinProgress = [4, 5];
        W.Data.UnlockSkin(4);
        Assert.Equal(5, Fuzzo.Screens.Win.SkinProgress.PickChestSkin());

        W.Data.UnlockSkin(5);
        Assert.Equal(Fuzzo.Screens.Win.SkinProgress.NoSkinLeft, Fuzzo.Screens.Win.SkinProgress.PickChestSkin());
    }

    /// <summary>A first boss win: the win screen with its free chest landed and opened, its reward paid.</summary>
    private (WinPopup Win, WinChest Chest, int FreeCoins, int FreeTapes) OpenFreeChest()
    {
        // Unlocked 9 against current 10 makes this a first win. The bar value of 40 is a marker
        // that later shows whether the chest left the skin bar alone.
        W.Data.LevelRopeUnlocked = 9;
        W.Data.CurrentLevelRope = 10;
        W.Data.ValueProgressSkinCharater = 40;
        Assert.True(BossChest.OnBossBeaten());
        var win = _s.Win();
        var chest = win.chest!;
        W.Until("the chest panel opens", () => chest.objChest!.ActiveSelf, 1);
        Assert.False(win.skinProgress!.objProgress!.ActiveSelf);
        // Opening the screen has used up the flag, so the next win screen does not show the chest
        // again.
        Assert.False(WinPopup.canShowChest);
        Assert.False(chest.btnFreeChest!.GameObject.ActiveSelf);
        W.Until("the free chest lands", () => chest.btnFreeChest.GameObject.ActiveSelf, 1.5f);

        W.Tap(chest.btnFreeChest);
        W.Until("the free chest pays", () => W.Data.Diamond > 0, 2);
        W.Seconds(1.5f);
        Assert.Equal(WinReward, win.coinWin);
        // The payout is worked out from the balance, then matched against the chest's own table
        // and its label, so the test does not depend on which entry was drawn.
        var coins = W.Data.Coin - WinReward;
        Assert.Contains(coins, chest.coinFreeValues);
        Assert.Contains(W.Data.Diamond, chest.tapFreeValues);
        Assert.Equal(("+" + coins, "+" + W.Data.Diamond), (chest.coinChestTxt!.Text, chest.tapChestTxt!.Text));
        Assert.False(win.nextLevelButton!.GameObject.ActiveSelf);
        return (win, chest, coins, W.Data.Diamond);
    }

    [Fact]
    public void The_ad_chest_follows_the_free_one_and_with_every_progress_skin_owned_it_pays_double_and_closes_itself()
    {
        // The skins must be owned before the chest is opened, so that no progress skin is left to
        // give and the ad chest pays coins and tapes instead.
        foreach (var id in W.Data.ListSkinProgress) W.Data.UnlockSkin(id);
        var (win, chest, freeCoins, freeTapes) = OpenFreeChest();
        W.Until("the ad chest lands", () => chest.btnAdsChest!.GameObject.ActiveSelf, 5);
        Assert.False(chest.skeletonChestFree!.GameObject.ActiveSelf);

        W.Tap(chest.btnAdsChest);
        W.Until("the ad chest pays", () => W.Data.Coin > WinReward + freeCoins, 2);

        Assert.Equal([LocationTracking.ChestAds], W.Ads.Rewarded);
        Assert.True(win.watchedAds);
        // Taking off the win reward and the free chest's coins leaves the ad chest's own payment,
        // which must be twice an entry of the free table.
        var adCoins = W.Data.Coin - WinReward - freeCoins;
        var adTapes = W.Data.Diamond - freeTapes;
        Assert.Contains(adCoins / 2, chest.coinFreeValues);
        Assert.Contains(adTapes / 2, chest.tapFreeValues);
        // Integer division would hide an odd amount, since 61 / 2 is also 30. The zero remainders
        // prove an exact doubling.
        Assert.Equal((0, 0), (adCoins % 2, adTapes % 2));
        W.Until("the chest closes by itself", () => !chest.objChest!.ActiveSelf, 2.5f);
        W.Until("the bottom buttons return", () => win.nextLevelButton!.GameObject.ActiveSelf, 3);
        Assert.Equal(40f, W.Data.ValueProgressSkinCharater);
    }

    [Fact]
    public void A_skipped_chest_ad_pays_nothing_and_giving_up_gives_the_screen_back_and_the_next_win_fills_the_bar_again()
    {
        // Set before the tap, so that the rewarded ad ends without earning its reward.
        W.Ads.Earn = false;
        var (win, chest, freeCoins, freeTapes) = OpenFreeChest();
        W.Until("the ad chest lands", () => chest.btnAdsChest!.GameObject.ActiveSelf, 5);
        Assert.False(chest.btnLoseChest!.GameObject.ActiveSelf);

        W.Tap(chest.btnAdsChest);
        W.Seconds(2.5f);

        // Balances still equal what the free chest left, and the selected skin is still 1, so the
        // skipped ad paid neither currency nor skin.
        Assert.Equal((WinReward + freeCoins, freeTapes, 1), (W.Data.Coin, W.Data.Diamond, W.Data.SkinSelectedID));
        Assert.False(win.watchedAds);
        Assert.True(chest.objChest!.ActiveSelf);
        Assert.False(win.nextLevelButton!.GameObject.ActiveSelf);
        W.Until("give up shows", () => chest.btnLoseChest.GameObject.ActiveSelf, 2);

        W.Tap(chest.btnLoseChest);

        Assert.False(chest.objChest.ActiveSelf);
        Assert.True(win.nextLevelButton.GameObject.ActiveSelf);
        // The same screen is closed and pushed again without another boss win. With the chest flag
        // already cleared, the bar gets its turn and rises above the 40 that the chest had left in
        // place.
        win.Pop();
        CanvasManager.Push(GlobalUIInfo.WinPopup);
        W.Until("the bar fills on the next win", () => W.Data.ValueProgressSkinCharater > 40, 1);
        Assert.False(chest.objChest.ActiveSelf);
    }
}
