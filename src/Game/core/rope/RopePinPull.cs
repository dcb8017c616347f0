using Fuzzo.Core.Effects;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.Core.Rope;

/// <summary>A chain of hinged links hanging a weight from a hook; a held finger or a blade removes links.</summary>
/// <remarks>Cut Rescue hangs its things from this same rope; it stays in Pin Pull, where the other modes already borrow the path mover, shooter and animation facades.</remarks>
public sealed class RopePinPull : Component
{
    public const float CutEffectThrottle = 0.3f;

    public Rigidbody2D? hook;
    public Template? linkPrefab;
    public Weight? weight;
    public int links = 7;
    public int point, order;
    public bool canApartTotalRope = true;
    public bool canCutRope = true;
    public bool fuzzoRope;
    public bool useLimitAngle;
    public float lowerLimitAngle, upperLimitAngle;

    /// <summary>
    /// Lay the links on the straight line from the hook to the weight's point, each stretched to its share, so the
    /// rope hangs taut from the first step; otherwise they hang straight down at their own length.
    /// </summary>
    public bool taut;

    public bool cut;
    public readonly List<GameObject> made = new();

    /// <summary>Whether a link of this rope is gone (cut by a blade or a held finger).</summary>
    public bool IsSevered => made.Any(l => l.IsDestroyed);
    private bool _generated;

    protected override void OnEnable() => canCutRope = true;

    protected override void Start() => GenerateRope();

    public void GenerateRope()
    {
        if (_generated || hook == null || weight == null) return;
        _generated = true;
        if (links > 0 && linkPrefab != null)
        {
            var top = hook.Transform.Position;
            var tautStep = taut ? (weight.PointPosition(point) - top) / links : Vector2.Zero;
            var previous = hook;
            for (var i = 0; i < links; i++)
            {
                var (link, length) = MakeLink(top, i, tautStep);
                var joint = link.GetComponent<HingeJoint2D>() ?? link.AddComponent<HingeJoint2D>();
                joint.Anchor = new Vector2(0, length / 2);
                joint.ConnectedBody = previous;
                made.Add(link);
                previous = link.GetComponent<Rigidbody2D>()!;
            }
            var end = weight.ConnectRopeEnd(previous, point, order, useLimitAngle, lowerLimitAngle, upperLimitAngle);
            // A taut rope already ends on the weight's point: tie it where it is.
            if (taut) end.AutoConfigureConnectedAnchor = true;
            return;
        }
        var own = GetComponent<Rigidbody2D>() ?? AddComponent<Rigidbody2D>();
        var hinge = AddComponent<HingeJoint2D>();
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.ConnectedBody = hook;
        hinge.Anchor = Vector2.Zero;
        hinge.ConnectedAnchor = Vector2.Zero;
        weight.ConnectRopeEnd(own, point, order, useLimitAngle, lowerLimitAngle, upperLimitAngle);
    }

    /// <summary>Link <paramref name="index"/>, placed (and for a taut rope turned and stretched) before it wakes, so its body starts where it hangs.</summary>
    private (GameObject Link, float Length) MakeLink(Vector2 top, int index, Vector2 tautStep)
    {
        using (Objects.Building())
        {
            var link = linkPrefab!.Instantiate(hook!.Transform.Parent);
            var controller = link.GetComponent<LinkController>();
            if (controller != null) controller.rope = this;
            var length = controller?.length ?? LinkController.DefaultLength;
            var step = new Vector2(0, -length);
            if (taut)
            {
                step = tautStep;
                length = step.Length();
                controller?.Stretch(length);
                link.Transform.Rotation = MathHelper.ToDegrees(MathF.Atan2(step.Y, step.X)) + 90;
            }
            link.Transform.Position = top + step * (index + 0.5f);
            return (link, length);
        }
    }

    /// <summary>True the first time a rope that counts toward all-ropes-cut is cut; it counts once until it is enabled again.</summary>
    public bool CountCut()
    {
        if (!canApartTotalRope || !canCutRope) return false;
        canCutRope = false;
        return true;
    }

    /// <summary>Shows the cut effect at the position, at most once per <see cref="CutEffectThrottle"/>.</summary>
    public void CutLink(Vector2 position)
    {
        if (cut) return;
        cut = true;
        Feedback.Effect(Fuzzo.Core.Effects.EffectNames.CutEffect, position, 1);
        Invoke(() => cut = false, CutEffectThrottle);
    }

    public void CutRopeCharacter() => weight?.DestroyRope();
}
