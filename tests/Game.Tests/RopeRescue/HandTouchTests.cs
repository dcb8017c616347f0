/*
 * Plays pointer input against levels 1 and 2 to check which hand a press takes, how a held hand
 * follows, and what stays after release. World positions go through RopeLevelRun.Screen, since the
 * host takes screen points. The host must step after a pointer change before the hands are read.
 */
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Physics;

namespace Game.Tests.RopeRescue;

/// <summary>How pointers take, drag and park the hands.</summary>
public sealed class HandTouchTests
{
    [Fact]
    public void Two_fingers_drag_the_two_hands_at_once_each_following_its_own()
    {
        using var run = new RopeLevelRun(1);
        var blue = run.Hand(TypeHand.BlueHand);
        var red = run.Hand(TypeHand.RedHand);
        var host = run.Host;
        // The last argument is the finger's number: 0 keeps the blue hand and 1 the red one
        // through down, move and up.
        host.PointerDown(RopeLevelRun.Screen(blue.Transform.Position), 0);
        host.PointerDown(RopeLevelRun.Screen(red.Transform.Position), 1);
        // Lets both presses be handled while the fingers are still on the hands, before the moves
        // carry them away.
        host.Step();
        host.PointerMove(RopeLevelRun.Screen(new Vector2(-2, -1)), 0);
        host.PointerMove(RopeLevelRun.Screen(new Vector2(2, -2)), 1);
        host.RunSeconds(1.5f);
        Assert.True(Vector2.Distance(blue.Transform.Position, new Vector2(-2, -1)) < 0.1f);
        Assert.True(Vector2.Distance(red.Transform.Position, new Vector2(2, -2)) < 0.1f);
        host.PointerUp(RopeLevelRun.Screen(new Vector2(-2, -1)), 0);
        host.PointerUp(RopeLevelRun.Screen(new Vector2(2, -2)), 1);
        host.Step(3);
        Assert.False(blue.pressing || red.pressing);
    }

    [Fact]
    public void A_press_near_a_resting_hand_takes_it_a_press_far_from_both_takes_none()
    {
        using var run = new RopeLevelRun(1);
        var blue = run.Hand(TypeHand.BlueHand);
        var red = run.Hand(TypeHand.RedHand);
        var host = run.Host;
        host.PointerDown(RopeLevelRun.Screen(new Vector2(0, 2)));
        host.Step();
        Assert.False(blue.pressing || red.pressing);
        // Lifting and stepping here ends the first press, so the next one is judged as a new touch
        // and not as a drag.
        host.PointerUp(RopeLevelRun.Screen(new Vector2(0, 2)));
        host.Step();

        // This point is about 0.58 from the hand's centre, so a press need not land exactly on it.
        host.PointerDown(RopeLevelRun.Screen(blue.Transform.Position + new Vector2(-0.5f, 0.3f)));
        host.Step();
        Assert.True(blue.pressing);
        Assert.False(red.pressing);
        host.PointerUp(RopeLevelRun.Screen(blue.Transform.Position));
        host.Step();
    }

    [Fact]
    public void A_hand_let_go_outside_any_target_parks_exactly_where_it_is_and_keeps_its_rope()
    {
        using var run = new RopeLevelRun(2);
        var blue = run.Hand(TypeHand.BlueHand);
        run.Drag(blue.Transform.Position, new Vector2(2.8f, -1.6f), 1, 0.6f);
        // Starts where the first drag let go, so it also depends on the hand having parked there.
        // The two legs lead the rope round the plank.
        run.Drag(new Vector2(2.8f, -1.6f), new Vector2(1.5f, 1.2f), 1, 0.6f);
        run.Host.Step(2);
        var parked = blue.Transform.Position;
        // ToList takes a copy; comparing the live list with itself a second later would prove
        // nothing.
        var rope = blue.rope2D.wayPoints.ToList();
        run.Host.RunSeconds(1);
        Assert.Equal(parked, blue.Transform.Position);
        Assert.Equal(RigidbodyType2D.Static, blue.rb2D.BodyType);
        Assert.Equal(rope, blue.rope2D.wayPoints);
        // A straight rope needs just its two ends, so a third point means a bend.
        Assert.True(rope.Count >= 3, "the rope bends round the plank");
    }
}
