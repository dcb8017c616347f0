using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Actors;

/// <summary>Passes the hero's trigger and solid contacts to <see cref="PlayerController.SetTriggerDamePlayer"/>.</summary>
public sealed class PlayerEnemyContact : Component, ITriggerHandler, ICollisionHandler
{
    public PlayerController? player;

    public void OnTriggerEnter2D(Collider2D other) => player?.SetTriggerDamePlayer(other);
    public void OnCollisionEnter2D(Collision2D collision) => player?.SetTriggerDamePlayer(collision.Collider);
}
