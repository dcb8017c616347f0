/*
 * Gives obstacles their motion state and their response to blasts, and builds the TNT box on top
 * of that. Update refreshes isMoving and isFalling from the body's velocity, and the box reads
 * them when it collides. An exploding box destroys wood, sets off other boxes and pushes the rest
 * through ForceWithTNTDirection. SetUpStart must have run first: it records the mass that Push
 * uses and arms the box through isCheckCollider.
 */
using Fuzzo.Core.Effects;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Hazards;

/// <summary>A physics obstacle that blasts break or push.</summary>
public class ObstacleBase : Component
{
    public TypeOfObstacle typeOfObstacle;
    public SpriteRenderer? spriteRenderer;
    public Rigidbody2D myBody = null!;
    public bool isCheckCollider;
    public bool isFalling, isMoving;
    public bool isBury;
    public float gravityScale, mass, currentMass;

    protected override void Start() => SetUpStart();

    public virtual void SetUpStart()
    {
        gravityScale = myBody.GravityScale;
        mass = myBody.Mass;
        GameObject.Name = typeOfObstacle.ToString();
        isCheckCollider = true;
    }

    protected override void Update() => CheckFalling();

    public void CheckFalling()
    {
        var v = myBody.Velocity;
        // The limit is on the squared speed, so anything under 0.00001 is at rest. A velocity of
        // (0, -0.5) is moving but not falling; (0, -1) is both.
        if (v.LengthSquared() < 1e-10f) { isFalling = isMoving = false; return; }
        isMoving = true;
        isFalling = v.Y <= -1;
    }

    public void ForceWithDirection(Vector2 position, Vector2 direction, float force)
    {
        if (isBury || isFalling) return;
        Push(direction, force);
    }

    public void ForceWithTNTDirection(Vector2 direction, float force)
    {
        // Unlike ForceWithDirection, this also pushes an obstacle in mid-fall.
        if (isBury) return;
        Push(direction, force);
    }

    private void Push(Vector2 direction, float force)
    {
        // The old motion is cleared and the body made dynamic first, since forces do not move a
        // static one. Multiplying by the mass cancels it out: a force of 6 along a unit direction
        // gives a speed of 6 to a light or a heavy obstacle alike.
        currentMass = mass;
        myBody.Velocity = Vector2.Zero;
        myBody.AngularVelocity = 0;
        myBody.BodyType = RigidbodyType2D.Dynamic;
        myBody.AddForce(direction * force * currentMass, ForceMode2D.Impulse);
    }

    public void SetCheckCollider(bool check) => isCheckCollider = check;

    public virtual void DestroyWithLaser() { }
    public virtual void FallWithHang() { }

    public virtual void DestroyObject()
    {
        Feedback.Effect("Smoke", Transform.Position, 2);
        GameObject.SetActive(false);
    }
}

/// <summary>A TNT box: goes off when it hits something while moving, once, and sets off the boxes around it.</summary>
public sealed class TNTObstacleController : ObstacleBase, ICollisionHandler
{
    public BoxCollider2D? collider;
    public float radius = 1.6f;
    public float force = 6;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCheckCollider && (isFalling || isMoving)) Detonate(0);
    }

    public void Detonate(float time)
    {
        if (!isCheckCollider) return;
        // Disarmed before exploding, because boxes in reach of each other call back within the
        // same loop: A sets off B, B finds A, and A returns at the check above.
        isCheckCollider = false;
        if (time <= 0) Explode();
        else Invoke(Explode, time);
    }

    public override void DestroyWithLaser() => Detonate(0);

    private void Explode()
    {
        isCheckCollider = false;
        var centre = Transform.Position;
        Feedback.Effect("VFXBomb", centre, 3);
        Feedback.Sound("Explosion");
        // Loose dynamic bodies are pushed by this box's mass, not their own: with mass 2 and force
        // 6 the impulse is 12, so a body of mass 4 gains a speed of 3.
        foreach (var c in Physics2D.OverlapCircleAll(centre, radius))
        {
            if (c.GameObject == GameObject) continue;
            var d = Blast.Direction(centre, c);
            if (c.CompareTagOf(Tags.Obstacle) && c.Owner<ObstacleBase>() is { } obstacle)
            {
                switch (obstacle.typeOfObstacle)
                {
                    case TypeOfObstacle.Wood or TypeOfObstacle.SquareWood or TypeOfObstacle.CircleWood: obstacle.DestroyObject(); break;
                    // The cast requires that an obstacle typed TNT really is a
                    // TNTObstacleController; any other class throws here.
                    case TypeOfObstacle.TNT: ((TNTObstacleController)obstacle).Detonate(0); break;
                    default: obstacle.ForceWithTNTDirection(d, force); break;
                }
            }
            else if (c.AttachedRigidbody is { BodyType: RigidbodyType2D.Dynamic } body)
                body.AddForce(d * force * myBody.Mass, ForceMode2D.Impulse);
        }
        DestroyObject();
    }

    public override void DestroyObject() => GameObject.SetActive(false);
}
