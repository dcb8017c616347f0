using Fuzzo.Core.Effects;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.PinPull.Pins;

/// <summary>A pin: slides out along its path the first time it is swiped the right way or tapped.</summary>
public sealed class StickBarrier : Component
{
    public PlatformMoveController platformMoveController = null!;
    public SpriteRenderer? mainSpriteRenderer;
    public SpriteRenderer? fakeSpriteRenderer;
    public bool canApartTotalStick = true;
    public bool isMove;
    private Tween? _highlight;

    protected override void Start()
    {
        if (fakeSpriteRenderer != null && mainSpriteRenderer != null)
        {
            fakeSpriteRenderer.Size = mainSpriteRenderer.Size;
            fakeSpriteRenderer.Sprite = mainSpriteRenderer.Sprite;
            mainSpriteRenderer.Visible = false;
            fakeSpriteRenderer.GameObject.SetActive(true);
        }
    }

    /// <summary>The pin's down axis (its up axis negated).</summary>
    public Vector2 Down
    {
        get
        {
            var r = MathHelper.ToRadians(Transform.Rotation + 90);
            return -new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public float AngleOfPathMove() => PinAngles.Between(platformMoveController.GetPositionOfIndex(1) - platformMoveController.GetPositionOfIndex(0), Down);

    public void BarrieTarget()
    {
        if (isMove || fakeSpriteRenderer == null) return;
        BarrieNotTarget();
        var t = fakeSpriteRenderer.Transform;
        _highlight = t.TweenScale(new Vector2(1.06f, 1.25f), 0.18f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        fakeSpriteRenderer.Color = new Color(255, 245, 200);
    }

    public void BarrieNotTarget()
    {
        _highlight?.Kill();
        _highlight = null;
        if (fakeSpriteRenderer == null) return;
        fakeSpriteRenderer.Transform.LocalScale = Vector2.One;
        fakeSpriteRenderer.Color = Color.White;
    }

    public void MoveActivated()
    {
        if (isMove) return;
        isMove = true;
        platformMoveController.PathEnded += SlideOut;
        platformMoveController.MoveByScriptActivated();
        if (canApartTotalStick) LevelPinPullManager.InstanceOrNull?.ApartTotalStickBarrie();
        Feedback.Sound("StickMove");
    }

    /// <summary>
    /// Past the end of its path the pin has let go of what it held: it keeps sliding the same way, touching nothing,
    /// until it is out of the room and out of view, and is then gone.
    /// </summary>
    private void SlideOut()
    {
        var path = platformMoveController;
        path.PathEnded -= SlideOut;
        var count = path.PathElements.Count;
        var way = count < 2 ? Vector2.Zero : path.GetPositionOfIndex(count - 1) - path.GetPositionOfIndex(count - 2);
        var colliders = GameObject.GetComponentsInChildren<Collider2D>();
        if (way.LengthSquared() < 1e-8f || colliders.Count == 0 || Camera.Main is not { } camera) return;
        way.Normalize();
        var reach = colliders.Select(c => c.Bounds).Aggregate((a, b) => new Bounds2D(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        foreach (var collider in colliders) collider.Enabled = false;
        var distance = DistanceOutOf(reach, way, camera.VisibleWorld()) + ExitMargin;
        Transform.TweenPosition(Transform.Position + way * distance, path.speedMoveNext).SetSpeedBased().SetEase(Ease.InSine)
            .OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Room for the drawn pin, which is a little larger than its collider.</summary>
    private const float ExitMargin = 0.5f;

    /// <summary>How far a box must travel along the unit direction <paramref name="way"/> to leave the view entirely.</summary>
    private static float DistanceOutOf(Bounds2D box, Vector2 way, (Vector2 min, Vector2 max) view)
    {
        var best = float.MaxValue;
        if (way.X > 1e-4f) best = Math.Min(best, (view.max.X - box.Min.X) / way.X);
        if (way.X < -1e-4f) best = Math.Min(best, (box.Max.X - view.min.X) / -way.X);
        if (way.Y > 1e-4f) best = Math.Min(best, (view.max.Y - box.Min.Y) / way.Y);
        if (way.Y < -1e-4f) best = Math.Min(best, (box.Max.Y - view.min.Y) / -way.Y);
        return Math.Max(0, best);
    }
}

/// <summary>The unsigned angle between two directions, in degrees; 0 when either is zero.</summary>
public static class PinAngles
{
    public static float Between(Vector2 u, Vector2 v)
    {
        var length = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        if (length < 1e-15f) return 0;
        return MathF.Acos(Math.Clamp(Vector2.Dot(u, v) / length, -1, 1)) * 57.29578f;
    }
}
