using Microsoft.Xna.Framework;
using Toybox.Physics;

namespace Fuzzo.PinPull.Hazards;

/// <summary>Direction of a blast's push on a collider.</summary>
public static class Blast
{
    /// <summary>
    /// The unit vector from the centre to the collider's nearest point. When the centre lies inside the collider
    /// that point is the centre itself, so the push goes centre to centre instead; when even those coincide, up.
    /// </summary>
    public static Vector2 Direction(Vector2 centre, Collider2D collider)
    {
        var (min, max) = collider.Bounds;
        var nearest = Vector2.Clamp(centre, min, max);
        var d = collider.OverlapPoint(centre) ? Vector2.Zero : nearest - centre;
        if (d.LengthSquared() < 1e-8f) d = collider.Transform.Position - centre;
        if (d.LengthSquared() < 1e-8f) return Vector2.UnitY;
        d.Normalize();
        return d;
    }
}
