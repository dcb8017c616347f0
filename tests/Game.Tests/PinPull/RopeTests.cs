/*
 * Checks the hanging rope on a bare scene of a hook, a ball and rope links, without loading a
 * level. Hang builds the parts and sets the rope's fields; the links appear only when the host
 * next steps, so a test calls Hang, steps, then inspects the links, the weight's joints and its
 * position. Taut and slack ropes are compared by link length, and a second rope can be hung on the
 * same weight to see which one holds it.
 */
using Fuzzo.Core.Rope;
using Fuzzo.PinPull;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Game.Tests.PinPull;

/// <summary>The one hanging rope both modes use: how it lays its links, ties its weight and lets go by order.</summary>
public sealed class RopeTests
{
    /// <summary>
    /// Stands in for the game's link prefab with just what the tests read: a body to joint, a
    /// collider and the LinkController that carries the length and the owning rope.
    /// </summary>
    private static readonly Template Link = new FactoryTemplate("Tests/Link", parent =>
    {
        var go = new GameObject("Link", parent) { Tag = "Link" };
        go.AddComponent<Rigidbody2D>().Mass = 0.1f;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.3f);
        go.AddComponent<LinkController>();
        return go;
    });

    /// <summary>A hook at (0, 4) and a ball at (1, 0) whose rope point sits 0.3 above its centre.</summary>
    private static (RopePinPull Rope, Weight Weight, GameObject Point) Hang(bool taut, int links = 7, int order = 0, Weight? weight = null)
    {
        var root = new GameObject("Level");
        var hook = new GameObject("Hook", root.Transform);
        hook.Transform.Position = new Vector2(0, 4);
        var hookBody = hook.AddComponent<Rigidbody2D>();
        // A static body stays put, so the rope has a fixed point to hang from.
        hookBody.BodyType = RigidbodyType2D.Static;
        GameObject point;
        if (weight == null)
        {
            var ball = new GameObject("Ball", root.Transform);
            ball.Transform.Position = new Vector2(1, 0);
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
            point = new GameObject("Point", ball.Transform);
            point.Transform.LocalPosition = new Vector2(0, 0.3f);
            weight = ball.AddComponent<Weight>();
            weight.listWeightPoint.Add(point);
        }
        else point = weight.listWeightPoint[0];
        // The fields are filled in after the component is added but before the caller steps the
        // host, and it is in that step that the rope reads them and makes its links.
        var rope = hook.AddComponent<RopePinPull>();
        rope.hook = hookBody;
        rope.linkPrefab = Link;
        rope.weight = weight;
        rope.links = links;
        rope.order = order;
        rope.taut = taut;
        return (rope, weight, point);
    }

    /// <summary>
    /// Gives the world position of a link's end: 1 selects the end nearer the hook, -1 the far one.
    /// A link 0.3 long has its ends 0.15 either side of its centre, turned with the link.
    /// </summary>
    private static Vector2 End(GameObject link, float towardHook) =>
        link.Transform.TransformPoint(new Vector2(0, towardHook * link.GetComponent<LinkController>()!.length / 2));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rope_makes_its_links_end_to_end_from_the_hook_and_ties_the_last_to_the_weight(bool taut)
    {
        using var host = new HeadlessHost();
        var (rope, weight, point) = Hang(taut);
        host.Step();

        Assert.Equal(7, rope.made.Count);
        Assert.All(rope.made, l => Assert.Same(rope, l.GetComponent<LinkController>()!.rope));
        Assert.Equal(new Vector2(0, 4), End(rope.made[0], 1), new Vector2Comparer(1e-4f));
        for (var i = 1; i < rope.made.Count; i++)
            Assert.Equal(End(rope.made[i - 1], -1), End(rope.made[i], 1), new Vector2Comparer(1e-4f));
        // The joint sits on the weight and points at the last link's body, so the tie is read from
        // the weight's side.
        Assert.Same(rope.made[^1].GetComponent<Rigidbody2D>(), weight.listJoint[0].ConnectedBody);
        // From the hook at (0, 4) to the point at (1, 0.3) is about 3.83, so seven equal links
        // would be about 0.55 long each. That is why a taut link's length differs from the
        // default.
        if (taut)
        {
            // Stretched to reach the weight's point exactly, not hanging at the links' own length.
            Assert.Equal(point.Transform.Position, End(rope.made[^1], -1), new Vector2Comparer(1e-4f));
            Assert.NotEqual(LinkController.DefaultLength, rope.made[0].GetComponent<LinkController>()!.length, 3);
        }
        else
        {
            Assert.All(rope.made, l => Assert.Equal(LinkController.DefaultLength, l.GetComponent<LinkController>()!.length));
            // A slack rope is laid straight down from the hook: x stays 0 and the end is seven
            // default lengths below y 4, wherever the weight is.
            Assert.Equal(new Vector2(0, 4 - 7 * LinkController.DefaultLength), End(rope.made[^1], -1), new Vector2Comparer(1e-4f));
        }
    }

    [Fact]
    public void A_taut_rope_holds_its_weight_where_it_was_placed_and_drops_it_when_let_go()
    {
        using var host = new HeadlessHost();
        var (_, weight, point) = Hang(taut: true);
        host.RunSeconds(0.5f);
        Assert.True(weight.IsHanging);
        // The point starts at y 0.3, so after half a second it may have sunk by at most 0.2 or
        // risen by 0.15.
        Assert.InRange(point.Transform.Position.Y, 0.1f, 0.45f);

        // The argument is the order to let go, here 0, which is the order Hang gives a rope by
        // default. The call returns true because a rope of that order was holding.
        Assert.True(weight.Release(0));
        host.RunSeconds(0.5f);
        Assert.False(weight.IsHanging);
        Assert.True(point.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void Two_ropes_of_one_order_on_one_weight_leave_the_later_one_holding_and_say_so()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        Action<string, string> onLog = (level, message) => { if (level == "warning") warnings.Add(message); };
        // Log.Written outlives this test, so the handler is removed in the finally block even when
        // an assertion throws; otherwise it would go on collecting messages from later tests.
        Log.Written += onLog;
        try
        {
            var (first, weight, _) = Hang(taut: true);
            // Same weight and the same default order 0. Both ropes are built in the single step
            // that follows, and the second one ends up as the only entry in listJoint.
            var (second, _, _) = Hang(taut: true, weight: weight);
            host.Step();
            Assert.Single(weight.listJoint);
            Assert.Same(second.made[^1].GetComponent<Rigidbody2D>(), weight.listJoint[0].ConnectedBody);
            // Looks only at enabled joints, because what matters is how many still pull on the
            // ball.
            Assert.Equal(1, weight.GameObject.GetComponents<HingeJoint2D>().Count(j => j.Enabled));
            Assert.Contains(warnings, w => w.Contains("share order 0"));
            // The rope that lost the weight still keeps all of its own links.
            Assert.Equal(7, first.made.Count);
        }
        finally { Log.Written -= onLog; }
    }

    [Fact]
    public void Making_a_rope_twice_makes_its_links_once()
    {
        using var host = new HeadlessHost();
        var (rope, weight, _) = Hang(taut: false, links: 3);
        host.Step();
        // The step has already generated the rope, so this explicit call is the second one and
        // must add neither links nor another joint to the weight.
        rope.GenerateRope();
        Assert.Equal(3, rope.made.Count);
        Assert.Single(weight.GameObject.GetComponents<HingeJoint2D>());
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal and must then share a hash. A constant
        /// is the simple way to guarantee that for a distance-based comparison.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
