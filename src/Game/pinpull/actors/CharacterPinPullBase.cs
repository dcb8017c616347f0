/*
 * Drives the hero through standing, walking and a single ending. Once canMove is set, FixedUpdate
 * writes the walking velocity and Update picks the idle or run animation from the speed the body
 * really has. SetupStart raises canAim, the latch for the ending: Win, Lose and Dead test it and
 * lower it, so the first to run shuts out the others. The win and death types have to be set
 * before Win or Dead, because they choose the animation and sounds.
 */
using Fuzzo.Core.Actors;
using Fuzzo.Core.Effects;
using Fuzzo.Core.Events;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Save;
using Fuzzo.Core.Text;
using Fuzzo.Economy;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Actors;

/// <summary>The hero of a Pin Pull level: stands until released, walks ahead, wins at its goal or dies.</summary>
public sealed class CharacterPinPullBase : PinPullActor, ITriggerHandler
{
    /// <summary>
    /// Raised when an enemy takes the hero as its target and lowered by
    /// EnemyPinPullBase.DropTarget. CanTarget stays false while it is above zero.
    /// </summary>
    public int countEnemyTargetPlayer;
    public bool canMove;
    public bool isRunning;
    public float moveSpeed = 1;
    public bool isFalling;
    public TypeCollisionWin typeCollisionWin;
    public TypeCharacterPinPullDie typeCharacterDie;
    public float timeWaitWin = 0.5f;
    public TextEffect? textEffect;

    public CharacterPinPullBase() : base(0.3f) { }

    private static string Anim(string name) => CharacterState.Mode2 + name;

    protected override void OnEnable() => SetSkin(SelectedSkin);

    protected override void Start()
    {
        SetSkin(SelectedSkin);
        SetupStart();
        Idle();
    }

    /// <summary>
    /// Falls back to skin 1 when no game data is loaded.
    /// </summary>
    private static int SelectedSkin => GameData.IsInstanceValid() ? GameData.I!.SkinSelectedID : 1;

    public void SetSkin(int id) => animationController?.SetSkin(MixSkinManager.HeroSkinName(id));

    public void SetupStart()
    {
        canAim = true;
        SetScale();
    }

    public void SetTypeWin(TypeCollisionWin type) => typeCollisionWin = type;
    public void SetTypeDie(TypeCharacterPinPullDie type) => typeCharacterDie = type;
    public void SetMove(bool move) => canMove = move;
    public bool CanTarget() => countEnemyTargetPlayer <= 0 && !isFalling;

    protected override void FixedUpdate()
    {
        if (isDead) return;
        // Replaces the horizontal speed and keeps the vertical one, so gravity still acts on a
        // walking hero.
        if (canMove) myRigidbody.Velocity = new Vector2(moveSpeed * directionMove, myRigidbody.Velocity.Y);
        isFalling = myRigidbody.Velocity.Y <= -0.1f;
    }

    protected override void Update()
    {
        if (isDead || !canMove) return;
        var v = myRigidbody.Velocity;
        var still = MathF.Abs(v.X) <= 0.1f && MathF.Abs(v.Y) <= 0.1f;
        // isRunning remembers which loop is playing, so an animation is set on a change and not
        // restarted every frame. A straight drop also counts as moving, since both axes must be
        // slow to be still.
        if (still && isRunning) { isRunning = false; Idle(); }
        else if (!still && !isRunning) { isRunning = true; animationController.SetAnimation(Anim(CharacterState.Run), true); }
    }

    public void Idle() => animationController.SetAnimation(Anim(CharacterState.Idle), true);

    public void OnTriggerEnter2D(Collider2D other) => TouchCompanion(other);
    public void OnTriggerStay2D(Collider2D other) => TouchCompanion(other);

    private void TouchCompanion(Collider2D other)
    {
        // Enter and stay both arrive here. Win lowers canAim, so the contacts that follow stop at
        // this test.
        if (!other.CompareTagOf(Tags.FuzzoPinPull) || isDead || !canAim) return;
        var fuzzo = other.Owner<FuzzoPinPullController>();
        if (fuzzo == null || fuzzo.isDead) return;
        // With the hero at x 5 and the companion at x 3 this is true, so the hero turns left
        // towards it.
        facingLeft = Transform.Position.X > fuzzo.Transform.Position.X;
        SetScale();
        // Must come before Win, which reads the type to decide whether to wait.
        typeCollisionWin = TypeCollisionWin.Fuzzo;
        Win();
        fuzzo.Win();
        GamePinPullManager.InstanceOrNull?.Win(2);
    }

    public void Win()
    {
        if (!canAim) return;
        canAim = false;
        // A coin win is delayed by timeWaitWin. The hero can no longer lose or die in that time,
        // as canAim is already down, but canMove is untouched and he keeps walking until WaitWin.
        if (typeCollisionWin == TypeCollisionWin.Coin) Invoke(WaitWin, timeWaitWin);
        else WaitWin();
    }

    /// <summary>
    /// Adds to the constraints already set. The vertical axis is not frozen here, so a hero stopped
    /// in the air can still come down.
    /// </summary>
    private void Freeze() => myRigidbody.Constraints |= RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;

    private void WaitWin()
    {
        canMove = false;
        isRunning = false;
        Freeze();
        myRigidbody.Velocity = new Vector2(0, myRigidbody.Velocity.Y);
        // Drawn before the switch, so the shared level generator advances once for every win, even
        // in the companion case that does not use the result. Moving it would change the later
        // draws.
        var win = Anim(CharacterState.Win[LevelPinPullManager.LevelRandom.Next(CharacterState.Win.Length)]);
        switch (typeCollisionWin)
        {
            case TypeCollisionWin.Treasure:
                animationController.SetAnimation(Anim(CharacterState.Treasure), false, 1, () => animationController.SetAnimation(win, true));
                Feedback.Sound("LittleMisserYeah");
                textEffect?.SetScale();
                textEffect?.ShowEffect();
                break;
            case TypeCollisionWin.Fuzzo:
                Feedback.Sound("RopeUntie");
                animationController.SetAnimation(Anim(CharacterState.Untie), false, 1, AfterUntie);
                break;
            default:
                animationController.SetAnimation(Anim(CharacterState.CollectCoin), false, 1, () => animationController.SetAnimation(win, true));
                Feedback.Sound("LittleMisserYeah");
                textEffect?.ShowEffect();
                // The delays count from WaitWin. With the default wait of 0.5, a coin win sounds
                // 1, 1.75 and 2.5 seconds after Win was called.
                foreach (var at in new[] { 0.5f, 1.25f, 2.0f }) Invoke(() => Feedback.Sound("LittleCollectCoin"), at);
                break;
        }
    }

    private void AfterUntie()
    {
        // Frees the companion only if the untie animation is still the current one, so a late
        // callback cannot override what replaced it.
        if (animationController.currentAnimationState != Anim(CharacterState.Untie)) return;
        LevelPinPullManager.InstanceOrNull?.fuzzoControl?.Untie();
        animationController.SetAnimation(Anim(CharacterState.Hug), false);
        Feedback.Sound("LittleMisserYeah");
        EventDispatcher.PostEvent(EventID.FuzzoMove, this);
        textEffect?.ShowEffect();
    }

    public void Lose()
    {
        if (!canAim) return;
        // isDead stays false on a loss, so FixedUpdate goes on updating isFalling.
        canAim = canMove = false;
        Freeze();
        animationController.SetAnimation(Anim(CharacterState.Lose[1]), false, 1, () => animationController.SetAnimation(Anim(CharacterState.Lose1Loop[1]), true));
        Feedback.Sound("MisserCry");
    }

    public void Dead()
    {
        if (!canAim || isDead) return;
        Feedback.Haptic();
        canAim = false;
        isDead = true;
        canMove = false;
        // The ground collider is moved to another layer, not disabled, while the body collider is
        // switched off below.
        if (groundCollider != null) groundCollider.GameObject.Layer = PinPullLayers.Dead;
        Freeze();
        if (myCollider != null) myCollider.Enabled = false;
        var die = typeCharacterDie switch
        {
            TypeCharacterPinPullDie.Larva => CharacterState.DieMagma,
            TypeCharacterPinPullDie.Frost => CharacterState.Freeze,
            TypeCharacterPinPullDie.Acid => CharacterState.DieAcid,
            _ => CharacterState.Lose[1],
        };
        // Types without their own animation share the Lose pose with Normal, but Normal alone
        // continues into the crying loop.
        if (typeCharacterDie == TypeCharacterPinPullDie.Normal)
            animationController.SetAnimation(Anim(die), false, 1, () => animationController.SetAnimation(Anim(CharacterState.Lose1Loop[1]), true));
        else animationController.SetAnimation(Anim(die), false);
        Feedback.Sound(typeCharacterDie == TypeCharacterPinPullDie.Frost ? "FreezeHit" : "LittleMisserHit");
        // Posted last, so listeners find the hero already marked dead and stopped.
        EventDispatcher.PostEvent(EventID.PlayerDead, this);
    }
}
