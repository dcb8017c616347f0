/*
 * Runs a cable puzzle as a small state machine of flags. Entering the first socket's zone hands
 * the plug to the hand and starts redrawing the line; the same hand entering the second socket's
 * zone completes the connection in CheckHandElectric. If the hand lets go earlier,
 * HandHoldPowerOutlet calls HandDontHold, which clears the flags and puts the cable back. Once
 * hasConnect is set, the socket handlers, the redraws and the snap-back all do nothing.
 */
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>
/// A power cable: a hand that reaches the first socket picks up the plug and drags the cable along; carried
/// into the second socket it connects for good and raises <see cref="completedConnectPower"/>.
/// </summary>
public sealed class PowerOutletController : Component
{
    private static readonly Vector2 RestDrop = new(0, -0.51f);
    private static readonly Vector2 PlugAboveHand = new(0, 0.2f);

    public LineRenderer line = null!;
    public Transform pos_PowerOutlet1 = null!;
    public Transform pos_End = null!;
    public Transform pos_PowerOutlet2 = null!;
    public GameObject? arrowPowerOutlet1;
    public RopeEvent completedConnectPower = new();
    public SpriteRenderer? anim_Electric_1;
    public SpriteRenderer? anim_Electric_2;
    public bool electricVersion1 = true;
    public Color color = new(255, 220, 60);
    /// <summary>
    /// True while the plug is being carried; it switches on the line redraws in FixedUpdate and
    /// LateUpdate.
    /// </summary>
    public bool updateConnect;
    public bool hasConnect;
    public bool connectElectric1;
    public bool connectElectric2;
    public HandTarget? handTarget;

    protected override void Start()
    {
        pos_End.Position = pos_PowerOutlet1.Position;
        arrowPowerOutlet1?.SetActive(false);
        if (arrowPowerOutlet1 != null)
        {
            var d = pos_PowerOutlet1.Position - pos_PowerOutlet2.Position;
            if (d != Vector2.Zero) d.Normalize();
            // Converts radians to degrees and turns the arrow from the first socket towards the
            // second. With the second socket directly to the right, d is (-1, 0), Atan2 gives 180
            // degrees, and 180 - 180 leaves a rotation of 0.
            arrowPowerOutlet1.Transform.Rotation = MathF.Atan2(d.Y, d.X) * 57.29578f - 180;
        }
        ResetCable();
    }

    private void ResetCable()
    {
        // The plug may still be a child of the hand, so it is reparented before its resting
        // position is set.
        pos_End.SetParent(Transform);
        pos_End.Position = pos_PowerOutlet1.Position + RestDrop;
        pos_End.Rotation = 0;
        line.SetPoints([pos_PowerOutlet1.Position, pos_End.Position]);
        line.SortingLayerName = "Ground";
        line.SortingOrder = 0;
    }

    private static HandTarget? HandOf(Collider2D other) =>
        RopeLayers.IsHand(other) ? other.GameObject.GetComponentInParent<HandTarget>() : null;

    public void HandTriggerEnterPowerOutlet1(Collider2D other)
    {
        if (hasConnect || connectElectric1) return;
        var hand = HandOf(other);
        if (hand == null || hand.isHoldingItem) return;
        handTarget = hand;
        connectElectric1 = true;
        // The second flag can already be set through CheckHandInElectric2; in that case the plug
        // is not picked up and the connection is completed directly.
        if (!connectElectric2)
        {
            line.SetPoints([pos_PowerOutlet1.Position, pos_End.Position]);
            arrowPowerOutlet1?.SetActive(true);
            updateConnect = true;
            hand.AddHoldingObject(pos_End);
            // A local offset depends on the parent, so it is set after the hand has taken the
            // plug.
            pos_End.LocalPosition = PlugAboveHand;
            hand.ChangeStatusHand(StatusHand.Push);
        }
        else
        {
            CheckHandElectric();
            hand.ReleaseHoldingObject();
            updateConnect = false;
        }
    }

    public void HandTriggerExitPowerOutlet1(Collider2D other) { }

    public void HandTriggerEnterPowerOutlet2(Collider2D other)
    {
        if (hasConnect || connectElectric2) return;
        var hand = HandOf(other);
        // Only the hand that took the plug from the first socket may finish the connection.
        if (hand == null || !connectElectric1 || hand != handTarget) return;
        connectElectric2 = true;
        // This must come before the release. Letting go leads to HandDontHold, which returns early
        // only because hasConnect is already true; in the reverse order the cable would snap back
        // and clear both flags.
        CheckHandElectric();
        hand.ReleaseHoldingObject();
        updateConnect = false;
    }

    public void HandTriggerExitPowerOutlet2(Collider2D other) { }

    protected override void FixedUpdate()
    {
        if (!updateConnect || hasConnect || handTarget == null) return;
        line.SetPoints([pos_PowerOutlet1.Position, pos_End.Position]);
    }

    protected override void LateUpdate()
    {
        if (updateConnect && !hasConnect) line.SetPoints([pos_PowerOutlet1.Position, pos_End.Position]);
    }

    public void CheckHandElectric()
    {
        if (!connectElectric1 || !connectElectric2) return;
        hasConnect = true;
        // Takes the plug off the hand before fixing it at the second socket, so later hand
        // movement cannot drag it away.
        pos_End.SetParent(Transform);
        pos_End.Position = pos_PowerOutlet2.Position;
        line.SetPoints([pos_PowerOutlet1.Position, pos_PowerOutlet2.Position]);
        foreach (var socket in new[] { anim_Electric_1, anim_Electric_2 })
            if (socket != null) socket.Sprite = RopeArt.Socket(true);
        arrowPowerOutlet1?.SetActive(false);
        line.Color = color;
        RopeSounds.Shot("Scan");
        completedConnectPower.Invoke();
    }

    /// <summary>The hand let go of the plug before the second socket: the cable snaps back.</summary>
    public void HandDontHold()
    {
        // Also absorbs the release that follows a successful connection.
        if (hasConnect) return;
        updateConnect = connectElectric1 = connectElectric2 = false;
        arrowPowerOutlet1?.SetActive(false);
        ResetCable();
        handTarget?.ChangeStatusHand(StatusHand.Scan);
    }

    /// <summary>
    /// Either socket may report first: each call sets its own flag, and CheckHandElectric acts only
    /// once both are set.
    /// </summary>
    public void CheckHandInElectric1(HandTarget hand) { connectElectric1 = true; CheckHandElectric(); }
    public void CheckHandOutElectric1(HandTarget hand) => connectElectric1 = false;
    public void CheckHandInElectric2(HandTarget hand) { connectElectric2 = true; CheckHandElectric(); }
    public void CheckHandOutElectric2(HandTarget hand) => connectElectric2 = false;
}
