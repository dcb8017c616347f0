/*
 * Hangs a weight from a hook by physics hinges. On Start the rope either builds a chain of links,
 * each hinged to the one above, or, without links, pins its own body to the hook; in both cases
 * the last body is handed to the weight, which adds the final hinge. Cutting a link destroys its
 * object and so breaks the chain there, while the rope only plays the effect. Releasing the weight
 * directly disables a hinge on the weight and leaves the links alone.
 */
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.PinPull;

/// <summary>A chain of hinged links hanging a weight from a hook; a held finger or a blade removes links.</summary>
public sealed class RopePinPull : Component
{
    public Rigidbody2D? hook;
    public Template? linkPrefab;
    public Weight? weigth;
    public int links = 7;
    public int point, order;
    public bool canApartTotalRope = true;
    public bool canCutRope = true;
    public bool fuzzoRope;
    public bool useLimitAngle;
    public float lowerLimitAngle, upperLimitAngle;
    public bool cutted;
    /// <summary>
    /// Links are added in order from the hook down. Cutting one doesn't take it off the list, so
    /// readers must expect destroyed entries.
    /// </summary>
    public readonly List<GameObject> made = new();

    protected override void OnEnable() => canCutRope = true;

    protected override void Start() => GenerateRope();

    /// <summary>
    /// Nothing built earlier is cleared, so a second call would add another chain; call it once per
    /// rope.
    /// </summary>
    public void GenerateRope()
    {
        if (hook == null || weigth == null) return;
        if (links > 0 && linkPrefab != null)
        {
            var previous = hook;
            for (var i = 0; i < links; i++)
            {
                var link = linkPrefab.Instantiate(hook.Transform.Parent);
                var controller = link.GetComponent<LinkController>();
                if (controller != null) controller.rope = this;
                var length = controller?.length ?? 0.3f;
                // Centres the link half a length below its upper joint: at 0.3 the first three sit
                // 0.15, 0.45 and 0.75 under the hook. The sum uses this link's own length, so all
                // links must share one length.
                link.Transform.Position = hook.Transform.Position - new Vector2(0, length * (i + 0.5f));
                var joint = link.GetComponent<HingeJoint2D>() ?? link.AddComponent<HingeJoint2D>();
                // The hinge sits at the link's top end, where it meets the body above.
                joint.Anchor = new Vector2(0, length / 2);
                joint.ConnectedBody = previous;
                made.Add(link);
                // The prefab must carry a Rigidbody2D, since the next link or the weight is tied
                // to it.
                previous = link.GetComponent<Rigidbody2D>()!;
            }
            weigth.ConnectRopeEnd(previous, point, order, useLimitAngle, lowerLimitAngle, upperLimitAngle);
            return;
        }
        // With no links to build, this object's own body serves as the rope's end, pinned origin
        // to origin on the hook.
        var own = GetComponent<Rigidbody2D>() ?? AddComponent<Rigidbody2D>();
        var hinge = AddComponent<HingeJoint2D>();
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.ConnectedBody = hook;
        hinge.Anchor = Vector2.Zero;
        hinge.ConnectedAnchor = Vector2.Zero;
        weigth.ConnectRopeEnd(own, point, order, useLimitAngle, lowerLimitAngle, upperLimitAngle);
    }

    public void CutLink(Vector2 position)
    {
        // Cuts within 0.3 seconds of the first share one effect; the links themselves are still
        // destroyed by their own Cut.
        if (cutted) return;
        cutted = true;
        Feedback.Effect("CutEffect", position, 1);
        Invoke(() => cutted = false, 0.3f);
    }

    public void CutRopeCharacter() => weigth?.DestroyRope();
}

/// <summary>One link of a rope; knows its rope so a cut can be reported to it.</summary>
public sealed class LinkController : Component
{
    public RopePinPull? rope;
    public float length = 0.3f;

    /// <summary>Removes this link alone; the links below and the weight fall free.</summary>
    public void Cut()
    {
        rope?.CutLink(Transform.Position);
        GameObject.Destroy(GameObject);
    }
}

/// <summary>The hanging end of one or more ropes: each rope ties to one anchor point by its own hinge.</summary>
public sealed class Weight : Component
{
    public float distanceFromChainEnd = 0.6f;
    public List<GameObject> listWeightPoint = new();
    public readonly Dictionary<int, HingeJoint2D> listJoint = new();

    /// <summary>
    /// Empties the lookup table only; hinge components already on the weight stay.
    /// </summary>
    protected override void OnEnable() => listJoint.Clear();

    public void ConnectRopeEnd(Rigidbody2D endRB, int point, int order, bool useLimitAngle, float lowerAngle, float upperAngle)
    {
        var joint = AddComponent<HingeJoint2D>();
        // Ropes on one weight need different order values, or the later hinge replaces the earlier
        // one in the table.
        listJoint[order] = joint;
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = endRB;
        // An out-of-range point is clamped, so 5 with two anchors picks index 1; with no anchors
        // the rope ties to the weight's origin. Anchors should be direct children, because their
        // local position is used as is.
        joint.Anchor = listWeightPoint.Count == 0 ? Vector2.Zero : listWeightPoint[Math.Clamp(point, 0, listWeightPoint.Count - 1)].Transform.LocalPosition;
        // Ties the weight below the end body's origin, by 0.6 unless changed.
        joint.ConnectedAnchor = new Vector2(0, -distanceFromChainEnd);
        if (useLimitAngle)
        {
            joint.UseLimits = true;
            joint.Limits = new JointAngleLimits2D(lowerAngle, upperAngle);
        }
    }

    public void DestroyRope()
    {
        // Takes the first hinge found, whatever its order, and switches it off without removing
        // it; hinges of other ropes keep holding.
        var first = GetComponent<HingeJoint2D>();
        if (first != null) first.Enabled = false;
    }
}
