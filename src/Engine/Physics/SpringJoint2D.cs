/*
 * Builds a solver distance joint that acts as a damped spring. The properties hold what was asked
 * for, and Create clamps the values it hands over without writing the clamped ones back.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Toybox.Physics;

/// <summary>A spring between the anchors, resting at <see cref="Distance"/>, oscillating at <see cref="Frequency"/> hertz.</summary>
public sealed class SpringJoint2D : Joint2D
{
    public float Distance { get; set; } = 1;
    public bool AutoConfigureDistance { get; set; } = true;
    public float Frequency { get; set; } = 1;
    public float DampingRatio { get; set; }

    private protected override Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor)
    {
        // Overwrites a Distance set by hand while the flag is on: anchors 3 units apart now make 3
        // the rest length.
        if (AutoConfigureDistance) Distance = Vector2.Distance(connected.GetWorldPoint(connectedAnchor), own.GetWorldPoint(ownAnchor));
        return new DistanceJoint(connected, own, connectedAnchor, ownAnchor, false)
        {
            Length = Math.Max(0.005f, Distance),
            Frequency = Math.Max(0, Frequency),
            DampingRatio = Math.Clamp(DampingRatio, 0, 1),
        };
    }
}
