/*
 * Opens a feature from the home menu, leaves it by whichever button it offers, and checks what
 * home looks like afterwards. The theory feeds button and screen names through one path: tap, find
 * a way out, wait for the close, inspect the home popup. A ScreenWorld in the mixed sequence backs
 * each case.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Toybox.Scenes;
using Toybox.UI;

namespace Game.Tests.Screens;

/// <summary>Every feature opened from home and closed again hands the player back to the home popup and its Play button.</summary>
public class HomeRoundTripTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData("Daily", GlobalUIInfo.DailyRewardPopup)]
    [InlineData("Lottery", GlobalUIInfo.LotteryPopup)]
    [InlineData("Event", GlobalUIInfo.EventPopup)]
    [InlineData("Gacha", GlobalUIInfo.GachaPopup)]
    [InlineData("Skins", GlobalUIInfo.SkinPopup)]
    [InlineData("Decor", GlobalUIInfo.DecoHomePopup)]
    [InlineData("Settings", GlobalUIInfo.SettingPopup)]
    public void A_feature_opened_and_closed_from_home_leaves_the_home_popup_with_play(string button, string screen)
    {
        _w.PlayMixed(1, 2, 3);
        _w.Load(GameScenes.Home);
        var menu = _w.Screen<HomeMenu>(GlobalUIInfo.HomeMenu);
        Assert.True(_w.Shown(GlobalUIInfo.HomePopup));

        _w.Tap(menu, button);
        // Read straight after the tap, so a feature that opens late counts as not opened.
        var feature = CanvasManager.IsSpecificUIShown(screen);
        Assert.True(feature != null, button + " opened nothing");
        Button? wayOut = null;
        // The lambda stores the button it finds, because a way out may become interactable only
        // after some time, up to the limit of 6.
        _w.Until("a way out of " + screen + " shows", () => (wayOut = WayOut(feature!)) != null, 6);
        _w.Tap(wayOut);
        _w.Until(screen + " closes", () => !_w.Shown(screen), 3);
        // Lets whatever follows the close settle, so that a second home popup opened late would be
        // counted below.
        _w.Seconds(0.5f);

        var home = _w.Screen<HomePopupController>(GlobalUIInfo.HomePopup);
        // Being shown is not enough: two stacked copies would also pass that check, so the open
        // ones are counted.
        Assert.Equal(1, CanvasManager.GetAllOpenedUI().Count(m => m.UIIdentifier == GlobalUIInfo.HomePopup));
        Assert.True(home.playBtn is { IsActiveAndEnabled: true, Interactable: true }, "Play is not offered after " + button);
    }

    /// <summary>The close button, or on a calendar day still to claim the claim button, which closes the calendar.</summary>
    private static Button? WayOut(BaseUIMenu screen) =>
        screen.GameObject.GetComponentsInChildren<Button>()
            .Where(b => b.Interactable && b.GameObject.Name is "Close" or "Claim" or "ClaimSkin")
            .OrderBy(b => b.GameObject.Name == "Close" ? 0 : 1)
            .FirstOrDefault();
}
