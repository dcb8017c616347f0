/*
 * Finds which colliders overlap triggers and tells both sides when an overlap begins, lasts or
 * ends. Collect queries the world around each trigger's shapes; Report filters the candidates,
 * stamps each overlapping pair with the step index and queues Enter or Stay. Pairs left without a
 * fresh stamp go through End, which queues Exit. Nothing reaches a handler until Dispatch runs, so
 * handlers are not called in the middle of a query. Forget is the shortcut for one collider: it
 * ends its pairs and dispatches at once.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Toybox.Physics;

/// <summary>
/// Our own overlap pass over the trigger colliders each step: broad phase boxes, then the exact shape test.
/// It does not depend on the solver's contacts, so triggers report whatever the two body types are.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Phase { Enter, Stay, Exit }

    private readonly PhysicsWorld _world;
    private readonly ColliderPairs<ColliderPair> _pairs = new();
    private readonly List<(Phase phase, Collider2D a, Collider2D b)> _events = new();
    private readonly Collections.Snapshots<(Phase phase, Collider2D a, Collider2D b)> _walks = new();
    private readonly Action<ColliderPair> _end;
    private readonly QueryReportFixtureDelegate _report;
    /// <summary>
    /// With _queryChild, tells Report which shape is being queried, as the callback receives only
    /// the other fixture. Set before each query and null between passes.
    /// </summary>
    private Fixture? _queryFixture;
    private int _queryChild;

    public TriggerTracker(PhysicsWorld world)
    {
        _world = world;
        _report = Report;
        _end = End;
    }

    public void Collect()
    {
        var triggers = _world.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            // A trigger without an enabled body starts no query, so its pairs stay unstamped
            // unless another trigger finds them.
            if (trigger.Body is not { } body || !body.Body.Enabled) continue;
            body.Body.GetTransform(out SolverTransform at);
            foreach (var fixture in trigger.Fixtures)
                for (var child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    _queryFixture = fixture;
                    _queryChild = child;
                    // The fixture's own box is not kept up to date for moving bodies, so compute it from the pose.
                    fixture.Shape.ComputeAABB(out var box, ref at, child);
                    _world.World.QueryAABB(_report, ref box);
                }
        }
        _queryFixture = null;

        // Must follow all the queries: until then a missing stamp may only mean that the pair's
        // trigger has not had its turn.
        _pairs.EndUnseen(_world.StepIndex, _end);
    }

    private bool Report(Fixture other)
    {
        var fixture = _queryFixture!;
        // Returning true keeps the query going, so a rejected candidate does not hide the ones
        // after it. Fixtures of the trigger's own body are passed over.
        if (other.Tag is not Collider2D otherCollider || other.Body == fixture.Body) return true;
        var trigger = (Collider2D)fixture.Tag;
        if (!_world.Layers.Collide(trigger.FilteredLayer, otherCollider.FilteredLayer) || !Overlaps(fixture, _queryChild, other)) return true;
        var key = PairKey.Of(trigger, otherCollider);
        var step = _world.StepIndex;
        // A pair can be reported several times in one step, through several fixtures or because
        // both sides are triggers. Found first in step 7 it queues Enter; further reports in step
        // 7 queue nothing, as SeenAt is already 7; the first report in step 8 queues one Stay.
        if (!_pairs.TryGet(key, out var pair))
        {
            // The lower Id becomes A whichever side ran the query: trigger 9 meeting collider 4
            // gives A = 4, B = 9.
            pair = trigger.Id < otherCollider.Id ? new ColliderPair { A = trigger, B = otherCollider } : new ColliderPair { A = otherCollider, B = trigger };
            _pairs.Add(key, pair);
            _events.Add((Phase.Enter, pair.A, pair.B));
        }
        else if (pair.SeenAt != step) _events.Add((Phase.Stay, pair.A, pair.B));
        pair.SeenAt = step;
        return true;
    }

    private static bool Overlaps(Fixture fixture, int child, Fixture other)
    {
        fixture.Body.GetTransform(out SolverTransform a);
        other.Body.GetTransform(out SolverTransform b);
        for (var j = 0; j < other.Shape.ChildCount; j++)
            if (Collision.TestOverlap(fixture.Shape, child, other.Shape, j, ref a, ref b)) return true;
        return false;
    }

    /// <summary>
    /// Answers from the pairs tracked so far, not from a new shape test, so movement since the last
    /// Collect does not show. The match function receives the other collider of the pair.
    /// </summary>
    public bool IsOverlapping(Collider2D collider, Func<Collider2D, bool> match)
    {
        if (collider.TrackedPairs == 0) return false;
        foreach (var pair in _pairs.All)
            if (pair.A == collider ? match(pair.B) : pair.B == collider && match(pair.A)) return true;
        return false;
    }

    /// <summary>Ends every overlap of a collider that leaves the world, reporting the exit at once.</summary>
    public void Forget(Collider2D collider)
    {
        if (collider.TrackedPairs == 0) return;
        _pairs.EndAllOf(collider, _end);
        // Sends the whole queue, so events already waiting for other colliders go out now too,
        // ahead of these exits.
        Dispatch();
    }

    private void End(ColliderPair pair) => _events.Add((Phase.Exit, pair.A, pair.B));

    public void Dispatch()
    {
        if (_events.Count == 0) return;
        // Copied and cleared before sending, because a handler may cause a Forget that queues and
        // dispatches again. That nested call then sends only its own events, and this walk goes on
        // undisturbed.
        using var events = _walks.Copy(_events);
        _events.Clear();
        foreach (var (phase, a, b) in events)
        {
            Send(phase, a, b);
            Send(phase, b, a);
        }
    }

    private static void Send(Phase phase, Collider2D self, Collider2D other) =>
        HandlerDispatch.Send<ITriggerHandler, (Phase phase, Collider2D other)>(self, (phase, other), static (h, e) =>
        {
            switch (e.phase)
            {
                case Phase.Enter: h.OnTriggerEnter2D(e.other); break;
                case Phase.Stay: h.OnTriggerStay2D(e.other); break;
                default: h.OnTriggerExit2D(e.other); break;
            }
        });
}
