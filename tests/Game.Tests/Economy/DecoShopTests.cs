/*
 * Drives the decoration shop and the home room together and checks that save data, shop cards and
 * visible furnishings agree after each action. A DecoWorld loads the home scene, opens the shop
 * and taps tabs, cards and prices, while the tests read the results from Data, Card and Shown.
 * EnterHome has to come before OpenShop, because the shop is reached through a button of the home
 * menu. The shop opens on walls, so tests that skip Tab act on wall cards.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Offers;
using Fuzzo.Services.Ads;

namespace Game.Tests.Economy;

/// <summary>The decoration shop over the home room: buying, choosing, and the room following the choice.</summary>
public class DecoShopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case, including each
    /// row of a theory, gets its own world and disposes it afterwards.
    /// </summary>
    private readonly DecoWorld _d = new();

    public void Dispose() => _d.Dispose();

    // Shipped prices: wall 1 costs 400 coins, wall 3 costs 20 tapes, chair 2 costs 15 tapes, TV 1 costs 600 coins.
    [Theory]
    [InlineData(DecoType.Wall, 1, 400, 0, true)]
    [InlineData(DecoType.Wall, 1, 399, 0, false)]
    [InlineData(DecoType.Wall, 3, 0, 20, true)]
    [InlineData(DecoType.Wall, 3, 500, 19, false)]
    [InlineData(DecoType.Chair, 2, 0, 15, true)]
    [InlineData(DecoType.TV, 1, 601, 3, true)]
    public void Buying_pays_the_price_in_its_currency_or_opens_the_top_up_for_it(DecoType type, int id, int coins, int tapes, bool enough)
    {
        _d.EnterHome();
        _d.Data.Coin = coins;
        _d.Data.Diamond = tapes;
        _d.OpenShop();
        _d.Tab(type);
        // Currency and price are looked up before the tap, so the expected balance comes from the
        // price table and not from what the purchase did.
        var tapeItem = _d.Data.TypeBuyDeco(type, id, out var price) == TypeBuy.Tape;

        _d.TapPrice(id);

        Assert.Equal(enough, _d.Data.IsUnlockDeco(type, id));
        Assert.Equal(enough, _d.Data.IsSelectDeco(type, id));
        if (enough)
        {
            // Only the balance of the asked currency may drop. TV 1 with 601 coins and 3 tapes
            // leaves 1 coin and the same 3 tapes.
            Assert.Equal(tapeItem ? (coins, tapes - price) : (coins - price, tapes), (_d.Data.Coin, _d.Data.Diamond));
            Assert.Equal(id, _d.Shown(type));
            Assert.True(_d.Card(id).selected!.ActiveSelf);
            Assert.False(_d.Card(id).buttonList!.ActiveSelf);
            Assert.False(_d.W.Shown(GlobalUIInfo.NotEnoughCoinPopup));
        }
        else
        {
            // A refused purchase takes nothing, not even part of the price, and the room stays on
            // variant 0. Wall 3 with 500 coins and 19 tapes is one tape short, so the tape top-up
            // must open despite the coins.
            Assert.Equal((coins, tapes), (_d.Data.Coin, _d.Data.Diamond));
            Assert.Equal(0, _d.Shown(type));
            var topUp = _d.W.Screen<NotEnoughCoinPopup>(GlobalUIInfo.NotEnoughCoinPopup);
            Assert.Equal(!tapeItem, topUp.isMoney);
            Assert.Equal((!tapeItem, tapeItem), (topUp.moneyContent!.ActiveSelf, topUp.diamondContent!.ActiveSelf));
        }
    }

    [Fact]
    public void A_fresh_room_owns_and_shows_variant_0_of_every_furnishing()
    {
        _d.EnterHome();
        var shop = _d.OpenShop();

        foreach (var type in new[] { DecoType.Wall, DecoType.Shelf, DecoType.Chair, DecoType.TV, DecoType.Picture, DecoType.Light })
        {
            _d.Tab(type);
            Assert.Equal(0, _d.Shown(type));
            Assert.True(_d.Card(0).selected!.ActiveSelf, type + " variant 0 is in use");
            Assert.False(_d.Card(0).iconLock!.ActiveSelf);
            // The cards are refilled for each tab, so this runs once per furnishing: every card
            // after the first must be locked and show its price at the same time.
            Assert.All(shop.listItemDecorations.Skip(1), card => Assert.True(card.iconLock!.ActiveSelf && card.buttonList!.ActiveSelf));
        }
        Assert.Equal("curtain1", _d.CurtainSkin);
    }

    [Fact]
    public void Tapping_an_owned_variant_chooses_it_and_a_locked_one_does_nothing()
    {
        // Unlocking alone does not select: picture 2 is owned here while picture 0 is still the
        // one in use.
        _d.Data.UnlockDeco(DecoType.Picture, 2);
        _d.EnterHome();
        _d.OpenShop();
        _d.Tab(DecoType.Picture);
        var coins = _d.Data.Coin;

        // The locked card goes first, while the choice is still 0, so a wrong selection of 3 would
        // show in both the save and the room.
        _d.W.Tap(_d.Card(3).cardButton);
        Assert.Equal((0, 0), (_d.Data.IdSelectDecoPicture, _d.Shown(DecoType.Picture)));

        _d.W.Tap(_d.Card(2).cardButton);
        Assert.Equal((2, 2), (_d.Data.IdSelectDecoPicture, _d.Shown(DecoType.Picture)));
        Assert.True(_d.Card(2).selected!.ActiveSelf);
        Assert.False(_d.Card(0).selected!.ActiveSelf);
        // Variant 0 loses its selected mark but remains owned, which the card shows with the owned
        // hint instead of a price.
        Assert.True(_d.Card(0).ownedHint!.ActiveSelf);
        Assert.Equal(coins, _d.Data.Coin);
    }

    [Fact]
    public void A_saved_choice_the_room_has_no_variant_for_shows_variant_0()
    {
        // The numbers are written straight into the save, past the shop, because the cards cannot
        // produce a choice outside the list.
        _d.Data.IdSelectDecoShelf = 9;
        _d.Data.IdSelectDecoWall = 7;

        _d.EnterHome();

        Assert.Equal((0, 0, 0), (_d.Shown(DecoType.Shelf), _d.Shown(DecoType.Wall), _d.Shown(DecoType.TV)));
        // The curtain does not fall back with the wall. The room shows wall 0, whose curtain is
        // curtain1, but the saved 7 still gives curtain3 as walls 2 and 3 do.
        Assert.Equal("curtain3", _d.CurtainSkin);
    }

    [Theory]
    [InlineData(0, "curtain1")]
    [InlineData(1, "curtain2")]
    [InlineData(2, "curtain3")]
    [InlineData(3, "curtain3")]
    public void Each_wall_dresses_the_curtain_that_goes_with_it(int wall, string curtain)
    {
        // For wall 0 this unlocks something already owned, so one path serves all four rows.
        _d.Data.UnlockDeco(DecoType.Wall, wall);
        _d.EnterHome();
        _d.OpenShop();

        _d.W.Tap(_d.Card(wall).cardButton);

        Assert.Equal((wall, curtain), (_d.Shown(DecoType.Wall), _d.CurtainSkin));
    }

    [Fact]
    public void After_a_reload_the_room_shows_the_saved_choice()
    {
        _d.EnterHome();
        _d.Data.Coin = 1000;
        _d.Data.Diamond = 30;
        _d.OpenShop();
        _d.TapPrice(3);
        _d.Tab(DecoType.Light);
        _d.TapPrice(1);

        // The old save component is destroyed and a new one reads the file, so the checks below
        // see only what the purchases had written to it.
        _d.ReloadSaveAndHome();

        Assert.Equal((3, 1, 0), (_d.Shown(DecoType.Wall), _d.Shown(DecoType.Light), _d.Shown(DecoType.TV)));
        Assert.Equal("curtain3", _d.CurtainSkin);
        // Wall 3 took 20 of the 30 tapes and light 1 took 300 of the 1000 coins.
        Assert.Equal((700, 10), (_d.Data.Coin, _d.Data.Diamond));
    }

    [Fact]
    public void A_point_in_the_room_opens_the_shop_on_its_furnishing_and_while_open_only_refills_it()
    {
        _d.EnterHome();
        Assert.All(_d.Room.buttonPoints, p => Assert.False(p.ActiveSelf));
        var shop = _d.OpenShop();
        Assert.All(_d.Room.buttonPoints, p => Assert.True(p.ActiveSelf));
        Assert.True(_d.Room.decoHomePopupDisplayed);
        Assert.False(CanvasDetachBanner.isShowBanner);

        // The shop variable still holds the popup opened above, so a change in its shownType
        // proves that the tap refilled it and did not open another.
        _d.W.Tap(_d.Room.btn_TV);
        Assert.Equal(DecoType.TV, shop.shownType);
        Assert.All(shop.listItemDecorations, card => Assert.Equal(DecoType.TV, card.decoType));
        _d.W.Tap(_d.Room.btn_Chair);
        Assert.Equal(DecoType.Chair, _d.Card(3).decoType);
        Assert.Single(CanvasManager.GetAllOpenedUI(), m => m.UIIdentifier == GlobalUIInfo.DecoHomePopup);
    }

    [Fact]
    public void The_home_decoration_button_pressed_beside_the_open_shop_opens_no_second_shop()
    {
        _d.EnterHome();
        var shop = _d.OpenShop();
        // Leaving the wall tab makes the second press visible, since it has to bring the same shop
        // back to walls.
        _d.Tab(DecoType.Light);

        _d.W.Tap(_d.W.Screen<Fuzzo.Screens.Home.HomeMenu>(GlobalUIInfo.HomeMenu), "Decor");
        _d.W.Host.Step();

        Assert.Single(CanvasManager.GetAllOpenedUI(), m => m.UIIdentifier == GlobalUIInfo.DecoHomePopup);
        Assert.Same(shop, _d.Shop);
        Assert.Equal(DecoType.Wall, shop.shownType);
        Assert.True(_d.Room.decoHomePopupDisplayed);
        Assert.All(_d.Room.buttonPoints, p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void Closing_the_shop_returns_to_the_home_popup_with_the_banner_and_without_the_points()
    {
        _d.EnterHome();
        _d.Data.Coin = 400;
        var shop = _d.OpenShop();
        _d.TapPrice(1);

        _d.W.Tap(shop.closeButton);
        // Both conditions are awaited together, since the home popup could be up while the shop is
        // still closing.
        _d.W.Until("the home popup is back", () => _d.W.Shown(GlobalUIInfo.HomePopup) && !_d.W.Shown(GlobalUIInfo.DecoHomePopup));

        Assert.All(_d.Room.buttonPoints, p => Assert.False(p.ActiveSelf));
        Assert.False(_d.Room.decoHomePopupDisplayed);
        Assert.True(CanvasDetachBanner.isShowBanner);
    }

    [Fact]
    public void The_collection_has_no_variants_to_sell_even_when_asked_for_them()
    {
        _d.EnterHome();
        // With this many tapes, a missing payment cannot be explained by a short balance.
        _d.Data.Diamond = 5000;
        var shop = _d.OpenShop();

        EventDispatcher.PostEvent(EventID.InitDataDecoUI, null, DecoType.Collections);
        Assert.True(shop.contentCollection!.ActiveSelf);
        Assert.False(shop.contentDecoration!.ActiveSelf);
        foreach (var card in shop.listItemDecorations)
        {
            // Each card is forced onto the collection and its handlers are called directly,
            // because this view hides the buttons a player would press.
            card.InitData(DecoType.Collections, card.idDeco, null);
            card.BuyWithTapes();
            card.ItemTap();
            Assert.False(card.buttonList!.ActiveSelf);
        }

        Assert.Equal(5000, _d.Data.Diamond);
        Assert.False(_d.W.Shown(GlobalUIInfo.NotEnoughCoinPopup));
    }

    [Fact]
    public void The_collection_view_counts_what_is_owned_of_each_furnishing()
    {
        _d.Data.UnlockDeco(DecoType.Shelf, 1);
        _d.Data.UnlockDeco(DecoType.Shelf, 3);
        _d.EnterHome();
        var shop = _d.OpenShop();

        _d.Tab(DecoType.Collections);

        var counts = shop.collectionCounts.ToDictionary(c => c.Type, c => c.Count.Text);
        // Variant 0 is owned from the start and counts too: shelves 0, 1 and 3 make 3 of 4, and
        // walls have only variant 0.
        Assert.Equal(("3/4", "1/4"), (counts[DecoType.Shelf], counts[DecoType.Wall]));
    }
}
