/*
 * Carries Fuzzo from the opened cage to the hero and reports the result as an event. MovePeople
 * chains the escape animation, the start of the swing and a tween along the path, which ends in
 * GoHome and posts Victory. Dead can break in through an enemy trigger or a Lose event, and posts
 * Lose. The flags isMove, isDead and HasLanded decide which of these still counts, so each
 * callback that continues the trip checks isDead first. The collider is enabled only after the
 * escape animation and goes off again on landing or death.
 */
using Fuzzo.Core.Audio;
using Fuzzo.Core.Events;
using Fuzzo.Core.Pools;
using Fuzzo.Core.Save;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Flow;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Cage;

/// <summary>
/// Fuzzo once the cage is open: swings home along the blue rope and lands at the hero (the level is won), or
/// dies on the way (the level is lost).
/// </summary>
public sealed class FuzzoMove : Component, ITriggerHandler
{
    public const float SwingSpeed = 6;
    private static readonly string[] WinNames = ["win1", "win2", "win3", "win4", "win5", "win6", "win7", "win8"];
    private static readonly HostSlot<Random> Pick = new(() => new Random(11));

    public Collider2D? box;
    public bool isDead;
    public bool isMove;
    public SetAnimationPlayer setAnimation = null!;
    public TypeRope typeRope;
    public int waypointindex;

    public bool HasLanded { get; private set; }

    protected override void Awake()
    {
        this.ListenWhileEnabled(EventID.Lose, OnLose);
        this.ListenWhileEnabled(EventID.ShowPopupWin, OnShowPopupWin);
    }

    protected override void Start()
    {
        if (box != null) box.Enabled = false;
        setAnimation.SetAnimation("locked", true, null);
        typeRope = TypeRope.Rope2;
    }

    private void OnLose(Component? _, object? __)
    {
        // A loss from elsewhere kills Fuzzo only between MovePeople and GoHome; in the cage or at
        // the hero it stays as it is.
        if (isMove) Dead();
    }

    private void OnShowPopupWin(Component? _, object? __) => ChangeLayerShowInUI();

    /// <summary>
    /// Builds the clip name from the rope set: Rope2 with "_start" gives "rope2_start", and an
    /// empty part gives the swing loop "rope2".
    /// </summary>
    private string Anim(string part) => (typeRope == TypeRope.Rope1 ? "rope1" : "rope2") + part;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (box is { Enabled: true } && other.GameObject.CompareTag(RopeTags.Enemy)) Dead();
    }

    /// <summary>
    /// Expects the path in travel order, from the cage end to the hero: the first point is where
    /// the swing begins.
    /// </summary>
    public void MovePeople(List<Vector2> path)
    {
        isMove = true;
        if (GameData.I?.Vibrate ?? false) VibrationManager.InstanceOrNull?.Vibrate(HapticType.MediumImpact);
        setAnimation.SetAnimation("escape", false, () =>
        {
            if (isDead) return;
            setAnimation.SetLayerSwing();
            if (box != null) box.Enabled = true;
            // A transform that is already being tweened gets no second tween pulling it along
            // another path.
            if (Tweens.IsTweening(Transform)) return;
            setAnimation.SetAnimation(Anim("_start"), false, () =>
            {
                if (isDead) return;
                setAnimation.SetPosPlayerSwing(true);
                RopeSounds.Shot("MonsterSwing");
                if (path.Count > 0) Transform.Position = path[0];
                setAnimation.SetAnimation(Anim(""), true, null);
                Transform.TweenPath(path, SwingSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(GoHome);
            });
        });
    }

    public void GoHome()
    {
        if (isDead) return;
        // Cleared before any event goes out, so a Lose raised from here on no longer reaches Dead
        // through OnLose.
        isMove = false;
        if (box != null) box.Enabled = false;
        EventDispatcher.PostEvent(EventID.WithdrawHand, this);
        var player = PlayerController.InstanceOrNull;
        if (player != null) Transform.Position = player.PosFuzzo;
        Transform.LocalScale = Vector2.One;
        setAnimation.SetScale();
        setAnimation.SetPosPlayerSwing(false);
        // Must be set before Victory is posted: GameRopeManager looks at HasLanded while handling
        // it and would otherwise wait for a landing.
        HasLanded = true;
        setAnimation.SetAnimation(Anim("_end"), false, () =>
        {
            setAnimation.SetAnimation("idle", true, null);
            Invoke(SetAnimHug, 1.1f);
            // The hero was looked up before the landing animation began and may have been
            // destroyed by the time it ends.
            if (player is { IsDestroyed: false }) Transform.SetParent(player.Transform);
        });
        EventDispatcher.PostEvent(EventID.Victory, this);
    }

    public void Dead()
    {
        // Home at the hero the level is won: nothing that reaches it afterwards takes it off the win screen.
        if (isDead || HasLanded) return;
        DeadSFX();
        // Set before Lose is posted below, because this object listens to that event too and would
        // enter Dead again. When Dead itself was called from a Lose event, the second post is
        // harmless to GameRopeManager, which ignores a loss once IsLose is set.
        isDead = true;
        isMove = false;
        if (box != null) box.Enabled = false;
        var player = PlayerController.InstanceOrNull;
        if (player != null) Transform.SetParent(player.Transform);
        if (ContentMgr.Exists())
        {
            var fx = ContentMgr.Instance.GetItem("VFXBomb", Transform.Position);
            if (fx != null) ContentMgr.Instance.Despawn(fx, 1.5f);
        }
        Tweens.Kill(Transform);
        setAnimation.HideSkeleton();
        EventDispatcher.PostEvent(EventID.Lose, this);
    }

    public void DeadSFX() => RopeSounds.Shot("Die");
    public void SetAnimIdle() => setAnimation.SetAnimation("idle", true, null);
    public void SetAnimHug() => setAnimation.SetAnimation("hug", false, null);
    public void ChangePosFuzzo() => setAnimation.SetPosPlayerSwing(false);
    public void UpdateIndex(int index) => waypointindex = index;

    public void ChangeLayerShowInUI()
    {
        if (GameRopeManager.InstanceOrNull is { IsLose: true }) return;
        setAnimation.ChangeLayerShowInUI();
        Invoke(() =>
        {
            // Checked again because the level may have been lost during the 0.8 s wait.
            if (GameRopeManager.InstanceOrNull is { IsLose: true }) return;
            setAnimation.SetAnimation(WinNames[Pick.Value.Next(WinNames.Length)], true, null);
        }, 0.8f);
    }
}
