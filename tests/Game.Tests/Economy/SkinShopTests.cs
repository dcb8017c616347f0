/*
 * Plays the skin shop as a player would, through ShopWorld: open it from the home or win screen,
 * tap slots, close it, then check the save data in memory and as stored, the equipped skin and the
 * tracking events. In the small catalogue both kinds sell skin 2 for coins in slot 0 and skin 3
 * for tapes in slot 1, so the same id exists once as a hero and once as a companion. The static
 * SkinShopPopup.showWin records that the shop was opened from the win screen. StartingSkinTests
 * uses the shipped catalogue instead.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Offers;
using Fuzzo.Economy.Skins;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Game.Tests.Screens;
using static Game.Tests.Economy.ShopWorld;

namespace Game.Tests.Economy;

/// <summary>The skin shop: buying with coins or tapes, equipping, previewing, and closing back to where it was opened.</summary>
public class SkinShopTests : IDisposable
{
    private readonly ShopWorld _s = new();
    private ScreenWorld W => _s.W;

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Rows come in pairs around each price: the exact amount buys, and one less is refused even
    /// with 999 of the other currency. A hero in slot 0 is sold at 400 coins but not at 399.
    /// </summary>
    public static TheoryData<typeSkin, int, int, int, bool> Purchases => new()
    {
        // kind, slot (0 coins, 1 tapes), coins held, tapes held, bought
        { typeSkin.Character, 0, HeroCoinPrice, 0, true },
        { typeSkin.Character, 0, HeroCoinPrice - 1, 999, false },
        { typeSkin.Character, 1, 999, HeroTapePrice, true },
        { typeSkin.Character, 1, 999, HeroTapePrice - 1, false },
        { typeSkin.Fuzzo, 0, FuzzoCoinPrice, 0, true },
        { typeSkin.Fuzzo, 0, FuzzoCoinPrice - 1, 999, false },
        { typeSkin.Fuzzo, 1, 999, FuzzoTapePrice, true },
        { typeSkin.Fuzzo, 1, 999, FuzzoTapePrice - 1, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_price_tag_pays_in_its_own_currency_or_opens_the_top_up_for_that_currency(typeSkin kind, int idItem, int coins, int tapes, bool bought)
    {
        // The probe takes the top-up's place under its identifier, so a refused purchase leaves
        // the parameters it was opened with in Opened.
        NotEnoughProbe.Install();
        W.Data.Coin = coins;
        W.Data.Diamond = tapes;
        var shop = _s.OpenFromHome();
        var slot = _s.Slot(shop, kind, idItem);
        var byTapes = idItem == 1;
        var fuzzo = kind == typeSkin.Fuzzo ? "_Fuzzo" : "";

        W.Tap(byTapes ? slot.buttonTape : slot.buttonCoin);

        Assert.Equal(bought, SkinCatalog.IsOwned(kind, slot.idSkin));
        if (bought)
        {
            // Holding exactly the price leaves 0 in the currency paid, while the other balance
            // must stay untouched.
            Assert.Equal((byTapes ? coins : 0, byTapes ? 0 : tapes), (W.Data.Coin, W.Data.Diamond));
            Assert.Equal((W.Data.Coin, W.Data.Diamond), (W.StoredInt("Coin"), W.StoredInt("Diamond")));
            Assert.Equal(slot.idSkin, SkinCatalog.Equipped(kind));
            Assert.Equal(slot.idSkin, W.StoredInt(kind == typeSkin.Character ? "skinSelectedID" : "skinFuzzoSelectedID"));
            var id = "=" + slot.idSkin;
            // A purchase also equips and previews the skin, and the events must come in that
            // order. Buying the companion for tapes gives Unlock_Fuzzo=3, Use_Fuzzo=3,
            // Preview_Fuzzo=3.
            Assert.Equal(["Unlock" + fuzzo + id, "Use" + fuzzo + id, "Preview" + fuzzo + id], _s.SkinTracking());
            Assert.False(slot.buttonList!.ActiveSelf);
            Assert.True(slot.selected!.ActiveSelf);
            Assert.False(W.Shown(GlobalUIInfo.NotEnoughCoinPopup));
        }
        else
        {
            Assert.Equal((coins, tapes, 1), (W.Data.Coin, W.Data.Diamond, SkinCatalog.Equipped(kind)));
            // The top-up gets one bool, true when coins are missing and false for tapes. The cast
            // makes the expected list one of objects, like the recorded parameters.
            Assert.Equal([(object)!byTapes], W.Screen<NotEnoughProbe>(GlobalUIInfo.NotEnoughCoinPopup).Opened!);
            Assert.Empty(_s.SkinTracking());
        }
    }

    /// <summary>
    /// No probe is installed here, so this covers the link between the shop and the real
    /// NotEnoughCoinPopup.
    /// </summary>
    [Fact]
    public void A_short_balance_opens_the_top_up_for_the_missing_currency()
    {
        var shop = _s.OpenFromHome();

        W.Tap(_s.Slot(shop, typeSkin.Character, 1).buttonTape);

        var topUp = CanvasManager.IsSpecificUIShown(GlobalUIInfo.NotEnoughCoinPopup) as NotEnoughCoinPopup;
        Assert.NotNull(topUp);
        Assert.False(topUp.isMoney);
        Assert.Equal(0, W.Data.Diamond);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_skin_is_only_previewed_and_closing_on_the_home_screen_dresses_the_equipped_skin_again(bool byBackKey)
    {
        var shop = _s.OpenFromHome();
        var home = W.Screen<HomeMenu>(GlobalUIInfo.HomeMenu);
        var locked = _s.Slot(shop, typeSkin.Character, 0);

        W.Tap(locked.cardButton);

        // The home figure wears skin 2 although it is not owned. The equipped id stays 1 in memory
        // and in storage, and that is what closing the shop goes back to.
        Assert.Equal("2", home.character!.Figure!.Skin.Name);
        Assert.True(locked.select!.ActiveSelf);
        Assert.Equal((1, 1), (W.Data.SkinSelectedID, W.StoredInt("skinSelectedID")));
        Assert.Empty(_s.SkinTracking());

        if (byBackKey)
        {
            W.Seconds(0.35f);
            Toybox.Input.Input.FeedBackKey(true);
            W.Host.Step();
            // The key state is static and lasts until it is fed again, so the press is released
            // after one step.
            Toybox.Input.Input.FeedBackKey(false);
        }
        else W.Tap(shop.closeBtn);
        W.Until("the home popup is back", () => W.Shown(GlobalUIInfo.HomePopup), 2);

        Assert.False(W.Shown(GlobalUIInfo.SkinPopup));
        Assert.Equal("1", home.character.Figure!.Skin.Name);
        Assert.True(DecoHomeBG.I!.decos!.ActiveSelf);
        Assert.Equal(0, shop.tab);
    }

    [Fact]
    public void Tapping_an_owned_skin_equips_it_and_reports_use_then_preview()
    {
        // The skin is unlocked before the shop opens. No purchase takes place, so the events below
        // hold no Unlock entry.
        W.Data.UnlockSkinFuzzo(3);
        var shop = _s.OpenFromHome();
        var owned = _s.Slot(shop, typeSkin.Fuzzo, 1);
        Assert.False(owned.selected!.ActiveSelf);

        W.Tap(owned.cardButton);

        Assert.Equal((3, 3), (W.Data.SkinFuzzoSelectedID, W.StoredInt("skinFuzzoSelectedID")));
        Assert.True(owned.selected.ActiveSelf);
        Assert.Equal(["Use_Fuzzo=3", "Preview_Fuzzo=3"], _s.SkinTracking());
        Assert.Equal(1, W.Data.SkinSelectedID);
    }

    [Fact]
    public void A_companion_tap_never_frames_or_dresses_the_hero_even_with_the_same_number()
    {
        var shop = _s.OpenFromHome();
        var home = W.Screen<HomeMenu>(GlobalUIInfo.HomeMenu);
        // Both slots carry skin id 3, so code that matched slots by id alone would frame the hero
        // as well and dress it.
        var heroThree = _s.Slot(shop, typeSkin.Character, 1);
        var fuzzoThree = _s.Slot(shop, typeSkin.Fuzzo, 1);

        W.Tap(fuzzoThree.cardButton);

        Assert.True(fuzzoThree.select!.ActiveSelf);
        Assert.False(heroThree.select!.ActiveSelf);
        Assert.Equal("1", home.character!.Figure!.Skin.Name);
        Assert.Equal("3", home.fuzzo!.Figure!.Skin.Name);
    }

    [Fact]
    public void From_the_win_screen_the_shop_stands_in_for_the_screen_and_the_level_and_gives_both_back_on_close()
    {
        var (win, shop) = _s.OpenFromWin();
        // The level object is held from before the close, so the later check proves that this same
        // level comes back and not a newly loaded one.
        var level = Fuzzo.RopeRescue.Flow.LoadLevelRopeManager.InstanceOrNull!.Transform.GetChild(0).GameObject;

        Assert.True(SkinShopPopup.showWin);
        Assert.False(win.content!.ActiveSelf);
        Assert.False(level.ActiveSelf);
        Assert.True(shop.homeMenu2!.ActiveSelf);
        W.Tap(_s.Slot(shop, typeSkin.Character, 0).cardButton);
        // Opened from the win screen, the shop previews on the hero of its own stage, not on the
        // home screen's figure.
        Assert.Equal("2", shop.stage!.hero!.Figure!.Skin.Name);

        W.Tap(shop.closeBtn);
        W.Until("the shop closes", () => !W.Shown(GlobalUIInfo.SkinPopup), 2);

        Assert.True(win.content.ActiveSelf);
        Assert.True(level.ActiveSelf);
        Assert.True(W.Shown(GlobalUIInfo.WinPopup));
        Assert.False(W.Shown(GlobalUIInfo.HomePopup));
        Assert.Equal(1, W.Data.SkinSelectedID);
    }

    [Fact]
    public void Loading_the_home_scene_forgets_that_the_shop_was_opened_from_the_win_screen()
    {
        var (win, _) = _s.OpenFromWin();
        Assert.True(SkinShopPopup.showWin);

        // The player leaves while the shop is still open, so its normal close does not run first.
        // showWin is static and would outlast the scene change if loading the home scene did not
        // reset it.
        win.Home();
        W.UntilScene(GameScenes.Home);

        Assert.False(SkinShopPopup.showWin);
        CanvasManager.Push(GlobalUIInfo.SkinPopup);
        Assert.False(_s.Shop().homeMenu2!.ActiveSelf);
    }
}

/// <summary>The shipped catalogue lists the looks every player starts with, so a player can always go back to them.</summary>
public class StartingSkinTests
{
    [Theory]
    [InlineData(typeSkin.Character)]
    [InlineData(typeSkin.Fuzzo)]
    public void The_first_look_is_listed_owned_and_tapping_it_after_another_look_puts_it_back_on(typeSkin kind)
    {
        // The small catalogue starts at skin 2, so the shipped one is needed to find look 1 in
        // slot 0.
        using var s = new ShopWorld(smallCatalogue: false);
        // Another look is unlocked and put on first; otherwise look 1 would already be equipped
        // and the tap would prove nothing.
        SkinCatalog.Unlock(kind, 3);
        SkinCatalog.Equip(kind, 3);
        var shop = s.OpenFromHome();
        var first = s.Slot(shop, kind, 0);

        Assert.Equal(1, first.idSkin);
        Assert.False(first.buttonList!.ActiveSelf);
        Assert.False(first.iconLock!.ActiveSelf);

        s.W.Tap(first.cardButton);

        Assert.Equal(1, SkinCatalog.Equipped(kind));
        Assert.True(first.selected!.ActiveSelf);
    }
}
