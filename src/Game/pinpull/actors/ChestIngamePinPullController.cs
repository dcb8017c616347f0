/*
 * Takes a treasure chest to one of two ends, collected by the hero or broken by lava. Trigger
 * contacts go to Touch, which lets them win or lose the level only while HazardRules.Playing
 * holds, though lava breaks the chest either way. FixedUpdate keeps isFalling up to date, and
 * Crush needs it before killing an enemy met by trigger or by collision. Collect lowers canCheck,
 * which blocks a second collection and stops the falling check.
 */
using Fuzzo.Core.Effects;
using Fuzzo.PinPull.Flow;
using Fuzzo.PinPull.Hazards;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull.Actors;

/// <summary>A treasure chest: the hero's goal, crushes enemies it falls on, breaks in lava.</summary>
public sealed class ChestIngamePinPullController : Component, ITriggerHandler, ICollisionHandler
{
    public Rigidbody2D myBody = null!;
    public BoxCollider2D? myCollider;
    public SpriteRenderer? mainSkeleton;
    public GameObject? mainObject;
    public bool canCheck = true;
    public bool canRotateIfTriggerPlayer;
    public bool isFalling;

    protected override void Update()
    {
        if (!canRotateIfTriggerPlayer || mainObject == null || myBody.Velocity.Y > 0) return;
        RotateMainObject();
    }

    public void RotateMainObject()
    {
        var t = mainObject!.Transform;
        // Closes a share of the remaining angle per frame: at a frame time of 0.01 the share is
        // 0.2, so 30 degrees becomes 24. The cap at 1 makes a long frame land on 0 instead of
        // swinging past it.
        t.Rotation = MathHelper.Lerp(t.Rotation, 0, Math.Min(1, Time.deltaTime * 20));
    }

    protected override void FixedUpdate() => CheckFalling();

    public void CheckFalling()
    {
        if (canCheck) isFalling = myBody.Velocity.Y <= -0.1f;
    }

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);
    public void OnTriggerStay2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (HazardRules.Playing)
        {
            if (other.CompareTagOf(Tags.Player) && canCheck) { canRotateIfTriggerPlayer = true; Collect(); }
            else if (other.CompareTagOf(Tags.Larva))
            {
                LevelPinPullManager.InstanceOrNull?.charBase?.Lose();
                GamePinPullManager.Instance.Lose();
                DestroyObj();
            }
        }
        else if (other.CompareTagOf(Tags.Larva)) DestroyObj();
        // Stands outside the Playing test, so a falling chest reaches Crush in any game state.
        if (other.CompareTagOf(Tags.Enemy)) Crush(other);
    }

    // An enemy's body is solid, so a chest landing on it meets it as a collision, not as a trigger; only a landing
    // from above crushes, not a chest that settles against the enemy's side.
    public void OnCollisionEnter2D(Collision2D collision)
    {
        // For a unit normal, 0.5 is 60 degrees from straight up: (0, 1) passes and a side contact
        // of (1, 0) does not.
        if (collision.Collider.CompareTagOf(Tags.Enemy) && collision.Contacts.Any(c => c.Normal.Y > 0.5f)) Crush(collision.Collider);
    }

    private void Crush(Collider2D enemy)
    {
        // Uses the flag stored by FixedUpdate, so the answer does not depend on what the contact
        // has since done to the velocity.
        if (!isFalling) return;
        HazardRules.KillEnemy(enemy, null);
        Feedback.Sound("DropBody");
    }

    public void Collect()
    {
        var hero = LevelPinPullManager.InstanceOrNull?.charBase;
        if (hero == null || hero.isDead) return;
        canCheck = false;
        myBody.BodyType = RigidbodyType2D.Static;
        if (myCollider != null) myCollider.Enabled = false;
        // Set before Win, which would otherwise act on whatever type was stored earlier.
        hero.typeCollisionWin = TypeCollisionWin.Treasure;
        hero.Win();
        GamePinPullManager.Instance.Win(2);
        // The sprite opens one second after the hero's treasure animation has begun.
        Invoke(() =>
        {
            if (mainSkeleton != null) mainSkeleton.Sprite = PinPullArt.Sprite(Fuzzo.Core.Art.LootProps.ChestOpen);
            Feedback.Sound("ChestOpen");
        }, 1);
    }

    public void DestroyObj()
    {
        Feedback.Sound("ChestBreak");
        Feedback.Effect("Smoke", Transform.Position, 2);
        GameObject.SetActive(false);
    }
}
