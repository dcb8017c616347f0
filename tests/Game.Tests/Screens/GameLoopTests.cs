using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Services.Platform;
using Toybox.Scenes;

namespace Game.Tests.Screens;

/// <summary>
/// The loop a person plays, from a fresh start into a level and back home. The mode scenes are still placeholders
/// here, so the level's own win and loss are reported the way a mode's game manager does: by pushing the result screen.
/// </summary>
[Collection("Engine")]
public class GameLoopTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    private sealed class Reachable : INetworkReachability
    {
        public bool IsReachable => true;
    }

    public void Dispose() => _w.Dispose();

    private GameMenu Hud => _w.Screen<GameMenu>(GlobalUIInfo.GameMenu);

    private void TheLevelIsWon() => CanvasManager.Push(GlobalUIInfo.WinPopup);

    private void TheLevelIsLost() => CanvasManager.Push(GlobalUIInfo.LosePopup);

    [Fact]
    public void Fresh_start_to_a_won_level_a_skipped_loss_and_back_home_to_the_level_grid()
    {
        // A new player in per-mode play boots straight into Rope Rescue level 1.
        PlatformServices.Network = new Reachable();
        _w.PlayPerMode();
        _w.Config.eventConfig.ShowEvent = false;
        _w.Load(GameScenes.Splash);
        _w.Until("Rope Rescue opens", () => SceneManager.ActiveScene.Name == GameScenes.RopeRescue, 8);
        _w.UntilScene(GameScenes.RopeRescue);
        Assert.Equal("LEVEL 1", Hud.levelTxt!.Text);
        Assert.False(Hud.skipLevelButton!.GameObject.ActiveSelf);

        // Win: the reward lands in ten saved steps of ten.
        TheLevelIsWon();
        var win = _w.Screen<WinPopup>(GlobalUIInfo.WinPopup);
        var steps = new List<int>();
        _w.Until("the reward has landed", () =>
        {
            if (steps.Count == 0 || steps[^1] != _w.Data.Coin) steps.Add(_w.Data.Coin);
            return _w.Data.Coin == 100;
        });
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i * 10), steps);
        Assert.Equal(100, _w.StoredCoin());

        // Next: level 2, no interstitial this early.
        _w.Until("Next shows", () => win.nextLevelButton!.GameObject.ActiveSelf);
        _w.Tap(win, "Body/Next");
        _w.UntilScene(GameScenes.RopeRescue);
        Assert.Equal("LEVEL 2", Hud.levelTxt!.Text);
        Assert.Empty(_w.Ads.Interstitials);

        // Lose, then skip by a rewarded ad: level 3, level 2 counted as done.
        TheLevelIsLost();
        _w.Tap(_w.Screen<LosePopup>(GlobalUIInfo.LosePopup), "Panel/Skip");
        _w.UntilScene(GameScenes.RopeRescue);
        Assert.Equal("LEVEL 3", Hud.levelTxt!.Text);
        Assert.Equal(2, _w.Data.LevelRopeUnlocked);

        // Home through the pause screen.
        _w.Tap(Hud, "Pause");
        _w.Tap(_w.Screen<SettingPopup>(GlobalUIInfo.SettingPopup), "Panel/Home");
        _w.UntilScene(GameScenes.Home);

        // Home shows the mode selection; Rope Rescue, the home popup, the level grid, level 2.
        _w.Tap(_w.Screen<SelectModePopup>(GlobalUIInfo.SelectModePopup), "Panel/RopeRescue");
        _w.Until("the home popup opens", () => _w.Shown(GlobalUIInfo.HomePopup));
        var home = _w.Screen<HomePopupController>(GlobalUIInfo.HomePopup);
        Assert.Equal("Level 3", home.levelTxt!.Text);
        _w.Tap(home, "Panel/Levels");
        var grid = _w.Screen<SelectLevelPopup>(GlobalUIInfo.SelectLevelPopup);
        _w.Tap(grid, "Panel/Viewport/Content/Page00/Level2");
        _w.UntilScene(GameScenes.RopeRescue);
        Assert.Equal("LEVEL 2", Hud.levelTxt!.Text);
        Assert.Equal(100, _w.StoredCoin());
    }
}
