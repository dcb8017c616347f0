/*
 * Plays level 1 through real input and follows the chain from scanner to popup. A drag of the blue
 * hand charges the cage, the opened cage releases Fuzzo, its landing leads to the win, and the win
 * leads to the camera zoom and the popup. The tests poll once a frame with RunUntil and compare
 * times on the game clock, so tolerances must stay wider than a frame. Event order and event times
 * come from the log kept by RopeLevelRun.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Cage;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Game.Tests.RopeRescue;

/// <summary>The rescue of level 1 as a player sees it: scanner, charge, cage, swing home, win zoom and popup.</summary>
public sealed class RescueFlowTests
{
    /// <summary>
    /// The lights are due 0.3, 0.6, 0.9 and 1.2 s after the press is seen, each within 0.03 s, and
    /// the cage opens one step later, at about 1.5 s.
    /// </summary>
    [Fact]
    public void Blue_hand_on_the_scanner_charges_four_lights_then_opens_the_cage()
    {
        using var run = new RopeLevelRun(1);
        var cage = FuzzoController.Instance;
        run.DragBlueToScanner();
        Assert.True(run.RunUntil(() => cage.Pressing, 1));
        var pressedAt = Time.time;
        var lights = new List<float>();
        // The condition doubles as a recorder: each frame it adds one time for every light that
        // has come on since the last frame. If two came on together, both would get the same time
        // and the range check would fail.
        Assert.True(run.RunUntil(() =>
        {
            while (lights.Count < cage.progressIndex) lights.Add(Time.time - pressedAt);
            return cage.saveCompleted;
        }, 3));
        var openedAt = Time.time - pressedAt;
        Assert.Equal(4, lights.Count);
        for (var i = 0; i < 4; i++) Assert.InRange(lights[i], 0.3f * (i + 1) - 0.03f, 0.3f * (i + 1) + 0.03f);
        Assert.InRange(openedAt, 1.47f, 1.53f);
        Assert.True(run.Hand(TypeHand.BlueHand).stopAll);
        Assert.True(run.RunUntil(() => cage.cage2!.LocalScale.Y == 0, 1));
    }

    [Fact]
    public void A_win_reported_while_fuzzo_is_still_caged_waits_until_it_has_swung_home()
    {
        using var run = new RopeLevelRun(1);
        // A win that arrives before the companion (as the win screen once came over the hero alone).
        EventDispatcher.PostEvent(EventID.Victory);
        run.Host.RunSeconds(3);
        Assert.False(GameRopeManager.Instance.IsWin);
        Assert.DoesNotContain(run.Events, e => e.Id == EventID.ShowPopupWin);

        // The test posts no second Victory. The win that follows has to come out of the rescue
        // itself, and only with Fuzzo landed.
        run.DragBlueToScanner();
        Assert.True(run.RunUntil(() => GameRopeManager.Instance.IsWin, 15));
        Assert.True(Objects.FindObjectOfType<FuzzoMove>()!.HasLanded);
        Assert.True(run.RunUntil(() => run.Events.Any(e => e.Id == EventID.ShowPopupWin), 6));
    }

    [Fact]
    public void Once_home_fuzzo_cannot_be_killed_off_the_win_screen()
    {
        using var run = new RopeLevelRun(1);
        run.DragBlueToScanner();
        Assert.True(run.RunUntil(() => GameRopeManager.Instance.IsWin, 15));
        var fuzzo = Objects.FindObjectOfType<FuzzoMove>()!;

        // Dead is called directly, after the win is set. It must have no effect at all: no death
        // flag, no hidden figure and no Lose event that could overturn the result.
        fuzzo.Dead();

        Assert.False(fuzzo.isDead);
        Assert.True(fuzzo.setAnimation.skeletonAnimation.Visible);
        Assert.DoesNotContain(run.Events, e => e.Id == EventID.Lose);
        Assert.False(GameRopeManager.Instance.IsLose);
    }

    [Fact]
    public void Fuzzo_swings_home_withdraws_the_hands_before_victory_then_the_camera_zooms_and_the_popup_opens()
    {
        using var run = new RopeLevelRun(1);
        var cam = Camera.Main!;
        var startSize = cam.OrthographicSize;
        run.DragBlueToScanner();
        Assert.True(run.RunUntil(() => GameRopeManager.Instance.IsWin, 15));
        // The log is narrowed to two kinds of event, so comparing it with a two-item list proves
        // the order and also that each was posted just once up to the win.
        var order = run.Events.Select(e => e.Id).Where(id => id is EventID.WithdrawHand or EventID.Victory).ToList();
        Assert.Equal([EventID.WithdrawHand, EventID.Victory], order);
        var fuzzo = Objects.FindObjectOfType<FuzzoMove>()!;
        Assert.True(fuzzo.HasLanded);
        Assert.Equal(PlayerController.Instance.PosFuzzo, fuzzo.Transform.Position);
        Assert.False(LoadLevelRopeManager.Instance.isPlaying);

        var hero = PlayerController.Instance;
        var victoryAt = run.FirstAt(EventID.Victory);
        // NaN stands for "not seen yet", so each time is set once, on the first frame that meets
        // its condition. The zoom starts when the size first drops below its initial value and
        // ends when it is within 0.0001 of 0.7 times that value.
        var zoomStartedAt = float.NaN;
        var zoomEndedAt = float.NaN;
        Assert.True(run.RunUntil(() =>
        {
            if (float.IsNaN(zoomStartedAt) && cam.OrthographicSize < startSize) zoomStartedAt = Time.time;
            if (float.IsNaN(zoomEndedAt) && Math.Abs(cam.OrthographicSize - startSize * 0.7f) < 1e-4f) zoomEndedAt = Time.time;
            return run.Events.Any(e => e.Id == EventID.ShowPopupWin);
        }, 12));
        // The shortest win animation gives a lower bound that holds whichever one is played. Only
        // a minimum is checked, because a longer animation delays the zoom further.
        var shortestWin = Fuzzo.Core.Figures.HeroFigure.Data.Animations.Where(a => a.Name.StartsWith("Mode1/win")).Min(a => a.Duration);
        // the hero's win animation, then 0.9 s before the zoom, 1.2 s of zoom, 1 s before the popup
        Assert.True(zoomStartedAt - victoryAt >= shortestWin + 0.9f - 0.05f);
        Assert.InRange(zoomEndedAt - zoomStartedAt, 1.15f, 1.25f);
        Assert.InRange(run.FirstAt(EventID.ShowPopupWin) - zoomEndedAt, 0.95f, 1.05f);
        Assert.Equal(startSize * 0.7f, cam.OrthographicSize, 3);
        var target = hero.Transform.Position + new Vector2(0.35f, 0.343f);
        Assert.True(Vector2.Distance(target, cam.Transform.Position) < 0.01f);
        Assert.NotNull(CanvasManager.IsSpecificUIShown(GlobalUIInfo.WinPopup));
        Assert.True(LoadLevelRopeManager.Instance.canReSpawnGameMenu);
    }

    [Fact]
    public void The_red_hand_on_the_scanner_does_nothing()
    {
        using var run = new RopeLevelRun(1);
        // The same kind of drag as with the blue hand, followed by 2 s of waiting. A full charge
        // takes about 1.5 s, so a wrongly accepted hand would have lit lights by then.
        run.Drag(run.Hand(TypeHand.RedHand).Transform.Position, run.At("scanner"));
        run.Host.RunSeconds(2);
        Assert.False(FuzzoController.Instance.Pressing);
        Assert.Equal(0, FuzzoController.Instance.progressIndex);
    }

    [Fact]
    public void Lifting_the_blue_hand_before_the_fifth_step_resets_the_lights()
    {
        using var run = new RopeLevelRun(1);
        var cage = FuzzoController.Instance;
        run.DragBlueToScanner();
        // Three lights are reached at about 0.9 s, which leaves some 0.6 s before the cage would
        // open. The drag away is therefore short, 0.3 s with a 0.1 s hold.
        Assert.True(run.RunUntil(() => cage.progressIndex == 3, 2));
        var scanner = run.At("scanner");
        run.Drag(scanner, scanner + new Vector2(-1.5f, -1.5f), 0.3f, 0.1f);
        Assert.False(cage.Pressing);
        Assert.Equal(0, cage.progressIndex);
        Assert.All(cage.progressObjects, light => Assert.False(light.ActiveSelf));
        // Waits longer than a whole charge, so a timer that survived the reset would complete and
        // be noticed.
        run.Host.RunSeconds(2);
        Assert.False(cage.saveCompleted);
    }
}
