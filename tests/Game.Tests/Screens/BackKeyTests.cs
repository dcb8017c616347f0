using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Routing;

namespace Game.Tests.Screens;

/// <summary>Escape, the back key, tapped quicker than a frame: it pauses play in every mode and closes the top popup elsewhere.</summary>
public class BackKeyTests : IDisposable
{
    /// <summary>Popups scale in over 0.3 s; a player presses after that.</summary>
    private const float PopInSeconds = 0.35f;

    private readonly ScreenWorld _w = new();

    public BackKeyTests() => _w.PlayPerMode();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(GameScenes.RopeRescue, 0)]
    [InlineData(GameScenes.PinPull, 1)]
    [InlineData(GameScenes.CutRescue, 2)]
    public void A_tapped_escape_during_play_opens_the_pause_screen_and_a_second_closes_it(string scene, int gameMode)
    {
        _w.EnterLevel(scene, gameMode, 2);

        _w.Host.TapBackKey();
        Assert.True(_w.Shown(GlobalUIInfo.SettingPopup), "no pause screen");

        _w.Seconds(PopInSeconds);
        _w.Host.TapBackKey();
        _w.Until("the pause screen closes", () => !_w.Shown(GlobalUIInfo.SettingPopup), 1);
        Assert.True(_w.Shown(GlobalUIInfo.GameMenu));
        Assert.True(ModeLevelSpawner.IsLevelInPlay(gameMode));
    }

    [Theory]
    [InlineData(GlobalUIInfo.SettingPopup)]
    [InlineData(GlobalUIInfo.SelectModePopup)]
    [InlineData(GlobalUIInfo.SelectLevelPopup)]
    [InlineData(GlobalUIInfo.SkinPopup)]
    [InlineData(GlobalUIInfo.GachaPopup)]
    [InlineData(GlobalUIInfo.DecoHomePopup)]
    [InlineData(GlobalUIInfo.SpinPopup)]
    [InlineData(GlobalUIInfo.NotEnoughCoinPopup)]
    public void A_tapped_escape_at_home_closes_the_popup_on_top(string popup)
    {
        _w.Load(GameScenes.Home);
        // A new player's home opens on the mode selection.
        if (!_w.Shown(popup)) CanvasManager.Push(popup);
        _w.Seconds(PopInSeconds);

        _w.Host.TapBackKey();

        _w.Until(popup + " closes", () => !_w.Shown(popup), 1);
    }
}
