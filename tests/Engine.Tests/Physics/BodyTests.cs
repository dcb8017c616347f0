/*
 * Checks how `Rigidbody2D` and the object's transform drive each other: simulation moves the
 * transform, while a position written by code or by a tween moves the body. Each test opens a
 * `HeadlessHost`, builds objects with `PhysicsScene`, lets time pass and compares the pose with a
 * distance worked out beforehand. The host must come first, because objects and the physics world
 * belong to the current engine. Tests often let time pass before the action they check, so that
 * bodies have settled or left their starting pose.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Falling_ball_comes_to_rest_on_static_ground_and_its_transform_follows()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground(0);
        var ball = PhysicsScene.Ball(new Vector2(0, 5));
        var rb = ball.GetComponent<Rigidbody2D>()!;

        // Half a second is enough to leave the start but too short to land, so this range catches
        // both a ball that hangs and one that jumps to the ground.
        host.RunSeconds(0.5f);
        Assert.InRange(ball.Transform.Position.Y, 1.1f, 4.5f);

        host.RunSeconds(3);
        // The ball has to settle with its centre near 1. The exact comparison after it shows that
        // the transform is given the body's own position.
        Assert.InRange(ball.Transform.Position.Y, 0.97f, 1.03f);
        Assert.Equal(rb.Position, ball.Transform.Position);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Position_set_on_a_dynamic_body_from_code_is_a_teleport()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(new Vector2(0, 5));
        // Without gravity nothing else moves the ball. The steps before the write let the body
        // take part first, and those after it would reveal a body that pulls the transform back to
        // its old place.
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        host.Step(3);

        ball.Transform.Position = new Vector2(7, -2);
        host.Step(3);

        Assert.Equal(7, ball.Transform.Position.X, 3);
        Assert.Equal(-2, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void Kinematic_body_placed_after_it_was_added_does_not_sweep_there()
    {
        using var host = new HeadlessHost();
        // The crate sits at x = 2, halfway along the line from 0 to 4. If the hand's first
        // placement counted as motion, it would sweep through and push the crate; without gravity,
        // any change in the crate's position must come from such a push.
        var crate = PhysicsScene.Box(new Vector2(2, 0), Vector2.One, name: "Crate");
        crate.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        var hand = PhysicsScene.Box(Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic, "Hand");
        hand.Transform.Position = new Vector2(4, 0);

        host.Step(5);

        Assert.Equal(new Vector2(4, 0), hand.Transform.Position);
        Assert.Equal(new Vector2(2, 0), crate.Transform.Position);
    }

    [Fact]
    public void Body_type_changes_at_run_time()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(new Vector2(0, 10));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        host.RunSeconds(0.3f);

        rb.BodyType = RigidbodyType2D.Static;
        host.Step();
        // The resting place is read one step after the change of type, so the exact comparison
        // below covers only time spent as a static body.
        var parked = ball.Transform.Position;
        host.RunSeconds(0.5f);
        Assert.Equal(parked, ball.Transform.Position);

        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(2, 0);
        host.RunSeconds(1);
        Assert.Equal(parked.Y, ball.Transform.Position.Y, 3);
        // A velocity of 2 for one second gives 2 units, with 0.1 to spare for step rounding. The
        // unchanged Y shows that gravity leaves a kinematic body alone.
        Assert.InRange(ball.Transform.Position.X - parked.X, 1.9f, 2.1f);

        rb.BodyType = RigidbodyType2D.Dynamic;
        // Back to dynamic, the same body must fall again, which fails if the change of type leaves
        // it asleep or without mass.
        host.RunSeconds(0.5f);
        Assert.True(ball.Transform.Position.Y < parked.Y - 0.5f);
    }

    [Fact]
    public void Kinematic_body_moved_by_a_tween_pushes_a_dynamic_box()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground(0);
        var box = PhysicsScene.Box(new Vector2(0, 1), new Vector2(1, 1));
        var paddle = PhysicsScene.Box(new Vector2(-3, 1.5f), new Vector2(0.5f, 2), RigidbodyType2D.Kinematic, "Paddle");
        // The box settles first, so that the later shift in X comes from the paddle alone.
        host.RunSeconds(0.5f);

        paddle.Transform.TweenPosition(new Vector2(2, 1.5f), 1.5f);
        // Runs longer than the tween's 1.5 seconds. The paddle ends at x = 2 with its right face
        // at 2.25, so a box of width 1 that was pushed all the way has its centre at about 2.75 or
        // beyond; 2.5 leaves some slack.
        host.RunSeconds(2);

        Assert.Equal(2, paddle.Transform.Position.X, 2);
        Assert.True(box.Transform.Position.X > 2.5f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void Kinematic_platform_moved_by_a_tween_carries_what_rests_on_it()
    {
        using var host = new HeadlessHost();
        var platform = PhysicsScene.Box(Vector2.Zero, new Vector2(4, 0.5f), RigidbodyType2D.Kinematic, "Platform");
        // Both are 0.5 high, so the box rests with its centre at 0.25 + 0.25 = 0.5, the height
        // checked at the end.
        var box = PhysicsScene.Box(new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f));
        platform.GetComponent<BoxCollider2D>()!.Friction = 1;
        box.GetComponent<BoxCollider2D>()!.Friction = 1;
        host.RunSeconds(0.5f);

        // The linear ease keeps the platform at a steady 1.5 units per second. The box may slip a
        // little while it is brought up to speed, hence a lower limit of 2.4 rather than 3.
        platform.Transform.TweenPosition(new Vector2(3, 0), 2).SetEase(Ease.Linear);
        host.RunSeconds(2.5f);

        // Friction carries the box only if the platform really moves with a velocity; a teleported one slides out under it.
        Assert.InRange(box.Transform.Position.X, 2.4f, 3.1f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
    }

    [Fact]
    public void MovePosition_and_MoveRotation_reach_the_pose_in_one_step()
    {
        using var host = new HeadlessHost();
        var paddle = PhysicsScene.Box(Vector2.Zero, new Vector2(1, 0.2f), RigidbodyType2D.Kinematic, "Paddle");
        var rb = paddle.GetComponent<Rigidbody2D>()!;
        host.Step(2);

        rb.MovePosition(new Vector2(0.5f, 0.25f));
        rb.MoveRotation(30);
        // Stepping the world directly gives exactly one physics step, where the host would advance
        // by frames. The move needs a speed of 0.5 / 0.02 = 25 along X for that step, and the last
        // assert checks that `Velocity` does not report it afterwards.
        PhysicsWorld.Current.Step(0.02f);

        Assert.Equal(0.5f, paddle.Transform.Position.X, 3);
        Assert.Equal(0.25f, paddle.Transform.Position.Y, 3);
        Assert.Equal(30, paddle.Transform.Rotation, 2);
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    [Fact]
    public void Kinematic_saw_tweened_along_a_path_keeps_its_own_spin()
    {
        using var host = new HeadlessHost();
        var saw = PhysicsScene.Ball(Vector2.Zero, type: RigidbodyType2D.Kinematic, name: "Saw");
        // The tween drives only the position. At 180 degrees per second for one second the saw
        // must turn by about 180, which fails if following the path overwrites the angular
        // velocity.
        saw.GetComponent<Rigidbody2D>()!.AngularVelocity = 180;
        saw.Transform.TweenPosition(new Vector2(4, 0), 1).SetEase(Ease.Linear);

        host.RunSeconds(1);

        Assert.Equal(4, saw.Transform.Position.X, 2);
        Assert.InRange(saw.Transform.Rotation, 170, 190);
        Assert.Equal(180, saw.GetComponent<Rigidbody2D>()!.AngularVelocity, 1);
    }

    [Fact]
    public void Gravity_scale_and_frozen_axes()
    {
        using var host = new HeadlessHost();
        var light = PhysicsScene.Ball(new Vector2(0, 0), name: "Light");
        // Both falling balls start at y = 0 at the same time, so half the gravity means half the
        // drop at any moment and the heights can be compared directly.
        light.GetComponent<Rigidbody2D>()!.GravityScale = 0.5f;
        var normal = PhysicsScene.Ball(new Vector2(5, 0), name: "Normal");
        var frozen = PhysicsScene.Ball(new Vector2(10, 0), name: "Frozen");
        var frozenBody = frozen.GetComponent<Rigidbody2D>()!;
        frozenBody.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;

        // The first second tests the frozen Y against gravity. The impulses come afterwards and
        // test the other two axes: the torque must not turn the ball, while the push must carry it
        // more than one unit along the free X axis.
        host.RunSeconds(1);
        frozenBody.AddForce(new Vector2(3, 0), ForceMode2D.Impulse);
        frozenBody.AddTorque(5, ForceMode2D.Impulse);
        host.RunSeconds(0.5f);

        Assert.Equal(normal.Transform.Position.Y / 2, light.Transform.Position.Y, 1);
        Assert.Equal(0, frozen.Transform.Position.Y, 3);
        Assert.Equal(0, frozen.Transform.Rotation, 3);
        Assert.True(frozen.Transform.Position.X > 11, $"frozen at {frozen.Transform.Position}");
    }

    [Fact]
    public void Body_out_of_the_simulation_takes_no_part_and_follows_its_transform()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground(0);
        var ball = PhysicsScene.Ball(new Vector2(0, 3));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        var saw = PhysicsScene.Box(new Vector2(5, 3), Vector2.One, RigidbodyType2D.Kinematic, "Saw");
        // Two bodies are switched off for different reasons: the ball must neither fall nor be
        // found by a query, and the saw must keep a position written to its transform while it is
        // out.
        saw.GetComponent<Rigidbody2D>()!.Simulated = false;
        rb.Simulated = false;
        host.RunSeconds(0.5f);
        Assert.Equal(3, ball.Transform.Position.Y);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 3)));

        saw.Transform.Position = new Vector2(6, 3);
        // Once it is back in, the ball falls from where it hung and comes to rest at about 1; the
        // saw stays out and is not moved.
        rb.Simulated = true;
        host.RunSeconds(1.5f);
        Assert.Equal(new Vector2(6, 3), saw.Transform.Position);
        Assert.InRange(ball.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void Values_that_are_not_numbers_are_refused()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(new Vector2(0, 5));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        // Each setter gets a value that is not finite. A refused value must leave the earlier one
        // in place, as the asserts for gravity scale 1 and friction 0.4 show, and the ball must
        // still fall straight down at the usual rate.
        rb.GravityScale = float.NaN;
        rb.Velocity = new Vector2(float.PositiveInfinity, 0);
        rb.AngularVelocity = float.NaN;
        rb.Drag = float.NaN;
        rb.Mass = float.NaN;
        ball.GetComponent<CircleCollider2D>()!.Friction = float.NaN;

        host.RunSeconds(0.5f);

        Assert.Equal(1, rb.GravityScale);
        Assert.Equal(0, ball.Transform.Position.X);
        Assert.InRange(ball.Transform.Position.Y, 3, 4.5f);
        Assert.Equal(0.4f, ball.GetComponent<CircleCollider2D>()!.Friction);
    }

    [Fact]
    public void Deactivating_the_object_takes_its_body_out_of_the_world()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(new Vector2(0, 0));
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        host.Step();
        // This first hit proves that the query can find the ball at all; without it the null below
        // would mean little.
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));

        ball.SetActive(false);
        host.Step();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        ball.SetActive(true);
        host.Step();
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Child_collider_is_placed_on_the_parent_body_with_the_parent_scale()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        // The child's offset is scaled to 1.5 × 2 = 3 and turned by 90 degrees, which puts its
        // centre at (0, 3). The radius becomes 0.25 × 2 = 0.5, so the circle ends at y = 3.5 and
        // the point at 3.6 misses.
        root.Transform.LocalScale = new Vector2(2, 2);
        root.Transform.Rotation = 90;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        var child = new GameObject("Child", root.Transform);
        child.Transform.LocalPosition = new Vector2(1.5f, 0);
        child.AddComponent<CircleCollider2D>().Radius = 0.25f;
        host.Step();

        var hit = Physics2D.OverlapPoint(new Vector2(0, 3));
        Assert.NotNull(hit);
        // The child has no body of its own, so its collider must report the one on the parent.
        Assert.Same(rb, hit!.AttachedRigidbody);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 3.6f)));
    }
}
