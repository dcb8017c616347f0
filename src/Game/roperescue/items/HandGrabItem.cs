/*
 * Moves a claw back and forth between two points each frame while canMove is set. Stop and Move
 * pause and resume it, whereas ThrowObject halts it, plays a short squash and then lets the held
 * body fall.
 */
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Items;

/// <summary>A conveyor claw shuttling between two points with an object hanging from it, until it stops or drops it.</summary>
public sealed class HandGrabItem : Component
{
    public Transform startPos = null!;
    public Transform endPos = null!;
    public Transform moveObject = null!;
    public Rigidbody2D? holdingObject;
    public float moveSpeed = 1.5f;
    public Core.Audio.ItemAudio? audio;
    public RopeEvent eventThrow = new();
    public bool canMove;
    public bool thrownObject;
    public bool movingToEnd = true;

    protected override void Start() => canMove = true;

    protected override void Update()
    {
        if (!canMove) { audio?.StopSound(); return; }
        var target = movingToEnd ? endPos.Position : startPos.Position;
        var step = moveSpeed * Time.deltaTime;
        var from = moveObject.Position;
        var d = target - from;
        // Snapping to the target within one step prevents overshoot and avoids normalizing a zero
        // vector.
        moveObject.Position = d.Length() <= step ? target : from + Vector2.Normalize(d) * step;
        if (Vector2.Distance(moveObject.Position, target) < 0.1f) movingToEnd = !movingToEnd;
    }

    public void Stop() { canMove = false; audio?.StopSound(); }
    public void Move() { canMove = true; audio?.PlaySound(); }

    public void ThrowObject()
    {
        canMove = false;
        // The drop happens once; later calls only halt the claw.
        if (thrownObject) return;
        thrownObject = true;
        // Two yoyo loops of 0.15 s squash the claw and restore it, so the drop comes after 0.3 s.
        moveObject.TweenScale(new Vector2(1.15f, 0.9f), 0.15f).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            eventThrow.Invoke();
            if (holdingObject != null)
            {
                // Detached from the claw before physics takes over the body.
                holdingObject.Transform.SetParent(Transform);
                holdingObject.BodyType = RigidbodyType2D.Dynamic;
                holdingObject.WakeUp();
            }
            RopeSounds.Shot("MachineOpen");
        });
    }
}
