/*
 * Splits a track pin into a path mover, which carries this object along step by step, and a
 * separate physics body that chases it by velocity. A tap calls MoveActivated, which starts a step
 * and closes isCanActivated until the mover's reported step time has passed.
 */
using Fuzzo.Core.Effects;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull.Pins;

/// <summary>A pin on a track: each tap moves it one step, once the last step is done; a body follows it and pushes.</summary>
public sealed class StickBarrierMoveTrackController : Component
{
    public PlatformMoveController platformMoveController = null!;
    public SpriteRenderer? mainSpriteRenderer;
    public SpriteRenderer? physicSpriteRenderer;
    public Rigidbody2D? physicRigidbody2D;
    public bool canApartTotalStick = true;
    public float speedMove = 2000;
    public float timeDelayActivated;
    public bool isCanActivated = true;

    /// <summary>How many steps the pin has been sent on.</summary>
    public int Activations { get; private set; }

    protected override void Start()
    {
        if (physicSpriteRenderer == null || mainSpriteRenderer == null) return;
        physicSpriteRenderer.Size = mainSpriteRenderer.Size;
        physicSpriteRenderer.Sprite = mainSpriteRenderer.Sprite;
        var t = physicSpriteRenderer.Transform;
        // Local values are copied, so the body lines up with the pin when both have the same
        // parent.
        t.LocalPosition = Transform.LocalPosition;
        t.LocalRotation = Transform.LocalRotation;
        t.LocalScale = Transform.LocalScale;
    }

    protected override void FixedUpdate()
    {
        if (physicRigidbody2D == null) return;
        // The speed grows with the gap and is zero once the body has caught up. With a fixed step
        // of 0.02 s, a gap of 0.1 gives 0.1 * 2000 * 0.02 = 4 units per second.
        physicRigidbody2D.Velocity = (Transform.Position - physicRigidbody2D.Position) * speedMove * Time.fixedDeltaTime;
    }

    public void MoveActivated()
    {
        if (!isCanActivated) return;
        // PinJudge compares this count with an earlier reading, so only accepted taps may raise
        // it.
        Activations++;
        platformMoveController.MoveByScriptActivated();
        timeDelayActivated = platformMoveController.TimeMoveNextIndex();
        isCanActivated = false;
        Invoke(() => isCanActivated = true, timeDelayActivated);
        // The level manager is told about this pin on its first step only.
        if (canApartTotalStick)
        {
            LevelPinPullManager.InstanceOrNull?.ApartTotalStickBarrie();
            canApartTotalStick = false;
        }
        Feedback.Sound("StickMove");
    }
}
