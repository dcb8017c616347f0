/*
 * Carries one pin from rest to pulled. Start moves the picture from the main sprite to the fake
 * one, and the highlight then works on that fake sprite alone. BarrieTarget and BarrieNotTarget
 * start and stop its pulse through the shared _highlight tween. MoveActivated is a one-way latch
 * on isMove that starts the path move and reports to the level, while AngleOfPathMove uses
 * PinAngles to compare the path's first leg with Down.
 */
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.PinPull;

/// <summary>A pin: slides out along its path the first time it is swiped the right way or tapped.</summary>
public sealed class StickBarrier : Component
{
    public PlatformMoveController platformMoveController = null!;
    public SpriteRenderer? mainSpriteRender;
    public SpriteRenderer? fakeSpriterender;
    public bool canApartTotalStick = true;
    public bool isMove;
    private Tween? _highlight;

    protected override void Start()
    {
        if (fakeSpriterender != null && mainSpriteRender != null)
        {
            fakeSpriterender.Size = mainSpriteRender.Size;
            fakeSpriterender.Sprite = mainSpriteRender.Sprite;
            mainSpriteRender.Visible = false;
            fakeSpriterender.GameObject.SetActive(true);
        }
    }

    /// <summary>The pin's down axis (its up axis negated).</summary>
    public Vector2 Down
    {
        get
        {
            // At rotation 0 the angle is 90 degrees, so the up axis is (0, 1) and the result is
            // (0, -1).
            var r = MathHelper.ToRadians(Transform.Rotation + 90);
            return -new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public float AngleOfPathMove() => PinAngles.Between(platformMoveController.GetPositionOfIndex(1) - platformMoveController.GetPositionOfIndex(0), Down);

    public void BarrieTarget()
    {
        if (isMove || fakeSpriterender == null) return;
        // Ends a running pulse and resets the scale first, so repeated targeting does not stack
        // endless tweens.
        BarrieNotTarget();
        var t = fakeSpriterender.Transform;
        _highlight = t.TweenScale(new Vector2(1.06f, 1.25f), 0.18f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        fakeSpriterender.Color = new Color(255, 245, 200);
    }

    public void BarrieNotTarget()
    {
        _highlight?.Kill();
        _highlight = null;
        if (fakeSpriterender == null) return;
        fakeSpriterender.Transform.LocalScale = Vector2.One;
        fakeSpriterender.Color = Color.White;
    }

    public void MoveActivated()
    {
        if (isMove) return;
        // Set before the calls below, so a pin is counted off at most once.
        isMove = true;
        platformMoveController.MoveByScriptActivated();
        if (canApartTotalStick) LevelPinPullManager.InstanceOrNull?.ApartTotalStickBarrie();
        Feedback.Sound("StickMove");
    }
}

/// <summary>The unsigned angle between two directions, in degrees; 0 when either is zero.</summary>
public static class PinAngles
{
    public static float Between(Vector2 u, Vector2 v)
    {
        var length = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        if (length < 1e-15f) return 0;
        // Rounding can push the quotient just past 1, where Acos returns NaN, hence the clamp. For
        // (3, 0) and (0, 2) the length is 6 and the dot product 0, which gives 90 degrees.
        return MathF.Acos(Math.Clamp(Vector2.Dot(u, v) / length, -1, 1)) * 57.29578f;
    }
}
