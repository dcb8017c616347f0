/*
 * Plays finger swipes into small Cut Rescue levels and checks what a cut does to links, rope
 * counts and the things that hang. A test builds its own CutRescueWorld, opens a list of placed
 * things and runs a short time before touching anything, so the ropes exist and have begun to
 * hang. Pointer calls or world.Swipe then drive the blade, and the results are read from the
 * counters on world.Level and from components found by id. Input given through world.Host is acted
 * on when the host steps, so the order of pointer calls and steps is part of what is tested.
 */
using Fuzzo.Core.Rope;
using Fuzzo.CutRescue.Blade;
using Fuzzo.PinPull;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using static Game.Tests.CutRescue.CutRescueWorld;

namespace Game.Tests.CutRescue;

public class CuttingTests
{
    /// <summary>
    /// The order numbers matter to the callers: the left rope is order 0 and the right one order 1,
    /// which is how later tests pick listJoint[0], listJoint[1] and Release(1). With two ropes, one
    /// cut must leave the crate hanging and the second must free it.
    /// </summary>
    private static object[] CrateOnTwoRopes() =>
    [
        Thing("crate", "crate", 0, 0),
        Rope("left", -1.5, 3, "crate", order: 0),
        Rope("right", 1.5, 3, "crate", order: 1),
    ];

    [Fact]
    public void One_swipe_through_many_links_counts_each_rope_once()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(CrateOnTwoRopes());
        world.Run(0.5f);
        // Taken before the swipe because the test checks how many links vanish and does not depend
        // on how many the ropes are built from.
        var links = Objects.FindObjectsOfType<LinkController>().Count;
        Assert.Equal(2, world.Level.currentRope);
        // Down along the left rope, cutting several of its links, then across the right one.
        world.Swipe(V(-1.9, 2.9), V(-0.9, 1.2), V(-0.4, 0.6), V(1.6, 1.4));
        world.Host.Step();
        var left = world.Find(level, "left").GetComponent<RopePinPull>()!;
        var right = world.Find(level, "right").GetComponent<RopePinPull>()!;
        // At least three links are gone while currentRope has gone from 2 to 0, so the counter
        // follows ropes and not links. Had it dropped once per link, it would have passed below
        // zero.
        Assert.True(links - Objects.FindObjectsOfType<LinkController>().Count >= 3);
        Assert.Equal(0, world.Level.currentRope);
        Assert.True(world.Level.allRopeCut);
        Assert.False(left.canCutRope);
        Assert.False(right.canCutRope);
        Assert.False(world.Find(level, "crate").GetComponent<Weight>()!.IsHanging);
    }

    [Fact]
    public void Several_links_of_one_rope_lower_the_count_once()
    {
        using var world = new CutRescueWorld();
        world.Open(CrateOnTwoRopes());
        world.Run(0.5f);
        var links = Objects.FindObjectsOfType<LinkController>().Count;
        // Back and forth across the left rope only, three crossings at three heights.
        world.Swipe(V(-1.6, 2.4), V(-0.8, 2.4), V(-1.2, 1.6), V(-0.4, 1.6));
        // Taking the left rope as a straight line from (-1.5, 3) to (0, 0), it lies at x -1.2 for
        // height 2.4, -1.0 for height 2 and -0.8 for height 1.6, and the path crosses it at those
        // three points. Two lost links are enough to prove that a second cut in the same rope does
        // not lower the count again.
        Assert.True(links - Objects.FindObjectsOfType<LinkController>().Count >= 2);
        Assert.Equal(1, world.Level.currentRope);
        Assert.False(world.Level.allRopeCut);
    }

    [Fact]
    public void A_level_hidden_and_shown_again_still_lets_a_cut_free_the_weight()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(CrateOnTwoRopes());
        world.Run(0.5f);
        // The skin screens hide the level and show it again.
        world.Level.ActiveChild(false);
        // One step passes while the level is hidden, so hiding and showing do not fall in the same
        // frame and cancel out.
        world.Host.Step();
        world.Level.ActiveChild(true);
        world.Run(0.2f);
        var weight = world.Find(level, "crate").GetComponent<Weight>()!;
        world.Swipe(V(-1.6, 2.4), V(-0.8, 2.4));
        // Joints in listJoint stand at the index of their rope's order. Cutting the left rope must
        // switch off joint 0 and leave joint 1 holding the crate, even after the level was hidden.
        Assert.False(weight.listJoint[0].Enabled);
        Assert.True(weight.listJoint[1].Enabled);
        world.Swipe(V(0.8, 2.4), V(1.6, 2.4));
        Assert.False(weight.IsHanging);
    }

    [Theory]
    [InlineData(0.9)]
    [InlineData(1.37)]
    [InlineData(1.5)]
    [InlineData(2.11)]
    [InlineData(2.8)]
    public void A_fast_swipe_in_one_frame_cuts_a_rope_wherever_it_crosses(double height)
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("crate", "crate", 0, 0), Rope("rope", 0, 3, "crate", links: 6));
        world.Run(0.5f);
        // The stroke is 6.8 units long and its two given points lie 3.4 units to either side of
        // the rope at x 0. The cut therefore has to come from the line between the points, not
        // from a point landing on a link. The heights vary so that the crossing meets the six-link
        // rope at different places.
        world.Swipe(V(-3.4, height), V(3.4, height));
        Assert.Equal(0, world.Level.currentRope);
    }

    [Fact]
    public void A_two_rope_fuzzo_falls_only_after_the_second_cut()
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("fuzzo", "fuzzo", 0, 0), Rope("left", -1.5, 3, "fuzzo", order: 0), Rope("right", 1.5, 3, "fuzzo", order: 1));
        world.Run(0.5f);
        Assert.Equal(2, world.Level.totalFuzzoRope);
        // At height 1.8 the left rope lies near x -0.9, so a stroke from -1.6 to -0.3 crosses it
        // and stops before the right rope near 0.9. The second stroke mirrors this.
        world.Swipe(V(-1.6, 1.8), V(-0.3, 1.8));
        Assert.False(world.Fuzzo!.isFallen);
        // currentFuzzoRope counts down from totalFuzzoRope, here from 2 to 1, and Fuzzo must not
        // fall until it reaches zero.
        Assert.Equal(1, world.Level.currentFuzzoRope);
        world.Swipe(V(0.3, 1.8), V(1.6, 1.8));
        Assert.True(world.Fuzzo.isFallen);
        Assert.True(world.Level.allFuzzoRopeCut);
    }

    /// <summary>
    /// A row holds the case name, the x where the finger lands and the x it has reached by the
    /// first step. The name also picks the height of the touch in the test.
    /// </summary>
    public static TheoryData<string, float, float> PressesThatMoveInTheirFirstFrame() => new()
    {
        // A press on the anchor that has slid by the next frame still grabs it and slides it.
        { "anchor", 0f, 1.5f },
        // A quick stroke that is already across the rope by the next frame still cuts it.
        { "blade", -1.5f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(PressesThatMoveInTheirFirstFrame))]
    public void A_press_is_judged_where_the_finger_touched_down(string what, float fromX, float toX)
    {
        using var world = new CutRescueWorld();
        var level = world.Open(
            Thing("crate", "crate", 0, 0),
            Thing("rail", "dragRail", 0, 3, new { size = new[] { 4, 0.3 } }),
            Thing("anchor", "rope", 0, 3, new { weight = "crate", links = 8, drag = "x" }));
        world.Run(0.5f);
        // Height 3 is the anchor's own height, so the press lands on it. Height 1.5 is about
        // halfway down the rope, and there the stroke starts 1.5 units to the left of it.
        var y = what == "anchor" ? 3f : 1.5f;
        world.Host.PointerDown(Screen(V(fromX, y)));
        // The move comes before the first step, so the game meets the press with the finger
        // already elsewhere. Judged by the new position, the anchor press would be 1.5 units off
        // and would miss the anchor.
        world.Host.PointerMove(Screen(V(toX, y)));
        world.Host.Step();
        world.Run(0.3f);
        world.Host.PointerUp(Screen(V(toX, y)));
        world.Host.Step();
        var anchor = world.Find(level, "anchor").Transform.Position;
        if (what == "anchor")
        {
            Assert.Equal(toX, anchor.X, 0.1f);
            Assert.Equal(1, world.Level.currentRope);
        }
        else
        {
            // The blade case must leave the anchor where it was, which shows that the same rail
            // and anchor do not catch a stroke that began away from them.
            Assert.Equal(0f, anchor.X, 0.01f);
            Assert.Equal(0, world.Level.currentRope);
        }
    }

    [Fact]
    public void No_blade_outside_play_on_the_interface_or_on_a_grabbed_anchor()
    {
        using var world = new CutRescueWorld();
        world.Open(
            Thing("crate", "crate", 0, 0),
            Thing("rail", "dragRail", 0, 3, new { size = new[] { 4, 0.3 } }),
            Thing("anchor", "rope", 0, 3, new { weight = "crate", links = 8, drag = "x" }));
        world.Run(0.5f);
        var touch = CutTheRopeTouchManager.Instance;

        // On the anchor: it is grabbed and dragged, nothing is cut.
        world.Host.PointerDown(Screen(V(0, 3)));
        world.Host.Step();
        Assert.Null(touch.activeLine);
        world.Host.PointerUp(Screen(V(0, 3)));
        world.Host.Step();

        // A press the interface takes never reaches the world.
        Toybox.Input.Input.InterfaceHandler = _ => true;
        world.Swipe(V(-2, 1.5), V(2, 1.5));
        // The handler is static and would also swallow the next press. Left in place, it would
        // make the last check pass even if a decided level still made blades.
        Toybox.Input.Input.InterfaceHandler = null;
        Assert.Equal(1, world.Level.currentRope);

        // Once the level is decided, swipes make no blade.
        world.Game.Lose();
        world.Host.PointerDown(Screen(V(-2, 1.5)));
        world.Host.Step();
        Assert.Null(touch.activeLine);
        world.Host.PointerUp(Screen(V(-2, 1.5)));
        world.Host.Step();
        Assert.Equal(1, world.Level.currentRope);
    }

    [Fact]
    public void Each_press_has_one_blade_and_the_release_ends_it()
    {
        using var world = new CutRescueWorld();
        world.Open(CrateOnTwoRopes());
        world.Run(0.5f);
        world.Host.PointerDown(Screen(V(-3, -2)));
        world.Host.Step();
        var first = CutTheRopeTouchManager.Instance.line;
        Assert.NotNull(first);
        world.Host.PointerUp(Screen(V(-3, -2)));
        // The release and the next press both come before a step, so the first blade must still
        // end although no frame lies between them. Both presses are at height -2, below the crate
        // and clear of the ropes.
        world.Host.PointerDown(Screen(V(3, -2)));
        world.Host.Step(3);
        Assert.True(first!.IsDestroyed);
        Assert.True(Objects.FindObjectsOfType<LineBehaviour>().Count <= 1);
    }

    [Fact]
    public void A_weight_lets_go_of_unknown_orders_quietly()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(CrateOnTwoRopes());
        world.Run(0.3f);
        var weight = world.Find(level, "crate").GetComponent<Weight>()!;
        // Release reports whether it let go of something: false for an order that has no rope,
        // true the first time for order 1, false when asked again. The crate still hangs
        // afterwards by order 0.
        Assert.False(weight.Release(99));
        Assert.True(weight.Release(1));
        Assert.False(weight.Release(1));
        Assert.True(weight.IsHanging);
    }
}
