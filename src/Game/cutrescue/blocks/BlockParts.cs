/*
 * Adds one component to a game object, sets its common fields and returns it, so the block
 * builders can chain further settings such as friction or colour. Each call adds a new component
 * instead of looking for an existing one, which lets a builder put a solid shape and a trigger on
 * the same object.
 */
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Blocks;

/// <summary>Small helpers the building blocks share: a sprite, a body, a box, a circle.</summary>
internal static class BlockParts
{
    /// <summary>
    /// Size is the drawn size in world units and has no effect on colliders; builders often draw
    /// slightly larger than the solid shape.
    /// </summary>
    public static SpriteRenderer Sprite(GameObject go, string art, Vector2 size, string layer = "Default", int order = 0)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = CutRescueArt.Sprite(art);
        sprite.Size = size;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return sprite;
    }

    public static Rigidbody2D Body(GameObject go, RigidbodyType2D type, float mass = 1, bool freezeRotation = false)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        body.Mass = mass;
        body.FreezeRotation = freezeRotation;
        return body;
    }

    /// <summary>
    /// Offset is measured from the object's origin to the box's centre, so a box standing on its
    /// origin needs half its height as offset.
    /// </summary>
    public static BoxCollider2D Box(GameObject go, Vector2 size, Vector2 offset = default, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(GameObject go, float radius, Vector2 offset = default, bool trigger = false)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Offset = offset;
        circle.IsTrigger = trigger;
        return circle;
    }

    /// <summary>A child object on the zone layer that carries a trigger box.</summary>
    public static GameObject TriggerChild(GameObject parent, string name, Vector2 local, Vector2 size)
    {
        // The child gets a layer of its own, so its trigger can collide by other rules than the
        // parent's shapes. It has no body and moves with the parent.
        var go = new GameObject(name, parent.Transform) { Layer = CutRescueLayers.Trigger };
        go.Transform.LocalPosition = local;
        Box(go, size, trigger: true);
        return go;
    }
}
