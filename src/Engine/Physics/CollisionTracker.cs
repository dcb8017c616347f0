using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Toybox.Physics;

/// <summary>
/// Turns the solver's touching contacts into enter / stay / exit reports per pair of colliders. Only pairs that
/// someone listens to are tracked. The speed at which a pair met is taken when the solver first sees them touch.
/// </summary>
internal sealed class CollisionTracker
{
    private sealed class Pair : ColliderPair
    {
        public bool Entered;
        public Vector2 ImpactVelocity;
        public readonly List<ContactPoint2D> Points = new();
        // The same points seen from B: normals turned round.
        public readonly List<ContactPoint2D> MirroredPoints = new();
        public Collision2D? ForA, ForB;

        /// <summary>
        /// This step's reports for A and for B. The first touch gets reports of its own, which a handler may keep;
        /// while the pair stays in touch it reports through one pair of objects, refreshed every step.
        /// </summary>
        public (Collision2D forA, Collision2D forB) Reports(Vector2 velocity)
        {
            MirroredPoints.Clear();
            foreach (var p in Points) MirroredPoints.Add(p with { Normal = -p.Normal });
            if (Entered) return (new Collision2D(B, A, Points.ToArray(), velocity), new Collision2D(A, B, MirroredPoints.ToArray(), -velocity));
            ForA ??= new Collision2D(B, A, Points, velocity);
            ForB ??= new Collision2D(A, B, MirroredPoints, -velocity);
            ForA.Refresh(velocity);
            ForB.Refresh(-velocity);
            return (ForA, ForB);
        }
    }

    private enum Phase { Enter, Stay, Exit }

    private readonly PhysicsWorld _world;
    private readonly ColliderPairs<Pair> _pairs = new();
    private readonly Dictionary<PairKey, Vector2> _impacts = new();
    private readonly List<(Phase phase, Collider2D a, Collider2D b, Collision2D forA, Collision2D forB)> _events = new();
    private readonly Collections.Snapshots<(Phase phase, Collider2D a, Collider2D b, Collision2D forA, Collision2D forB)> _walks = new();
    private readonly Action<Pair> _end;

    public CollisionTracker(PhysicsWorld world)
    {
        _world = world;
        _end = End;
        world.World.ContactManager.BeginContact += OnBeginContact;
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b && Listened(a, b))
        {
            contact.GetWorldManifold(out _, out var points);
            var at = contact.Manifold.PointCount > 0 ? points[0] : a.Body!.Body.WorldCenter;
            var (low, high) = a.Id < b.Id ? (a, b) : (b, a);
            _impacts[PairKey.Of(a, b)] = RelativeVelocity(low, high, at);
        }
        return true;
    }

    public void Collect()
    {
        var step = _world.StepIndex;
        var head = _world.World.ContactList;
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) continue;
            if (!Listened(a, b)) continue;
            var key = PairKey.Of(a, b);
            if (!_pairs.TryGet(key, out var pair))
            {
                pair = a.Id < b.Id ? new Pair { A = a, B = b } : new Pair { A = b, B = a };
                pair.Entered = true;
                pair.ImpactVelocity = _impacts.GetValueOrDefault(key);
                _pairs.Add(key, pair);
            }
            if (pair.SeenAt != step)
            {
                pair.SeenAt = step;
                pair.Points.Clear();
            }
            AddPoints(pair, contact, a);
        }
        _impacts.Clear();

        foreach (var pair in _pairs.All)
        {
            if (pair.SeenAt != step) continue;
            var velocity = pair.Entered ? pair.ImpactVelocity : RelativeVelocity(pair.A, pair.B, pair.Points.Count > 0 ? pair.Points[0].Point : pair.A.Transform.Position);
            var (forA, forB) = pair.Reports(velocity);
            _events.Add((pair.Entered ? Phase.Enter : Phase.Stay, pair.A, pair.B, forA, forB));
            pair.Entered = false;
        }
        _pairs.EndUnseen(step, _end);
    }

    /// <summary>Ends every pair of a collider that leaves the world, reporting the exit at once.</summary>
    public void Forget(Collider2D collider)
    {
        if (collider.TrackedPairs == 0) return;
        _pairs.EndAllOf(collider, _end);
        Dispatch();
    }

    private void End(Pair pair) =>
        _events.Add((Phase.Exit, pair.A, pair.B, new Collision2D(pair.B, pair.A, Array.Empty<ContactPoint2D>(), Vector2.Zero),
            new Collision2D(pair.A, pair.B, Array.Empty<ContactPoint2D>(), Vector2.Zero)));

    public void Dispatch()
    {
        if (_events.Count == 0) return;
        using var events = _walks.Copy(_events);
        _events.Clear();
        foreach (var (phase, a, b, forA, forB) in events)
        {
            Send(phase, a, forA);
            Send(phase, b, forB);
        }
    }

    private static void Send(Phase phase, Collider2D self, Collision2D collision) =>
        HandlerDispatch.Send<ICollisionHandler, (Phase phase, Collision2D collision)>(self, (phase, collision), static (h, e) =>
        {
            switch (e.phase)
            {
                case Phase.Enter: h.OnCollisionEnter2D(e.collision); break;
                case Phase.Stay: h.OnCollisionStay2D(e.collision); break;
                default: h.OnCollisionExit2D(e.collision); break;
            }
        });

    /// <summary>Stores points with normals pointing from B toward A, as A's handlers expect them.</summary>
    private static void AddPoints(Pair pair, Contact contact, Collider2D fixtureACollider)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
        var towardA = pair.A == fixtureACollider ? -normal : normal;
        for (var i = 0; i < contact.Manifold.PointCount; i++) pair.Points.Add(new ContactPoint2D(points[i], towardA));
    }

    /// <summary>Velocity of B relative to A at a point.</summary>
    private static Vector2 RelativeVelocity(Collider2D a, Collider2D b, Vector2 at) =>
        Velocity(b, at) - Velocity(a, at);

    private static Vector2 Velocity(Collider2D c, Vector2 at) => c.Body?.Body.GetLinearVelocityFromWorldPoint(at) ?? Vector2.Zero;

    private bool Listened(Collider2D a, Collider2D b) => Listens(a) || Listens(b);

    /// <summary>Looked up once per collider and step: handlers may be added at any time, but not mid-step.</summary>
    private bool Listens(Collider2D collider)
    {
        var step = _world.StepIndex;
        if (collider.ListenersCheckedAt != step)
        {
            collider.ListenersCheckedAt = step;
            collider.HasCollisionListeners = HandlerDispatch.HasHandler<ICollisionHandler>(collider);
        }
        return collider.HasCollisionListeners;
    }
}
