/*
 * Gives the enemy base its eyes and its strike. The base calls Raycast every frame while the enemy
 * is active, and See turns a sighted hero or companion into the target that the base then runs at.
 * Attack plays one slash and afterwards drops the target, so the search starts afresh. The killing
 * itself is done by TriggerAttackPlayer on contact, not by the slash animation.
 */
using Fuzzo.Core.Actors;
using Fuzzo.Core.Effects;
using Fuzzo.Core.Hazards;
using Fuzzo.PinPull.Hazards;
using Microsoft.Xna.Framework;
using Toybox.Physics;

namespace Fuzzo.PinPull.Actors;

/// <summary>The melee enemy of the levels: sees along the floor, runs in and slashes.</summary>
public sealed class DoctorEnemy : EnemyPinPullBase
{
    public const float SightLength = 10;

    public override void Attack()
    {
        if (isAttacking) return;
        canMove = false;
        isRunning = false;
        isAttacking = true;
        Feedback.Sound("DoctorSlash");
        animationController.SetAnimation(CharacterState.EnemyAttack, false, 1, () =>
        {
            if (isDead) return;
            isAttacking = false;
            // canCheck falls during a slash when CancelAll ends the level. The target was given up
            // there, so the enemy just idles.
            if (!canCheck) { Idle(); return; }
            Idle();
            DropTarget();
        });
    }

    public override void Raycast()
    {
        if (myCollider == null || targetObject != null) return;
        var (min, max) = myCollider.Bounds;
        var y = (min.Y + max.Y) / 2;
        // Starts 0.1 outside the body so the origin is clear of its own box: a body from x 2 to 3
        // looks left from 1.9 and right from 3.1. The right is tried only if the left gave no
        // target.
        See(Sight.Raycast(new Vector2(min.X - 0.1f, y), -Vector2.UnitX, SightLength, raycastLayer));
        if (targetObject == null) See(Sight.Raycast(new Vector2(max.X + 0.1f, y), Vector2.UnitX, SightLength, raycastLayer));
    }

    private void See(RaycastHit2D hit)
    {
        if (hit.Collider == null) return;
        var seen = hit.Collider.GameObject;
        if (seen.CompareTag(Tags.Player))
        {
            var hero = seen.GetComponent<CharacterPinPullBase>();
            if (hero == null || hero.isDead) return;
            targetObject = seen;
            // Paired with DropTarget. Raycast returns early while a target is held, so one
            // sighting adds one.
            hero.countEnemyTargetPlayer++;
            canMove = true;
        }
        else if (seen.CompareTag(Tags.FuzzoPinPull))
        {
            targetObject = seen;
            canMove = true;
        }
    }

    public override void AudioDead(TypeEnemyPinPullDie type) => Feedback.Sound(type == TypeEnemyPinPullDie.Frost ? "FreezeHit" : "DoctorHit");
}

/// <summary>The lethal reach of an enemy: the hero dies, or the companion dies and the hero cries.</summary>
public sealed class TriggerAttackPlayer : Toybox.Scenes.Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        // Blocks the reach of a dead or cancelled enemy. With no enemy above it in the hierarchy
        // neither pattern matches, and the contact kills.
        if (GetComponentInParent<EnemyPinPullBase>() is { isDead: true } or { canCheck: false }) return;
        if (other.CompareTagOf(Tags.Player)) HazardRules.KillHero(null);
        else if (other.CompareTagOf(Tags.FuzzoPinPull)) HazardRules.KillCompanion(null, cry: true);
    }
}
