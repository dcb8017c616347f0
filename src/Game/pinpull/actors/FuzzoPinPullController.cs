/*
 * Takes the companion from tied in its holder to freed or dead. Start makes the body kinematic and
 * begins a struggle loop that renews itself through animation callbacks until isDead or isUntied
 * ends it. Freeing and dying both pass through LeaveHolder, which hides the rope and detaches the
 * companion before its body turns dynamic. Win frees nothing: it shuts out death and pins the
 * body, and the hero's finished untie animation calls Untie later.
 */
using Fuzzo.Core.Actors;
using Fuzzo.Core.Effects;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Save;
using Fuzzo.Core.Text;
using Fuzzo.Economy;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Actors;

/// <summary>The companion tied in its holder: struggles until the hero frees it, dies from the same hazards.</summary>
public sealed class FuzzoPinPullController : PinPullActor
{
    public const string RainbowSkin = "12";
    public bool isUntied;
    public TypeCharacterPinPullDie typeCharacterDie;
    public int countTied;

    public FuzzoPinPullController() : base(0.25f) { }

    protected override void OnEnable() => ApplySkin();

    protected override void Start()
    {
        isUntied = false;
        canAim = true;
        ApplySkin();
        SetScale();
        Tied();
    }

    private void ApplySkin()
    {
        SetSkin(GameData.IsInstanceValid() ? GameData.I!.SkinFuzzoSelectedID : 1);
    }

    public void SetSkin(int id) => MixSkinManager.SetSkinFuzzo(animationController?.characterSkeleton, id);

    public void Tied()
    {
        // A kinematic body is not pulled by gravity, so the companion stays in its holder until it
        // is freed or dies.
        myRigidbody.BodyType = RigidbodyType2D.Kinematic;
        RandomTied();
    }

    public void RandomTied()
    {
        if (isDead) return;
        // Gives 3 or 4 passes. With 3, the callbacks count 2, 1, 0, and the third goes on to the
        // second struggle animation, which then starts a new round.
        countTied = LevelPinPullManager.LevelRandom.Next(3, 5);
        animationController.SetAnimation(FuzzoState.Tied[0], true, 1, () =>
        {
            // The animation is tested first, so a callback that comes after a change of animation
            // does not use up a pass.
            if (animationController.currentAnimationState != FuzzoState.Tied[0] || --countTied > 0) return;
            if (isDead || isUntied) return;
            animationController.SetAnimation(FuzzoState.Tied[1], false, 1, () =>
            {
                if (!isDead && !isUntied) RandomTied();
            });
        });
    }

    /// <summary>
    /// The tiny delay puts the change off to a timer, so the hero's AfterUntie can finish its own
    /// steps first.
    /// </summary>
    public void Untie() => Invoke(UntieNow, 0.001f);

    private void UntieNow()
    {
        LeaveHolder();
        myRigidbody.BodyType = RigidbodyType2D.Dynamic;
        isUntied = true;
        Feedback.Sound("TulaLa");
        animationController.SetAnimation(FuzzoState.Escape, false, 1, () =>
        {
            animationController.SetAnimation(FuzzoState.Hug, false);
            Feedback.Sound("BieuCam3");
        });
    }

    private void LeaveHolder()
    {
        var parent = Transform.Parent;
        // No parent means the companion has already left, so a second call does nothing.
        if (parent == null) return;
        var holder = parent.GameObject.GetComponent<BaseFuzzoController>();
        holder?.Untie();
        // A freed or dead companion has nothing left to ask for.
        holder?.textEffect?.StopEffect();
        // Saved and written back around the change of parent, so the companion stays where it is
        // although the holder may be moved or mirrored.
        var position = Transform.Position;
        Transform.SetParent(parent.Parent, true);
        Transform.Position = position;
    }

    public void Win()
    {
        canAim = false;
        myRigidbody.Constraints |= RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
    }

    public void Dead()
    {
        // Win has lowered canAim, so a rescued companion can no longer die.
        if (!canAim || isDead) return;
        Feedback.Haptic();
        canAim = false;
        isDead = true;
        if (groundCollider != null) groundCollider.GameObject.Layer = PinPullLayers.Dead;
        if (myCollider != null) myCollider.Enabled = false;
        LeaveHolder();
        // Lets a companion killed while tied fall out of the holder; the constraints below keep it
        // from sliding or tipping.
        myRigidbody.BodyType = RigidbodyType2D.Dynamic;
        myRigidbody.Constraints |= RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        // Frost has no case of its own here and uses the general death.
        animationController.SetAnimation(typeCharacterDie switch
        {
            TypeCharacterPinPullDie.Larva => FuzzoState.DieMagma,
            TypeCharacterPinPullDie.Acid => FuzzoState.DieAcid,
            _ => FuzzoState.Die,
        }, false);
    }

    public void SetTypeDie(TypeCharacterPinPullDie type) => typeCharacterDie = type;

}

/// <summary>The companion's holder: faces its way and hides its rope once the companion is free.</summary>
public sealed class BaseFuzzoController : Component
{
    public bool facingLeft;
    public GameObject? ropeObj;
    public TextEffect? textEffect;

    protected override void Start()
    {
        SetScale();
        textEffect?.SetScale();
    }

    /// <summary>
    /// Replaces the whole local scale, so a holder's size is 1 whichever way it faces.
    /// </summary>
    public void SetScale() => Transform.LocalScale = new Vector2(facingLeft ? -1 : 1, 1);

    public void Untie() => ropeObj?.SetActive(false);
}
