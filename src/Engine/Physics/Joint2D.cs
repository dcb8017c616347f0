using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Toybox.Physics;

/// <summary>
/// A link from this object's <see cref="Rigidbody2D"/> to <see cref="ConnectedBody"/>, or to a fixed world point
/// when there is none. Anchors are in each object's local space. The link is made once both bodies are in the
/// world and breaks for good when the joint or the connected body is destroyed.
/// </summary>
public abstract class Joint2D : Scenes.Component
{
    private Joint? _joint;
    private bool _broken;
    private Rigidbody2D? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _enableCollision;

    public Rigidbody2D? ConnectedBody { get => _connectedBody; set { _connectedBody = value; Relink(); } }

    /// <summary>Point on this object, in its local space.</summary>
    public Vector2 Anchor { get => _anchor; set { _anchor = value; Relink(); } }

    /// <summary>Point on the connected object (its local space), or in the world when there is no connected body.</summary>
    public Vector2 ConnectedAnchor { get => _connectedAnchor; set { _connectedAnchor = value; Relink(); } }

    /// <summary>When set, the connected anchor is placed where the anchor is as the link is made.</summary>
    public bool AutoConfigureConnectedAnchor { get => _autoConfigureConnectedAnchor; set { _autoConfigureConnectedAnchor = value; Relink(); } }

    /// <summary>Whether the two linked bodies still collide with each other.</summary>
    public bool EnableCollision { get => _enableCollision; set { _enableCollision = value; if (_joint != null) _joint.CollideConnected = value; } }

    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>True while the link acts in the world.</summary>
    public bool IsLinked => _joint != null;

    /// <summary>The link is made at the next step, so fields set right after adding the joint count.</summary>
    protected override void OnEnable() => PhysicsWorld.Of(GameObject.Engine).AddJoint(this);

    /// <summary>A changed end or anchor takes effect by making the link anew at the next step.</summary>
    private protected void Relink()
    {
        if (_joint != null) PhysicsWorld.Of(GameObject.Engine).Edit(DestroySolverJoint);
    }

    protected override void OnDisable() => PhysicsWorld.ExistingIn(GameObject.Engine)?.RemoveJoint(this);

    /// <summary>Makes the solver joint when both ends are present; called each step until it exists.</summary>
    internal void EnsureCreated()
    {
        if (_joint != null || _broken || !IsActiveAndEnabled) return;
        var rigidbody = AttachedRigidbody;
        if (rigidbody == null)
        {
            Log.Warning($"{this}: a joint needs a Rigidbody2D on its own object; not linked");
            _broken = true;
            return;
        }
        var own = rigidbody.Body;
        if (own == null) return;
        Body other;
        Vector2 connectedLocal;
        if (_connectedBody != null)
        {
            if (_connectedBody.IsDestroyed) { _broken = true; return; }
            if (_connectedBody.Body == null) return;
            other = _connectedBody.Body.Body;
            if (_autoConfigureConnectedAnchor) _connectedAnchor = _connectedBody.Transform.InverseTransformPoint(Transform.TransformPoint(_anchor));
            connectedLocal = ToBodyFrame(_connectedBody.Transform, _connectedAnchor);
        }
        else
        {
            other = PhysicsWorld.Of(GameObject.Engine).Ground;
            if (_autoConfigureConnectedAnchor) _connectedAnchor = Transform.TransformPoint(_anchor);
            connectedLocal = _connectedAnchor;
        }
        var world = PhysicsWorld.Of(GameObject.Engine);
        world.Edit(() =>
        {
            if (_joint != null || own.Body.World == null || other.World == null) return;
            _joint = Create(other, own.Body, connectedLocal, ToBodyFrame(Transform, _anchor));
            _joint.CollideConnected = _enableCollision;
            _joint.Tag = this;
            world.World.Add(_joint);
        });
    }

    /// <summary>Makes the solver joint between body A (connected or ground) and body B (own), anchors in their frames.</summary>
    private protected abstract Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor);

    /// <summary>The solver joint, for subclasses to update while linked.</summary>
    private protected T? Linked<T>() where T : Joint => _joint as T;

    internal void DestroySolverJoint()
    {
        var joint = _joint;
        _joint = null;
        if (joint?.World != null) joint.World.Remove(joint);
    }

    internal void SolverJointRemoved(Joint joint)
    {
        if (_joint != joint) return;
        _joint = null;
        if (ConnectedBody?.IsDestroyed == true) _broken = true;
    }

    protected override void OnDestroy() => _broken = true;

    /// <summary>A body's frame is its object's world position and rotation without scale.</summary>
    private static Vector2 ToBodyFrame(Scenes.Transform transform, Vector2 local) =>
        Scenes.Transform.Rotate(transform.TransformPoint(local) - transform.Position, -transform.Rotation);
}
