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
    private sealed class Pair
    {
        public required Collider2D A;
        public required Collider2D B;
        public int SeenAt;
    }

    private enum Phase { Enter, Stay, Exit }

    private readonly PhysicsWorld _world;
    private readonly Dictionary<PairKey, Pair> _pairs = new();
    private readonly List<(Phase phase, Collider2D a, Collider2D b)> _events = new();
    private readonly List<PairKey> _ended = new();
    private readonly QueryReportFixtureDelegate _report;
    private Fixture? _queryFixture;
    private int _queryChild;

    public TriggerTracker(PhysicsWorld world)
    {
        _world = world;
        _report = Report;
    }

    public void Collect()
    {
        var triggers = _world.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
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

        var step = _world.StepIndex;
        _ended.Clear();
        foreach (var (key, pair) in _pairs)
            if (pair.SeenAt != step) _ended.Add(key);
        foreach (var key in _ended) End(key);
    }

    private bool Report(Fixture other)
    {
        var fixture = _queryFixture!;
        if (other.Tag is not Collider2D otherCollider || other.Body == fixture.Body) return true;
        var trigger = (Collider2D)fixture.Tag;
        if (!PhysicsLayers.Collide(trigger.FilteredLayer, otherCollider.FilteredLayer) || !Overlaps(fixture, _queryChild, other)) return true;
        var key = PairKey.Of(trigger, otherCollider);
        var step = _world.StepIndex;
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = trigger.Id < otherCollider.Id ? new Pair { A = trigger, B = otherCollider } : new Pair { A = otherCollider, B = trigger };
            _pairs.Add(key, pair);
            trigger.TrackedPairs++;
            otherCollider.TrackedPairs++;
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

    public bool IsOverlapping(Collider2D collider, Func<Collider2D, bool> match)
    {
        if (collider.TrackedPairs == 0) return false;
        foreach (var pair in _pairs.Values)
            if (pair.A == collider ? match(pair.B) : pair.B == collider && match(pair.A)) return true;
        return false;
    }

    /// <summary>Ends every overlap of a collider that leaves the world, reporting the exit at once.</summary>
    public void Forget(Collider2D collider)
    {
        if (collider.TrackedPairs == 0) return;
        _ended.Clear();
        foreach (var (key, _) in _pairs)
            if (key.Low == collider.Id || key.High == collider.Id) _ended.Add(key);
        foreach (var key in _ended) End(key);
        Dispatch();
    }

    private void End(PairKey key)
    {
        var pair = _pairs[key];
        _pairs.Remove(key);
        pair.A.TrackedPairs--;
        pair.B.TrackedPairs--;
        _events.Add((Phase.Exit, pair.A, pair.B));
    }

    public void Dispatch()
    {
        if (_events.Count == 0) return;
        var events = _events.ToArray();
        _events.Clear();
        foreach (var (phase, a, b) in events)
        {
            Send(phase, a, b);
            Send(phase, b, a);
        }
    }

    private static void Send(Phase phase, Collider2D self, Collider2D other) =>
        HandlerDispatch.Send<ITriggerHandler>(self, h =>
        {
            switch (phase)
            {
                case Phase.Enter: h.OnTriggerEnter2D(other); break;
                case Phase.Stay: h.OnTriggerStay2D(other); break;
                default: h.OnTriggerExit2D(other); break;
            }
        });
}
