/*
 * Lets a hand grab, carry and drop an item. A collision that passes the checks in
 * OnCollisionEnter2D attaches the item to the hand at its nearest handle and removes its rigid
 * body. When the hand lets go, SetCanHoldMe gives the item a body again and starts the regrab
 * delay. The canHold flag gates each grab and is shared by the collision code, the delay and two
 * game events.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Pools;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>
/// A carryable item: a hand that bumps into it grabs it at its nearest handle point and it rides rigidly with
/// the hand; dropped, it falls again and can be grabbed 0.5 s later.
/// </summary>
public sealed class HandHoldItem : HoldItemBase, ICollisionHandler
{
    public const float RegrabDelay = 0.5f;

    public bool canHold;
    public Rigidbody2D? rigidbody2D;
    public bool canTargetHand = true;
    public List<Transform> listTargets = new();
    public int itemID;
    public HandTarget? hand;
    public TypeItemHold typeItem;
    /// <summary>Settings of the body it gets back when dropped.</summary>
    public float gravityScale = 1;

    public int ItemID => itemID;

    protected override void Start()
    {
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        canHold = true;
        this.ListenWhileEnabled(EventID.WithdrawHand, OnWithdraw);
        this.ListenWhileEnabled(EventID.NextBoss, OnNextBoss);
    }

    protected override void OnDisable()
    {
        // A carried item that is used up (scanned, broken) leaves the hand free for the next one.
        if (hand is { IsDestroyed: false } && hand.handHoldingItem == Transform) hand.ReleaseHoldingObject();
    }

    private void OnWithdraw(Component? _, object? __) => canHold = false;
    private void OnNextBoss(Component? _, object? __) => canHold = true;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!canTargetHand || !canHold || !RopeLayers.IsHand(collision.Collider)) return;
        var target = collision.GameObject.GetComponentInParent<HandTarget>();
        if (target == null || target.isHoldingItem || target.stopAll) return;
        hand = target;
        // Cleared as soon as a hand is accepted, so further contacts are refused until
        // ActiveCanHold or the NextBoss event sets it again.
        canHold = false;
        var handle = NearestHandle(target.Transform.Position);
        var d = handle - Transform.Position;
        // The direction runs from the item's position to the handle. If the two coincide,
        // normalizing a zero vector would give NaN, so the Y axis is used instead.
        d = d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) : Vector2.UnitY;
        target.ChangeStatusHand(StatusHand.Hold);
        target.HandTargetPos(handle, d);
        target.AddHoldingObject(Transform);
        // Without a body of its own the item follows the hand and physics no longer moves it;
        // SetCanHoldMe supplies a body on release.
        if (rigidbody2D != null) GameObject.Destroy(rigidbody2D);
        rigidbody2D = null;
    }

    private Vector2 NearestHandle(Vector2 handPosition)
    {
        if (listTargets.Count == 0) return Vector2.One;
        var best = listTargets[0].Position;
        // Only a strictly smaller distance replaces the best, so on a tie the handle listed first
        // wins.
        foreach (var t in listTargets)
            if (Vector2.DistanceSquared(t.Position, handPosition) < Vector2.DistanceSquared(best, handPosition)) best = t.Position;
        return best;
    }

    public override void SetCanHoldMe(bool canHoldMe)
    {
        hand = null;
        // An item that is inactive when released only forgets its hand: it gets no body and starts
        // no timer.
        if (!GameObject.ActiveInHierarchy) return;
        rigidbody2D = GetComponent<Rigidbody2D>() ?? AddComponent<Rigidbody2D>();
        rigidbody2D.GravityScale = gravityScale;
        Invoke(ActiveCanHold, RegrabDelay);
    }

    public void ActiveCanHold() => canHold = true;

    public void DestroyItem()
    {
        var (effect, sound) = typeItem switch
        {
            TypeItemHold.CircleStone => ("CirleStoneBreakVFX", "StoneBreak"),
            TypeItemHold.BoxWood => ("BoxWoodBreakVFX", "WoodBreak"),
            _ => (null, null),
        };
        // Types other than stone and wood leave both names null, so such an item is switched off
        // without effect or sound.
        if (effect != null && ContentMgr.Exists())
        {
            var fx = ContentMgr.Instance.GetItem(effect, Transform.Position);
            if (fx != null) ContentMgr.Instance.Despawn(fx, 3);
            RopeSounds.Shot(sound!);
        }
        GameObject.SetActive(false);
    }
}
