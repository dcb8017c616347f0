/*
 * Builds the level's walls, glass, carryable items and hazards from level data. Register ties each
 * block name to a builder, which reads fields from ctx.Props and adds a collider, a picture and
 * any behaviour to the level object. Box and Stone share Carryable and AddHandles and add only
 * their own shape and look. Tags and layers set here decide how other objects treat a block, so
 * they matter as much as the colliders.
 */
using Fuzzo.Core.Levels;
using Fuzzo.RopeRescue.Items;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Blocks;

/// <summary>The blocks of the level's build: walls, breakable glass, carryable boxes and stones, spikes and saws.</summary>
internal static class RopeSceneryBlocks
{
    public static void Register()
    {
        LevelBlocks.Register("rope.wall", Wall, BlockRole.Scenery);
        LevelBlocks.Register("rope.glass", Glass);
        LevelBlocks.Register("rope.box", Box);
        LevelBlocks.Register("rope.stone", Stone);
        LevelBlocks.Register("rope.spikes", Spikes);
        LevelBlocks.Register("rope.saw", Saw);
    }

    /// <summary>
    /// A size with either side at 0.05 or less is reported and replaced as a whole: a wall given
    /// (0, 3) becomes (2, 0.4), not (2, 3). The level still loads with a usable collider.
    /// </summary>
    private static Vector2 Size(BlockContext ctx, Vector2 fallback)
    {
        var size = ctx.Props.Vector("size", fallback);
        if (size.X > 0.05f && size.Y > 0.05f) return size;
        ctx.Props.Error("field 'size' must be positive");
        return fallback;
    }

    private static void Wall(BlockContext ctx)
    {
        var size = Size(ctx, new Vector2(2, 0.4f));
        ctx.Object.Layer = RopeLayers.Ground;
        ctx.Object.AddComponent<BoxCollider2D>().Size = size;
        var look = ctx.Props.String("look", "wood");
        // Any look other than "metal" gives wood, without an error.
        RopeLook.Plank(ctx.Object.Transform, look == "metal" ? "prop/metal_bar" : "prop/wood_plank", size);
    }

    private static void Glass(BlockContext ctx)
    {
        var size = Size(ctx, new Vector2(0.4f, 2));
        ctx.Object.Layer = RopeLayers.Ground;
        ctx.Object.AddComponent<BoxCollider2D>().Size = size;
        ctx.Object.AddComponent<BreakObject>();
        RopeLook.Add(ctx.Object.Transform, "Glass", RopeArt.Glass, size, "Ground", 2);
    }

    /// <summary>
    /// Sets up what boxes and stones have in common, but adds no collider, handles or picture; the
    /// caller must do that, since these depend on the shape.
    /// </summary>
    private static HandHoldItem Carryable(BlockContext ctx, TypeItemHold type)
    {
        var go = ctx.Object;
        go.Tag = RopeTags.HoldItem;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = ctx.Props.Float("mass", 1, 0.05f, 50);
        var item = go.AddComponent<HandHoldItem>();
        item.rigidbody2D = body;
        item.itemID = ctx.Props.Int("itemId", 0);
        item.typeItem = type;
        item.canTargetHand = ctx.Props.Bool("grabbable", true);
        if (ctx.Props.Bool("hanging"))
        {
            // A hanging item ignores gravity and stays where the level put it.
            body.BodyType = RigidbodyType2D.Kinematic;
        }
        return item;
    }

    /// <summary>
    /// The handles are empty children on the item's edge, so they move and turn with it. A box
    /// passes half its side, 0.35 for the default 0.7, and a stone its radius.
    /// </summary>
    private static void AddHandles(HandHoldItem item, float reach)
    {
        foreach (var (name, at) in new[] { ("Top", new Vector2(0, reach)), ("Bottom", new Vector2(0, -reach)), ("Left", new Vector2(-reach, 0)), ("Right", new Vector2(reach, 0)) })
        {
            var handle = new GameObject("Handle" + name, item.Transform);
            handle.Transform.LocalPosition = at;
            item.listTargets.Add(handle.Transform);
        }
    }

    private static void Box(BlockContext ctx)
    {
        var size = ctx.Props.Float("size", 0.7f, 0.2f, 3);
        var item = Carryable(ctx, TypeItemHold.BoxWood);
        ctx.Object.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        AddHandles(item, size / 2);
        RopeLook.Add(ctx.Object.Transform, "Crate", RopeArt.Crate, new Vector2(size * 1.04f), "Default", 4);
        var id = item.itemID;
        // Id 0 is the default and means no tag; a positive id shows the colour of the scanner with
        // the same id.
        if (id > 0) RopeLook.Add(ctx.Object.Transform, "Tag", RopeArt.Light(true), new Vector2(size * 0.35f), "Default", 5, new Vector2(0, size * 0.05f)).Color = IdColor(id);
    }

    private static void Stone(BlockContext ctx)
    {
        var radius = ctx.Props.Float("radius", 0.35f, 0.1f, 2);
        var item = Carryable(ctx, TypeItemHold.CircleStone);
        var circle = ctx.Object.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Friction = 0.6f;
        AddHandles(item, radius);
        RopeLook.Art(ctx.Object.Transform, "prop/stone", new Vector2(radius * 2.1f), "Default", 4);
    }

    /// <summary>Items and the scanners that take them share a colour per id.</summary>
    public static Color IdColor(int id) => (id % 4) switch
    {
        1 => new Color(255, 210, 60),
        2 => new Color(120, 220, 255),
        3 => new Color(255, 120, 200),
        _ => new Color(140, 240, 120),
    };

    private static void Spikes(BlockContext ctx)
    {
        var size = Size(ctx, new Vector2(1.6f, 0.4f));
        ctx.Object.Tag = RopeTags.Enemy;
        // The collider is a little smaller than the picture, so brushing the drawn edge does not
        // count as a touch: 1.6 by 0.4 becomes 1.52 by 0.28.
        ctx.Object.AddComponent<BoxCollider2D>().Size = size * new Vector2(0.95f, 0.7f);
        RopeLook.Plank(ctx.Object.Transform, "prop/spikes", size, "Default", 3);
    }

    /// <summary>
    /// Makes the object a saw's cutting edge: tagged "Enemy" and a trigger, so it reaches a hand whether the hand is
    /// dragged (dynamic) or parked (static); solid contacts would need a dynamic body and miss a parked hand.
    /// </summary>
    internal static void AddBladeEdge(GameObject go, float radius)
    {
        go.Tag = RopeTags.Enemy;
        var edge = go.AddComponent<CircleCollider2D>();
        edge.IsTrigger = true;
        edge.Radius = radius * 0.9f;
    }

    private static void Saw(BlockContext ctx)
    {
        var radius = ctx.Props.Float("radius", 0.45f, 0.1f, 2);
        var go = ctx.Object;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        AddBladeEdge(go, radius);
        // Only the picture spins. The saw's own transform is kept for the travel below.
        var look = RopeLook.Art(go.Transform, "prop/saw", new Vector2(radius * 2), "Default", 6);
        look.Transform.TweenRotation(-360, 0.8f).SetEase(Ease.Linear).SetLoops(-1);
        // The fallback is the saw's own position, so a saw without "to" stays in place. The point
        // is in the parent's space, not relative to the saw.
        var to = ctx.Props.Vector("to", go.Transform.LocalPosition);
        var seconds = ctx.Props.Float("seconds", 2, 0.2f, 60);
        // Yoyo plays every second loop backwards, so "seconds" is the time one way; the default 2
        // gives 4 seconds there and back.
        if (to != go.Transform.LocalPosition)
            go.Transform.TweenLocalPosition(to, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
