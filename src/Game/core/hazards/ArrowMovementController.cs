/*
 * Casts a sight ray each frame until it meets an actor, then disarms itself and fires after a
 * delay. The shot launches the arrow already in place, if there is one, and can also make one from
 * the template, at once or when the attack animation calls back. A separate component pulses a
 * laser's scale.
 */
using Fuzzo.Core.Actors;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Core.Hazards;

/// <summary>A shooter: spots a character along its sight line and launches its arrow, once.</summary>
public sealed class ArrowMovementController : Component
{
    /// <summary>An arrow already in place on the shooter, fired along its own aim.</summary>
    public ILaunchedArrow? arrow;
    public GameObject? arrowStartPos;
    public GameObject? arrowCheckPos;
    public CharacterAnimationController? arrowSkeleton;
    public Template? arrowPrefab;
    public string currentAnimationState = "";
    public int raycastLayer = Physics2D.AllLayers;
    public float findDistance = 20;
    public bool isRaycast = true;
    public float delayTime = 0.1f;

    protected override void Start()
    {
        if (arrowSkeleton != null) SetAnimation("idle", true, 1, null);
    }

    protected override void Update()
    {
        if (!isRaycast) return;
        var up = Sight.Up(Transform);
        var origin = (LooksSideways && arrowCheckPos != null ? arrowCheckPos.Transform.Position : Transform.Position) + up * 0.12f;
        // Turns up a quarter clockwise to get the right axis, mirrored by the scale's sign: up (0,
        // 1) gives (1, 0), or (-1, 0) at scale X -1.
        var direction = LooksSideways ? new Vector2(up.Y, -up.X) * MathF.Sign(Transform.LossyScale.X) : up;
        var hit = Sight.Raycast(origin, direction, findDistance, raycastLayer);
        if (hit.Collider == null) return;
        var tag = hit.Collider.GameObject.Tag;
        if (ActorTags.IsActor(tag))
        {
            // Cleared before the delayed shot, or each frame of the delay would queue another.
            isRaycast = false;
            ShootArrow();
        }
    }

    public void ShootArrow() => Invoke(Shot, delayTime);

    private void Shot()
    {
        arrow?.ForceWithDirection(MathF.Sign(Transform.LossyScale.X));
        if (arrowStartPos == null || arrowPrefab == null) return;
        if (arrowSkeleton != null) SetAnimation("attack", false, 2, Loose);
        else if (arrow == null) Loose();
    }

    /// <summary>An animated shooter, or a plain bow that only makes arrows, looks along its right axis from its check point.</summary>
    private bool LooksSideways => arrowSkeleton != null || (arrow == null && arrowPrefab != null);

    /// <summary>
    /// Relies on Shot having checked the template and start point for null.
    /// </summary>
    private void Loose()
    {
        var facing = MathF.Sign(Transform.LossyScale.X);
        // Parented beside the shooter, not under it, so the facing has to be put into the arrow's
        // own scale.
        var made = arrowPrefab!.Instantiate(Transform.Parent);
        made.Transform.Position = arrowStartPos!.Transform.Position;
        made.Transform.LocalScale = made.Transform.LocalScale * new Vector2(facing, 1);
        made.GetComponent<ILaunchedArrow>()?.ForceWithDirection(facing);
    }

    public void SetAnimation(string name, bool loop, float timeScale, Action? _callBack)
    {
        // A repeated name returns here and drops its callback.
        if (name == currentAnimationState) return;
        arrowSkeleton?.SetAnimation(name, loop, timeScale, _callBack);
        currentAnimationState = name;
    }
}

/// <summary>The flicker of a laser beam's look.</summary>
public sealed class RandomPositionMover : Component
{
    protected override void Start() => ScaleLaser();

    /// <summary>
    /// Yoyos endlessly between the current Y scale and 1.1, 0.05 seconds each way, keeping X.
    /// </summary>
    public void ScaleLaser() =>
        Transform.TweenScale(new Vector2(Transform.LocalScale.X, 1.1f), 0.05f).SetLoops(-1, LoopType.Yoyo);
}
