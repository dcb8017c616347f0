using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.Core.Rope;

/// <summary>The hanging end of one or more ropes: each rope ties to one anchor point by its own hinge, kept by the rope's order.</summary>
public sealed class Weight : Component
{
    public float distanceFromChainEnd = 0.6f;
    public List<GameObject> listWeightPoint = new();

    /// <summary>
    /// The hinge of each rope by its order. It is filled once, as the ropes are made, and kept when the weight is
    /// hidden and shown again, so a cut after that still finds the rope's hinge.
    /// </summary>
    public readonly Dictionary<int, HingeJoint2D> listJoint = new();

    public HingeJoint2D ConnectRopeEnd(Rigidbody2D endRB, int point, int order, bool useLimitAngle, float lowerAngle, float upperAngle)
    {
        var joint = AddComponent<HingeJoint2D>();
        if (listJoint.TryGetValue(order, out var old))
        {
            Log.Warning($"{this}: two ropes share order {order}; the later one is kept by that order");
            old.Enabled = false;
        }
        listJoint[order] = joint;
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = endRB;
        var at = WeightPoint(point);
        if (at == null && listWeightPoint.Count > 0) Log.Warning($"{this}: no weight point {point}; the rope ties at the centre");
        joint.Anchor = at?.Transform.LocalPosition ?? Vector2.Zero;
        joint.ConnectedAnchor = new Vector2(0, -distanceFromChainEnd);
        if (useLimitAngle)
        {
            joint.UseLimits = true;
            joint.Limits = new JointAngleLimits2D(lowerAngle, upperAngle);
        }
        return joint;
    }

    /// <summary>Where a rope tied at <paramref name="point"/> ends, in world space.</summary>
    public Vector2 PointPosition(int point) => WeightPoint(point)?.Transform.Position ?? Transform.Position;

    /// <summary>The anchor point object; none (the object's centre) when the weight has no points or the index is outside them.</summary>
    private GameObject? WeightPoint(int point) => point >= 0 && point < listWeightPoint.Count ? listWeightPoint[point] : null;

    public void DestroyRope()
    {
        var first = GetComponent<HingeJoint2D>();
        if (first != null) first.Enabled = false;
    }

    /// <summary>Lets go of the rope of that order; an unknown order or a hinge already gone changes nothing.</summary>
    public bool Release(int order)
    {
        if (!listJoint.TryGetValue(order, out var joint) || joint.IsDestroyed || !joint.Enabled) return false;
        joint.Enabled = false;
        return true;
    }

    /// <summary>Lets go of every rope (a blast frees the weight).</summary>
    public void ReleaseAll()
    {
        foreach (var order in listJoint.Keys.ToList()) Release(order);
    }

    /// <summary>True while any rope still holds it.</summary>
    public bool IsHanging => listJoint.Values.Any(j => !j.IsDestroyed && j.Enabled);
}
