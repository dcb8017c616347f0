/*
 * Measures HUD buttons against each mode's play area in screen coordinates, then uses the menus in
 * play to show they work from where they sit. The geometric test gathers buttons from all open
 * menus, since a mode's own menu lies beside the shared HUD. The replay test drags through a
 * level's solution with the pointer, so a control in the way would show up as a failed win or an
 * unwanted ad.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Fitting;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue;
using Fuzzo.CutRescue.Flow;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Flow;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Routing;
using Microsoft.Xna.Framework;
using Toybox.UI;

namespace Game.Tests.Screens;

/// <summary>The controls over a level stay in the HUD bar: none lies in the play area, where the level is touched.</summary>
public sealed class HudPlayAreaTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Anything other than the first two scenes falls to Cut Rescue, so a new mode needs its own
    /// arm here.
    /// </summary>
    private static PlayArea AreaOf(string scene) => scene switch
    {
        GameScenes.RopeRescue => RopeRescueScene.PlayArea,
        GameScenes.PinPull => PinPullScene.PlayArea,
        _ => CutRescueScene.PlayArea,
    };

    [Theory]
    [InlineData(GameScenes.RopeRescue, false)]
    [InlineData(GameScenes.RopeRescue, true)]
    [InlineData(GameScenes.PinPull, false)]
    [InlineData(GameScenes.PinPull, true)]
    [InlineData(GameScenes.CutRescue, false)]
    [InlineData(GameScenes.CutRescue, true)]
    public void With_every_control_shown_none_lies_in_the_play_area(string scene, bool mixed)
    {
        if (mixed) _w.PlayMixed(1, 2, 3);
        else _w.PlayPerMode();
        _w.Load(scene);
        _w.UntilScene(scene);
        _w.Seconds(1);
        // After a loss or a replay the skip-by-ad button shows too.
        _w.Data.FirstPlayLevel = false;
        // The HUD refreshes on this event, so the flag has to be cleared first; the step then lets
        // the change take effect before buttons are collected.
        EventDispatcher.PostEvent(EventID.ResetGameMenu);
        _w.Host.Step();
        var hud = _w.Screen<GameMenu>(GlobalUIInfo.GameMenu);
        Assert.True(hud.skipLevelButton!.GameObject.ActiveInHierarchy);

        // The area is converted with the current canvas scale so that it shares screen units with
        // the button rectangles.
        var area = AreaOf(scene).ScreenRect(PlayAreaCheck.CanvasScale());
        var controls = CanvasManager.GetAllOpenedUI().SelectMany(m => m.GameObject.GetComponentsInChildren<Button>()).ToList();
        // Guards the loop below, which would pass without checking anything if no buttons were
        // found.
        Assert.Contains(controls, b => b.GameObject.Name == "Home");
        foreach (var button in controls)
        {
            var (min, max) = ScreenRect(button);
            // Two rectangles overlap when they do so on both axes. The comparisons are strict, so
            // a button ending at Y 100 may touch an area starting at 100.
            var overlaps = min.X < area.Max.X && max.X > area.Min.X && min.Y < area.Max.Y && max.Y > area.Min.Y;
            Assert.False(overlaps, $"{button.GameObject.Name} covers {min}..{max}, inside the play area {area.Min}..{area.Max}");
        }
    }

    [Fact]
    public void After_a_replay_a_new_player_still_wins_level_1_by_dragging_the_blue_hand()
    {
        // A new player plays the mixed sequence, which opens on Rope Rescue level 1.
        _w.PlayMixed(1, 2, 3);
        _w.Load(GameScenes.RopeRescue);
        _w.UntilScene(GameScenes.RopeRescue);
        _w.Seconds(10);
        _w.Tap(_w.Screen<GameMenu>(GlobalUIInfo.GameMenu), "Replay");
        _w.Until("the level is back in play", () => ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue), 6);
        // The skip button must be showing during the drag, or the test would not prove that it
        // stays out of the way.
        Assert.True(_w.Screen<GameMenu>(GlobalUIInfo.GameMenu).skipLevelButton!.GameObject.ActiveInHierarchy);

        // Fetched after the replay, because the level object from before it may have been
        // replaced.
        var level = LoadLevelRopeManager.Instance.ObjLevel!.GetComponent<LevelInfo>()!;
        var mode = new RopeRescueProofMode();
        var result = LevelReplayer.Play(_w.Host, level, () => mode.Outcome, level.Proof.Solution!);
        Assert.Equal(LevelOutcome.Win, result.Outcome);
        // A drag that landed on the skip button would have asked for a rewarded ad.
        Assert.Empty(_w.Ads.Rewarded);
    }

    [Theory]
    [InlineData(GameScenes.PinPull, GlobalUIInfo.PinPullMenu)]
    [InlineData(GameScenes.CutRescue, GlobalUIInfo.CutRescueMenu)]
    public void Pin_Pull_and_Cut_Rescue_have_a_home_button_that_goes_home(string scene, string menu)
    {
        _w.PlayPerMode();
        _w.Load(scene);
        _w.UntilScene(scene);
        _w.Tap((BaseUIMenu)CanvasManager.IsSpecificUIShown(menu)!, "Home");
        _w.UntilScene(GameScenes.Home);
    }

    [Fact]
    public void In_the_mixed_sequence_the_rope_menu_skip_goes_to_the_next_entry()
    {
        _w.PlayMixed(1, 2, 3);
        _w.Load(GameScenes.RopeRescue);
        _w.UntilScene(GameScenes.RopeRescue);
        // The skip is tapped only once the level is in play, so it acts on a running level and not
        // on one still loading.
        _w.Until("the level is in play", () => ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue), 6);
        _w.Tap(_w.Screen<RopeRescueMenu>(GlobalUIInfo.RopeRescueMenu), "Skip");
        _w.UntilScene(GameScenes.PinPull);
        // Skipping moves the position in the mixed sequence and counts the entry as done, so both
        // stand at 1.
        Assert.Equal(1, _w.Data.CurrentLevel);
        Assert.Equal(1, _w.Data.CurrentLevelUnlocked);
    }

    /// <summary>
    /// Takes two opposite corners from local space through the world to the screen. The conversion
    /// may flip an axis and swap the corners, so the smaller and larger coordinates are picked
    /// again at the end.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        var canvas = button.GetComponentInParent<Canvas>()!;
        var (min, max) = rect.LocalRect;
        var a = canvas.CanvasToScreen(rect.Transform.TransformPoint(min));
        var b = canvas.CanvasToScreen(rect.Transform.TransformPoint(max));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
