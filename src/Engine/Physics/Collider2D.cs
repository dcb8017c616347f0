using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>
/// A shape of an object. It belongs to the body of its nearest ancestor (or own object) with an enabled
/// <see cref="Rigidbody2D"/>, or to a static body of its own when there is none, and is placed by its
/// object's transform relative to that body, scale included.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;
    private float _density = 1;

    internal readonly List<Fixture> Fixtures = new();
    internal PhysicsBody? Body;
    internal int Id;
    /// <summary>The layer its fixtures were last filtered with.</summary>
    internal int FilteredLayer;
    internal int TrackedPairs;
    internal int ListenersCheckedAt = -1;
    internal bool HasCollisionListeners;
    internal ShapePlacement Placement;

    public Vector2 Offset { get => _offset; set { _offset = value; ShapeChanged(); } }

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger == value) return; _isTrigger = value; ShapeChanged(); } }

    public float Friction { get => _friction; set { _friction = Math.Max(0, FiniteValue.Or(value, _friction, this, "friction")); MaterialChanged(); } }
    public float Bounciness { get => _bounciness; set { _bounciness = Math.Clamp(FiniteValue.Or(value, _bounciness, this, "bounciness"), 0, 1); MaterialChanged(); } }

    /// <summary>Mass per unit area; only weighs when the body uses automatic mass.</summary>
    public float Density { get => _density; set { _density = Math.Max(0, FiniteValue.Or(value, _density, this, "density")); ShapeChanged(); } }

    public Rigidbody2D? AttachedRigidbody => Body?.Rigidbody;

    /// <summary>True when the point (world space) lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        foreach (var f in Fixtures)
            if (f.TestPoint(ref point)) return true;
        return false;
    }

    /// <summary>True while this collider touches the other, or overlaps it when either is a trigger (as of the last step).</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld.ExistingIn(GameObject.Engine)?.IsTouching(this, c => c == other) ?? false;

    /// <summary>True while this collider touches or overlaps any collider on the layers of the mask (as of the last step).</summary>
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) =>
        PhysicsWorld.ExistingIn(GameObject.Engine)?.IsTouching(this, c => (layerMask & (1 << c.FilteredLayer)) != 0) ?? false;

    /// <summary>World-space box around the collider; a point at its object when it has no shape in the world.</summary>
    public Bounds2D Bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var f in Fixtures)
                for (var i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.Body.GetTransform(out nkast.Aether.Physics2D.Common.Transform at);
                    f.Shape.ComputeAABB(out var box, ref at, i);
                    min = Vector2.Min(min, box.LowerBound);
                    max = Vector2.Max(max, box.UpperBound);
                }
            return Fixtures.Count == 0 ? new Bounds2D(Transform.Position, Transform.Position) : new Bounds2D(min, max);
        }
    }

    /// <summary>Adds this collider's shapes, mapped into the body's frame, to <paramref name="into"/>.</summary>
    internal abstract void BuildShapes(ShapePlacement placement, List<Shape> into);

    protected override void OnEnable() => PhysicsWorld.Of(GameObject.Engine).AddCollider(this);

    protected override void OnDisable() => PhysicsWorld.ExistingIn(GameObject.Engine)?.RemoveCollider(this);

    /// <summary>Subclasses call this when a field that shapes the collider changes.</summary>
    protected void ShapeChanged() => PhysicsWorld.ExistingIn(GameObject.Engine)?.RebuildCollider(this);

    private void MaterialChanged()
    {
        foreach (var f in Fixtures)
        {
            f.Friction = _friction;
            f.Restitution = _bounciness;
        }
    }
}
