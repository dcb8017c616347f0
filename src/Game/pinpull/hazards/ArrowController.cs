using Fuzzo.Core.Actors;
using Fuzzo.Core.Effects;
using Fuzzo.Core.Hazards;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull.Hazards;

/// <summary>An arrow trap: watches along its up axis and, once it has seen a character, fires its arrow.</summary>
public sealed class ArrowController : Component
{
    public bool canMove;
    public float currentTimeDelay;
    public Arrow? arrow;
    public float moveSpeed = 10;
    public float delayTime = 0.5f;
    public float findDistance = 5;
    public int raycastLayer = PinPullLayers.SightMask;

    protected override void Start() => currentTimeDelay = delayTime;

    protected override void Update()
    {
        var up = Sight.Up(Transform);
        var hit = Sight.Raycast(Transform.Position + up * 0.12f, up, findDistance, raycastLayer);
        if (hit.Collider != null && (hit.Collider.CompareTagOf(Tags.Player) || hit.Collider.CompareTagOf(Tags.Enemy) || hit.Collider.CompareTagOf(Tags.FuzzoPinPull)))
            canMove = true;
        if (!canMove) return;
        currentTimeDelay -= Time.deltaTime;
        if (currentTimeDelay <= 0) MoveArrow();
    }

    public void MoveArrow()
    {
        if (arrow == null || !arrow.GameObject.ActiveInHierarchy) return;
        var up = Sight.Up(arrow.Transform);
        arrow.Transform.Position += up * moveSpeed * MathF.Sign(Transform.LossyScale.X) * Time.deltaTime;
    }

    public void ResetCanMove()
    {
        canMove = false;
        currentTimeDelay = delayTime;
    }
}

/// <summary>An arrow: kills the first character it meets and is gone on any hit.</summary>
public sealed class Arrow : Component, ITriggerHandler, ILaunchedArrow
{
    public ArrowController? arrowController;
    public Rigidbody2D? myBody;
    public float force = 8;
    private bool _flying;

    public void ForceWithDirection()
    {
        _flying = true;
        if (myBody != null)
        {
            myBody.BodyType = RigidbodyType2D.Dynamic;
            myBody.GravityScale = 0;
            myBody.AddForce(Sight.Up(Transform) * force * myBody.Mass, ForceMode2D.Impulse);
        }
        Feedback.Sound("BowDraw");
    }

    /// <summary>An arrow in a trap flies along its own aim, whichever side its shooter faces.</summary>
    void ILaunchedArrow.ForceWithDirection(int direction) => ForceWithDirection();

    private bool Armed => _flying || arrowController is { canMove: true, currentTimeDelay: <= 0 };

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Of the triggers only a character's body counts: the hero and Fuzzo are trigger boxes above their feet.
        if (!Armed || other.GameObject == arrowController?.GameObject || (other.IsTrigger && !ActorTags.IsActor(other.GameObject.Tag))) return;
        if (HazardRules.Strike(other, null, null)) Feedback.Sound("DropBody");
        arrowController?.ResetCanMove();
        GameObject.SetActive(false);
    }
}
