using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>One touching point of a collision, in world space.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

/// <summary>
/// What a collision callback is told: the other collider and body, where they touch and how fast they met.
/// The report of a first touch is its own; a pair that stays in touch reports through the same object every step,
/// so read a stay report in its callback rather than keep it.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, IReadOnlyList<ContactPoint2D> contacts, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>This step's speed; the contacts list is the pair's own, refilled every step.</summary>
    internal void Refresh(Vector2 relativeVelocity) => RelativeVelocity = relativeVelocity;

    /// <summary>The other collider (the one this object touched).</summary>
    public Collider2D Collider { get; }
    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; }
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.GameObject.Tag;
    public int Layer => Collider.GameObject.Layer;
    /// <summary>Points where they touch; normals point from the other collider toward this one.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts { get; }
    public int ContactCount => Contacts.Count;
    /// <summary>Velocity of the other body relative to this one, taken as they first touched (before the solver separated them).</summary>
    public Vector2 RelativeVelocity { get; private set; }
}
