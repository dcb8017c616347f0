/*
 * Runs a chest that ends the level either way: the hero's touch wins it, lava loses it. Physics
 * contacts, both new and continuing, go through Touch, which picks the outcome from the other
 * collider's tag. FixedUpdate keeps isFalling current for the enemy check there, and Update turns
 * the chest upright once the hero has touched it. Collect clears canCheck, which stops both
 * further collecting and the falling test.
 */
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull;

/// <summary>A treasure chest: the hero's goal, crushes enemies it falls on, breaks in lava.</summary>
public sealed class ChestIngamePinPullController : Component, ITriggerHandler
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
        // Closes a share of the remaining angle per frame, a third at 1/60 s; the cap at 1
        // prevents overshoot on frames longer than 0.05 s.
        t.Rotation = MathHelper.Lerp(t.Rotation, 0, Math.Min(1, Time.deltaTime * 20));
    }

    protected override void FixedUpdate() => CheckFalling();

    public void CheckFalling()
    {
        // Once canCheck is cleared, isFalling keeps its last value.
        if (canCheck) isFalling = myBody.Velocity.Y <= -0.1f;
    }

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);
    public void OnTriggerStay2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (Hazards.Playing)
        {
            if (other.CompareTagOf(Tags.Player) && canCheck) { canRotateIfTriggerPlayer = true; Collect(); }
            else if (other.CompareTagOf(Tags.Larva))
            {
                // With no hero the first call is skipped, but the game is still lost.
                LevelPinPullManager.InstanceOrNull?.charBase?.Lose();
                GamePinPullManager.Instance.Lose();
                DestroyObj();
            }
        }
        else if (other.CompareTagOf(Tags.Larva)) DestroyObj();
        // Stands outside the Playing test, so a falling chest kills enemies after the level is
        // decided too.
        if (other.CompareTagOf(Tags.Enemy) && isFalling)
        {
            Hazards.KillEnemy(other, null);
            Feedback.Sound("DropBody");
        }
    }

    public void Collect()
    {
        var hero = LevelPinPullManager.InstanceOrNull?.charBase;
        // Returning before canCheck is cleared means a later contact can try again.
        if (hero == null || hero.isDead) return;
        canCheck = false;
        myBody.BodyType = RigidbodyType2D.Static;
        if (myCollider != null) myCollider.Enabled = false;
        hero.typeCollisionWin = TypeCollisionWin.Treasue;
        hero.Win();
        GamePinPullManager.Instance.Win(2);
        Invoke(() =>
        {
            if (mainSkeleton != null) mainSkeleton.Sprite = PinPullArt.Sprite(Fuzzo.Core.Art.LootProps.ChestOpen);
            Feedback.Sound("ChestOpen");
        }, 1);
    }

    public void DestroyObj()
    {
        // The sound and smoke come first, then the object is switched off rather than destroyed.
        Feedback.Sound("ChestBreak");
        Feedback.Effect("Smoke", Transform.Position, 2);
        GameObject.SetActive(false);
    }
}
