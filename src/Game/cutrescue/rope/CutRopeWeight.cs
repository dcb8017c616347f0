using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Rope;

/// <summary>
/// The hanging end of ropes (Fuzzo, a crate, a coin): one hinge per rope, kept by the rope's order.
/// Stands in for the shared rope weight until that lands; the blade only asks it to let go of a rope.
/// </summary>
public sealed class CutRopeWeight : Component
{
    public readonly List<Transform> listWeightPoint = new();
    public readonly Dictionary<int, HingeJoint2D> listJoint = new();

    /// <summary>Ties the rope's last link to this object at the weight point, keeping the distance they have now.</summary>
    public void ConnectRopeEnd(Rigidbody2D endRB, int point, int order, bool useLimitAngle, float lowerAngle, float upperAngle)
    {
        var joint = GameObject.AddComponent<HingeJoint2D>();
        joint.Anchor = point >= 0 && point < listWeightPoint.Count ? listWeightPoint[point].LocalPosition : Vector2.Zero;
        joint.ConnectedBody = endRB;
        if (useLimitAngle)
        {
            joint.Limits = new JointAngleLimits2D(lowerAngle, upperAngle);
            joint.UseLimits = true;
        }
        if (listJoint.TryGetValue(order, out var old))
        {
            Log.Warning($"{this}: two ropes share order {order}; the later one is kept by that order");
            old.Enabled = false;
        }
        listJoint[order] = joint;
    }

    /// <summary>The point where a rope with this weight point ends, in world space.</summary>
    public Vector2 PointPosition(int point) =>
        point >= 0 && point < listWeightPoint.Count ? listWeightPoint[point].Position : Transform.Position;

    /// <summary>Lets go of the rope of that order; an unknown order changes nothing.</summary>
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
