using Fuzzo.Core.Effects;
using Fuzzo.Core.Pools;
using Fuzzo.CutRescue.Actors;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>A crate, bar or wheel that crushes what it falls or slides onto, sets off dynamite and breaks wooden bars.</summary>
public sealed class FallObstacleCutRopeController : Component, ITriggerHandler, ICollisionHandler
{
    /// <summary>
    /// How fast the obstacle must drive into an actor to crush it. Only the obstacle's own motion toward the actor
    /// counts: an actor that lands on a swinging or sliding crate is not struck by it, whatever its own fall.
    /// </summary>
    public const float StrikeSpeed = 1f;

    public Rigidbody2D? myBody;
    public TypeObstacle typeItem;
    public bool isFalling, isMoving;
    public bool disabledEffect;

    protected override void FixedUpdate()
    {
        if (myBody == null) return;
        isFalling = myBody.Velocity.Y <= -1;
        isMoving = myBody.Velocity.Length() >= 0.5f;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFalling && !isMoving || !Strikes(other)) return;
        switch (other.Tag)
        {
            case CutRescueTags.Enemy when Kill.EnemyOf(other) is { isDead: false } enemy:
                enemy.Dead(EnemyDeadBy.Normal);
                BreakObstacle(true);
                CutRescueSounds.Shot("BossHit");
                if (typeItem == TypeObstacle.MetalBox && myBody != null) myBody.Mass = 100;
                break;
            case CutRescueTags.Fuzzo:
                Kill.HeroAndFuzzo(heroToo: false, fuzzoToo: true, loses: true);
                BreakObstacle(true);
                CutRescueSounds.Shot("DropBody");
                break;
            case CutRescueTags.Player:
                Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: true, loses: true);
                BreakObstacle(true);
                CutRescueSounds.Shot("DropBody");
                break;
        }
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (collision.Tag == CutRescueTags.Boom && (isFalling || isMoving))
            other.GetComponentInParent<DynamiteCutRope>()?.Detonate();
        else if (collision.Tag == CutRescueTags.PushForce && other.GetComponentInParent<FallObstacleCutRopeController>() is { isMoving: true })
            BreakObstacle(true);
        else if (collision.Tag == CutRescueTags.WoodBar)
            BreakObstacle(false);
        if (collision.Layer != CutRescueLayers.Ground) return;
        var at = collision.ContactCount > 0 ? collision.Contacts[0].Point : Transform.Position;
        switch (typeItem)
        {
            case TypeObstacle.MetalWheel:
                CutRescueSounds.Shot("MetalBallGrouned");
                Effect(EffectNames.ItemCollisionEffect, at, 1);
                break;
            case TypeObstacle.MetalBox:
                CutRescueSounds.Shot("MetalBoxFall");
                Effect(EffectNames.ItemCollisionEffect, at, 1);
                break;
            default:
                CutRescueSounds.Shot("WoodCirlceGroud");
                break;
        }
    }

    /// <summary>Whether the obstacle, at its point nearest the other collider, moves toward it at <see cref="StrikeSpeed"/> or more.</summary>
    public bool Strikes(Collider2D other)
    {
        var own = GetComponent<Collider2D>();
        if (myBody == null || own == null) return false;
        var target = other.Bounds.Center;
        var box = own.Bounds;
        var nearest = Vector2.Clamp(target, box.Min, box.Max);
        var toward = target - (nearest == target ? box.Center : nearest);
        if (toward.LengthSquared() < 1e-8f) return false;
        return Vector2.Dot(myBody.GetPointVelocity(nearest), Vector2.Normalize(toward)) >= StrikeSpeed;
    }

    /// <summary>Only a wooden bar breaks, and only when told it may or while it moves.</summary>
    public void BreakObstacle(bool breakable)
    {
        if (Tag != CutRescueTags.WoodBar || (!breakable && !isMoving)) return;
        BreakVFX();
        GameObject.SetActive(false);
    }

    public void BreakVFX()
    {
        var name = typeItem switch
        {
            TypeObstacle.WoodBar => EffectNames.BarBreakVFX,
            TypeObstacle.WoodWheel => EffectNames.WheelBreakVFX,
            TypeObstacle.WoodBox => EffectNames.BoxBreakVFX,
            _ => null,
        };
        if (name != null) Effect(name, Transform.Position, 3);
    }

    private static void Effect(string name, Vector2 at, float seconds)
    {
        if (!ContentMgr.Exists()) return;
        ContentMgr.Instance.Despawn(ContentMgr.Instance.GetItem(name, at), seconds);
    }
}
