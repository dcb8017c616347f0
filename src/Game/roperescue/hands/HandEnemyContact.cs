using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Hands;

/// <summary>Passes the hand's trigger and solid contacts to <see cref="HandTarget.TriggerEnterEnemy"/>.</summary>
public sealed class HandEnemyContact : Component, ITriggerHandler, ICollisionHandler
{
    public HandTarget? hand;

    public void OnTriggerEnter2D(Collider2D other) => hand?.TriggerEnterEnemy(other);
    public void OnCollisionEnter2D(Collision2D collision) => hand?.TriggerEnterEnemy(collision.Collider);
}
