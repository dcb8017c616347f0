/*
 * Turns the level's hazard and loot blocks into game objects: each builder registered here adds
 * colliders, a sprite and the controller that acts on contact, filling its fields from the level's
 * settings or from defaults. Crates and dynamite also pass through Hangable, which gives them the
 * body and Weight a rope needs. Solid things carry a second, slightly larger trigger shape, while
 * saws, spikes, springs and coins have only triggers. Bows fire copies of the arrow template at
 * the end.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Hazards;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Loot;
using Fuzzo.Core.Rope;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue.Hazards;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using static Fuzzo.CutRescue.Blocks.BlockParts;

namespace Fuzzo.CutRescue.Blocks;

/// <summary>The hazards and loot of a level: obstacles, dynamite, saws, spikes, lasers, bows, springs, coins and tapes.</summary>
internal static class HazardBlocks
{
    public static void Register()
    {
        LevelBlocks.Register("crate", Crate);
        LevelBlocks.Register("dynamite", Dynamite);
        LevelBlocks.Register("saw", Saw);
        LevelBlocks.Register("spikes", ctx =>
        {
            var size = ctx.Props.Vector("size", new Vector2(2, 0.4f));
            ctx.Object.Layer = CutRescueLayers.Trigger;
            // The trigger covers 80 percent of the drawn height, 0.32 for the default 0.4, around
            // the same centre. Grazing the very tips does not count as a hit.
            Box(ctx.Object, new Vector2(size.X, size.Y * 0.8f), trigger: true);
            Sprite(ctx.Object, HazardProps.Spikes, size, "Default", 3);
            ctx.Object.AddComponent<SpikeCutRopeController>();
        });
        LevelBlocks.Register("laser", Laser);
        LevelBlocks.Register("bow", Bow);
        LevelBlocks.Register("spring", Spring);
        LevelBlocks.Register("coin", Coin);
    }

    /// <summary>Hanging things carry a weight so ropes can hold them; "static" ones rest where they are.</summary>
    private static Rigidbody2D Hangable(BlockContext ctx, float mass)
    {
        // The mass passed in is only a default; a level's "mass" replaces it, within 0.05 to 200.
        // A static body ignores gravity and forces, so such a block stays put even when its rope
        // is cut.
        var body = Body(ctx.Object, ctx.Props.Bool("static") ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic, ctx.Props.Float("mass", mass, 0.05f, 200));
        // The rope builder looks for this component on its target and reports a level error when
        // it is missing.
        ctx.Object.AddComponent<Weight>();
        return body;
    }

    private static void Crate(BlockContext ctx)
    {
        var go = ctx.Object;
        var kind = ctx.Props.Enum("kind", TypeObstacle.WoodBox);
        go.Layer = CutRescueLayers.Obstacle;
        // Planks get a tag of their own; the other kinds share the PushForce tag.
        go.Tag = kind == TypeObstacle.WoodBar ? CutRescueTags.WoodBar : CutRescueTags.PushForce;
        var body = Hangable(ctx, kind is TypeObstacle.MetalBox or TypeObstacle.MetalWheel ? 4 : 2);
        // Wheels take their diameter from size.X alone, so size.Y alters only how a wheel is
        // drawn.
        var size = ctx.Props.Vector("size", kind == TypeObstacle.WoodBar ? new Vector2(2.4f, 0.36f) : new Vector2(0.9f, 0.9f));
        if (kind is TypeObstacle.WoodWheel or TypeObstacle.MetalWheel)
        {
            Circle(go, size.X / 2).Friction = 0.5f;
            // The trigger reaches 0.05 past the solid shape. Solid contact stops another body at
            // the surface, and this margin makes the two still overlap and report a touch. A 0.9
            // wheel has a solid radius of 0.45 and a trigger radius of 0.5.
            Circle(go, size.X / 2 + 0.05f, trigger: true);
        }
        else
        {
            Box(go, size).Friction = 0.5f;
            // Same margin as for wheels: 0.1 on the full size is 0.05 on each side.
            Box(go, size + new Vector2(0.1f), trigger: true);
        }
        var art = kind switch
        {
            TypeObstacle.WoodBar => MechanismProps.WoodPlank,
            TypeObstacle.WoodWheel => CutRescueArt.WoodWheel,
            TypeObstacle.MetalWheel => MechanismProps.Stone,
            TypeObstacle.MetalBox => CutRescueArt.MetalBox,
            _ => CutRescueArt.WoodBox,
        };
        // Art is drawn a little over the solid shape so that resting blocks look in contact: a 0.9
        // box is drawn at 0.972, a default plank 0.468 high over a 0.36 collider.
        Sprite(go, art, kind == TypeObstacle.WoodBar ? new Vector2(size.X, size.Y * 1.3f) : size * 1.08f, "Default", 4);
        var obstacle = go.AddComponent<FallObstacleCutRopeController>();
        obstacle.myBody = body;
        obstacle.typeItem = kind;
    }

    private static void Dynamite(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = CutRescueTags.Boom;
        go.Layer = CutRescueLayers.Obstacle;
        var body = Hangable(ctx, 0.6f);
        // The solid stick is 0.34 by 0.7, and the trigger adds 0.05 on each side so that touching
        // neighbours are noticed.
        Box(go, new Vector2(0.34f, 0.7f));
        Box(go, new Vector2(0.44f, 0.8f), trigger: true);
        Sprite(go, HazardProps.Dynamite, new Vector2(0.4f, 0.8f), "Default", 4);
        var dynamite = go.AddComponent<DynamiteCutRope>();
        dynamite.myBody = body;
        dynamite.radius = ctx.Props.Float("radius", 1.6f, 0.1f, 10);
        dynamite.pushForce = ctx.Props.Float("pushForce", 6, 0, 100);
    }

    private static void Saw(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = CutRescueLayers.Trigger;
        Body(go, RigidbodyType2D.Kinematic);
        var radius = ctx.Props.Float("radius", 0.55f, 0.1f, 5);
        // The cutting circle is smaller than the art: at the default radius 0.55 it is 0.495,
        // while the blade is drawn 1.155 across, about 0.58 from its centre. The outer teeth can
        // pass over something without harming it.
        Circle(go, radius * 0.9f, trigger: true);
        // The blade is a child so it can spin without turning the body and its trigger.
        var blade = new GameObject("Blade", go.Transform);
        Sprite(blade, HazardProps.Saw, new Vector2(radius * 2.1f), "Default", 3);
        var saw = go.AddComponent<SawCutRope>();
        saw.blade = blade.Transform;
        saw.movePoints = ctx.Props.Points("points");
        saw.startPos = ctx.Props.Int("startPos", 0, 0);
        saw.moveSpeed = ctx.Props.Float("moveSpeed", 1.2f, 0.05f, 20);
        saw.rotateSpeed = ctx.Props.Float("rotateSpeed", 0.5f, 0.05f, 10);
    }

    private static void Laser(BlockContext ctx)
    {
        var go = ctx.Object;
        Sprite(go, HazardProps.Laser, new Vector2(0.6f, 0.52f), "Default", 5);
        var beam = new GameObject("Beam", go.Transform).AddComponent<LineRenderer>();
        beam.Texture = CutRescueArt.Sprite(HazardProps.LaserBeam).Texture;
        beam.Width = 0.22f;
        beam.SortingOrder = 4;
        var emitter = go.AddComponent<LaserBeam2D>();
        // The beam runs along the block's own right side, so rotating the block in the level aims
        // the laser. MaxLength caps it at 12 by default.
        emitter.LocalDirection = Vector2.UnitX;
        emitter.MaxLength = ctx.Props.Float("length", 12, 0.5f, 40);
        emitter.LayerMask = CutRescueLayers.SightMask;
        emitter.Line = beam;
        go.AddComponent<LaserDetectCutRope>().allLasersInScene = emitter;
    }

    /// <summary>
    /// Makes an empty marker whose position is relative to its parent, so it turns and moves with
    /// the bow.
    /// </summary>
    private static GameObject Point(GameObject parent, string name, Vector2 local)
    {
        var point = new GameObject(name, parent.Transform);
        point.Transform.LocalPosition = local;
        return point;
    }

    private static void Bow(BlockContext ctx)
    {
        var go = ctx.Object;
        Sprite(go, HazardProps.Bow, new Vector2(0.45f, 0.95f), "Default", 5);
        var bow = go.AddComponent<ArrowMovementController>();
        bow.arrowPrefab = ArrowTemplate.Instance;
        bow.arrowStartPos = Point(go, "ArrowStart", new Vector2(0.5f, 0));
        // The shooter lifts its sight by a little along its up axis; this puts the ray on the bow's middle.
        bow.arrowCheckPos = Point(go, "ArrowCheck", new Vector2(0.45f, -0.12f));
        bow.raycastLayer = CutRescueLayers.SightMask;
        bow.findDistance = ctx.Props.Float("findDistance", 20, 0.5f, 40);
    }

    private static void Spring(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = CutRescueLayers.Trigger;
        // The origin is at the spring's foot: a 0.5 high box raised by 0.25 covers heights 0 to
        // 0.5.
        Box(go, new Vector2(0.8f, 0.5f), new Vector2(0, 0.25f), trigger: true);
        // The art sits on a child, so it can be squashed or moved while the trigger box stays in
        // place.
        var look = new GameObject("Look", go.Transform);
        look.Transform.LocalPosition = new Vector2(0, 0.35f);
        Sprite(look, MechanismProps.Spring, new Vector2(0.6f, 0.8f), "Default", 3);
        var spring = go.AddComponent<Spring>();
        spring.ske = look.Transform;
        spring.postMove = ctx.Props.Vector("aim", new Vector2(0, 1));
        spring.jumpPower = ctx.Props.Float("jumpPower", 8, 0, 60);
        spring.delayTime = ctx.Props.Float("delayTime", 0.05f, 0, 5);
    }

    private static void Coin(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = CutRescueLayers.Trigger;
        // One flag switches both the icon and what the pickup reports itself to be; collider and
        // label are the same for coins and tapes.
        var tape = ctx.Props.Bool("tape");
        var coin = go.AddComponent<CoinInRope>();
        coin.isTape = tape;
        coin.myCollider = Circle(go, 0.35f, trigger: true);
        coin.spriteRender = Sprite(go, tape ? ItemIcons.Tape : LootProps.Coin, new Vector2(0.6f), "Default", 6);
        coin.valueText = BonusPickup.AddValueLabel(go.Transform);
    }
}

/// <summary>The arrow a bow looses: a straight flyer that pierces actors and breaks on walls.</summary>
public static class ArrowTemplate
{
    /// <summary>
    /// The delegate runs for each arrow made, so arrows share no components. Zero gravity keeps the
    /// flight straight, and IsBullet asks for continuous collision so that a fast, thin arrow does
    /// not skip past a wall between two steps.
    /// </summary>
    public static readonly Toybox.Content.Template Instance = new Toybox.Content.FactoryTemplate("CutRescue/Arrow", parent =>
    {
        var go = new GameObject("Arrow", parent) { Layer = CutRescueLayers.Projectile };
        var body = Body(go, RigidbodyType2D.Dynamic, 0.2f, freezeRotation: true);
        body.GravityScale = 0;
        body.IsBullet = true;
        Box(go, new Vector2(0.7f, 0.1f));
        // The tip's trigger is 0.05 larger than the solid shaft on each side and lies on the
        // trigger layer, so it can meet things the projectile layer's solid shape does not.
        TriggerChild(go, "Tip", Vector2.Zero, new Vector2(0.8f, 0.2f));
        Sprite(go, HazardProps.Arrow, new Vector2(0.9f, 0.18f), "Default", 6);
        go.AddComponent<ArrowCutRope>().myBody = body;
        return go;
    });
}
