/*
 * Plays the ways an enemy ends a level: meeting a hand on level 5, or touching the hero on level
 * 1. Each test brings the two together, steps until the hand is destroyed or GameRopeManager
 * reports the loss, and looks for the Lose event in the run's record. The remaining checks cover
 * what follows from the loss: the other hand withdraws, the popup opens and the cage drops its
 * progress.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Cage;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Game.Tests.RopeRescue;

/// <summary>How a Rope Rescue level is lost: an enemy takes a hand, or touches the hero.</summary>
public sealed class LossPathTests
{
    [Fact]
    public void A_hand_that_meets_an_enemy_is_destroyed_with_its_line_and_the_other_hand_withdraws()
    {
        using var run = new RopeLevelRun(5);
        var red = run.Hand(TypeHand.RedHand);
        // Red is pulled out first so that it has a length of rope to run back along once blue is
        // lost.
        run.Drag(red.Transform.Position, new Vector2(1.2f, -2));
        var blue = run.Hand(TypeHand.BlueHand);
        run.Drag(blue.Transform.Position, run.At("spikes") + new Vector2(0, 0.25f), 1.2f, 0.3f);
        Assert.True(run.RunUntil(() => GameRopeManager.Instance.IsLose, 3));
        Assert.Single(run.Events, e => e.Id == EventID.Lose);
        Assert.True(blue.destroyLine);
        Assert.False(blue.GameObject.ActiveSelf);
        Assert.Null(Objects.Find("LineBlue"));
        // Red stops at once but is not gone yet; its line is destroyed only after the run back,
        // hence the separate wait below.
        Assert.True(red.stopAll);
        Assert.True(run.RunUntil(() => red.destroyLine, 3), "the red hand runs back along its rope and goes");
        Assert.True(run.RunUntil(() => CanvasManager.IsSpecificUIShown(GlobalUIInfo.LosePopup) != null, 6));
    }

    /// <summary>Level 5's first saw sweeps up and down at x = -3; the red hand waits just below its lowest point.</summary>
    [Theory]
    [InlineData("parked", true)]
    [InlineData("held", false)]
    public void A_saw_takes_a_hand_whether_it_is_parked_or_held(string how, bool letGo)
    {
        using var run = new RopeLevelRun(5);
        var red = run.Hand(TypeHand.RedHand);
        var from = red.Transform.Position;
        var to = new Vector2(-3, -3);
        run.Host.PointerDown(RopeLevelRun.Screen(from));
        run.Host.Step();
        // Moves the finger a fortieth of the way per step, so step 20 is halfway, which leads the
        // hand along a line instead of sending it after one big jump.
        for (var i = 1; i <= 40; i++)
        {
            run.Host.PointerMove(RopeLevelRun.Screen(Vector2.Lerp(from, to, i / 40f)));
            run.Host.Step();
        }
        run.Host.RunSeconds(0.3f);
        // In the held case the finger stays down to the end, so the saw meets a hand that is still
        // being dragged.
        if (letGo)
        {
            run.Host.PointerUp(RopeLevelRun.Screen(to));
            run.Host.Step();
        }
        // The hand must survive its arrival; otherwise the wait below would pass without the saw
        // ever coming down onto it.
        Assert.False(red.destroyLine, how + ": the saw is up when the hand arrives");
        Assert.True(run.RunUntil(() => red.destroyLine, 4), how + ": the saw comes down onto the hand");
        Assert.Single(run.Events, e => e.Id == EventID.Lose);
        Assert.True(run.RunUntil(() => GameRopeManager.Instance.IsLose, 3));
    }

    [Fact]
    public void An_enemy_touching_the_hero_loses_through_the_bus_so_hands_and_cage_reset()
    {
        using var run = new RopeLevelRun(1);
        var cage = FuzzoController.Instance;
        run.DragBlueToScanner();
        // Progress has to reach 2 first, or finding 0 after the loss would not show a reset.
        Assert.True(run.RunUntil(() => cage.progressIndex == 2, 2));
        var enemy = new GameObject("Bat") { Tag = RopeTags.Enemy };
        // With a box 0.5 wide and high, the enemy covers 0.75 to 1.25 above the hero's position.
        enemy.Transform.Position = PlayerController.Instance.Transform.Position + new Vector2(0, 1);
        enemy.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f);
        Assert.True(run.RunUntil(() => GameRopeManager.Instance.IsLose, 1));
        Assert.Contains(run.Events, e => e.Id == EventID.Lose);
        Assert.False(cage.Pressing);
        Assert.Equal(0, cage.progressIndex);
        Assert.True(run.Hand(TypeHand.BlueHand).stopAll);
        // Gives a scan that had kept running time to finish, so the last check shows the loss
        // really stopped it.
        run.Host.RunSeconds(3);
        Assert.False(cage.saveCompleted);
    }
}
