/*
 * Drives one enemy through a cycle of sight, chase and strike. Update casts rays to both sides and
 * hands the hits to See and Target, which pick the target and set canMove; FixedUpdate turns that
 * into horizontal speed, and a trigger contact starts Attack, whose end drops the target so that
 * sight must find one again. Holding Fuzzo as target is counted in Fuzzo's countEnemyTargetPlayer,
 * so a change of target must go through Target or DropTarget to keep that count balanced. Dead and
 * CancelAll both clear canCheck, which stops sight, chase and new strikes on contact.
 */
using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Actors;
using Fuzzo.Core.Effects;
using Fuzzo.Core.Events;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Pools;
using Fuzzo.CutRescue.Flow;
using Fuzzo.Economy;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Actors;

/// <summary>
/// An enemy of a Cut Rescue level: looks left and right for Fuzzo or the hero, runs at what it sees and strikes
/// when it reaches it (the kill is its weapon zone's). Hazards kill it; the end of the level freezes it.
/// </summary>
public sealed class EnemyCutRopeController : FacingActor, ITriggerHandler
{
    public const float SightLength = 10;
    public const float Still = 0.05f;

    public CharacterAnimationController? animationController;
    public BoxCollider2D? myCollider;
    public Rigidbody2D? myRigidbody;
    public CircleCollider2D? groundCollider;
    public Transform? weapon;
    public GameObject? ragdoll;
    public FigureData? deadSkeletonDataAsset;
    /// <summary>
    /// canAim gates Dead rather than aiming: Start sets it and CancelAll clears it, so an enemy
    /// cannot be killed once the level has ended.
    /// </summary>
    public bool canAim, isDead, canMove, isRunning;
    public float moveSpeed = 1;
    public bool isFalling, isAttacking;
    public GameObject? targetObject;
    /// <summary>
    /// Means something while targetObject is set; the initial true gives nothing back, because
    /// Target and DropTarget test targetObject first.
    /// </summary>
    public bool isFuzzoTarget = true;
    public int raycastLayer = CutRescueLayers.SightMask;
    public bool canCheck = true;

    public EnemyCutRopeController() : base(0.26f) { }

    protected override void Start()
    {
        this.ListenWhileEnabled(EventID.Victory, (_, _) => CancelAll());
        this.ListenWhileEnabled(EventID.Lose, (_, _) => CancelAll());
        canAim = true;
        SetScale();
        animationController?.SetAnimation("idle", true);
    }

    /// <summary>Also carries the weapon zone over to the side it now faces.</summary>
    public override void SetScale()
    {
        base.SetScale();
        // Taking the absolute value first lets this run repeatedly: an X of 0.6 or -0.6 with
        // directionMove -1 gives -0.6 either way.
        if (weapon != null) weapon.LocalPosition = new Vector2(MathF.Abs(weapon.LocalPosition.X) * directionMove, weapon.LocalPosition.Y);
    }

    public void ChangeDirectionMove()
    {
        facingLeft = !facingLeft;
        SetScale();
    }

    public void SetMove(bool move) => canMove = move;

    private FuzzoCutRopeBase? Fuzzo => LevelCutRopeManager.InstanceOrNull?.fuzzoBase;

    protected override void Update()
    {
        if (isDead || !canCheck) return;
        if (!isAttacking) Look();
        if (!canMove || isFalling || isAttacking || myRigidbody == null) return;
        var v = myRigidbody.Velocity;
        var still = MathF.Abs(v.X) <= Still && MathF.Abs(v.Y) <= Still;
        if (still && isRunning)
        {
            isRunning = false;
            animationController?.SetAnimation("idle", true);
        }
        else if (!still && !isRunning)
        {
            isRunning = true;
            animationController?.SetAnimation("run", true);
        }
    }

    private void Look()
    {
        if (myCollider == null) return;
        var (min, max) = myCollider.Bounds;
        var y = (min.Y + max.Y) / 2;
        // Both rays start 0.1 outside the box, at mid height, so they do not begin inside the
        // enemy's own collider.
        See(Physics2D.Raycast(new Vector2(min.X - 0.1f, y), -Vector2.UnitX, SightLength, raycastLayer));
        // The right ray is judged last, so with Fuzzo on the left and the hero on the right, the
        // hero is the target when Look returns.
        See(Physics2D.Raycast(new Vector2(max.X + 0.1f, y), Vector2.UnitX, SightLength, raycastLayer));
    }

    private void See(RaycastHit2D hit)
    {
        if (hit.Collider == null) return;
        // The tag is read from the collider that was hit, but the object kept is the one with the
        // body, so the chase follows the whole actor when the collider sits on a child.
        var seen = hit.Collider.AttachedRigidbody?.GameObject ?? hit.Collider.GameObject;
        var tag = hit.Collider.Tag;
        if (targetObject == null || targetObject.IsDestroyed)
        {
            if (tag == CutRescueTags.Player) Target(seen, fuzzo: false);
            else if (tag == CutRescueTags.Fuzzo) Target(seen, fuzzo: true);
            return;
        }
        // A held target gives way just to the other kind; seeing the same kind again changes
        // nothing, so Fuzzo is not counted twice.
        if (tag == CutRescueTags.Player && isFuzzoTarget) Target(seen, fuzzo: false);
        else if (tag == CutRescueTags.Fuzzo && !isFuzzoTarget) Target(seen, fuzzo: true);
    }

    private void Target(GameObject seen, bool fuzzo)
    {
        // Switching from Fuzzo to the hero returns the count before isFuzzoTarget is overwritten;
        // afterwards nothing would show that it was owed.
        if (targetObject != null && isFuzzoTarget && !fuzzo) GiveBackFuzzo();
        targetObject = seen;
        isFuzzoTarget = fuzzo;
        if (fuzzo && Fuzzo is { } f) f.countEnemyTargetPlayer++;
        canMove = true;
    }

    /// <summary>Fuzzo may walk again once no enemy has it as target.</summary>
    private void GiveBackFuzzo()
    {
        if (Fuzzo is { } f && f.countEnemyTargetPlayer > 0) f.countEnemyTargetPlayer--;
    }

    private void DropTarget()
    {
        if (targetObject != null && isFuzzoTarget) GiveBackFuzzo();
        targetObject = null;
    }

    protected override void FixedUpdate()
    {
        if (isDead || !canCheck || myRigidbody == null) return;
        if (canMove && !isFalling && !isAttacking)
        {
            var v = myRigidbody.Velocity;
            if (targetObject is { IsDestroyed: false } target)
            {
                facingLeft = target.Transform.Position.X < Transform.Position.X;
                SetScale();
                var dx = target.Transform.Position.X - Transform.Position.X;
                // Within 0.1 of the target the speed is 0, which keeps the enemy from jittering
                // across it: a dx of -3 with moveSpeed 1 gives -1, a dx of 0.05 gives 0. The
                // vertical speed is kept for gravity.
                myRigidbody.Velocity = new Vector2(MathF.Abs(dx) <= 0.1f ? 0 : MathF.Sign(dx) * moveSpeed, v.Y);
            }
            else
            {
                myRigidbody.Velocity = new Vector2(0, v.Y);
                canMove = false;
            }
        }
        // Read after the speed is set, so a fall noticed in this step stops the chase from the
        // next one.
        isFalling = myRigidbody.Velocity.Y <= -0.1f;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (isDead || !canCheck || (other.Tag != CutRescueTags.Player && other.Tag != CutRescueTags.Fuzzo)) return;
        if (myRigidbody != null) myRigidbody.Velocity = new Vector2(0, myRigidbody.Velocity.Y);
        Attack();
    }

    public void Attack()
    {
        if (isAttacking) return;
        canMove = false;
        isRunning = false;
        isAttacking = true;
        CutRescueSounds.Shot("DoctorSlash");
        animationController?.SetAnimation("attack", false, 1, () =>
        {
            // A death during the swing must keep its own animation, so the callback leaves a dead
            // enemy alone.
            if (isDead) return;
            animationController?.SetAnimation("idle", true);
            DropTarget();
            isAttacking = false;
        });
    }

    public void Dead(EnemyDeadBy by)
    {
        if (!canAim || isDead) return;
        isDead = true;
        canMove = isAttacking = canCheck = false;
        GameObject.Layer = CutRescueLayers.Dead;
        if (groundCollider != null) groundCollider.GameObject.Layer = CutRescueLayers.Dead;
        if (myCollider != null) myCollider.Enabled = false;
        if (weapon != null) weapon.GameObject.SetActive(false);
        // Y stays free, so a body killed in the air still drops, straight down.
        if (myRigidbody != null) myRigidbody.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        animationController?.SetOrderLayer(0);
        // Releases Fuzzo if this enemy was making it stand still; without this, Fuzzo would go on
        // waiting for a dead enemy.
        DropTarget();
        LevelCutRopeManager.InstanceOrNull?.ApartTotalEnemy();
        if (by != EnemyDeadBy.Normal)
        {
            animationController?.SetAnimation(by is EnemyDeadBy.Boom or EnemyDeadBy.Laser ? "die_bomb" : "die", false);
            return;
        }
        Splash();
        FallLimp();
    }

    /// <summary>A splash where it was struck; the flung person of the shared death effect is not this goon.</summary>
    private void Splash()
    {
        if (!ContentMgr.Exists() || ContentMgr.Instance.GetItem(EffectNames.Blood, Transform.Position + new Vector2(0, 0.5f)) is not { } blood) return;
        ContentMgr.Instance.Despawn(blood, 1.5f);
    }

    /// <summary>
    /// Crushed: the living figure and its body give way to the knocked-out double, which falls apart as a ragdoll in the
    /// same look and facing. Without a ragdoll it plays its death instead.
    /// </summary>
    private void FallLimp()
    {
        var limp = ragdoll?.GetComponent<FigureRenderer>();
        var alive = animationController?.characterSkeleton?.Figure;
        if (ragdoll == null || limp == null || deadSkeletonDataAsset == null || mainSkeletonObject == null)
        {
            animationController?.SetAnimation("die", false);
            return;
        }
        // The velocity must be read before the body goes, since the ragdoll is thrown with it.
        var kept = myRigidbody?.Velocity ?? Vector2.Zero;
        if (myRigidbody != null) GameObject.Destroy(myRigidbody);
        myRigidbody = null;
        if (groundCollider != null) groundCollider.Enabled = false;
        var look = limp.Show(deadSkeletonDataAsset);
        if (alive != null) look.SetSkin(alive.Skin);
        ragdoll.Transform.LocalPosition = mainSkeletonObject.Transform.LocalPosition;
        ragdoll.Transform.LocalScale = mainSkeletonObject.Transform.LocalScale;
        mainSkeletonObject.SetActive(false);
        ragdoll.SetActive(true);
        // It topples backwards, away from where it faced.
        ragdoll.GetComponent<FigureRagdoll>()?.Throw(kept, new Vector2(-directionMove * 2.6f, 1.2f), new Vector2(0, 1.2f));
    }

    public void CancelAll()
    {
        if (isDead) return;
        DropTarget();
        canMove = canAim = canCheck = false;
        if (myRigidbody != null) myRigidbody.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        StartRoutine(IdleWhenDone());
    }

    private System.Collections.IEnumerator IdleWhenDone()
    {
        // A strike under way is left to finish; its callback clears isAttacking, and that ends
        // this wait.
        yield return new Toybox.Timing.WaitUntil(() => !isAttacking);
        animationController?.SetAnimation("idle", true);
    }

    /// <summary>
    /// Halts the chase but keeps the target. Seeing the same target again does not set canMove, so
    /// it takes SetMove(true) or a fresh Target call to resume.
    /// </summary>
    public void JumpWithSpring()
    {
        if (isDead) return;
        canMove = false;
        animationController?.SetAnimation("idle", true);
    }

    public void SetSkin()
    {
        var ids = CharacterSkinPath.EnemySkinID;
        var id = ids[GameRandom.Range(0, ids.Length)];
        animationController?.SetSkinMix([CharacterSkinPath.EnemyPath + id.ToString(CultureInfo.InvariantCulture), EnemyFigure.Weapon]);
    }
}
