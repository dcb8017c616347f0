/*
 * Takes Fuzzo from hanging to walking to a win or a death through a set of flags. Fall records
 * that the ropes let go, Untie plays its animation and sets untied when that completes, and
 * SetMove sets canMove; FixedUpdate needs both, and no enemy counted in countEnemyTargetPlayer,
 * before it sets the walking speed. Update chooses between waiting and walking, and treats a halt
 * after walking as a loss. Reaching the hero or dying sets isDead, after which Update does nothing
 * but wait for a blasted body to settle.
 */
using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Actors;
using Fuzzo.Core.Effects;
using Fuzzo.Core.Events;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Pools;
using Fuzzo.Core.Rope;
using Fuzzo.Core.Save;
using Fuzzo.CutRescue.Flow;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Actors;

/// <summary>
/// Fuzzo in Cut Rescue: hangs tied in its ropes, falls when the last one is cut, is untied by a zone, then walks
/// until it reaches the hero (a win) or dies. Stands still while an enemy has it in sight.
/// </summary>
public sealed class FuzzoCutRopeBase : FacingActor, ITriggerHandler, ICollisionHandler
{
    public const float Still = 0.05f;
    public const float Flying = 0.5f;
    public const int RainbowSkin = 12;

    public EnemyAnimController? animationController;
    public bool canAim;
    public bool canMove;
    /// <summary>
    /// Raised and lowered by EnemyCutRopeController as enemies take and drop Fuzzo as target;
    /// walking needs it at 0.
    /// </summary>
    public int countEnemyTargetPlayer;
    public Transform? groundedEffect;
    public CircleCollider2D? groundCollider;
    public bool isDead, untied, isFalling, isFallen, isRunning;
    public float moveSpeed = 1.3f;
    public BoxCollider2D? myCollider;
    public Rigidbody2D? myRigidbody;
    public readonly List<HingeJoint2D> listHinge = new();
    public FuzzoDeadType deadType;
    public GameObject? tutorialHand;
    public Weight? weight;

    private bool _untieStarted;
    private bool _blastMoved;

    public FuzzoCutRopeBase() : base(0.25f) { }

    protected override void OnEnable() => ApplySkin();

    protected override void Start()
    {
        deadType = FuzzoDeadType.None;
        canAim = true;
        SetScale();
        animationController?.SetAnimation("tied_up", true);
        Invoke(CountHinge, 0.2f);
    }

    private void ApplySkin()
    {
        if (!GameData.IsInstanceValid()) return;
        SetSkin(GameData.I!.SkinFuzzoSelectedID);
    }

    public void SetSkin(int id)
    {
        var renderer = animationController?.characterSkeleton;
        if (renderer?.Figure == null) return;
        // The rainbow look uses figure data of its own, so leaving it needs a data change and not
        // just a skin: going from 12 to 3 calls ChangeData with "3", while going from 3 to 5 calls
        // SetSkin with "5".
        if (id == RainbowSkin) renderer.Figure.ChangeData(FuzzoFigure.RainbowData, "1");
        else if (renderer.Figure.Data != FuzzoFigure.Data) renderer.Figure.ChangeData(FuzzoFigure.Data, id.ToString(CultureInfo.InvariantCulture));
        else renderer.Figure.SetSkin(id.ToString(CultureInfo.InvariantCulture));
    }

    public void CountHinge()
    {
        listHinge.Clear();
        listHinge.AddRange(GameObject.GetComponents<HingeJoint2D>());
    }

    /// <summary>The argument is not read: any call lets Fuzzo walk.</summary>
    public void SetMove(bool _) => canMove = true;

    public void Fall()
    {
        tutorialHand?.SetActive(false);
        isFallen = true;
        EventDispatcher.PostEvent(EventID.FuzzoMove, this);
    }

    public void Untie()
    {
        // untied turns true at the end of the animation, so a separate flag is needed to stop a
        // second call in between from restarting it.
        if (_untieStarted || isDead) return;
        _untieStarted = true;
        EventDispatcher.PostEvent(EventID.FuzzoMove, this);
        Invoke(PlayUntieSFX, 0.5f);
        animationController?.SetAnimation("untie2", false, 1, () =>
        {
            untied = true;
            Idle();
        });
    }

    public void PlayUntieSFX() => CutRescueSounds.Shot("Untie");

    public void Idle()
    {
        if (isDead) return;
        animationController?.SetAnimation("idle", true);
    }

    protected override void FixedUpdate()
    {
        if (isDead || myRigidbody == null) return;
        var v = myRigidbody.Velocity;
        // isFalling here is the value from the step before, so sideways speed is no longer set
        // once a fall has been seen; the vertical speed is kept for gravity.
        if (canMove && untied && !isFalling && countEnemyTargetPlayer <= 0)
            myRigidbody.Velocity = new Vector2(moveSpeed * directionMove, v.Y);
        if (myRigidbody.Velocity.Y <= -0.5f)
        {
            if (!isFalling && untied && canMove)
            {
                // Clearing isRunning keeps the landing from counting as stuck: Update must first
                // see movement again, which also restarts a walk animation.
                isRunning = false;
                animationController?.SetAnimation("jump", false);
            }
            isFalling = true;
        }
        else isFalling = false;
    }

    protected override void Update()
    {
        if (isDead)
        {
            SettleAfterBlast();
            return;
        }
        if (!untied || isFalling || myRigidbody == null) return;
        var v = myRigidbody.Velocity;
        if (countEnemyTargetPlayer > 0)
        {
            // Standing for an enemy is waiting, not being stuck: it must walk again before it can be judged stuck.
            myRigidbody.Velocity = new Vector2(0, v.Y);
            isRunning = false;
            // Called each frame while waiting; the animation controller ignores idle when it is
            // already playing, so it does not restart.
            Idle();
            return;
        }
        if (!canMove) return;
        var still = MathF.Abs(v.X) <= Still && MathF.Abs(v.Y) <= Still;
        // Stuck means it had been walking and both speeds are now within 0.05: at 1.3 isRunning
        // turns true, and a wall that brings it to 0 then ends the level. At rest before the first
        // step, isRunning is false and nothing happens.
        if (still && isRunning)
        {
            isRunning = false;
            Dead(FuzzoDeadType.Normal);
            CutTheRopeManager.InstanceOrNull?.Lose();
        }
        else if (!still && !isRunning)
        {
            isRunning = true;
            animationController?.SetAnimation(FuzzoWalks[GameRandom.Range(0, FuzzoWalks.Length)], true, 1.3f);
        }
    }

    private static readonly string[] FuzzoWalks = ["walk", "walk2", "walk3"];

    private void SettleAfterBlast()
    {
        if (deadType != FuzzoDeadType.Boom || myRigidbody == null) return;
        var v = myRigidbody.Velocity;
        // A sway of 0.3 along one axis is neither flight (above 0.5) nor rest (at most 0.05 on
        // each axis); a speed of 0.6 sets the flag.
        if (v.Length() > Flying) _blastMoved = true;
        if (MathF.Abs(v.X) > Still || MathF.Abs(v.Y) > Still) return;
        // Blown off its ropes it hangs still for a moment: it has come to rest only once it has flown.
        if (!_blastMoved) return;
        animationController?.SetAnimation("die3_2", false);
        // Clearing deadType closes the gate at the top, so the loss is reported once.
        deadType = FuzzoDeadType.None;
        CutTheRopeManager.InstanceOrNull?.Lose();
    }

    public void JumpWithSpring()
    {
        if (isDead) return;
        isRunning = false;
        canMove = false;
        animationController?.SetAnimation("jump", false);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != CutRescueTags.Player || isDead || !canAim) return;
        canAim = false;
        // Also set on a win: it stops the walk and the stuck check, and makes later calls to Dead
        // return. deadType is still None, so SettleAfterBlast does not report a loss.
        isDead = true;
        WaitWin();
        var hero = other.GetComponentInParent<MistressCutRopeController>();
        hero?.Win();
        CutTheRopeManager.InstanceOrNull?.Win(2);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // isFallen leaves out contacts made while still on the ropes, and isRunning leaves out
        // ground met in mid walk.
        if (collision.Layer != CutRescueLayers.Ground || !isFallen || isRunning || isDead) return;
        CutRescueSounds.Shot("PlayerGrounded");
        if (ContentMgr.Exists())
            ContentMgr.Instance.Despawn(ContentMgr.Instance.GetItem(EffectNames.GroundedEffect, (groundedEffect ?? Transform).Position), 1);
    }

    public void WaitWin()
    {
        canMove = false;
        if (myRigidbody != null)
        {
            myRigidbody.Velocity = Vector2.Zero;
            myRigidbody.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        }
        // Range leaves out its upper bound, as the pick from FuzzoWalks relies on, so this is win1
        // to win8.
        animationController?.SetAnimation("win" + GameRandom.Range(1, 9).ToString(CultureInfo.InvariantCulture), true);
    }

    /// <summary>
    /// For a Normal death, telling CutTheRopeManager is left to the caller, as Update does; for a
    /// Boom death it is left to SettleAfterBlast.
    /// </summary>
    public void Dead(FuzzoDeadType type)
    {
        if (!canAim || isDead) return;
        canAim = false;
        canMove = false;
        isDead = true;
        LevelCutRopeManager.InstanceOrNull?.mistressControl?.Dead();
        GameObject.Layer = CutRescueLayers.Dead;
        if (groundCollider != null) groundCollider.GameObject.Layer = CutRescueLayers.Dead;
        if (myRigidbody != null) myRigidbody.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        if (myCollider != null) myCollider.Enabled = false;
        if (untied)
        {
            animationController?.SetAnimation(type == FuzzoDeadType.Boom ? "die3_2" : "die", false);
            if (type == FuzzoDeadType.Boom) deadType = FuzzoDeadType.Boom;
            return;
        }
        if (type == FuzzoDeadType.Boom)
        {
            // Already down from its ropes it has nothing to fly from: at rest on the floor it is at rest for good.
            _blastMoved = isFallen;
            weight?.ReleaseAll();
            animationController?.SetAnimation("die3_1", false);
            deadType = FuzzoDeadType.Boom;
        }
        else animationController?.SetAnimation("die2", false);
    }

    /// <summary>For callers that end the level without a death.</summary>
    public void Lose()
    {
        if (!canAim) return;
        canMove = false;
        if (myRigidbody != null) myRigidbody.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        animationController?.SetAnimation("die", false);
    }

    public void SetSortingLayer(string layer) => animationController?.SetSortingLayer(layer);
}
