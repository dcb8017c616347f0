using Fuzzo.Core.Actors;
using Toybox.Physics;

namespace Fuzzo.PinPull.Actors;

/// <summary>A figure of a Pin Pull level (the hero, an enemy, the companion): its body, its colliders and its animation.</summary>
public abstract class PinPullActor : FacingActor
{
    public CharacterAnimationController animationController = null!;
    public BoxCollider2D? myCollider;
    public Rigidbody2D myRigidbody = null!;
    public CircleCollider2D? groundCollider;
    public bool canAim;
    public bool isDead;

    protected PinPullActor(float scale) : base(scale) { }

    public void SetOrderLayer(int order) => animationController.SetOrderLayer(order);
    public void SetSortingLayer(string layer) => animationController.SetSortingLayer(layer);
}
