using Fuzzo.PinPull.Fluid;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Physics;

namespace Fuzzo.Benchmarks.Fluid;

/// <summary>
/// The bare solver stepping the same bodies as a game world: a fresh solver world with our settings (our broad phase,
/// no sweeps against walls) and a copy of every body, with its fixtures, mass and damping, as it stands when the copy is
/// made. Every fluid particle is a dynamic circle that collides with the others as the layer matrix says, whatever the
/// game does with particles itself, so the bare world always solves the whole fluid. Per step it does only what the
/// motion needs: gravity scales as forces, and the particles' speed cap. The level's joints are not copied.
/// </summary>
internal sealed class BareWorld
{
    private readonly List<(Body Body, float GravityScale)> _scaledGravity = new();
    private readonly List<(Body Body, float Cap)> _capped = new();

    public BareWorld(PhysicsWorld game)
    {
        World = new World(new SizedMarginBroadPhase()) { Gravity = game.World.Gravity };
        foreach (var source in game.World.BodyList) Copy(source, game.Layers);
    }

    public World World { get; }

    public int Particles => _capped.Count;

    public void Step(float dt)
    {
        foreach (var (body, scale) in _scaledGravity)
            if (body.Awake && body.Enabled) body.ApplyForce(World.Gravity * (scale * body.Mass));
        foreach (var (body, cap) in _capped)
        {
            var v = body.LinearVelocity;
            if (v.LengthSquared() > cap * cap) body.LinearVelocity = v * (cap / v.Length());
        }
        World.Step(dt);
    }

    private void Copy(Body source, LayerMatrix layers)
    {
        var owner = source.Tag as PhysicsBody;
        var unit = owner?.Owner.GetComponent<Unit>();
        var type = unit != null ? BodyType.Dynamic : source.BodyType;
        var body = World.CreateBody(source.Position, source.Rotation, type);
        body.LinearVelocity = source.LinearVelocity;
        body.AngularVelocity = source.AngularVelocity;
        body.LinearDamping = source.LinearDamping;
        body.AngularDamping = source.AngularDamping;
        body.IgnoreGravity = source.IgnoreGravity;
        body.FixedRotation = source.FixedRotation;
        body.IgnoreCCD = source.IgnoreCCD || type == BodyType.Static;
        body.IsBullet = source.IsBullet;
        body.SleepingAllowed = source.SleepingAllowed;
        foreach (var fixture in source.FixtureList)
        {
            var copy = body.CreateFixture(fixture.Shape.Clone());
            copy.Friction = fixture.Friction;
            copy.Restitution = fixture.Restitution;
            copy.IsSensor = fixture.IsSensor;
            copy.CollisionCategories = fixture.CollisionCategories;
            copy.CollidesWith = fixture.Tag is Collider2D { IsTrigger: false } collider
                ? (Category)layers.CollisionMask(collider.FilteredLayer)
                : fixture.CollidesWith;
        }
        if (type == BodyType.Dynamic)
        {
            body.Mass = source.Mass;
            if (!source.FixedRotation) body.Inertia = source.Inertia;
        }
        body.Enabled = source.Enabled;
        body.Awake = source.Awake || unit != null;
        if (owner?.Rigidbody is { GravityScale: var scale } && scale != 1 && scale != 0) _scaledGravity.Add((body, scale));
        if (unit != null) _capped.Add((body, unit.myCollider.Radius / Toybox.Timing.Time.fixedDeltaTime));
    }
}
