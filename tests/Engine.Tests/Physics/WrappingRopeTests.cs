/*
 * Tests a rope that bends around colliders and a laser beam that stops at them. The rope tests
 * move the end anchor or change the rope's settings, step the host so that the path is worked out
 * again, and then read its points and bends. The beam test switches the emitter on and off and
 * follows its hit events, end point and line.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Engine.Tests.Physics;

public class WrappingRopeTests
{
    /// <summary>
    /// The rope component sits on the start object, and the end's transform is handed back so that
    /// a test can move it.
    /// </summary>
    private static (WrappingRope2D Rope, Transform End) Rope(Vector2 start, Vector2 end)
    {
        var a = new GameObject("Start");
        a.Transform.Position = start;
        var b = new GameObject("End");
        b.Transform.Position = end;
        var rope = a.AddComponent<WrappingRope2D>();
        rope.StartAnchor = a.Transform;
        rope.EndAnchor = b.Transform;
        return (rope, b.Transform);
    }

    [Fact]
    public void A_clear_rope_is_straight_and_a_blocked_one_bends_at_the_corner_of_the_blocker()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box(new Vector2(0, 2), new Vector2(2, 0.4f), null, "Wall");
        // The wall covers x = -1 to 1 and y = 1.8 to 2.2, so a rope running straight up at x = 1.8
        // misses it and has just its two ends as points.
        var (rope, end) = Rope(new Vector2(1.8f, 0), new Vector2(1.8f, 1));
        host.Step(2);
        Assert.Equal(2, rope.Points.Count);

        // The straight line to this point would cross the wall, passing x of about 0.42 at y =
        // 1.8, so the rope has to go round the right end.
        end.Position = new Vector2(-0.5f, 3);
        host.Step(2);
        Assert.Single(rope.Bends);
        var bend = rope.Bends[0];
        Assert.True(bend.X > 1 && bend.Y > 1.5f && bend.Y < 2.5f, $"bend {bend} should sit at the wall's right end");
        // The bend must lie just off the wall rather than on it, or the two straight pieces would
        // themselves count as blocked.
        Assert.False(Physics2D.Linecast(rope.Points[0], bend));
        Assert.False(Physics2D.Linecast(bend, rope.Points[^1]));
        Assert.True(rope.Length > Vector2.Distance(new Vector2(1.8f, 0), end.Position));
    }

    [Fact]
    public void A_bend_goes_when_the_rope_can_run_straight_again_and_a_frozen_rope_keeps_its_shape()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box(new Vector2(0, 2), new Vector2(2, 0.4f), null, "Wall");
        var (rope, end) = Rope(new Vector2(1.8f, 0), new Vector2(-0.5f, 3));
        host.Step(2);
        Assert.NotEmpty(rope.Bends);

        rope.Tracking = false;
        // From here the straight path is free, so a bend that remains is due to tracking being
        // off. Turning it on again must clear the bend without another move.
        end.Position = new Vector2(1.8f, 1);
        host.Step(2);
        Assert.NotEmpty(rope.Bends);

        rope.Tracking = true;
        host.Step(2);
        Assert.Empty(rope.Bends);
    }

    [Fact]
    public void Only_the_layers_of_the_mask_bend_the_rope()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box(new Vector2(0, 1), new Vector2(4, 0.4f), null, "Crate");
        var (rope, _) = Rope(new Vector2(0, 0), new Vector2(0, 2));
        // The mask holds layer 10 alone. The crate, whose layer is left as created, lies right
        // across the path at y = 0.8 to 1.2 and must still be passed over.
        rope.LayerMask = 1 << 10;
        host.Step(2);
        Assert.Empty(rope.Bends);
    }
}

public class LaserBeamTests
{
    [Fact]
    public void A_beam_that_is_on_reports_what_it_strikes_each_step_and_stops_there()
    {
        using var host = new HeadlessHost();
        var target = PhysicsScene.Box(new Vector2(3, 0), new Vector2(0.5f, 2), null, "Target", trigger: true);
        var emitter = new GameObject("Emitter");
        var beam = emitter.AddComponent<LaserBeam2D>();
        beam.LocalDirection = new Vector2(1, 0);
        var line = emitter.AddComponent<Toybox.Rendering.LineRenderer>();
        beam.Line = line;
        var hits = new List<string>();
        beam.Hit += h => hits.Add(h.Collider!.Name);
        host.Step(3);
        // The beam starts switched off: with the target already in line, no hit is raised and the
        // line stays hidden.
        Assert.Empty(hits);
        Assert.False(line.Visible);

        beam.SetOn(true);
        host.Step(3);
        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.Equal("Target", h));
        // The target's near face is at 3 - 0.25 = 2.75. It is a trigger, so the beam stops at
        // triggers too.
        Assert.Equal(2.75f, beam.EndPoint.X, 2);
        Assert.True(line.Visible);

        beam.SetOn(false);
        // The count is taken after switching off, so that even one late hit would show.
        var count = hits.Count;
        host.Step(3);
        Assert.Equal(count, hits.Count);
        Assert.False(line.Visible);
        Assert.False(target.IsDestroyed);
    }
}
