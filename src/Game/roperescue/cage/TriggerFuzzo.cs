/*
 * Turns trigger contacts of the blue hand into presses and releases on the cage controller.
 * Entering hands HandInTarget a resting point and two callbacks, one that starts the charge and
 * one that cancels it. Leaving cancels the charge directly and releases the hand from the target.
 */
using Fuzzo.RopeRescue.Hands;
using Fuzzo.RopeRescue.Items;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Cage;

/// <summary>The hand scanner beside the cage: only the blue hand landing on it charges the cage.</summary>
public sealed class TriggerFuzzo : Component, ITriggerHandler
{
    public bool hasTarget;
    public Transform? handPassedPoint;
    public SpriteFlash? animatorScan;
    public FuzzoController? controller;

    /// <summary>
    /// The assigned controller wins; when it is unset or destroyed, the scene's singleton takes its
    /// place.
    /// </summary>
    private FuzzoController? Controller => controller is { IsDestroyed: false } ? controller : FuzzoController.InstanceOrNull;

    /// <summary>
    /// Gives null for anything but a blue hand. The search goes up through the parents, so the
    /// collider may sit on a child of the hand.
    /// </summary>
    private static HandTarget? BlueHand(Collider2D other)
    {
        if (!RopeLayers.IsHand(other)) return null;
        var hand = other.GameObject.GetComponentInParent<HandTarget>();
        return hand is { typeHand: TypeHand.BlueHand } ? hand : null;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var hand = BlueHand(other);
        if (hand == null) return;
        hand.HandInTarget(handPassedPoint?.Position ?? Transform.Position, () =>
        {
            hand.ChangeStatusHand(StatusHand.Scan);
            animatorScan?.Play("EffPress_Show");
            Controller?.HandPress(hand);
        }, () =>
        {
            hand.ChangeStatusHand(StatusHand.Scan);
            animatorScan?.Play("EffPress_Hide");
            Controller?.HandUnPress();
        });
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var hand = BlueHand(other);
        if (hand == null) return;
        // May follow a release already made by the callback above; HandUnPress ignores it when
        // nothing is pressed or the charge is complete.
        Controller?.HandUnPress();
        hand.HandOutTarget();
        hand.ChangeStatusHand(StatusHand.Scan);
    }
}
