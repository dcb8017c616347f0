/*
 * Flips a lever when a collider enters its trigger and then starts the linked platform. Press
 * switches the side and turns off the collider, PressRotate tweens the handle to the new angle,
 * and Done starts the platform once the turn is over. SetupStartRotate poses the handle for the
 * current isRight without a tween.
 */
using Fuzzo.Core.Effects;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.PinPull.Pins;

/// <summary>A lever flipped by whatever falls on it; once its handle has turned it starts its platform.</summary>
public sealed class LeverPullBase : Component, ITriggerHandler
{
    public GameObject? leverHandleObject;
    public PlatformMoveController? moveController;
    public BoxCollider2D? myCollider;
    public HingeJoint2D? hinge;
    public float speedRotate = 180;
    public Vector3 rotateLeft = new(0, 0, 30);
    public Vector3 rotateRight = new(0, 0, -30);
    public bool isRight, isPress, isRotating;

    public void OnTriggerEnter2D(Collider2D other) => Press();

    public void Press()
    {
        if (isRotating || myCollider is { Enabled: false }) return;
        isRotating = true;
        isPress = !isPress;
        // Flipped before PressRotate, which picks its target angle from it.
        isRight = !isRight;
        if (myCollider != null) myCollider.Enabled = false;
        PressRotate();
        Feedback.Sound("PressLever");
    }

    private void PressRotate()
    {
        // With no handle to turn, the platform starts at once.
        if (leverHandleObject == null) { Done(); return; }
        var handle = leverHandleObject.Transform;
        Tweens.Kill(handle);
        var target = (isRight ? rotateRight : rotateLeft).Z;
        // A speed-based tween needs a positive speed. At 180, the swing from 30 to -30 takes a
        // third of a second.
        var speed = speedRotate > 0 ? speedRotate : 180;
        handle.TweenRotation(target, speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(Done);
    }

    private void Done()
    {
        isRotating = false;
        MovePlatform();
    }

    public void MovePlatform() => moveController?.MoveByScriptActivated();

    public void SetupStartRotate()
    {
        if (hinge != null)
        {
            hinge.UseLimits = true;
            hinge.Limits = isRight ? new JointAngleLimits2D(60, -60) : new JointAngleLimits2D(-60, 60);
        }
        if (leverHandleObject != null) leverHandleObject.Transform.LocalRotation = (isRight ? rotateRight : rotateLeft).Z;
    }
}
