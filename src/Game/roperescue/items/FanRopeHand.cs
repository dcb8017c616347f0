using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>A fan that blows items (and a boss rope with its holder) entering its zone to one side.</summary>
public sealed class FanRopeHand : Component, ITriggerHandler
{
    public float myForce = 300;
    public bool isLeft;
    public Vector2 forceDirection;
    // Pushes wait for the next step, and act as the force over that one step, so an item let go inside the
    // zone (its body brand new) is blown as surely as one that falls in.
    private readonly List<Rigidbody2D> _pending = new();

    protected override void Start() => forceDirection = isLeft ? new Vector2(-1, 0) : new Vector2(1, 0);

    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.GameObject;
        if (!go.CompareTag(RopeTags.HoldItem) && !go.CompareTag(RopeTags.BossRope)) return;
        // Objects without a body of their own (a carried item) are skipped.
        var body = go.GetComponent<Rigidbody2D>();
        if (body != null) _pending.Add(body);
        if (go.CompareTag(RopeTags.BossRope) && go.Transform.Parent?.GameObject.GetComponent<Rigidbody2D>() is { } holder) _pending.Add(holder);
    }

    protected override void FixedUpdate()
    {
        foreach (var body in _pending)
            if (!body.IsDestroyed) body.Velocity += myForce * Toybox.Timing.Time.fixedDeltaTime / body.Mass * forceDirection;
        _pending.Clear();
    }
}
