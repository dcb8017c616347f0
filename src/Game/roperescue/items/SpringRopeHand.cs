using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Items;

/// <summary>A spring pad that kicks a landing item along the pad's up direction.</summary>
public sealed class SpringRopeHand : Component, ICollisionHandler
{
    public Transform? springSkeleton;
    public float myForce = 500;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(RopeTags.HoldItem)) return;
        // Only an item with a body of its own is kicked; a carried item moves with its hand.
        var body = collision.GameObject.GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.AddForce(Transform.Up * myForce);
        if (springSkeleton != null)
        {
            Tweens.Kill(springSkeleton);
            springSkeleton.LocalScale = new Vector2(1, 0.6f);
            springSkeleton.TweenScale(Vector2.One, 0.35f).SetEase(Ease.OutBack);
        }
        RopeSounds.Shot("SpringJump");
    }
}
