/*
 * Builds the level objects that harm the cast or can be broken, one private method per block, with
 * its settings read from the level file within fixed ranges. Register ties the ids to these
 * methods; TNT, crates and iron boxes share Obstacle, and both arrow launchers share ArrowPiece.
 * Loose bodies such as stones, dynamite and obstacles have a solid collider and an OutDestroyer,
 * while spikes, traps and saws are triggers on the trigger layer, so they detect contact without
 * blocking it.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Hazards;
using Fuzzo.Core.Levels;
using Fuzzo.PinPull.Hazards;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using static Fuzzo.PinPull.Blocks.BlockParts;

namespace Fuzzo.PinPull.Blocks;

/// <summary>Blocks that hurt or break: stones, dynamite, spikes, traps, saws, arrows, TNT and obstacles.</summary>
public static class HazardBlocks
{
    public static void Register()
    {
        LevelBlocks.Register("pp.stone", Stone);
        LevelBlocks.Register("pp.dynamite", Dynamite);
        LevelBlocks.Register("pp.spikes", Spikes);
        LevelBlocks.Register("pp.beartrap", BearTrap);
        LevelBlocks.Register("pp.saw", Saw);
        LevelBlocks.Register("pp.arrowtrap", ArrowTrap);
        LevelBlocks.Register("pp.shooter", Shooter);
        LevelBlocks.Register("pp.tnt", ctx => Obstacle(ctx, TypeOfObstacle.TNT));
        LevelBlocks.Register("pp.crate", ctx => Obstacle(ctx, TypeOfObstacle.Wood));
        LevelBlocks.Register("pp.iron", ctx => Obstacle(ctx, TypeOfObstacle.Iron));
    }

    private static void Stone(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = Tags.Stone;
        var radius = ctx.Props.Float("radius", 0.35f, 0.05f, 3);
        var body = Body(go, RigidbodyType2D.Dynamic);
        body.Mass = 4;
        // The solid circle is the true radius, while the drawing is a tenth larger: 0.77 across
        // for the default radius of 0.35.
        Circle(go, radius).Friction = 0.5f;
        Look(go, MechanismProps.Stone, new Vector2(radius * 2.2f), "Default", 17);
        var stone = go.AddComponent<FallObstaclePinPullController>();
        stone.myBody = body;
        var hit = Child(go, "Hit", PinPullLayers.Trigger);
        // Reaches 0.06 past the solid circle, so it overlaps things the stone merely rests
        // against. Growing the solid radius grows this with it.
        Circle(hit, radius + 0.06f, trigger: true);
        go.AddComponent<OutDestroyer>();
    }

    private static void Dynamite(BlockContext ctx)
    {
        var go = ctx.Object;
        var body = Body(go, RigidbodyType2D.Dynamic);
        body.Mass = 1;
        var dynamite = go.AddComponent<DynamitePinPullController>();
        dynamite.myBody = body;
        dynamite.myCollider = Box(go, new Vector2(0.25f, 0.5f));
        // "radius" does not size the stick: its collider, look and hit area are fixed, and the
        // number goes to the controller only.
        dynamite.radius = ctx.Props.Float("radius", 1.2f, 0.1f, 10);
        Look(go, HazardProps.Dynamite, new Vector2(0.3f, 0.6f), "Default", 17);
        // Extends 0.05 past the solid box on every side, so a body pressed against the stick is
        // already inside the trigger.
        Box(Child(go, "Hit", PinPullLayers.Trigger), new Vector2(0.35f, 0.6f), trigger: true);
        go.AddComponent<OutDestroyer>();
    }

    private static void Spikes(BlockContext ctx)
    {
        // One size drives both trigger and drawing, so the area that hurts is exactly the area
        // seen.
        var size = ctx.Props.Vector("size", new Vector2(1.2f, 0.3f));
        ctx.Object.Layer = PinPullLayers.Trigger;
        Box(ctx.Object, size, trigger: true);
        Look(ctx.Object, HazardProps.Spikes, size, "Default", 12);
        ctx.Object.AddComponent<SpikeController>();
    }

    private static void BearTrap(BlockContext ctx)
    {
        ctx.Object.Layer = PinPullLayers.Trigger;
        var trap = ctx.Object.AddComponent<TrapSpikeController>();
        // Raised by half its height, the box covers y 0 to 0.3, which puts the block's origin at
        // the bottom of the trap. Place it in a level by its base, not by its centre.
        trap.myCollider = Box(ctx.Object, new Vector2(0.7f, 0.3f), trigger: true, offset: new Vector2(0, 0.15f));
        trap.trapSkeleton = Look(Child(ctx.Object, "Jaws", PinPullLayers.Trigger), PinPullArt.Trap, new Vector2(0.8f, 0.4f), "Default", 12);
        trap.trapSkeleton.Transform.LocalPosition = new Vector2(0, 0.15f);
    }

    private static void Saw(BlockContext ctx)
    {
        var radius = ctx.Props.Float("radius", 0.5f, 0.1f, 5);
        ctx.Object.Layer = PinPullLayers.Trigger;
        // The trigger is smaller than the blade looks: at radius 0.5 it reaches 0.45, while the
        // drawing reaches 0.525, so grazing the teeth does not count as a hit.
        Circle(ctx.Object, radius * 0.9f, trigger: true);
        var blade = Child(ctx.Object, "Blade", PinPullLayers.Trigger);
        Look(blade, HazardProps.Saw, new Vector2(radius * 2.1f), "Default", 12);
        var saw = ctx.Object.AddComponent<SawController>();
        // Only the blade child is handed over for turning; the trigger stays on the block itself.
        // A negative "speedRotate" is allowed.
        saw.sawTrans = blade.Transform;
        saw.speedRotate = ctx.Props.Float("speedRotate", 360, -5000, 5000);
    }

    /// <summary>
    /// Makes the arrow for both launchers, 0.35 above the block's origin. The flag decides whether
    /// it gets a body at all; that body is kinematic, so gravity and collisions do not push it.
    /// </summary>
    private static Arrow ArrowPiece(GameObject parent, bool dynamic)
    {
        var go = Child(parent, "Arrow", PinPullLayers.Trigger);
        go.Transform.LocalPosition = new Vector2(0, 0.35f);
        Box(go, new Vector2(0.1f, 0.5f), trigger: true);
        var look = Child(go, "Look", PinPullLayers.Trigger);
        // The sprite lies along x and the trigger stands upright, so the look sits on a child
        // turned by 90 degrees. Turning the arrow object itself would turn the trigger too.
        Look(look, HazardProps.Arrow, new Vector2(0.6f, 0.12f), "Default", 13).Transform.LocalRotation = 90;
        var arrow = go.AddComponent<Arrow>();
        if (dynamic)
        {
            arrow.myBody = Body(go, RigidbodyType2D.Kinematic);
            arrow.myBody.IsBullet = true;
        }
        return arrow;
    }

    private static void ArrowTrap(BlockContext ctx)
    {
        var trap = ctx.Object.AddComponent<ArrowController>();
        Look(Child(ctx.Object, "Bow", PinPullLayers.Trigger), HazardProps.Bow, new Vector2(0.3f, 0.65f), "Default", 12).Transform.LocalRotation = 90;
        trap.arrow = ArrowPiece(ctx.Object, dynamic: false);
        // Trap and arrow point at each other: the trap holds its arrow, and the arrow needs the
        // way back to its trap. The shooter's arrow gets a force instead.
        trap.arrow.arrowController = trap;
        trap.findDistance = ctx.Props.Float("findDistance", 5, 0.1f, 50);
        trap.moveSpeed = ctx.Props.Float("speed", 10, 0.1f, 100);
        trap.delayTime = ctx.Props.Float("delay", 0.5f, 0, 10);
    }

    /// <summary>
    /// Differs from the arrow trap in giving its arrow a body and a force, and in taking a layer
    /// mask for its sight ray. Its default search distance is also longer, 20 against 5.
    /// </summary>
    private static void Shooter(BlockContext ctx)
    {
        var shooter = ctx.Object.AddComponent<ArrowMovementController>();
        Look(Child(ctx.Object, "Bow", PinPullLayers.Trigger), HazardProps.Bow, new Vector2(0.3f, 0.65f), "Default", 12).Transform.LocalRotation = 90;
        var arrow = ArrowPiece(ctx.Object, dynamic: true);
        arrow.force = ctx.Props.Float("force", 8, 0.1f, 100);
        shooter.arrow = arrow;
        shooter.raycastLayer = PinPullLayers.SightMask;
        shooter.findDistance = ctx.Props.Float("findDistance", 20, 0.1f, 50);
        shooter.delayTime = ctx.Props.Float("delay", 0.1f, 0, 10);
    }

    private static void Obstacle(BlockContext ctx, TypeOfObstacle type)
    {
        var go = ctx.Object;
        go.Tag = Tags.Obstacle;
        var size = ctx.Props.Vector("size", new Vector2(0.5f, 0.5f));
        // A "static" obstacle stays where it is placed, and the mass set next then has no effect
        // on it. Otherwise iron weighs four times as much as a crate or TNT.
        var body = Body(go, ctx.Props.Bool("static") ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic);
        body.Mass = type == TypeOfObstacle.Iron ? 4 : 1;
        // TNT has its own controller type, held here as the base type so that the shared fields
        // are filled once for all three kinds.
        ObstacleBase obstacle = type == TypeOfObstacle.TNT ? go.AddComponent<TNTObstacleController>() : go.AddComponent<ObstacleBase>();
        obstacle.typeOfObstacle = type;
        obstacle.myBody = body;
        var box = Box(go, size);
        obstacle.spriteRenderer = Look(go, type switch
        {
            TypeOfObstacle.TNT => HazardProps.Tnt,
            TypeOfObstacle.Iron => PinPullArt.IronBox,
            _ => PinPullArt.Crate,
        }, size * 1.05f, "Default", 16);
        // The blast settings are read for TNT only, so "radius" and "force" on a crate or iron box
        // do nothing.
        if (obstacle is TNTObstacleController tnt)
        {
            tnt.collider = box;
            tnt.radius = ctx.Props.Float("radius", 1.6f, 0.1f, 10);
            tnt.force = ctx.Props.Float("force", 6, 0, 100);
        }
        go.AddComponent<OutDestroyer>();
    }
}
