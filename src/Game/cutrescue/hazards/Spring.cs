/*
 * Launches bodies that enter its trigger, after a short delay. OnTriggerEnter2D notes the body as
 * pending and schedules Bounce, which frees that entry, checks by tag that the body may be thrown,
 * and replaces its motion with one impulse. The pending set links the two steps, so a body with
 * several colliders is thrown once per wait.
 */
using Fuzzo.CutRescue.Actors;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>A spring that, a moment after Fuzzo, an enemy or a pushable object lands on it, throws it toward its aim point.</summary>
public sealed class Spring : Component, ITriggerHandler
{
    public Vector2 postMove = new(0, 1);
    public float jumpPower = 8;
    public Transform? ske;
    public float delayTime = 0.1f;
    private readonly HashSet<Rigidbody2D> _pending = new();

    public void OnTriggerEnter2D(Collider2D other)
    {
        var body = other.AttachedRigidbody;
        if (body == null || !_pending.Add(body)) return;
        Invoke(() => Bounce(other, body), delayTime);
    }

    private void Bounce(Collider2D other, Rigidbody2D body)
    {
        // Freed before any early return, otherwise a body refused once could not be thrown again.
        _pending.Remove(body);
        if (body.IsDestroyed) return;
        switch (other.Tag)
        {
            case CutRescueTags.Fuzzo when other.GetComponentInParent<FuzzoCutRopeBase>() is { isDead: false } fuzzo:
                fuzzo.JumpWithSpring();
                break;
            case CutRescueTags.Enemy when Kill.EnemyOf(other) is { isDead: false } enemy:
                enemy.JumpWithSpring();
                break;
            case CutRescueTags.PushForce:
                break;
            default:
                return;
        }
        body.Velocity = Vector2.Zero;
        var aim = Transform.TransformPoint(postMove) - Transform.Position;
        // Mass cancels out: with jumpPower 8, a body of mass 2 gets an impulse of 16 and leaves at
        // speed 8.
        if (aim.LengthSquared() > 1e-6f) body.AddForce(Vector2.Normalize(aim) * jumpPower * body.Mass, ForceMode2D.Impulse);
        ske?.TweenScale(new Vector2(1.1f, 0.6f), 0.08f).SetLoops(2, LoopType.Yoyo);
        CutRescueSounds.Shot("SpringJump");
    }
}
