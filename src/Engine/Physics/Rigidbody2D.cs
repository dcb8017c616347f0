using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Toybox.Physics;

/// <summary>
/// Puts its object under the physics: dynamic (forces and gravity), kinematic (moves by its velocity, or toward a
/// pose set on its transform, pushing what it meets) or static. Each step the body sets its object's world position
/// and z rotation; a transform set from code on a dynamic or static body moves it there at once.
/// Angles and angular velocities are in degrees.
/// </summary>
public sealed class Rigidbody2D : Scenes.Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1;
    private bool _useAutoMass;
    private float _gravityScale = 1;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private bool _simulated = true;
    private bool _isBullet;
    private bool _sleepingAllowed = true;
    private bool _continuousCollision = true;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal PhysicsBody? Body { get; private set; }
    private Body? Solver => Body?.Body;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            Edit(b => { b.Body.BodyType = ToSolver(value); Apply(b); });
        }
    }

    /// <summary>Mass in kilograms, used unless <see cref="UseAutoMass"/> takes it from the colliders' densities.</summary>
    public float Mass
    {
        get => _useAutoMass && Solver != null ? Solver.Mass : _mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) { Log.Warning($"{this}: mass {value} is not positive; kept {_mass}"); return; }
            _mass = value;
            Body?.ApplyMass();
        }
    }

    public bool UseAutoMass
    {
        get => _useAutoMass;
        set { _useAutoMass = value; Edit(b => { b.Body.ResetMassData(); b.ApplyMass(); }); }
    }

    public float GravityScale { get => _gravityScale; set { _gravityScale = FiniteValue.Or(value, _gravityScale, this, "gravity scale"); Edit(Apply); } }
    public float Drag { get => _drag; set { _drag = Math.Max(0, FiniteValue.Or(value, _drag, this, "drag")); Edit(Apply); } }
    public float AngularDrag { get => _angularDrag; set { _angularDrag = Math.Max(0, FiniteValue.Or(value, _angularDrag, this, "angular drag")); Edit(Apply); } }

    public RigidbodyConstraints2D Constraints { get => _constraints; set { _constraints = value; Edit(Apply); } }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Off: the body stays where it is and takes part in no collision, trigger or query.</summary>
    public bool Simulated { get => _simulated; set { if (_simulated == value) return; _simulated = value; Edit(Apply); } }

    /// <summary>Always swept against everything it meets, moving bodies too, for small fast things.</summary>
    public bool IsBullet { get => _isBullet; set { _isBullet = value; Edit(Apply); } }

    public bool SleepingAllowed { get => _sleepingAllowed; set { _sleepingAllowed = value; Edit(Apply); } }

    /// <summary>
    /// On (the default), a dynamic body cannot tunnel through what it meets: in a step where it would move more than
    /// half its own size it is swept like a bullet. Off, it is never swept, which saves the solver's time-of-impact
    /// work for hundreds of small bodies such as fluid particles (they must then be kept slow enough not to tunnel).
    /// </summary>
    public bool ContinuousCollision { get => _continuousCollision; set { _continuousCollision = value; Edit(Apply); } }

    public Vector2 Velocity
    {
        get => Solver?.LinearVelocity ?? _velocity;
        set
        {
            if (!float.IsFinite(value.X + value.Y)) { Log.Warning($"{this}: velocity {value} is not a number; ignored"); return; }
            _velocity = value;
            if (Solver == null) return;
            Solver.LinearVelocity = value;
            if (value != Vector2.Zero) WakeUp();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Solver != null ? MathHelper.ToDegrees(Solver.AngularVelocity) : _angularVelocity;
        set
        {
            value = FiniteValue.Or(value, AngularVelocity, this, "angular velocity");
            _angularVelocity = value;
            if (Solver == null) return;
            Solver.AngularVelocity = MathHelper.ToRadians(value);
            if (value != 0) WakeUp();
        }
    }

    public Vector2 Position
    {
        get => Solver?.Position ?? Transform.Position;
        set { if (Body != null) Body.Teleport(value, Rotation); else Transform.Position = value; }
    }

    /// <summary>Degrees.</summary>
    public float Rotation
    {
        get => Solver != null ? MathHelper.ToDegrees(Solver.Rotation) : Transform.Rotation;
        set { if (Body != null) Body.Teleport(Position, value); else Transform.Rotation = value; }
    }

    public Vector2 WorldCenterOfMass => Solver?.WorldCenter ?? Transform.Position;

    public bool IsAwake() => Solver?.Awake ?? false;
    public bool IsSleeping() => Solver != null && !Solver.Awake;
    public void WakeUp() { if (Solver != null && _simulated) Solver.Awake = true; }
    public void Sleep() { if (Solver != null) Solver.Awake = false; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Solver == null || !float.IsFinite(force.X + force.Y)) return;
        if (mode == ForceMode2D.Impulse) Solver.ApplyLinearImpulse(force);
        else Solver.ApplyForce(force);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Solver == null || !float.IsFinite(force.X + force.Y + position.X + position.Y)) return;
        if (mode == ForceMode2D.Impulse) Solver.ApplyLinearImpulse(force, position);
        else Solver.ApplyForce(force, position);
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Solver == null || !float.IsFinite(torque)) return;
        if (mode == ForceMode2D.Impulse) Solver.ApplyAngularImpulse(torque);
        else Solver.ApplyTorque(torque);
    }

    /// <summary>Moves to the point during the next step, by velocity, so it pushes what it meets.</summary>
    public void MovePosition(Vector2 position) { if (Body != null) Body.MoveTarget = position; }

    /// <summary>Turns to the angle (degrees) during the next step, by velocity.</summary>
    public void MoveRotation(float degrees) { if (Body != null) Body.RotationTarget = degrees; }

    public Vector2 GetPointVelocity(Vector2 worldPoint) => Solver?.GetLinearVelocityFromWorldPoint(worldPoint) ?? Vector2.Zero;

    protected override void OnEnable() => PhysicsWorld.Of(GameObject.Engine).AddRigidbody(this);

    protected override void OnDisable()
    {
        if (Solver != null)
        {
            _velocity = Solver.LinearVelocity;
            _angularVelocity = MathHelper.ToDegrees(Solver.AngularVelocity);
        }
        PhysicsWorld.ExistingIn(GameObject.Engine)?.RemoveRigidbody(this);
    }

    internal void Bind(PhysicsBody? body)
    {
        Body = body;
        if (body == null) return;
        body.Body.BodyType = ToSolver(_bodyType);
        Apply(body);
        body.Body.LinearVelocity = _velocity;
        body.Body.AngularVelocity = MathHelper.ToRadians(_angularVelocity);
    }

    private void Apply(PhysicsBody b)
    {
        var body = b.Body;
        body.IgnoreGravity = _gravityScale != 1;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = FreezeRotation;
        body.IsBullet = _isBullet;
        // Statics never ask for sweeps themselves: the moving body decides, step by step (see BeforeStep).
        body.IgnoreCCD = !_continuousCollision || _bodyType == RigidbodyType2D.Static;
        body.SleepingAllowed = _sleepingAllowed;
        if (body.Enabled != _simulated) body.Enabled = _simulated;
        if (_bodyType == RigidbodyType2D.Static) body.LinearVelocity = Vector2.Zero;
        b.ApplyMass();
    }

    /// <summary>Gravity scale other than one is applied as a force; frozen axes lose their velocity.</summary>
    internal void BeforeStep(PhysicsBody b)
    {
        var body = b.Body;
        if (_bodyType != RigidbodyType2D.Dynamic || !body.Awake || !body.Enabled) return;
        if (_gravityScale != 1 && _gravityScale != 0) body.ApplyForce(body.World.Gravity * (_gravityScale * body.Mass));
        if (_continuousCollision && !_isBullet) body.IsBullet = b.MovesPastHalfItsSize(_gravityScale);
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0) body.LinearVelocity = FrozenVelocity(body.LinearVelocity);
    }

    internal void AfterStep(PhysicsBody b, Vector2 positionBeforeStep)
    {
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) == 0 || _bodyType != RigidbodyType2D.Dynamic) return;
        var body = b.Body;
        var p = body.Position;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = positionBeforeStep.X;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = positionBeforeStep.Y;
        body.Position = p;
        body.LinearVelocity = FrozenVelocity(body.LinearVelocity);
    }

    private Vector2 FrozenVelocity(Vector2 v) => new(
        (_constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0 : v.X,
        (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0 : v.Y);

    private void Edit(Action<PhysicsBody> change)
    {
        var body = Body;
        if (body != null) PhysicsWorld.Of(GameObject.Engine).Edit(() => { if (Body == body) change(body); });
    }

    private static SolverBodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => SolverBodyType.Kinematic,
        RigidbodyType2D.Static => SolverBodyType.Static,
        _ => SolverBodyType.Dynamic,
    };
}
