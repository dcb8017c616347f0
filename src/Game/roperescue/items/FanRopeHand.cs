using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue;

/// <summary>A fan that blows items (and a boss rope with its holder) entering its zone to one side.</summary>
public sealed class FanRopeHand : Component, ITriggerHandler
{
    public float myForce = 300;
    public bool isLeft;
    public Vector2 forceDirection;

    protected override void Start() => forceDirection = isLeft ? new Vector2(-1, 0) : new Vector2(1, 0);

    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.GameObject;
        if (!go.CompareTag(RopeTags.HoldItem) && !go.CompareTag(RopeTags.BossRope)) return;
        // Objects without a body of their own (a carried item) are skipped.
        go.GetComponent<Rigidbody2D>()?.AddForce(myForce * forceDirection);
        if (go.CompareTag(RopeTags.BossRope)) go.Transform.Parent?.GameObject.GetComponent<Rigidbody2D>()?.AddForce(myForce * forceDirection);
    }
}
