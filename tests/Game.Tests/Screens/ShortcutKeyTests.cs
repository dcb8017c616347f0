/*
 * Checks the keyboard shortcuts by tapping keys on the headless host and looking at which screens
 * are shown, whether the replay button is still interactable and which ads were requested. Tests
 * enter a level through ScreenWorld, so play is under way before the first key. Where a popup is
 * involved they wait for it to pop in before pressing the next key. The later tests cover who
 * receives the keys when a popup or an ad is on top, or when the window has no focus.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Routing;
using Microsoft.Xna.Framework.Input;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Screens;

/// <summary>P pauses and R replays during play; Enter presses the default button of the popup on top.</summary>
public class ShortcutKeyTests : IDisposable
{
    /// <summary>
    /// Slightly longer than the 0.3 s a popup takes to scale in.
    /// </summary>
    private const float PopInSeconds = 0.35f;

    private readonly ScreenWorld _w = new();

    public ShortcutKeyTests()
    {
        _w.PlayPerMode();
        // Puts rope level 2 below the ad threshold and level 4 above it, so the replay cases cover
        // both outcomes. The other modes ask for an ad at level 2 already.
        _w.Config.gameConfig.LevelShowInter = 3;
    }

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(GameScenes.RopeRescue, 0)]
    [InlineData(GameScenes.PinPull, 1)]
    [InlineData(GameScenes.CutRescue, 2)]
    public void P_pauses_play_in_every_mode_and_a_second_P_resumes(string scene, int gameMode)
    {
        _w.EnterLevel(scene, gameMode, 2);

        _w.Host.TapKey(Keys.P);
        Assert.True(_w.Shown(GlobalUIInfo.SettingPopup), "no pause screen");

        _w.Seconds(PopInSeconds);
        _w.Host.TapKey(Keys.P);
        _w.Until("the pause screen closes", () => !_w.Shown(GlobalUIInfo.SettingPopup), 1);
        Assert.True(ModeLevelSpawner.IsLevelInPlay(gameMode));
    }

    [Theory]
    [InlineData(GameScenes.RopeRescue, 0, 2, false)]
    [InlineData(GameScenes.RopeRescue, 0, 4, true)]
    [InlineData(GameScenes.PinPull, 1, 2, true)]
    [InlineData(GameScenes.CutRescue, 2, 2, true)]
    public void R_replays_the_level_as_the_replay_button_does(string scene, int gameMode, int level, bool interstitial)
    {
        var hud = _w.EnterLevel(scene, gameMode, level);

        _w.Host.TapKey(Keys.R);

        // The button turns itself off when pressed, which shows that the key went through the same
        // path as a click.
        Assert.False(hud.replayButton!.Interactable, "the replay button was not pressed");
        // The scripted ad answers at once, so the replay goes on without waiting for it to close.
        Assert.Equal(interstitial ? [LocationTracking.ReplayLevel] : [], _w.Ads.Interstitials);
        _w.Until("the level is in play again", () => ModeLevelSpawner.IsLevelInPlay(gameMode), 5);
        Assert.Equal(level, new ModeCounters(gameMode).Current);
    }

    [Fact]
    public void P_and_R_leave_a_popup_over_the_level_alone()
    {
        var hud = _w.EnterLevel(GameScenes.PinPull, 1, 3);
        CanvasManager.Push(GlobalUIInfo.LosePopup);
        _w.Seconds(PopInSeconds);

        _w.Host.TapKey(Keys.R);
        _w.Host.TapKey(Keys.P);

        // A button that is still interactable and an empty ad list together show that R did not
        // start a replay under the popup.
        Assert.True(hud.replayButton!.Interactable);
        Assert.Empty(_w.Ads.Interstitials);
        Assert.False(_w.Shown(GlobalUIInfo.SettingPopup));
        Assert.True(_w.Shown(GlobalUIInfo.LosePopup));
    }

    [Fact]
    public void Enter_on_the_lose_screen_plays_the_level_again()
    {
        _w.EnterLevel(GameScenes.RopeRescue, 0, 2);
        CanvasManager.Push(GlobalUIInfo.LosePopup);
        _w.Seconds(PopInSeconds);

        _w.Host.TapKey(Keys.Enter);

        // Both conditions are needed: the popup has to be gone and the level running again.
        _w.Until("the lose screen closes and the level is in play", () => !_w.Shown(GlobalUIInfo.LosePopup) && ModeLevelSpawner.IsLevelInPlay(0), 5);
        Assert.Equal(2, _w.Data.CurrentLevelRope);
    }

    [Fact]
    public void Enter_on_the_pause_screen_resumes_and_on_the_settings_at_home_closes_them()
    {
        _w.EnterLevel(GameScenes.CutRescue, 2, 2);
        _w.Host.TapKey(Keys.P);
        _w.Seconds(PopInSeconds);
        _w.Host.TapKey(Keys.Enter);
        _w.Until("the pause screen closes", () => !_w.Shown(GlobalUIInfo.SettingPopup), 1);
        // Still being in the level's scene shows that Enter resumed play and did not leave for
        // another screen.
        Assert.Equal(GameScenes.CutRescue, Toybox.Scenes.SceneManager.ActiveScene.Name);

        _w.Load(GameScenes.Home);
        CanvasManager.Push(GlobalUIInfo.SettingPopup);
        _w.Seconds(PopInSeconds);
        _w.Host.TapKey(Keys.Enter);
        _w.Until("the settings close", () => !_w.Shown(GlobalUIInfo.SettingPopup), 1);
    }

    [Fact]
    public void While_a_placeholder_ad_is_up_the_keys_are_its_and_never_reach_the_level_under_it()
    {
        _w.EnterLevel(GameScenes.PinPull, 1, 2);
        var closed = new List<bool>();
        // This ad is shown directly and does not pass through ScriptedAds; its closing result
        // lands in the list.
        Fuzzo.Services.Api.API.Instance.ShowAdsFake(Fuzzo.Services.Analytics.AnalyticID.AdsType.interstitial, closed.Add);
        _w.Seconds(PopInSeconds);

        _w.Host.TapBackKey();
        _w.Host.TapKey(Keys.P);
        _w.Host.TapKey(Keys.R);
        Assert.False(_w.Shown(GlobalUIInfo.SettingPopup));
        Assert.True(_w.Screen<Fuzzo.Screens.Hud.GameMenu>(GlobalUIInfo.GameMenu).replayButton!.Interactable);

        // The ad has to run for a while before Enter can close it. A single true in the list shows
        // that the callback ran once, and that the earlier keys did not close it.
        _w.Seconds(6);
        _w.Host.TapKey(Keys.Enter);
        Assert.Equal([true], closed);
        _w.Host.TapKey(Keys.P);
        Assert.True(_w.Shown(GlobalUIInfo.SettingPopup), "the keys did not come back to the level");
    }

    [Fact]
    public void Keys_pressed_while_the_window_has_lost_the_focus_do_nothing()
    {
        _w.EnterLevel(GameScenes.RopeRescue, 0, 2);
        // Focus is taken away only after the level is in play, so the ignored key is the one thing
        // under test.
        Toybox.Input.Screen.HasFocus = false;

        _w.Host.TapKey(Keys.P);

        Assert.False(_w.Shown(GlobalUIInfo.SettingPopup));
    }
}
