/*
 * Checks when trigger callbacks are raised, to which objects, and for which pairs of body types
 * and layers. The tests place overlapping or approaching shapes, attach CallbackRecorder
 * components, step the host and then count the recorded strings. Enter and exit must each come
 * exactly once per pair, while stay repeats for as long as the overlap lasts.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    public static TheoryData<RigidbodyType2D?, RigidbodyType2D?> BodyTypePairs()
    {
        var data = new TheoryData<RigidbodyType2D?, RigidbodyType2D?>();
        RigidbodyType2D?[] types = { null, RigidbodyType2D.Static, RigidbodyType2D.Kinematic, RigidbodyType2D.Dynamic };
        // Crossing the four kinds with themselves gives 16 cases, including the one where neither
        // side has a rigidbody.
        foreach (var zone in types)
            foreach (var visitor in types)
                data.Add(zone, visitor);
        return data;
    }

    /// <summary>The zone is a trigger; the visitor is solid. null means a collider without a rigidbody.</summary>
    [Theory]
    [MemberData(nameof(BodyTypePairs))]
    public void Trigger_enter_stay_exit_fire_whatever_the_body_types(RigidbodyType2D? zoneType, RigidbodyType2D? visitorType)
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box(Vector2.Zero, new Vector2(2, 2), zoneType, "Zone", trigger: true);
        var visitor = PhysicsScene.Box(new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), visitorType, "Visitor");
        // Without this a dynamic body would fall during the steps and could end the overlap by
        // itself. OfType drops the nulls of objects that have no rigidbody.
        foreach (var rb in new[] { zone, visitor }.Select(g => g.GetComponent<Rigidbody2D>()).OfType<Rigidbody2D>()) rb.GravityScale = 0;
        var zoneLog = zone.AddComponent<CallbackRecorder>();
        var visitorLog = visitor.AddComponent<CallbackRecorder>();

        host.Step(10);
        // The visitor spans x = 0.25 to 0.75, well inside the zone's -1 to 1, so they overlap from
        // the first step and both sides must hear of it once.
        Assert.Equal(1, zoneLog.Count("TriggerEnter:Visitor"));
        Assert.Equal(1, visitorLog.Count("TriggerEnter:Zone"));
        Assert.True(zoneLog.Count("TriggerStay:Visitor") >= 3);
        // A trigger contact must not be reported as a collision as well.
        Assert.Empty(zoneLog.Collisions);
        Assert.True(visitor.GetComponent<BoxCollider2D>()!.IsTouching(zone.GetComponent<BoxCollider2D>()!));

        // At x = 5 the visitor's left edge is at 4.75, far beyond the zone's right edge at 1.
        visitor.Transform.Position = new Vector2(5, 0);
        host.Step(10);
        Assert.Equal(1, zoneLog.Count("TriggerExit:Visitor"));
        Assert.Equal(1, visitorLog.Count("TriggerExit:Zone"));
        // The exit must be the last word: a stay recorded after it would mean that the pair was
        // still held as touching.
        Assert.Equal("TriggerExit:Visitor", zoneLog.Events[^1]);
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy collider")]
    public void Exit_is_raised_when_the_other_collider_leaves_the_world(string how)
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box(Vector2.Zero, new Vector2(2, 2), null, "Zone", trigger: true);
        var hand = PhysicsScene.Box(Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Static, "Hand");
        var zoneLog = zone.AddComponent<CallbackRecorder>();
        host.Step(5);
        Assert.Equal(1, zoneLog.Count("TriggerEnter:Hand"));

        var collider = hand.GetComponent<BoxCollider2D>()!;
        // Object and collider are each removed in two ways, for good or by switching off; the
        // default branch is "destroy collider". The zone must get its exit in each case, although
        // the hand never moves away.
        switch (how)
        {
            case "destroy object": GameObject.Destroy(hand); break;
            case "disable collider": collider.Enabled = false; break;
            case "deactivate object": hand.SetActive(false); break;
            default: GameObject.Destroy(collider); break;
        }
        host.Step(5);

        Assert.Equal(1, zoneLog.Count("TriggerExit:Hand"));
        Assert.Equal("TriggerExit:Hand", zoneLog.Events[^1]);
    }

    [Fact]
    public void Trigger_reports_to_the_collider_object_and_to_its_body_object()
    {
        using var host = new HeadlessHost();
        var saw = new GameObject("Saw");
        saw.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var sawLog = saw.AddComponent<CallbackRecorder>();
        // The blade carries the collider but no rigidbody of its own; the body is on its parent,
        // so one contact has two objects to report to.
        var blade = new GameObject("Blade", saw.Transform);
        blade.AddComponent<CircleCollider2D>().IsTrigger = true;
        var bladeLog = blade.AddComponent<CallbackRecorder>();
        var hero = PhysicsScene.Box(new Vector2(3, 0), Vector2.One, RigidbodyType2D.Kinematic, "Hero");
        host.Step(3);
        // The hero starts at x = 2.5, out of the blade's reach, so the enter events below can only
        // come from the motion.
        Assert.Empty(sawLog.Events);

        // Half a second at 5 units per second carries the blade's centre 2.5 units, up to the
        // hero's left edge, so the circle overlaps it by then.
        saw.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5, 0);
        host.RunSeconds(0.5f);

        Assert.Equal(1, sawLog.Count("TriggerEnter:Hero"));
        Assert.Equal(1, bladeLog.Count("TriggerEnter:Hero"));
    }

    [Fact]
    public void Layers_the_matrix_ignores_do_not_trigger()
    {
        using var host = new HeadlessHost();
        PhysicsLayers.IgnoreLayerCollision(8, 9);
        var zone = PhysicsScene.Box(Vector2.Zero, new Vector2(2, 2), null, "Zone", trigger: true);
        zone.Layer = 8;
        var log = zone.AddComponent<CallbackRecorder>();
        var ignored = PhysicsScene.Box(Vector2.Zero, Vector2.One, null, "Ignored");
        ignored.Layer = 9;
        // This box lies in the same place as the ignored one and differs only in its layer, so its
        // event shows that the zone does work and that the matrix alone silences the other.
        PhysicsScene.Box(Vector2.Zero, Vector2.One, null, "Seen").Layer = 10;
        host.Step(3);

        Assert.Equal(0, log.Count("TriggerEnter:Ignored"));
        Assert.Equal(1, log.Count("TriggerEnter:Seen"));
    }
}
