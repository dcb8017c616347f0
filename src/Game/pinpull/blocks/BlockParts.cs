/*
 * Attaches and fills in the components that level blocks are built from, so a block only has to
 * state its sizes, layers and names. Body, Box, Circle and Look each add one component and hand it
 * back for further settings, while Zone, Figure and Path combine such steps into larger pieces.
 * Nothing is remembered between calls, and a second call on the same object adds another
 * component: a pin gets its solid bar and its touch area from two Box calls.
 */
using Fuzzo.Core.Actors;
using Fuzzo.Core.Levels;
using Fuzzo.PinPull.Pins;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Blocks;

/// <summary>Small builders the level blocks share: bodies, colliders, looks and figures.</summary>
internal static class BlockParts
{
    public static Rigidbody2D Body(GameObject go, RigidbodyType2D type, bool freezeRotation = false)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        body.FreezeRotation = freezeRotation;
        return body;
    }

    public static BoxCollider2D Box(GameObject go, Vector2 size, bool trigger = false, Vector2 offset = default)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(GameObject go, float radius, bool trigger = false, Vector2 offset = default)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.Offset = offset;
        c.IsTrigger = trigger;
        return c;
    }

    public static SpriteRenderer Look(GameObject go, string sprite, Vector2 size, string layer = "Default", int order = 0)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = PinPullArt.Sprite(sprite);
        sr.Size = size;
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    public static GameObject Child(GameObject parent, string name, int layer, string tag = "Untagged")
    {
        var go = new GameObject(name, parent.Transform) { Layer = layer, Tag = tag };
        return go;
    }

    /// <summary>A trigger zone on the trigger layer, so hazards meet characters but not each other.</summary>
    public static T Zone<T>(GameObject parent, Vector2 size) where T : Component, new()
    {
        // The zone is a child with its own layer, so the parent keeps its own. The returned
        // component is the way to reach and move it.
        var zone = Child(parent, "Zone", PinPullLayers.Trigger);
        Box(zone, size, trigger: true);
        return zone.AddComponent<T>();
    }

    /// <summary>
    /// The shadow hangs from the owner and not from the skeleton, so scaling or mirroring the
    /// skeleton leaves it alone. It is sorted one below the figure: order 10 puts it at 9.
    /// </summary>
    public static (GameObject skeleton, CharacterAnimationController anim) Figure(GameObject owner, FigureData data, float scale, int order)
    {
        var skeleton = new GameObject("Skeleton", owner.Transform);
        skeleton.Transform.LocalScale = new Vector2(scale);
        var shadow = Child(owner, "Shadow", owner.Layer);
        Look(shadow, PinPullArt.Shadow, new Vector2(0.7f, 0.16f), "Character", order - 1).Transform.LocalPosition = new Vector2(0, 0.02f);
        var renderer = skeleton.AddComponent<FigureRenderer>();
        renderer.Show(data);
        renderer.SortingLayerName = "Character";
        renderer.SortingOrder = order;
        var anim = owner.AddComponent<CharacterAnimationController>();
        anim.characterSkeleton = renderer;
        return (skeleton, anim);
    }

    public static PlatformMoveController Path(GameObject go, LevelProps p, List<Vector2> points, bool anyTimes = false, bool stepByStep = false)
    {
        var mover = go.AddComponent<PlatformMoveController>();
        mover.PathElements = points.Select(v => new PathMovementElement { PathElementPosition = v }).ToList();
        // With "speed" 4 and no "speedBack" both directions run at 4, since the way back falls
        // back to the value just read. Keep these two lines in this order.
        mover.speedMoveNext = p.Float("speed", 6, 0.01f, 100);
        mover.speedMoveBack = p.Float("speedBack", mover.speedMoveNext, 0.01f, 100);
        // Stepping movers default to going back and forth, others to a single run, but a "cycle"
        // in the level file overrides both.
        mover.cycleOptions = p.Enum("cycle", stepByStep ? CycleOptions.BackAndForth : CycleOptions.OnlyOnce);
        mover.scriptActivated = p.Bool("scriptActivated", true);
        mover.scriptActivatedAnyTimes = anyTimes;
        mover.moveStepByStep = stepByStep;
        mover.easeMoveNext = p.Enum("ease", Toybox.Tweens.Ease.InOutSine);
        mover.easeMoveBack = mover.easeMoveNext;
        return mover;
    }
}
