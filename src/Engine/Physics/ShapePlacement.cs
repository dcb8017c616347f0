using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>Where a collider's object sits in its body's frame: maps collider-local points to body-local points.</summary>
internal readonly record struct ShapePlacement(Vector2 Position, float RotationDegrees, Vector2 Scale)
{
    public static ShapePlacement Between(Transform collider, Transform body)
    {
        if (collider == body) return new ShapePlacement(Vector2.Zero, 0, collider.LossyScale);
        var position = Transform.Rotate(collider.Position - body.Position, -body.Rotation);
        return new ShapePlacement(position, collider.Rotation - body.Rotation, collider.LossyScale);
    }

    public Vector2 Map(Vector2 local) => Transform.Rotate(local * Scale, RotationDegrees) + Position;

    /// <summary>Negative scale on one axis mirrors the shape, which reverses the winding of its points.</summary>
    public bool Mirrors => Scale.X * Scale.Y < 0;

    public float MaxAbsScale => Math.Max(Math.Abs(Scale.X), Math.Abs(Scale.Y));
}
