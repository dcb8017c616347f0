/*
 * Turns contacts and speed into the effects of a level's dangerous objects: falling stones,
 * dynamite, spikes, bear traps and saws, and removes what drops out of the level. The stone and
 * the dynamite store in FixedUpdate whether they are falling fast enough, and their contact
 * handlers judge a hit by that flag. Kills go through HazardRules, which also decides whether the
 * level is lost. Dynamite breaks or pushes what stands around it as well, with the direction taken
 * from Blast.
 */
using Fuzzo.Core.Effects;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Hazards;

/// <summary>A heavy stone: crushes the hero or an enemy it falls on.</summary>
public sealed class FallObstaclePinPullController : Component, ITriggerHandler, ICollisionHandler
{
    public TypeObstacleFall typeObstacleFall = TypeObstacleFall.BigStone;
    public Rigidbody2D myBody = null!;
    public bool isFalling;

    /// <summary>
    /// Y points up, so a speed of -1 or below counts as a fall and -0.5 does not. A stone at rest
    /// neither crushes nor sounds.
    /// </summary>
    protected override void FixedUpdate() => isFalling = myBody.Velocity.Y <= -1;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isFalling && typeObstacleFall == TypeObstacleFall.BigStone) Feedback.Sound("BigStoneFallHit");
    }

    public void OnTriggerEnter2D(Collider2D other) => Crush(other);
    /// <summary>
    /// Staying counts as well as entering, so a victim already inside the trigger when the stone
    /// begins to fall is still crushed.
    /// </summary>
    public void OnTriggerStay2D(Collider2D other) => Crush(other);

    private void Crush(Collider2D other)
    {
        if (!isFalling) return;
        if (other.CompareTagOf(Tags.Player)) { HazardRules.KillHero(null); Feedback.Sound("DropBody"); }
        else if (other.CompareTagOf(Tags.Enemy)) { HazardRules.KillEnemy(other, null); Feedback.Sound("DropBody"); }
    }
}

/// <summary>Dynamite: explodes when it lands hard or a character touches it, killing everything in its radius.</summary>
public sealed class DynamitePinPullController : Component, ITriggerHandler, ICollisionHandler
{
    public Rigidbody2D myBody = null!;
    public BoxCollider2D? myCollider;
    public int detonateLayerMask = PinPullLayers.Mask(PinPullLayers.Character, PinPullLayers.Default, PinPullLayers.Ground, PinPullLayers.Loot);
    public float radius = 1;
    public bool isFalling;
    private bool _exploded;

    protected override void FixedUpdate() => isFalling = myBody.Velocity.Y <= -5;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // The flag covers the dynamite's own drop at 5 or faster; the relative velocity also takes
        // in the motion of the other body.
        if (isFalling || collision.RelativeVelocity.Y >= 5) Detonate();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTagOf(Tags.Player) || other.CompareTagOf(Tags.Enemy) || other.CompareTagOf(Tags.FuzzoPinPull)) Detonate();
    }

    /// <summary>Once only: a second request (a chain, two contacts in one step) finds it gone.</summary>
    public void Detonate()
    {
        if (_exploded) return;
        // Set before the blast is applied, so a call that comes back here from its own kills and
        // pushes does nothing.
        _exploded = true;
        var centre = Transform.Position;
        foreach (var c in Physics2D.OverlapCircleAll(centre, radius, detonateLayerMask))
        {
            if (c.GameObject == GameObject) continue;
            switch (c.GameObject.Tag)
            {
                case Tags.Player: HazardRules.KillHero(null); break;
                case Tags.FuzzoPinPull: HazardRules.KillCompanion(null, cry: false); break;
                case Tags.Enemy: HazardRules.KillEnemy(c, TypeEnemyPinPullDie.Bomb); break;
                case Tags.WoodBar:
                    Feedback.Effect("Smoke", c.Transform.Position, 2);
                    c.GameObject.SetActive(false);
                    break;
                case Tags.PushForce:
                    // The direction has length 1, so the impulse is 10 at any distance within the
                    // radius: a body of mass 2 gains a speed of 5.
                    c.AttachedRigidbody?.AddForce(Blast.Direction(centre, c) * 10, ForceMode2D.Impulse);
                    break;
            }
        }
        Feedback.Effect("Explosion", centre, 2);
        Feedback.Sound("Explosion");
        GameObject.SetActive(false);
    }
}

/// <summary>Spikes: deadly to touch.</summary>
public sealed class SpikeController : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other) => HazardRules.Strike(other, null, null);
}

/// <summary>A bear trap: snaps shut on its first victim.</summary>
public sealed class TrapSpikeController : Component, ITriggerHandler
{
    public BoxCollider2D? myCollider;
    public Toybox.Rendering.SpriteRenderer? trapSkeleton;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (myCollider is { Enabled: false }) return;
        // Strike is true only for the hero, the companion and an enemy, so a stone or a coin
        // rolling over the trap leaves it open.
        if (HazardRules.Strike(other, null, null)) CloseTrap();
    }

    public void CloseTrap()
    {
        if (myCollider != null) myCollider.Enabled = false;
        if (trapSkeleton != null) trapSkeleton.Sprite = PinPullArt.Sprite(PinPullArt.TrapClosed);
        Feedback.Sound("BearTrap");
    }
}

/// <summary>A spinning saw: deadly to touch; the companion it kills is not mourned, the level is simply lost.</summary>
public sealed class SawController : Component, ITriggerHandler
{
    public Toybox.Scenes.Transform? sawTrans;
    public float speedRotate = 360;

    protected override void Update()
    {
        // Scaled by frame time to turn evenly: at 360, a frame of 0.02 s adds 7.2.
        if (sawTrans != null) sawTrans.LocalRotation += speedRotate * Toybox.Timing.Time.deltaTime;
    }

    public void OnTriggerEnter2D(Collider2D other) => HazardRules.Strike(other, null, null, cry: false);
}

/// <summary>Removes whatever falls out of the level.</summary>
public sealed class OutDestroyer : Component
{
    public const float Floor = -200;

    protected override void Update()
    {
        if (Transform.Position.Y < Floor) GameObject.Destroy(GameObject);
    }
}
