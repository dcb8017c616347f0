/*
 * Supplies the scene pieces and the callback log that the physics tests share. Each builder
 * creates a named object, places it, then adds a collider and, where wanted, a rigidbody. A
 * CallbackRecorder added to such an object turns the engine's trigger and collision calls into
 * strings that a test can count or read in order.
 */
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    public static GameObject Ground(float y = 0, float width = 20, string tag = "Untagged", int layer = 0)
    {
        var go = new GameObject("Ground") { Tag = tag, Layer = layer };
        go.Transform.Position = new Vector2(0, y);
        // The box is one unit thick and centred on y, so the surface lies at y + 0.5. There is no
        // rigidbody.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1);
        return go;
    }

    public static GameObject Ball(Vector2 at, float radius = 0.5f, RigidbodyType2D type = RigidbodyType2D.Dynamic, string name = "Ball")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<CircleCollider2D>().Radius = radius;
        go.AddComponent<Rigidbody2D>().BodyType = type;
        return go;
    }

    public static GameObject Box(Vector2 at, Vector2 size, RigidbodyType2D? type = RigidbodyType2D.Dynamic, string name = "Box", bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        // Passing null leaves a collider without a rigidbody; leaving the argument out gives a
        // dynamic body.
        if (type is { } t) go.AddComponent<Rigidbody2D>().BodyType = t;
        return go;
    }
}

/// <summary>Writes every physics callback it hears as "Phase:OtherName".</summary>
internal sealed class CallbackRecorder : Component, ITriggerHandler, ICollisionHandler
{
    public readonly List<string> Events = new();
    public readonly List<Collision2D> Collisions = new();

    public void OnTriggerEnter2D(Collider2D other) => Events.Add("TriggerEnter:" + other.Name);
    public void OnTriggerStay2D(Collider2D other) => Events.Add("TriggerStay:" + other.Name);
    public void OnTriggerExit2D(Collider2D other) => Events.Add("TriggerExit:" + other.Name);

    /// <summary>
    /// Only the enter phase also keeps the collision itself, so Collisions stays empty when a pair
    /// meets purely as triggers.
    /// </summary>
    public void OnCollisionEnter2D(Collision2D c) { Events.Add("CollisionEnter:" + c.GameObject.Name); Collisions.Add(c); }
    public void OnCollisionStay2D(Collision2D c) => Events.Add("CollisionStay:" + c.GameObject.Name);
    public void OnCollisionExit2D(Collision2D c) => Events.Add("CollisionExit:" + c.GameObject.Name);

    /// <summary>
    /// The match is exact, so the phase and the name are both needed, as in "TriggerEnter:Hand".
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);
}
