/*
 * Takes one hand through press, drag, release and withdrawal. HandTouchInput calls OnPress and
 * OnRelease; in between, Update steers the body toward the pointer while Rope2D follows and draws.
 * A target announces itself through HandInTarget, and OnRelease then lands the hand on the given
 * point. The stopAll flag shuts out input and parking while a tween owns the position, and
 * destroyLine marks a hand that is gone for good. The withdraw and lose events both lead to
 * WithdrawHand, which retraces the rope's way points.
 */
using Fuzzo.Core.Events;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Items;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Hands;

/// <summary>
/// One grab hand on its rope: dragged by a pointer as a physics body, parked where it is let go or landed on the
/// handle point of the target it is over, carrying at most one item, and run back along its rope at the end.
/// </summary>
public sealed class HandTarget : Component
{
    /// <summary>
    /// World units per second, since the path tween is speed based: a rope 5 units long takes half
    /// a second.
    /// </summary>
    private const float WithdrawSpeed = 10;
    private const float LandSeconds = 0.2f;

    public Rigidbody2D rb2D = null!;
    public Rope2D rope2D = null!;
    public GameObject? handInSkeleton;
    public GameObject? handFakeInSkeleton;
    public SpriteRenderer handSprite = null!;
    public Color colorHand = Color.White;
    public InputController? inputController;
    public Transform? handHoldingItem;
    public float speed = 600;
    public bool isHoldingItem;
    public TypeHand typeHand;
    public Sprite? spriteHand_1, spriteHand_2, spriteHand_3, spriteHand_4;
    /// <summary>
    /// True until the hand is first taken, and again after a withdrawal that keeps the line.
    /// WithdrawHand ignores such a hand, and RopeTutorial hides its hint once this turns false.
    /// </summary>
    public bool firstTarget = true;
    public bool destroyLine;
    public int indexMouseTarget;
    public bool pressing;
    public bool stopAll;
    /// <summary>
    /// Landing point given by HandInTarget; it counts only while inTarget is true.
    /// </summary>
    public Vector2 _posHandFuzzo;
    public bool inTarget;
    public Action? callBackHandInTarget;
    public Action? callBackHandOutTarget;

    public TypeHand GetTypeHand => typeHand;
    public string LineName => typeHand == TypeHand.RedHand ? "LineRed" : "LineBlue";
    public StatusHand Status { get; private set; } = StatusHand.Normal;

    protected override void Awake()
    {
        this.ListenWhileEnabled(EventID.WithdrawHand, OnWithdrawEvent);
        this.ListenWhileEnabled(EventID.Lose, OnLoseEvent);
    }

    protected override void Start()
    {
        rope2D.lineColor = colorHand;
        rope2D.CreateLine(LineName);
        handInSkeleton?.SetActive(true);
        handSprite.Visible = false;
        firstTarget = true;
        ChangeStatusHand(StatusHand.Normal);
    }

    /// <summary>
    /// An event that carries no bool counts as true, so the hand is hidden and its line removed on
    /// arrival.
    /// </summary>
    private void OnWithdrawEvent(Component? _, object? param) => WithdrawHand(param is bool b ? b : true);
    private void OnLoseEvent(Component? _, object? __) => Lose();

    /// <summary>A pointer pressed on this hand.</summary>
    public void OnPress(int pointerId)
    {
        // The pressing test keeps a second pointer from taking over a hand that is already being
        // dragged.
        if (stopAll || pressing || !LoadLevelRopeManager.IsPlayingNow) return;
        if (firstTarget)
        {
            handInSkeleton?.SetActive(false);
            handSprite.Visible = true;
            ChangeStatusHand(StatusHand.Scan);
            firstTarget = false;
        }
        // A parked hand is static, and must be dynamic again for the velocity set in Update to
        // move it.
        rb2D.BodyType = RigidbodyType2D.Dynamic;
        // Only the callback runs here; inTarget stays true until HandOutTarget, so letting go
        // while still over the target lands the hand again.
        if (inTarget) callBackHandOutTarget?.Invoke();
        indexMouseTarget = pointerId;
        pressing = true;
        rope2D.SetRendering(true);
    }

    protected override void Update()
    {
        if (stopAll || !pressing) return;
        // When play ends in the middle of a drag, the hand is let go as if the pointer had lifted.
        if (!LoadLevelRopeManager.IsPlayingNow) { OnRelease(); return; }
        var p = inputController?.GetMousePosition(indexMouseTarget) ?? InputController.NoTouch;
        // Without this test the hand would be pulled toward the far-off NoTouch point.
        if (p == InputController.NoTouch) return;
        // Speed grows with the distance to the pointer: at 600 and a 1/60 s frame the factor is
        // 10, so a gap of 0.5 units gives 5 units per second.
        rb2D.Velocity = speed * Toybox.Timing.Time.deltaTime * (p - rb2D.Position);
    }

    /// <summary>The pointer that dragged this hand was lifted.</summary>
    public void OnRelease()
    {
        if (stopAll || !pressing) return;
        pressing = false;
        ReleaseHoldingObject();
        rb2D.Velocity = Vector2.Zero;
        // Away from a target the body is left dynamic with no velocity, and the next FixedUpdate
        // parks it.
        if (!inTarget) return;
        // Keeps presses out until the landing tween ends.
        stopAll = true;
        rb2D.BodyType = RigidbodyType2D.Static;
        Transform.TweenPosition(_posHandFuzzo, LandSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Cleared before the callback runs, so that a callback can stop the hand again and
            // have it last.
            stopAll = false;
            rope2D.SetRendering(false);
            rope2D.RenderLine();
            callBackHandInTarget?.Invoke();
        });
    }

    protected override void FixedUpdate()
    {
        // Making the body static also ends this branch, so parking runs once per release.
        if (stopAll || pressing || rb2D.BodyType != RigidbodyType2D.Dynamic) return;
        rb2D.Velocity = Vector2.Zero;
        rb2D.BodyType = RigidbodyType2D.Static;
        rope2D.SetRendering(false);
    }

    /// <summary>
    /// Stores the landing point and callbacks; onIn waits for the landing to finish, and onOut for
    /// the next press.
    /// </summary>
    public void HandInTarget(Vector2 position, Action? onIn, Action? onOut)
    {
        _posHandFuzzo = position;
        inTarget = true;
        callBackHandInTarget = onIn;
        callBackHandOutTarget = onOut;
    }

    public void HandOutTarget() => inTarget = false;

    public void ChangeStatusHand(StatusHand status)
    {
        var (sprite, order) = status switch
        {
            StatusHand.Normal => (spriteHand_1, 2),
            StatusHand.Scan => (spriteHand_2, -1),
            StatusHand.Push => (spriteHand_3, -1),
            StatusHand.Hold => (spriteHand_4, 2),
            _ => (null, 0),
        };
        // With no sprite for the status nothing changes, and Status keeps its previous value.
        if (sprite == null) return;
        Status = status;
        handSprite.Sprite = sprite;
        handSprite.SortingOrder = order + 3;
    }

    /// <summary>Takes the item as a child; a hand that already carries one takes nothing.</summary>
    public bool AddHoldingObject(Transform item)
    {
        if (isHoldingItem) return false;
        isHoldingItem = true;
        handHoldingItem = item;
        item.SetParent(Transform);
        return true;
    }

    public void ReleaseHoldingObject()
    {
        if (!isHoldingItem) return;
        var item = handHoldingItem;
        isHoldingItem = false;
        handHoldingItem = null;
        var level = LoadLevelRopeManager.InstanceOrNull?.transLevel;
        // The item goes back under the level so it stops moving with the hand; without a level it
        // goes to the hand's own parent.
        if (item != null && !item.GameObject.IsDestroyed) item.SetParent(level ?? Transform.Parent);
        Transform.TweenRotation(0, 0.2f);
        ChangeStatusHand(StatusHand.Scan);
        handSprite.Transform.LocalRotation = 0;
        item?.GameObject.GetComponent<HoldItemBase>()?.SetCanHoldMe(true);
    }

    /// <summary>Turns the hand picture to face the item it grabs.</summary>
    public void HandTargetPos(Vector2 posTarget, Vector2 direction) =>
        handSprite.Transform.Rotation = MathF.Atan2(direction.Y, direction.X) * 57.29578f + 90;

    public void WithdrawHand(bool isDestroyLine)
    {
        // A hand that was never taken has no way to run back, and a destroyed one is already
        // hidden.
        if (firstTarget || destroyLine) return;
        ChangeStatusHand(StatusHand.Scan);
        rope2D.Calculate();
        // Copied because rendering stays on during the run, and each redraw clears and refills
        // wayPoints. The points run from hero to hand, so they are reversed to start at the hand.
        var path = new List<Vector2>(rope2D.wayPoints);
        path.Reverse();
        pressing = false;
        stopAll = true;
        ReleaseHoldingObject();
        rope2D.SetRendering(true);
        rb2D.BodyType = RigidbodyType2D.Static;
        // Stops a landing tween that may still be moving the hand, which would compete with the
        // path.
        Tweens.Kill(Transform);
        Transform.TweenPath(path, WithdrawSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() =>
        {
            if (isDestroyLine) HideLine(false);
            else
            {
                // The hand is back in its starting state, so the next press swaps the pictures
                // again as a first press.
                firstTarget = true;
                stopAll = false;
            }
            // Turned off before the points are emptied, otherwise LateUpdate would draw the rope
            // again.
            rope2D.SetRendering(false);
            rope2D.rope?.Straighten();
            rope2D.line?.SetPoints(Array.Empty<Vector2>());
            handInSkeleton?.SetActive(true);
            handSprite.Visible = false;
        });
    }

    public void Lose()
    {
        pressing = false;
        stopAll = true;
        rb2D.BodyType = RigidbodyType2D.Static;
        // WithdrawHand skips a hand that was never taken, which then just stays blocked by
        // stopAll.
        if (!destroyLine) WithdrawHand(true);
    }

    public void DestroyHand()
    {
        if (destroyLine) return;
        // Posted while this hand is still active, so the other hand can withdraw too; HideLine
        // then kills any withdrawal the event started on this one.
        EventDispatcher.PostEvent(EventID.Lose, this);
        HideLine(false);
    }

    public void HideLine(bool hideHand)
    {
        destroyLine = true;
        stopAll = true;
        Tweens.Kill(Transform);
        handSprite.Visible = false;
        if (hideHand)
        {
            handInSkeleton?.SetActive(false);
            handFakeInSkeleton?.SetActive(false);
        }
        rope2D.SetRendering(false);
        // The line is a separate object at the scene root, so deactivating the hand would not
        // remove it.
        var line = Objects.Find(LineName);
        if (line != null) GameObject.Destroy(line);
        GameObject.SetActive(false);
    }

    public void TriggerEnterEnemy(Collider2D other)
    {
        if (other.GameObject.CompareTag(RopeTags.Enemy)) DestroyHand();
    }

    public void SetRenderLine(bool on) => rope2D.SetRendering(on);

    public void SetStopTargetHand(bool stop)
    {
        // Passing false only lifts the block; the body stays as it is until the next press makes
        // it dynamic.
        stopAll = stop;
        if (!stop) return;
        rb2D.Velocity = Vector2.Zero;
        rb2D.BodyType = RigidbodyType2D.Static;
    }

    /// <summary>
    /// Blocks input only. WithdrawHand does not test stopAll, so the hand can still be run back
    /// afterwards.
    /// </summary>
    public void SaveCompletedFuzzo() => stopAll = true;
}
