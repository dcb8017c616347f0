using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>
/// A bow that watches its sight line and shoots once, a moment after the hero, Fuzzo or an enemy crosses it.
/// A mirrored bow (negative x scale) looks and shoots to the left.
/// </summary>
public sealed class BowCutRope : Component
{
    public Template? arrowPrefab;
    public float findDistance = 20;
    public float delayTime = 0.1f;
    public bool isRaycast = true;
    public int raycastLayer = CutRescueLayers.SightMask;
    public Transform? look;

    private int Facing => Transform.LossyScale.X < 0 ? -1 : 1;

    protected override void FixedUpdate()
    {
        if (!isRaycast) return;
        var direction = Transform.Right * Facing;
        var origin = Transform.Position + direction * 0.45f;
        var hit = Physics2D.Raycast(origin, direction, findDistance, raycastLayer);
        if (hit.Collider?.Tag is CutRescueTags.Player or CutRescueTags.Enemy or CutRescueTags.Fuzzo)
        {
            isRaycast = false;
            Invoke(ShootArrow, delayTime);
        }
    }

    public void ShootArrow()
    {
        // The draw: the bow pulls back, then looses.
        if (look != null) look.TweenScale(new Vector2(0.8f, 1.1f), 0.12f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad);
        Invoke(Loose, 0.24f);
    }

    private void Loose()
    {
        if (arrowPrefab == null) return;
        var arrow = arrowPrefab.Instantiate(Transform.Parent);
        arrow.Transform.Position = Transform.Position + Transform.Right * Facing * 0.5f;
        arrow.Transform.LocalScale = new Vector2(Facing, 1);
        arrow.GetComponent<ArrowCutRope>()?.ForceWithDirection(Facing);
    }
}
