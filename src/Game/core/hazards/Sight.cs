using Microsoft.Xna.Framework;
using Toybox.Physics;

namespace Fuzzo.Core.Hazards;

/// <summary>
/// The rays with which enemies and traps look for characters. A character's body is a trigger box, so these rays
/// see triggers; the sight mask keeps the hazard and walk zones out of them.
/// </summary>
public static class Sight
{
    /// <summary>The way an object looks: its up axis after its rotation.</summary>
    public static Vector2 Up(Toybox.Scenes.Transform t)
    {
        var r = MathHelper.ToRadians(t.Rotation + 90);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var hitTriggers = Physics2D.RaycastsHitTriggers;
        Physics2D.RaycastsHitTriggers = true;
        try { return Physics2D.Raycast(origin, direction, distance, layerMask); }
        finally { Physics2D.RaycastsHitTriggers = hitTriggers; }
    }
}
