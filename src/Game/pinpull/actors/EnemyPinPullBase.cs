/*
 * Runs the common life of an enemy: search, chase, strike, then death or a halt when the level
 * ends. Update calls the subclass's Raycast, which may set targetObject and canMove; FixedUpdate
 * turns those into horizontal speed, and touching the hero or companion calls Attack. canCheck
 * gates all three steps and is lowered by both Dead and CancelAll. A sighted hero carries a count
 * that must be given back, so a target should be released through DropTarget.
 */
using Fuzzo.Core;
using Fuzzo.Core.Actors;
using Fuzzo.Core.Events;
using Fuzzo.Core.Figures;
using Fuzzo.Economy;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Actors;

/// <summary>A Pin Pull enemy: looks left and right, runs at what it sees, strikes on contact, dies from hazards.</summary>
public abstract class EnemyPinPullBase : PinPullActor, ITriggerHandler
{
    public bool canMove;
    public bool isRunning;
    public float moveSpeed = 1;
    public bool isFalling;
    public bool isAttacking;
    public GameObject? targetObject;
    public int raycastLayer = PinPullLayers.SightMask;
    public bool canCheck = true;
    public TypeEnemyPinPullDie typeEnemyPinPullDie;

    protected EnemyPinPullBase() : base(0.26f) { }

    protected override void Start()
    {
        // A win and a loss stop the enemy in the same way.
        this.ListenWhileEnabled(EventID.Victory, (_, _) => CancelAll());
        this.ListenWhileEnabled(EventID.Lose, (_, _) => CancelAll());
        SetSkin();
        SetupStart();
        Idle();
    }

    public virtual void SetupStart()
    {
        canAim = true;
        SetScale();
    }

    public virtual void SetSkin() => Dress(animationController?.characterSkeleton, armed: true);

    /// <summary>An enemy body drawn from the enemy skin ids, with the sword for the melee kinds.</summary>
    public static void Dress(IFigureOwner? figure, bool armed)
    {
        var ids = CharacterSkinPath.EnemySkinID;
        // The invariant culture keeps the skin name the same whatever the device's language
        // settings.
        var body = CharacterSkinPath.EnemyPath + ids[GameRandom.Range(0, ids.Length)].ToString(System.Globalization.CultureInfo.InvariantCulture);
        MixSkinManager.SetSkinMixSkeleton(figure, armed ? [body, EnemyFigure.Weapon] : [body]);
    }

    public void ChangeDirectionMove()
    {
        facingLeft = !facingLeft;
        SetScale();
    }

    public void SetMove(bool move) => canMove = move;
    public void SetTypeDie(TypeEnemyPinPullDie type) => typeEnemyPinPullDie = type;

    public void Idle() => animationController.SetAnimation(CharacterState.EnemyIdle, true);

    protected override void Update()
    {
        if (isDead || !canCheck) return;
        Raycast();
        // Leaves the animation alone during a fall or a strike, so the run loop cannot cut off a
        // slash.
        if (!canMove || isFalling || isAttacking) return;
        var v = myRigidbody.Velocity;
        var still = MathF.Abs(v.X) <= 0.05f && MathF.Abs(v.Y) <= 0.05f;
        if (still && isRunning) { isRunning = false; Idle(); }
        else if (!still && !isRunning) { isRunning = true; animationController.SetAnimation(CharacterState.EnemyRun, true); }
    }

    protected override void FixedUpdate()
    {
        if (isDead || !canCheck) return;
        if (canMove && !isFalling && !isAttacking)
        {
            if (targetObject != null && !targetObject.IsDestroyed)
            {
                var dx = targetObject.Transform.Position.X - Transform.Position.X;
                // Rescales only when the side changes. A target at x 3 seen from x 5 gives dx -2,
                // so the enemy faces left and runs at -moveSpeed.
                if ((dx < 0) != facingLeft) { facingLeft = dx < 0; SetScale(); }
                // Within 0.1 of the target it stands still, otherwise it would step back and forth
                // across it.
                var vx = MathF.Abs(dx) <= 0.1f ? 0 : MathF.Sign(dx) * moveSpeed;
                myRigidbody.Velocity = new Vector2(vx, myRigidbody.Velocity.Y);
            }
            else
            {
                myRigidbody.Velocity = new Vector2(0, myRigidbody.Velocity.Y);
                // With the target gone the enemy stops and stays put until something raises
                // canMove again.
                canMove = false;
            }
        }
        // Read after steering, so it takes effect in the next step: a falling enemy is not steered
        // in the air.
        isFalling = myRigidbody.Velocity.Y <= -0.1f;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (isDead || !canCheck) return;
        if (!other.CompareTagOf(Tags.Player) && !other.CompareTagOf(Tags.FuzzoPinPull)) return;
        myRigidbody.Velocity = new Vector2(0, myRigidbody.Velocity.Y);
        Attack();
    }

    public abstract void Attack();

    /// <summary>
    /// Forgets the target; a hero target gets its count back each time, so a strike followed by a new sighting
    /// never leaves the hero counted twice and the walk gate can open once the enemy is gone.
    /// </summary>
    public void DropTarget()
    {
        // The count cannot go below zero: 1 becomes 0, and a further call leaves 0. A companion
        // target has no count and is simply forgotten.
        if (targetObject != null && targetObject.CompareTag(Tags.Player) && targetObject.GetComponent<CharacterPinPullBase>() is { } hero)
            hero.countEnemyTargetPlayer = Math.Max(0, hero.countEnemyTargetPlayer - 1);
        targetObject = null;
    }

    public virtual void Raycast() { }

    public virtual void AudioDead(TypeEnemyPinPullDie type) { }

    public void Dead()
    {
        // CancelAll lowers canAim, so a hazard that reaches the enemy after the level has ended
        // neither kills it nor lowers the level's enemy total.
        if (!canAim || isDead) return;
        isDead = true;
        canMove = isAttacking = canCheck = false;
        if (groundCollider != null) groundCollider.GameObject.Layer = PinPullLayers.Dead;
        if (myCollider != null) myCollider.Enabled = false;
        // Holds the body sideways and upright but does not freeze the vertical axis, so it can
        // still drop.
        myRigidbody.Constraints |= RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        animationController.SetOrderLayer(0);
        animationController.SetAnimation(typeEnemyPinPullDie switch
        {
            TypeEnemyPinPullDie.Larva => CharacterState.EnemyDieMagma,
            TypeEnemyPinPullDie.Frost => CharacterState.EnemyDieFreeze,
            TypeEnemyPinPullDie.Acid => CharacterState.EnemyDieAcid,
            TypeEnemyPinPullDie.Bomb => CharacterState.EnemyDieBomb,
            _ => CharacterState.EnemyDie,
        }, false);
        // Must come before ApartTotalEnemy, so the hero's count is already given back when the
        // level hears of the death.
        DropTarget();
        AudioDead(typeEnemyPinPullDie);
        LevelPinPullManager.InstanceOrNull?.ApartTotalEnemy();
    }

    public void CancelAll()
    {
        if (isDead) return;
        DropTarget();
        canMove = canAim = canCheck = false;
        myRigidbody.Constraints |= RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        // A slash in progress is allowed to finish with idle queued behind it; otherwise idle
        // starts at once.
        if (!isAttacking) Idle();
        else animationController.AddAnimation(CharacterState.EnemyIdle, true);
    }
}
