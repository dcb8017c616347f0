/*
 * Opens the skin or gacha page from home and compares the side buttons before, during and after.
 * The same button objects are kept in a list for the whole test, so it proves that they return,
 * not that new ones replace them. The mixed sequence is set before home loads.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Gacha;
using Fuzzo.Economy.Skins;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Toybox.UI;

namespace Game.Tests.Screens;

/// <summary>The side buttons of home step aside for the full pages and come back as they were.</summary>
public sealed class HomeSideButtonsTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(GlobalUIInfo.SkinPopup)]
    [InlineData(GlobalUIInfo.GachaPopup)]
    public void A_full_page_hides_them_and_closing_it_brings_them_back(string page)
    {
        _w.PlayMixed(1, 2, 3);
        _w.Load(GameScenes.Home);
        _w.UntilScene(GameScenes.Home);
        var start = StartContent.Instance;
        var sides = new[] { start.skinButton, start.spinButton, start.decoButton, start.dailyButton, start.lotteryButton, start.eventButton }.Select(b => b!.GameObject).ToList();
        Assert.All(sides, b => Assert.True(b.ActiveInHierarchy));
        // The mixed sequence has no mode selection; its button stays hidden throughout.
        Assert.False(start.selectModeButton!.GameObject.ActiveSelf);

        _w.Tap(page == GlobalUIInfo.SkinPopup ? start.skinButton : start.spinButton);
        _w.Until("the page opens", () => _w.Shown(page));
        // ActiveInHierarchy also turns false when a parent is hidden, so the buttons may be hidden
        // singly or as a group.
        Assert.All(sides, b => Assert.False(b.ActiveInHierarchy));

        // The two pages close differently: the skin shop by its own method, the gacha page by its
        // button.
        if (page == GlobalUIInfo.SkinPopup) _w.Screen<SkinShopPopup>(page).Close();
        else _w.Tap(_w.Screen<GachaPopup>(page).btn_Close);
        _w.Until("the page closes", () => !_w.Shown(page));
        _w.Seconds(0.5f);
        Assert.All(sides, b => Assert.True(b.ActiveInHierarchy));
        // Bringing the buttons back must not switch on the one that was hidden from the start.
        Assert.False(start.selectModeButton.GameObject.ActiveSelf);
    }
}
