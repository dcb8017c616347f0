using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>
/// One solver body and the object it moves: a <see cref="Rigidbody2D"/>'s, or the implicit static body of a
/// collider without one. Keeps the object's transform and the body's pose in step both ways.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<Shape> _shapes = new();
    private Vector2 _writtenPosition;
    private float _writtenRotation;
    private bool _driven;
    private Vector2 _ownVelocity;
    private float _ownAngularVelocity;
    private Vector2 _positionBeforeStep;
    private bool _awakeBeforeStep;
    private bool _hasStepped;

    public PhysicsBody(World world, GameObject owner, Rigidbody2D? rigidbody)
    {
        Owner = owner;
        Rigidbody = rigidbody;
        var tr = owner.Transform;
        Body = world.CreateBody(tr.Position, MathHelper.ToRadians(tr.Rotation), BodyType.Static);
        Body.Tag = this;
        // A static body never asks for sweeps: bodies that move decide that for themselves.
        Body.IgnoreCCD = true;
        RememberPose();
    }

    public Body Body { get; }
    public GameObject Owner { get; }
    public Rigidbody2D? Rigidbody { get; }
    public List<Collider2D> Colliders { get; } = new();
    public Vector2? MoveTarget { get; set; }

    /// <summary>The smallest width or height among the body's shapes, in its own frame.</summary>
    public float MinExtent { get; private set; } = float.MaxValue;
    public float? RotationTarget { get; set; }

    public void Attach(Collider2D collider)
    {
        collider.Body = this;
        Colliders.Add(collider);
        BuildFixtures(collider);
    }

    public void Detach(Collider2D collider)
    {
        DestroyFixtures(collider);
        Colliders.Remove(collider);
        collider.Body = null;
        ApplyMass();
    }

    public void Rebuild(Collider2D collider)
    {
        DestroyFixtures(collider);
        BuildFixtures(collider);
    }

    private void BuildFixtures(Collider2D collider)
    {
        collider.Placement = ShapePlacement.Between(collider.Transform, Owner.Transform);
        collider.FilteredLayer = PhysicsLayers.Clamp(collider.GameObject.Layer);
        _shapes.Clear();
        collider.BuildShapes(collider.Placement, _shapes);
        foreach (var shape in _shapes)
        {
            var fixture = Body.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            fixture.IsSensor = collider.IsTrigger;
            collider.Fixtures.Add(fixture);
        }
        ApplyFilter(collider);
        ApplyMass();
        MeasureExtent();
    }

    private void DestroyFixtures(Collider2D collider)
    {
        foreach (var f in collider.Fixtures) Body.Remove(f);
        collider.Fixtures.Clear();
        MeasureExtent();
    }

    private void MeasureExtent()
    {
        var identity = nkast.Aether.Physics2D.Common.Transform.Identity;
        MinExtent = float.MaxValue;
        foreach (var c in Colliders)
            foreach (var f in c.Fixtures)
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var box, ref identity, child);
                    MinExtent = Math.Min(MinExtent, Math.Min(box.Width, box.Height));
                }
    }

    /// <summary>
    /// Whether the coming step may carry the body further than half its smallest size, the most a discrete step can
    /// move it and still catch what it runs into.
    /// </summary>
    public bool MovesPastHalfItsSize(float gravityScale)
    {
        var dt = Timing.Time.fixedDeltaTime;
        var speed = Body.LinearVelocity.Length() + Body.World.Gravity.Length() * Math.Abs(gravityScale) * dt;
        return speed * dt > 0.5f * MinExtent;
    }

    /// <summary>Triggers make no solver contacts (our overlap pass reports them); solids collide by the layer matrix.</summary>
    public static void ApplyFilter(Collider2D collider)
    {
        var category = (Category)(1 << collider.FilteredLayer);
        var mask = collider.IsTrigger ? Category.None : (Category)collider.GameObject.Engine.Physics.Layers.CollisionMask(collider.FilteredLayer);
        foreach (var f in collider.Fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    /// <summary>Solver mass from the colliders' densities, scaled to the rigidbody's mass unless it uses automatic mass.</summary>
    public void ApplyMass()
    {
        if (Body.BodyType != BodyType.Dynamic || Rigidbody == null || Rigidbody.UseAutoMass) return;
        var autoMass = Body.Mass;
        var center = Body.LocalCenter;
        var centralInertia = Body.Inertia - autoMass * center.LengthSquared();
        var mass = Rigidbody.Mass;
        var ratio = autoMass > 0 ? mass / autoMass : 1;
        Body.Mass = mass;
        Body.Inertia = Math.Max(centralInertia * ratio, 1e-6f) + mass * center.LengthSquared();
    }

    /// <summary>Before the step: honours transforms set from code (teleport, or drive a kinematic body toward them).</summary>
    public void BeforeStep(float dt)
    {
        var tr = Owner.Transform;
        var position = tr.Position;
        var rotation = tr.Rotation;
        var positionMoved = position != _writtenPosition;
        var rotationMoved = rotation != _writtenRotation;
        var type = Body.BodyType;
        // A body out of the simulation cannot be driven, and one placed before its first step was never anywhere else:
        // both just follow their transform.
        if ((positionMoved || rotationMoved) && (type != BodyType.Kinematic || !Body.Enabled || !_hasStepped))
        {
            Teleport(position, rotation);
            positionMoved = rotationMoved = false;
        }
        // Each axis is driven only when it was set, so a saw tweened along a path keeps its own spin.
        var target = MoveTarget ?? (positionMoved ? position : null);
        var targetRotation = RotationTarget ?? (rotationMoved ? rotation : null);
        MoveTarget = null;
        RotationTarget = null;
        if (type != BodyType.Static && (target != null || targetRotation != null)) Drive(target, targetRotation, dt);
        _positionBeforeStep = Body.Position;
        _awakeBeforeStep = Body.Awake;
        _hasStepped = true;
        Rigidbody?.BeforeStep(this);
    }

    /// <summary>Puts body and object at the pose at once, without pushing anything on the way.</summary>
    public void Teleport(Vector2 position, float rotationDegrees)
    {
        Body.SetTransform(position, MathHelper.ToRadians(rotationDegrees));
        if (Body.BodyType == BodyType.Dynamic) Body.Awake = true;
        var tr = Owner.Transform;
        tr.Position = position;
        tr.Rotation = rotationDegrees;
        RememberPose();
    }

    /// <summary>Moves by velocity so the body arrives at the pose within one step and pushes what is in its way.</summary>
    private void Drive(Vector2? position, float? rotationDegrees, float dt)
    {
        _ownVelocity = Body.LinearVelocity;
        _ownAngularVelocity = Body.AngularVelocity;
        _driven = true;
        Body.LinearVelocity = position is { } p ? (p - Body.Position) / dt : _ownVelocity;
        Body.AngularVelocity = rotationDegrees is { } r ? (MathHelper.ToRadians(r) - Body.Rotation) / dt : _ownAngularVelocity;
        Body.Awake = true;
    }

    /// <summary>After the step: restores a driven body's own velocity, applies frozen axes and writes the pose to the object.</summary>
    public void AfterStep()
    {
        if (_driven)
        {
            _driven = false;
            Body.LinearVelocity = _ownVelocity;
            Body.AngularVelocity = _ownAngularVelocity;
        }
        // A body that fell asleep in this step still moved during it.
        if (Body.BodyType == BodyType.Static || !Body.Enabled || !(Body.Awake || _awakeBeforeStep)) return;
        Rigidbody?.AfterStep(this, _positionBeforeStep);
        var tr = Owner.Transform;
        tr.Position = Body.Position;
        tr.Rotation = MathHelper.ToDegrees(Body.Rotation);
        RememberPose();
    }

    /// <summary>Picks up a changed layer, a changed layer matrix or a moved child collider.</summary>
    public void RefreshColliders(bool layerMatrixChanged)
    {
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (layerMatrixChanged || PhysicsLayers.Clamp(c.GameObject.Layer) != c.FilteredLayer)
            {
                c.FilteredLayer = PhysicsLayers.Clamp(c.GameObject.Layer);
                ApplyFilter(c);
            }
            if (ShapePlacement.Between(c.Transform, Owner.Transform) != c.Placement) Rebuild(c);
        }
    }

    private void RememberPose()
    {
        _writtenPosition = Owner.Transform.Position;
        _writtenRotation = Owner.Transform.Rotation;
    }
}
