using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Toybox.Physics;

/// <summary>Keeps the anchors at <see cref="Distance"/>, or at most that far apart when <see cref="MaxDistanceOnly"/> (a rope).</summary>
public sealed class DistanceJoint2D : Joint2D
{
    public float Distance { get; set; } = 1;

    /// <summary>When set, the distance is measured as the link is made.</summary>
    public bool AutoConfigureDistance { get; set; } = true;

    public bool MaxDistanceOnly { get; set; }

    private protected override Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor)
    {
        if (AutoConfigureDistance) Distance = Vector2.Distance(connected.GetWorldPoint(connectedAnchor), own.GetWorldPoint(ownAnchor));
        var length = Math.Max(0.005f, Distance);
        if (MaxDistanceOnly) return new RopeJoint(connected, own, connectedAnchor, ownAnchor, false) { MaxLength = length };
        return new DistanceJoint(connected, own, connectedAnchor, ownAnchor, false) { Length = length };
    }
}
