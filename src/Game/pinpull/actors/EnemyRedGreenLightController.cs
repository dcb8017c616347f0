/*
 * Plays a standing guard that idles, fires on the RopeTimeUp event and can be killed. A shot takes
 * effect at the end of the attack animation, when onShot is invoked, so a guard killed before then
 * never delivers it. IsShooting refuses a second shot while one is playing. The drawing order is
 * worked out from the guard's height once in Start, unless customLayer leaves it to others.
 */
using Fuzzo.Core.Actors;
using Fuzzo.Core.Effects;
using Fuzzo.Core.Events;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Actors;

/// <summary>A standing guard that fires when the level posts its signal; the level decides what the shot does.</summary>
public sealed class EnemyRedGreenLightController : Component
{
    public CharacterAnimationController characterAnimationControl = null!;
    public SpriteRenderer? shadowFakeSpriteRenderer;
    public FigureRenderer? mainSkeleton;
    public FigureRenderer? deadSkeleton;
    public bool customLayer;
    public bool isDead;
    public bool IsShooting { get; private set; }
    /// <summary>Authored effect of a finished shot, wired by the level.</summary>
    public Action? onShot;

    protected override void Start()
    {
        this.ListenWhileEnabled(EventID.RopeTimeUp, (_, _) => Shoot());
        if (!customLayer) SetOrderLayer();
        Idle();
    }

    public void SetOrderLayer()
    {
        // A higher guard gets a lower order and is drawn behind: y 1.5 gives -150 and y 0.5 gives
        // -50. The shadow sits one step under its own figure.
        var o = (int)MathF.Round(Transform.Position.Y * 100);
        characterAnimationControl.SetOrderLayer(-o);
        if (deadSkeleton != null) deadSkeleton.SortingOrder = -o;
        if (shadowFakeSpriteRenderer != null) shadowFakeSpriteRenderer.SortingOrder = -o - 1;
    }

    public void Shoot()
    {
        if (IsShooting || isDead) return;
        IsShooting = true;
        Feedback.Sound("GunShot");
        characterAnimationControl.SetAnimation(CharacterState.EnemyAttack, false, 1, () =>
        {
            // Lowered before the death test, so the flag does not stay up when the guard died
            // during the shot.
            IsShooting = false;
            if (isDead) return;
            Idle();
            onShot?.Invoke();
        });
    }

    public void Idle() => characterAnimationControl.SetAnimation(CharacterState.EnemyIdle, true);

    public void Dead()
    {
        if (isDead) return;
        isDead = true;
        // Swaps to a separate dead figure only when there is one distinct from the main figure.
        // Otherwise the usual controller plays the death on the figure already shown.
        if (mainSkeleton != null && deadSkeleton != null && deadSkeleton != mainSkeleton)
        {
            mainSkeleton.Visible = false;
            deadSkeleton.Visible = true;
            // Without that animation the dead figure is shown as it stands.
            if (deadSkeleton.Figure?.HasAnimation("die_red") == true) deadSkeleton.Figure.SetAnimation(0, "die_red", false);
        }
        else characterAnimationControl.SetAnimation(CharacterState.EnemyDieMagma, false);
        // The upper bound is exclusive, so the suffix runs from 0 to 5.
        Feedback.Effect("Blood" + LevelPinPullManager.LevelRandom.Next(0, 6), Transform.Position + new Vector2(0, 2), 2);
        Feedback.Sound("Die");
    }
}
