/*
 * Deactivates its object with a breaking sound when something tagged HoldItem touches it, by
 * trigger or by solid collision.
 */
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>A fragile wall that shatters when an item hits it.</summary>
public sealed class BreakObject : Component, ITriggerHandler, ICollisionHandler
{
    public void OnTriggerEnter2D(Collider2D other) => Hit(other);
    public void OnCollisionEnter2D(Collision2D collision) => Hit(collision.Collider);

    private void Hit(Collider2D other)
    {
        // The active check keeps a further contact from playing the sound again.
        if (!other.GameObject.CompareTag(RopeTags.HoldItem) || !GameObject.ActiveInHierarchy) return;
        RopeSounds.Shot("StoneBreak");
        GameObject.SetActive(false);
    }
}
