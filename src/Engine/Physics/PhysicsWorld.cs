using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>
/// The one physics world of an engine, stepped in the fixed step after the components' FixedUpdate.
/// Created on first use; it goes with its engine. Each step: honour transforms set from code, solve,
/// write poses back, then report collisions and trigger overlaps to the objects' handlers.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    public static readonly Vector2 DefaultGravity = new(0, -9.81f);

    private readonly LayerMatrix _layers;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider2D> _triggers = new();
    private readonly List<Joint2D> _joints = new();
    private readonly Collections.Snapshots<Joint2D> _jointWalks = new();
    private readonly Queue<Action> _pendingEdits = new();
    private readonly CollisionTracker _collisions;
    private readonly TriggerTracker _triggerTracker;
    private int _nextColliderId = 1;
    private int _layerMatrixVersion;

    private PhysicsWorld(LayerMatrix layers)
    {
        _layers = layers;
        _layerMatrixVersion = layers.Version;
        World = new World(new SizedMarginBroadPhase()) { Gravity = DefaultGravity };
        Ground = World.CreateBody(Vector2.Zero, 0, BodyType.Static);
        World.JointRemoved += (_, joint) => (joint.Tag as Joint2D)?.SolverJointRemoved(joint);
        _collisions = new CollisionTracker(this);
        _triggerTracker = new TriggerTracker(this);
        ClosestRay = new ClosestRayQuery(World);
    }

    /// <summary>The world of the current engine, created and added to its fixed step on first use.</summary>
    public static PhysicsWorld Current => Of(Engine.Current);

    /// <summary>The world of <paramref name="engine"/>, created and added to its fixed step on first use.</summary>
    internal static PhysicsWorld Of(Engine engine)
    {
        var physics = engine.Physics;
        if (physics.World != null) return physics.World;
        physics.World = new PhysicsWorld(physics.Layers);
        engine.FixedSystems.Add(physics.World);
        return physics.World;
    }

    /// <summary>The world of <paramref name="engine"/> when one was made.</summary>
    internal static PhysicsWorld? ExistingIn(Engine engine) => engine.Physics.World;

    /// <summary>The layer matrix that this world's fixtures follow.</summary>
    internal LayerMatrix Layers => _layers;

    internal World World { get; }
    internal ClosestRayQuery ClosestRay { get; }

    /// <summary>A static body at the origin that world-anchored joints hold on to.</summary>
    internal Body Ground { get; }

    internal int StepIndex { get; private set; }

    public Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }

    internal IReadOnlyList<Collider2D> Triggers => _triggers;

    /// <summary>Runs a change of bodies or fixtures now, or after the step when the solver is busy.</summary>
    internal void Edit(Action change)
    {
        if (World.IsLocked) _pendingEdits.Enqueue(change);
        else change();
    }

    public void Step(float dt)
    {
        if (!(dt > 0)) return;
        ApplyPendingEdits();
        using (var joints = _jointWalks.Copy(_joints))
            foreach (var joint in joints) joint.EnsureCreated();
        var matrixChanged = _layerMatrixVersion != _layers.Version;
        _layerMatrixVersion = _layers.Version;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].RefreshColliders(matrixChanged);
            _bodies[i].BeforeStep(dt);
        }
        StepIndex++;
        World.Step(dt);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].AfterStep();
        _collisions.Collect();
        _triggerTracker.Collect();
        _collisions.Dispatch();
        _triggerTracker.Dispatch();
        ApplyPendingEdits();
    }

    private void ApplyPendingEdits()
    {
        while (_pendingEdits.Count > 0)
        {
            var edit = _pendingEdits.Dequeue();
            try { edit(); }
            catch (Exception e) { Log.Error($"Physics edit failed: {e}"); }
        }
    }

    internal void AddRigidbody(Rigidbody2D rigidbody) => Edit(() =>
    {
        if (rigidbody.Body != null || !rigidbody.IsActiveAndEnabled) return;
        var body = new PhysicsBody(World, rigidbody.GameObject, rigidbody);
        _bodies.Add(body);
        rigidbody.Bind(body);
        foreach (var c in rigidbody.GameObject.GetComponentsInChildren<Collider2D>())
            if (c.Body != null) Reattach(c);
    });

    internal void RemoveRigidbody(Rigidbody2D rigidbody) => Edit(() =>
    {
        var body = rigidbody.Body;
        if (body == null) return;
        rigidbody.Bind(null);
        foreach (var c in body.Colliders.ToArray())
        {
            body.Detach(c);
            if (c.IsActiveAndEnabled) Attach(c);
        }
        RemoveBody(body);
    });

    internal void AddCollider(Collider2D collider) => Edit(() =>
    {
        if (collider.Body != null || !collider.IsActiveAndEnabled) return;
        if (collider.Id == 0) collider.Id = _nextColliderId++;
        Attach(collider);
        if (collider.IsTrigger) _triggers.Add(collider);
    });

    internal void RemoveCollider(Collider2D collider)
    {
        _triggerTracker.Forget(collider);
        _collisions.Forget(collider);
        Edit(() =>
        {
            var body = collider.Body;
            if (body == null) return;
            _triggers.Remove(collider);
            body.Detach(collider);
            if (body.Rigidbody == null && body.Colliders.Count == 0) RemoveBody(body);
        });
    }

    internal void RebuildCollider(Collider2D collider) => Edit(() =>
    {
        var body = collider.Body;
        if (body == null) return;
        _triggers.Remove(collider);
        if (collider.IsTrigger) _triggers.Add(collider);
        body.Rebuild(collider);
    });

    internal void AddJoint(Joint2D joint) { if (!_joints.Contains(joint)) _joints.Add(joint); }

    internal void RemoveJoint(Joint2D joint)
    {
        _joints.Remove(joint);
        Edit(joint.DestroySolverJoint);
    }

    internal bool IsTouching(Collider2D collider, Func<Collider2D, bool> match)
    {
        if (collider.Body == null) return false;
        for (var edge = collider.Body.Body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching || !contact.Enabled) continue;
            var (mine, other) = contact.FixtureA.Tag == collider ? (contact.FixtureA, contact.FixtureB) : (contact.FixtureB, contact.FixtureA);
            if (mine.Tag == collider && other.Tag is Collider2D c && match(c)) return true;
        }
        return _triggerTracker.IsOverlapping(collider, match);
    }

    /// <summary>Attaches a collider to its nearest enabled rigidbody, or to a static body of its own.</summary>
    private void Attach(Collider2D collider)
    {
        var rigidbody = NearestRigidbody(collider);
        var body = rigidbody?.Body;
        if (body == null)
        {
            body = new PhysicsBody(World, collider.GameObject, null);
            _bodies.Add(body);
        }
        body.Attach(collider);
    }

    private void Reattach(Collider2D collider)
    {
        var old = collider.Body!;
        var wanted = NearestRigidbody(collider)?.Body;
        if (wanted == old || wanted == null) return;
        old.Detach(collider);
        if (old.Rigidbody == null && old.Colliders.Count == 0) RemoveBody(old);
        wanted.Attach(collider);
    }

    private static Rigidbody2D? NearestRigidbody(Collider2D collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.Body != null) return rb;
        }
        return null;
    }

    private void RemoveBody(PhysicsBody body)
    {
        _bodies.Remove(body);
        World.Remove(body.Body);
    }

    /// <summary>A hash of every body's pose and velocity, the same on every run of the same steps.</summary>
    public ulong StateHash()
    {
        var hash = new StateHasher();
        foreach (var b in _bodies)
        {
            hash.Add(b.Body.Position);
            hash.Add(b.Body.Rotation);
            hash.Add(b.Body.LinearVelocity);
            hash.Add(b.Body.AngularVelocity);
        }
        return hash.Value;
    }
}
