using Fuzzo.Core.Levels;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Levels;
using Fuzzo.Screens.Lose;
using Fuzzo.Screens.Routing;
using Fuzzo.Screens.Settings;
using Fuzzo.Screens.Win;
using Fuzzo.Services.Platform;
using Game.Tests.Support;
using Toybox.Scenes;

namespace Game.Tests.Screens;

/// <summary>
/// The loop a person plays, from a fresh start into a level and back home: level 1 is won by replaying its own
/// proven solution; the loss is reported the way the mode's game manager does, by pushing the result screen.
/// </summary>
public class GameLoopTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    private GameMenu Hud => _w.Screen<GameMenu>(GlobalUIInfo.GameMenu);

    /// <summary>Plays the open level's proven solution with the pointer, as a person would, until it is won.</summary>
    private void TheLevelIsWonByItsSolution()
    {
        _w.Until("the level is in play", () => ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue), 5);
        var level = LoadLevelRopeManager.Instance.ObjLevel!.GetComponent<LevelInfo>()!;
        var mode = new RopeRescueProofMode();
        var result = LevelReplayer.Play(_w.Host, level, () => mode.Outcome, level.Proof.Solution!);
        Assert.Equal(LevelOutcome.Win, result.Outcome);
        _w.Until("the win screen opens", () => _w.Shown(GlobalUIInfo.WinPopup), 6);
    }

    private void TheLevelIsLost() => CanvasManager.Push(GlobalUIInfo.LosePopup);

    [Fact]
    public void Fresh_start_to_a_won_level_a_skipped_loss_and_back_home_to_the_level_grid()
    {
        // A new player in per-mode play boots straight into Rope Rescue level 1.
        PlatformServices.Network = new ScriptedNetwork();
        _w.PlayPerMode();
        _w.Config.eventConfig.ShowEvent = false;
        _w.Load(GameScenes.Splash);
        _w.Until("Rope Rescue opens", () => SceneManager.ActiveScene.Name == GameScenes.RopeRescue, 8);
        _w.UntilScene(GameScenes.RopeRescue);
        Assert.Equal("LEVEL 1", Hud.levelTxt!.Text);
        Assert.False(Hud.skipLevelButton!.GameObject.ActiveSelf);

        // Win by playing the level: the reward lands in ten saved steps of ten.
        TheLevelIsWonByItsSolution();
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
        _w.Until("level 2 is in play", () => Hud.levelTxt!.Text == "LEVEL 2" && ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue), 6);
        Assert.Empty(_w.Ads.Interstitials);

        // Lose, then skip by a rewarded ad: level 3, level 2 counted as done.
        TheLevelIsLost();
        _w.Tap(_w.Screen<LosePopup>(GlobalUIInfo.LosePopup), "Panel/Skip");
        _w.Until("level 3 is in play", () => Hud.levelTxt!.Text == "LEVEL 3" && ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue), 6);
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
