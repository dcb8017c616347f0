/*
 * Covers what happens when colliders meet: the callbacks and their data, the layer matrix, edits
 * made from inside callbacks, and the queries that filter by layer and trigger. The callback tests
 * attach a component that records or acts, run the host until the shapes touch and then look at
 * both sides. Layer rules and query settings are changed through static members, so each test
 * opens its own host before it touches them.
 */
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void Landing_reports_enter_with_the_other_tag_contacts_and_impact_then_stay_then_exit()
    {
        using var host = new HeadlessHost();
        var ground = PhysicsScene.Ground(0, tag: "Ground");
        // Both objects record, because each contact has to be reported to the two sides with the
        // roles swapped.
        var groundLog = ground.AddComponent<CallbackRecorder>();
        var ball = PhysicsScene.Ball(new Vector2(0, 3));
        var log = ball.AddComponent<CallbackRecorder>();

        host.RunSeconds(1.5f);

        Assert.Equal(1, log.Count("CollisionEnter:Ground"));
        Assert.Equal(1, groundLog.Count("CollisionEnter:Ball"));
        var hit = log.Collisions[0];
        Assert.Equal("Ground", hit.Tag);
        // Seen from the ball, `Collider` is the ground's and `OtherCollider` is its own.
        // `Rigidbody` is null because it belongs to the other side, and the ground has no body.
        Assert.Same(ground.GetComponent<BoxCollider2D>(), hit.Collider);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.OtherCollider);
        Assert.Null(hit.Rigidbody);
        Assert.NotEmpty(hit.Contacts);
        Assert.Equal(0.5f, hit.Contacts[0].Point.Y, 1);
        // The normal points towards the object that receives the callback: up for the ball, and
        // therefore down, -1, for the ground.
        Assert.Equal(1, hit.Contacts[0].Normal.Y, 2);
        // The speed must be the one from before the impact was resolved; afterwards the ball is
        // nearly at rest and the value would be close to zero.
        Assert.True(hit.RelativeVelocity.Y > 5, $"impact {hit.RelativeVelocity}");
        Assert.Equal(-1, groundLog.Collisions[0].Contacts[0].Normal.Y, 2);
        Assert.True(log.Count("CollisionStay:Ground") > 10);

        var ballCollider = ball.GetComponent<CircleCollider2D>()!;
        Assert.True(ballCollider.IsTouching(ground.GetComponent<BoxCollider2D>()!));
        // Masks hold one bit per layer: bit 0 is the ground's default layer, and nothing touches
        // the ball from layer 8.
        Assert.True(ballCollider.IsTouchingLayers(1 << 0));
        Assert.False(ballCollider.IsTouchingLayers(1 << 8));

        // Lifting the ball away by code must end the contact like a normal separation, with one
        // exit on each side.
        ball.Transform.Position = new Vector2(0, 5);
        host.Step(2);
        Assert.False(ballCollider.IsTouchingLayers());
        Assert.Equal(1, log.Count("CollisionExit:Ground"));
        Assert.Equal(1, groundLog.Count("CollisionExit:Ball"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Layer_matrix_decides_whether_bodies_collide(bool ignore, bool landed)
    {
        using var host = new HeadlessHost();
        PhysicsLayers.SetName(8, "Hero");
        PhysicsLayers.SetName(9, "Floor");
        PhysicsLayers.IgnoreLayerCollision(PhysicsLayers.NameToLayer("Hero"), PhysicsLayers.NameToLayer("Floor"), ignore);
        PhysicsScene.Ground(0, layer: 9);
        var ball = PhysicsScene.Ball(new Vector2(0, 2));
        ball.Layer = 8;

        host.RunSeconds(1.5f);

        Assert.Equal(landed, ball.Transform.Position.Y > 0.9f);
        // Asks with the layers in the opposite order from the call that set them, since the rule
        // holds for the pair in both directions.
        Assert.Equal(ignore, PhysicsLayers.GetIgnoreLayerCollision(9, 8));
    }

    [Fact]
    public void Matrix_and_layer_changes_at_run_time_take_effect()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground(0, layer: 9);
        var ball = PhysicsScene.Ball(new Vector2(0, 2));
        host.RunSeconds(1);
        Assert.True(ball.Transform.Position.Y > 0.9f);

        // The ball rests on the ground in the default layer, so this rule does not affect it yet.
        // The change of layer on the next line does, and it has to break a contact that already
        // exists for the ball to fall through.
        PhysicsLayers.IgnoreLayerCollision(8, 9);
        ball.Layer = 8;
        host.RunSeconds(1);
        Assert.True(ball.Transform.Position.Y < -1);

        // The ball is brought back above the ground before the rule is lifted, so that it can land
        // again.
        ball.Transform.Position = new Vector2(0, 2);
        PhysicsLayers.IgnoreLayerCollision(8, 9, false);
        host.RunSeconds(1);
        Assert.True(ball.Transform.Position.Y > 0.9f);
    }

    [Fact]
    public void Layer_names_and_masks()
    {
        using var host = new HeadlessHost();
        PhysicsLayers.SetName(12, "Pin");
        Assert.Equal(2, PhysicsLayers.NameToLayer("Ignore Raycast"));
        Assert.Equal(12, PhysicsLayers.NameToLayer("Pin"));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Nope"));
        // An unknown name must add nothing to the mask. Shifting by its lookup result, -1, would
        // set bit 31 instead, as C# uses only the low five bits of the shift count.
        Assert.Equal((1 << 12) | 1, PhysicsLayers.GetMask("Pin", "Default", "Nope"));
    }

    /// <summary>A component that edits the world from inside its callbacks.</summary>
    private sealed class WorldEditor : Component, ICollisionHandler, ITriggerHandler
    {
        public GameObject? Spawned;

        /// <summary>
        /// Changes the body, the shape and the partner's collider and also adds a new body, all
        /// while the contact that caused the call is being reported.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D collision)
        {
            GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
            collision.Collider.Enabled = false;
            Spawned = PhysicsScene.Ball(new Vector2(5, 5), name: "Spawned");
            GetComponent<CircleCollider2D>()!.Radius = 0.25f;
        }

        /// <summary>
        /// Edits the visitor first and destroys its own object last, while its handler is still
        /// running.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D other)
        {
            other.AttachedRigidbody!.BodyType = RigidbodyType2D.Kinematic;
            other.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(2, 0.2f);
            GameObject.Destroy(GameObject);
        }
    }

    [Fact]
    public void World_edits_from_callbacks_are_applied_without_errors()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        // Warnings count as errors here; only info messages are let through.
        Action<string, string> onLog = (level, message) => { if (level != "info") errors.Add(message); };
        Log.Written += onLog;
        try
        {
            var ground = PhysicsScene.Ground(0);
            var ball = PhysicsScene.Ball(new Vector2(0, 2));
            var editor = ball.AddComponent<WorldEditor>();
            // The trigger zone stands at x = 15, away from the falling ball, so each editor is set
            // off by its own partner: the ball by the ground, the zone by the visitor that starts
            // inside it.
            var zone = PhysicsScene.Box(new Vector2(15, 0), new Vector2(2, 2), null, "Zone", trigger: true);
            zone.AddComponent<WorldEditor>();
            var visitor = PhysicsScene.Ball(new Vector2(15, 0), 0.2f, name: "Visitor");
            visitor.GetComponent<Rigidbody2D>()!.GravityScale = 0;

            host.RunSeconds(1.5f);

            Assert.Equal(RigidbodyType2D.Static, ball.GetComponent<Rigidbody2D>()!.BodyType);
            Assert.False(ground.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.NotNull(editor.Spawned);
            // Falling from 5 to below 4 shows that a body created inside a callback really joins
            // the simulation.
            Assert.True(editor.Spawned!.Transform.Position.Y < 4);
            Assert.True(zone.IsDestroyed);
            Assert.Equal(RigidbodyType2D.Kinematic, visitor.GetComponent<Rigidbody2D>()!.BodyType);
            // The visitor had no gravity and is now kinematic, so the added collider must not push
            // it away.
            Assert.Equal(0, visitor.Transform.Position.Y, 2);
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
        finally { Log.Written -= onLog; }
    }

    [Fact]
    public void Queries_hit_by_mask_and_skip_triggers_and_ignore_raycast_layer()
    {
        using var host = new HeadlessHost();
        // Along the X axis the ray from the origin meets Hidden at 0.4, Trigger at 0.75, Near at
        // 1.5 and Far at 3.5. The expected results below all follow from these edges.
        PhysicsScene.Box(new Vector2(2, 0), Vector2.One, null, "Near").Layer = 8;
        PhysicsScene.Box(new Vector2(4, 0), Vector2.One, null, "Far").Layer = 9;
        PhysicsScene.Box(new Vector2(1, 0), new Vector2(0.5f, 0.5f), null, "Trigger", trigger: true);
        PhysicsScene.Box(new Vector2(0.5f, 0), new Vector2(0.2f, 0.2f), null, "Hidden").Layer = PhysicsLayers.IgnoreRaycast;
        host.Step();

        // Passes Hidden because of its layer and Trigger because of its kind, and stops at Near's
        // left face: 1.5 of 10 units is a fraction of 0.15.
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10);
        Assert.True(hit);
        Assert.Equal("Near", hit.Collider!.Name);
        Assert.Equal(1.5f, hit.Point.X, 3);
        Assert.Equal(-1, hit.Normal.X, 3);
        Assert.Equal(1.5f, hit.Distance, 3);
        Assert.Equal(0.15f, hit.Fraction, 3);

        Assert.Equal("Far", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, 1 << 9).Collider!.Name);
        // The mask allows Near, but a length of 1.2 ends before its face at 1.5.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1.2f, 1 << 8));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 10));
        Assert.Equal(new[] { "Near", "Far" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10).Select(h => h.Collider!.Name));
        Assert.Equal(new[] { "Hidden", "Near", "Far" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10, Physics2D.AllLayers).Select(h => h.Collider!.Name));
        // The setting holds for later queries too, so it is put back right after the one that
        // needs it.
        Physics2D.RaycastsHitTriggers = true;
        Assert.Equal("Trigger", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Name);
        Physics2D.RaycastsHitTriggers = false;
        Assert.Equal("Far", Physics2D.Linecast(new Vector2(6, 0), new Vector2(3, 0)).Collider!.Name);

        // A ray that starts inside a collider hits it at distance 0. With a zero direction it
        // works as a point test: a hit inside Near, none in the gap at x = 3.
        var inside = Physics2D.Raycast(new Vector2(2, 0.2f), Vector2.UnitX, 10);
        Assert.Equal(("Near", 0f), (inside.Collider!.Name, inside.Distance));
        Assert.Equal("Near", Physics2D.Raycast(new Vector2(2, 0.2f), Vector2.Zero).Collider!.Name);
        Assert.False(Physics2D.Raycast(new Vector2(3, 0.2f), Vector2.Zero));
        Assert.Equal(new[] { "Near", "Far" }, Physics2D.RaycastAll(new Vector2(2, 0), Vector2.UnitX, 10).Select(h => h.Collider!.Name));
        Physics2D.QueriesStartInColliders = false;
        Assert.Equal("Far", Physics2D.Raycast(new Vector2(2, 0.2f), Vector2.UnitX, 10).Collider!.Name);
        Physics2D.QueriesStartInColliders = true;

        // Overlap queries do find triggers, unlike rays, but they leave out the ignored layer
        // unless the mask includes it.
        Assert.Equal("Trigger", Physics2D.OverlapPoint(new Vector2(1, 0))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.5f, 0)));
        Assert.Equal("Hidden", Physics2D.OverlapPoint(new Vector2(0.5f, 0), Physics2D.AllLayers)!.Name);
        // The circle reaches Trigger's right edge at 1.25 and Near's left edge at 1.5. Names are
        // sorted so that the test does not depend on the order of the results.
        Assert.Equal(new[] { "Near", "Trigger" }, Physics2D.OverlapCircleAll(new Vector2(1.5f, 0.3f), 0.3f).Select(c => c.Name).OrderBy(n => n));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3, 0), 0.4f));
        // The gap between Near and Far runs from 2.5 to 3.5. A width of 0.8 fits into it, while
        // the 1.2 used next reaches from 2.4 to 3.6 and touches both.
        Assert.Null(Physics2D.OverlapBox(new Vector2(3, 0), new Vector2(0.8f, 0.2f)));
        Assert.Equal(new[] { "Near", "Far" }, Physics2D.OverlapBoxAll(new Vector2(3, 0), new Vector2(1.2f, 0.2f)).Select(c => c.Name).OrderByDescending(n => n));
        Assert.Equal("Far", Physics2D.OverlapBox(new Vector2(3, 0), new Vector2(1.2f, 0.2f), 0, 1 << 9)!.Name);
        // Lying flat, the box stays between y = 0.7 and 0.9, above Near's top at 0.5. Turned by 45
        // degrees, its lower end drops by about 0.42 to near (2.18, 0.38), which is inside Near.
        Assert.Null(Physics2D.OverlapBox(new Vector2(2.6f, 0.8f), new Vector2(1.2f, 0.2f)));
        Assert.Equal("Near", Physics2D.OverlapBox(new Vector2(2.6f, 0.8f), new Vector2(1.2f, 0.2f), 45)!.Name);
    }
}
