using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>What a ray hit; <see cref="Collider"/> is null (and the hit false) when it hit nothing.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
