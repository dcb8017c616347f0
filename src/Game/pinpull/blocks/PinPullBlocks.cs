/*
 * Registers the blocks that Pin Pull levels are made of and builds each one from its level
 * properties. A single call to Register also brings in the fluid and hazard blocks. Each builder
 * receives a BlockContext, dresses its object with the shared BlockParts helpers and wires the
 * components' fields to one another; ropes and levers reach other blocks through ctx.Link. Faulty
 * track, platform and rope settings are reported as errors on the properties while the block is
 * still built. The small components and the link template at the end serve the lever, signal and
 * rope blocks.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Rope;
using Fuzzo.Core.Text;
using Fuzzo.PinPull.Actors;
using Fuzzo.PinPull.Hazards;
using Fuzzo.PinPull.Pins;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using static Fuzzo.PinPull.Blocks.BlockParts;

namespace Fuzzo.PinPull.Blocks;

/// <summary>The building blocks of Pin Pull level files: walls, pins, cast, goals and mechanisms.</summary>
public static class PinPullBlocks
{
    /// <summary>
    /// Walls are registered as scenery and the hero and companion as actors; the other blocks here
    /// take the default role. The ids are what level files refer to, so renaming one breaks the
    /// levels that use it.
    /// </summary>
    public static void Register()
    {
        LevelBlocks.Register("pp.wall", Wall, BlockRole.Scenery);
        LevelBlocks.Register("pp.pin", Pin);
        LevelBlocks.Register("pp.trackpin", TrackPin);
        LevelBlocks.Register("pp.hero", Hero, BlockRole.Actor);
        LevelBlocks.Register("pp.fuzzo", Companion, BlockRole.Actor);
        LevelBlocks.Register("pp.doctor", Doctor);
        LevelBlocks.Register("pp.guard", Guard);
        LevelBlocks.Register("pp.chest", Chest);
        LevelBlocks.Register("pp.walk", Walk);
        LevelBlocks.Register("pp.turn", Turn);
        LevelBlocks.Register("pp.signal", Signal);
        LevelBlocks.Register("pp.lever", Lever);
        LevelBlocks.Register("pp.platform", Platform);
        LevelBlocks.Register("pp.movingbar", MovingBar);
        LevelBlocks.Register("pp.rope", Rope);
        FluidBlocks.Register();
        HazardBlocks.Register();
    }

    private static void Wall(BlockContext ctx)
    {
        var go = ctx.Object;
        var size = ctx.Props.Vector("size", new Vector2(1, 0.3f));
        // "ground" changes the layer and "glass" only the picture, so the two can be combined
        // freely.
        go.Layer = ctx.Props.Bool("ground") ? PinPullLayers.Ground : PinPullLayers.Default;
        Box(go, size).Friction = ctx.Props.Float("friction", 0.6f, 0, 5);
        Look(go, ctx.Props.Bool("glass") ? PinPullArt.Glass : PinPullArt.Wall, size, "Ground");
    }

    private static void Pin(BlockContext ctx)
    {
        var go = ctx.Object;
        var p = ctx.Props;
        var size = p.Vector("size", PinSize);
        go.Tag = Tags.StickBarrie;
        go.Layer = PinPullLayers.Barrier;
        // Kinematic, so particles and stones resting on the pin cannot push it; it goes only where
        // its mover takes it.
        Body(go, RigidbodyType2D.Kinematic);
        Box(go, size);
        // Drawn larger than the solid bar: the default 2 by 0.22 pin shows as 2.35 by 0.32.
        var main = Look(go, MechanismProps.Pin, size + new Vector2(0.35f, 0.1f), "Default", 20);
        // A finger finds a pin where it is drawn: an upright pin's bar alone is too thin to hit.
        Box(go, main.Size!.Value, trigger: true);
        // A second picture of the same size on a child, shifted along the pin by 8% of its length,
        // 0.16 for the default. It has no collider, so neither physics nor touch notices it.
        var fake = Look(Child(go, "Look", PinPullLayers.Barrier), MechanismProps.Pin, main.Size!.Value, "Default", 20);
        fake.Transform.LocalPosition = new Vector2(size.X * 0.08f, 0);
        var pin = go.AddComponent<StickBarrier>();
        pin.mainSpriteRenderer = main;
        pin.fakeSpriteRenderer = fake;
        pin.canApartTotalStick = p.Bool("counted", true);
        // Path points are relative to the pin's place, so the first is zero and the second is how
        // far it slides.
        pin.platformMoveController = Path(go, p, [Vector2.Zero, PinMove(p)]);
    }

    /// <summary>
    /// Shared by Pin and PinMove so that the default slide matches the default bar: length 2 gives
    /// a move of 2.5 along x, enough to clear its own length by 0.5. Change it here for both.
    /// </summary>
    private static readonly Vector2 PinSize = new(2, 0.22f);

    /// <summary>Where a pin slides when pulled, from its place: its "move", else out past its own length.</summary>
    public static Vector2 PinMove(LevelProps p) => p.Vector("move", new Vector2(p.Vector("size", PinSize).X + 0.5f, 0));

    /// <summary>
    /// Splits the pin into siblings: Bar carries the picture, the touch trigger and the mover,
    /// Physic carries the solid box on a kinematic body, and Track is only the drawn rail. The
    /// controller on Bar holds Physic's body, so the two must stay the same size to match on
    /// screen.
    /// </summary>
    private static void TrackPin(BlockContext ctx)
    {
        var p = ctx.Props;
        var size = p.Vector("size", new Vector2(1.6f, 0.22f));
        var points = p.Points("points");
        // Too few points is reported, but the block is still built with a slide of one bar length
        // to the right, so the later uses of the first and last point always have something to
        // read.
        if (points.Count < 2) { p.Error("a track pin needs at least two 'points'"); points = [Vector2.Zero, new Vector2(size.X, 0)]; }
        var bar = Child(ctx.Object, "Bar", PinPullLayers.Barrier, Tags.StickBarrieMoveTrack);
        // The touch area is 0.1 longer at each end and 0.15 taller above and below than the bar,
        // which is too thin to hit easily.
        Box(bar, size + new Vector2(0.2f, 0.3f), trigger: true);
        var main = Look(bar, MechanismProps.MetalBar, size, "Default", 20);
        var physic = Child(ctx.Object, "Physic", PinPullLayers.Barrier, Tags.StickBarrieMoveTrackPhysic);
        var body = Body(physic, RigidbodyType2D.Kinematic);
        Box(physic, size);
        // The rail spans the first and last point plus one bar length, so the bar stays on it at
        // both ends. With points at x 0 and 1.6 and a bar of 1.6 it is 3.2 wide, centred on 0.8.
        // Height differences and points in between do not affect its width.
        Look(Child(ctx.Object, "Track", PinPullLayers.Default), PinPullArt.Track, new Vector2(MathF.Abs(points[^1].X - points[0].X) + size.X, 0.3f), "Ground").Transform.LocalPosition = (points[0] + points[^1]) / 2;
        var track = bar.AddComponent<StickBarrierMoveTrackController>();
        track.mainSpriteRenderer = main;
        // The controller is given a renderer for the physical half, but a hidden one: the visible
        // bar is the one on Bar.
        track.physicSpriteRenderer = physic.AddComponent<Toybox.Rendering.SpriteRenderer>();
        track.physicSpriteRenderer.Visible = false;
        track.physicRigidbody2D = body;
        track.canApartTotalStick = p.Bool("counted", true);
        // Unlike a plain pin, this one may be activated repeatedly and moves one point at a time,
        // which also makes back and forth its default cycle.
        track.platformMoveController = Path(bar, p, points, anyTimes: true, stepByStep: true);
    }

    private static void Hero(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = Tags.Player;
        go.Layer = PinPullLayers.Character;
        var body = Body(go, RigidbodyType2D.Dynamic, freezeRotation: true);
        body.Mass = 5;
        var hero = go.AddComponent<CharacterPinPullBase>();
        // A circle of 0.2 raised by 0.2 touches the ground at y 0, so the block's origin is at the
        // hero's feet. It is the hero's only solid collider, and without friction it does not
        // cling to walls.
        hero.groundCollider = Circle(go, 0.2f, offset: new Vector2(0, 0.2f));
        hero.groundCollider.Friction = 0;
        // A trigger from y 0 to 1.1 that covers the whole figure: it notices what touches the hero
        // without making the hero any bulkier to push against.
        hero.myCollider = Box(go, new Vector2(0.5f, 1.1f), trigger: true, offset: new Vector2(0, 0.55f));
        hero.myRigidbody = body;
        (hero.mainSkeletonObject, hero.animationController) = Figure(go, HeroFigure.Data, hero.scaleCharacter, 10);
        hero.facingLeft = ctx.Props.Bool("facingLeft");
        hero.moveSpeed = ctx.Props.Float("speed", 1.4f, 0.01f, 20);
        // Sits at 1.25, just above the 1.1 tall body box.
        hero.textEffect = SpeechBubbles.Attach(go.Transform, new Vector2(0, 1.25f), helpBubbles: false, scale: 0.6f, seed: 3);
        go.AddComponent<OutDestroyer>();
    }

    /// <summary>
    /// Two controllers share the work: the holder on the block itself, and the companion on a child
    /// standing 0.25 up on the post. The companion's body is kinematic, so it hangs there and does
    /// not fall.
    /// </summary>
    private static void Companion(BlockContext ctx)
    {
        var holder = ctx.Object.AddComponent<BaseFuzzoController>();
        holder.facingLeft = ctx.Props.Bool("facingLeft");
        Look(Child(ctx.Object, "Post", PinPullLayers.Default), PinPullArt.Holder, new Vector2(1.0f, 1.25f), "Ground").Transform.LocalPosition = new Vector2(0, 0.62f);
        var go = Child(ctx.Object, "Fuzzo", PinPullLayers.Character, Tags.FuzzoPinPull);
        go.Transform.LocalPosition = new Vector2(0, 0.25f);
        var body = Body(go, RigidbodyType2D.Kinematic, freezeRotation: true);
        var fuzzo = go.AddComponent<FuzzoPinPullController>();
        fuzzo.myRigidbody = body;
        fuzzo.groundCollider = Circle(go, 0.2f, offset: new Vector2(0, 0.2f));
        fuzzo.myCollider = Box(go, new Vector2(0.6f, 0.65f), trigger: true, offset: new Vector2(0, 0.33f));
        (fuzzo.mainSkeletonObject, fuzzo.animationController) = Figure(go, FuzzoFigure.Data, fuzzo.scaleCharacter, 12);
        // The bindings belong to the block and not to the companion, so they do not follow it when
        // it moves. They sort at 13, just over the figure at 12, and the holder keeps them as an
        // object of their own.
        var bindings = Child(ctx.Object, "Rope", PinPullLayers.Default);
        Look(bindings, PinPullArt.Bindings, new Vector2(0.75f, 0.6f), "Character", 13).Transform.LocalPosition = new Vector2(0, 0.55f);
        holder.ropeObj = bindings;
        holder.textEffect = SpeechBubbles.Attach(ctx.Object.Transform, new Vector2(0.35f, 1.3f), helpBubbles: true, scale: 0.55f, seed: 4);
    }

    private static void Doctor(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = Tags.Enemy;
        go.Layer = PinPullLayers.Character;
        var body = Body(go, RigidbodyType2D.Dynamic, freezeRotation: true);
        body.Mass = 5;
        var enemy = go.AddComponent<DoctorEnemy>();
        enemy.myRigidbody = body;
        enemy.groundCollider = Circle(go, 0.2f, offset: new Vector2(0, 0.2f));
        enemy.groundCollider.Friction = 0;
        // Solid, where the hero's box is a trigger, so the doctor blocks what meets him. It starts
        // at y 0.1 and leaves the contact with the floor to the circle below.
        enemy.myCollider = Box(go, new Vector2(0.45f, 1.0f), offset: new Vector2(0, 0.6f));
        enemy.myCollider.Friction = 0;
        (enemy.mainSkeletonObject, enemy.animationController) = Figure(go, EnemyFigure.Data, enemy.scaleCharacter, 8);
        enemy.facingLeft = ctx.Props.Bool("facingLeft");
        enemy.moveSpeed = ctx.Props.Float("speed", 1.5f, 0.01f, 20);
        // The attack zone is 1.0 wide around a body of 0.45, so it reaches about 0.28 past him on
        // both sides and works whichever way he faces.
        Zone<TriggerAttackPlayer>(go, new Vector2(1.0f, 0.9f)).Transform.LocalPosition = new Vector2(0, 0.6f);
        go.AddComponent<OutDestroyer>();
    }

    /// <summary>
    /// A guard has no rigid body, so nothing here makes him fall or lets him be pushed. His box is
    /// solid and stands on the block's origin.
    /// </summary>
    private static void Guard(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = Tags.Enemy;
        go.Layer = PinPullLayers.Character;
        Box(go, new Vector2(0.5f, 1.1f), offset: new Vector2(0, 0.55f));
        var guard = go.AddComponent<EnemyRedGreenLightController>();
        var (skeleton, anim) = Figure(go, EnemyFigure.Data, 0.26f, 8);
        // Replaces the even scale set by Figure: a negative x mirrors the guard to the left. Both
        // numbers must match the scale passed above, or he changes size when turned.
        skeleton.Transform.LocalScale = new Vector2(ctx.Props.Bool("facingLeft") ? -0.26f : 0.26f, 0.26f);
        guard.characterAnimationControl = anim;
        // One renderer serves both fields, so the living and the dead guard are the same figure.
        guard.mainSkeleton = guard.deadSkeleton = anim.characterSkeleton;
        guard.customLayer = true;
        EnemyPinPullBase.Dress(anim.characterSkeleton, armed: false);
        // The level's wiring: a finished shot fells the hero.
        guard.onShot = () => HazardRules.KillHero(null);
    }

    private static void Chest(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = Tags.Chest;
        go.Layer = PinPullLayers.Loot;
        var body = Body(go, RigidbodyType2D.Dynamic);
        body.Mass = 3;
        var chest = go.AddComponent<ChestIngamePinPullController>();
        chest.myBody = body;
        chest.myCollider = Box(go, new Vector2(0.7f, 0.5f));
        // The picture is on a child, so the controller can handle the look apart from the object
        // that holds the body and collider.
        var look = Child(go, "Look", PinPullLayers.Loot);
        chest.mainObject = look;
        chest.mainSkeleton = Look(look, LootProps.ChestClosed, new Vector2(0.85f, 0.7f), "Default", 15);
        go.AddComponent<OutDestroyer>();
    }

    private static void Walk(BlockContext ctx)
    {
        ctx.Object.Layer = PinPullLayers.Trigger;
        var walk = ctx.Object.AddComponent<TriggerCharacterMove>();
        walk.myCollider = Box(ctx.Object, ctx.Props.Vector("size", new Vector2(0.6f, 1.2f)), trigger: true);
        // Without a "trigger" in the level file the hero is set moving by the AllStickBarrieMove
        // rule.
        walk.typeTrigger = ctx.Props.Enum("trigger", TypeTriggerMove.AllStickBarrieMove);
    }

    private static void Turn(BlockContext ctx)
    {
        ctx.Object.Layer = PinPullLayers.Trigger;
        Box(ctx.Object, ctx.Props.Vector("size", new Vector2(0.3f, 1.2f)), trigger: true);
        ctx.Object.AddComponent<ChangeDirectionCharacter>().isLeft = ctx.Props.Bool("isLeft");
    }

    private static void Signal(BlockContext ctx)
    {
        ctx.Object.Layer = PinPullLayers.Trigger;
        Box(ctx.Object, ctx.Props.Vector("size", new Vector2(0.4f, 1.2f)), trigger: true);
        ctx.Object.AddComponent<SignalZone>();
    }

    private static void Lever(BlockContext ctx)
    {
        var go = ctx.Object;
        var lever = go.AddComponent<LeverPullBase>();
        Look(Child(go, "Base", PinPullLayers.Default), MechanismProps.Button, new Vector2(0.6f, 0.3f), "Ground");
        var handle = Child(go, "Handle", PinPullLayers.Default);
        Look(Child(handle, "Look", PinPullLayers.Default), PinPullArt.Lever, new Vector2(0.22f, 0.9f), "Default", 18).Transform.LocalPosition = new Vector2(0, 0.4f);
        lever.leverHandleObject = handle;
        lever.isRight = ctx.Props.Bool("isRight");
        lever.speedRotate = ctx.Props.Float("speedRotate", 240, 1, 5000);
        // Called only after the handle, side and speed are set; keep it below them.
        lever.SetupStartRotate();
        var zone = Child(go, "Zone", PinPullLayers.Trigger);
        lever.myCollider = Box(zone, ctx.Props.Vector("zone", new Vector2(0.8f, 0.9f)), trigger: true, offset: new Vector2(0, 0.45f));
        // The relay has to be on the zone, next to the collider, because the lever component lives
        // on the parent. It forwards each touch to the lever.
        zone.AddComponent<LeverRelay>().lever = lever;
        // The platform is another block, so it is reached through a link callback and not looked
        // up here. If there is no target, moveController stays null.
        ctx.Link(ctx.Props.Ref("platform"), target => lever.moveController = target?.GetComponent<PlatformMoveController>());
    }

    private static void Platform(BlockContext ctx)
    {
        var go = ctx.Object;
        var size = ctx.Props.Vector("size", new Vector2(1.5f, 0.25f));
        Body(go, RigidbodyType2D.Kinematic);
        Box(go, size);
        Look(go, MechanismProps.MetalBar, size, "Default", 16);
        var points = ctx.Props.Points("points");
        // After the error both points are zero, so the platform exists and can be stood on but
        // goes nowhere.
        if (points.Count < 2) { ctx.Props.Error("a platform needs at least two 'points'"); points = [Vector2.Zero, Vector2.Zero]; }
        // The mover goes on the block's own object, which is where a lever's link looks for it.
        Path(go, ctx.Props, points);
    }

    private static void MovingBar(BlockContext ctx)
    {
        var go = ctx.Object;
        var size = ctx.Props.Vector("size", new Vector2(1.5f, 0.25f));
        Body(go, RigidbodyType2D.Kinematic);
        Box(go, size);
        Look(go, MechanismProps.WoodPlank, size, "Default", 16);
        var bar = go.AddComponent<MovingPlatformController>();
        bar.speed = ctx.Props.Float("speed", 1, 0.01f, 50);
        bar.z = ctx.Props.Int("z", 0, -30, 30);
        // Without "from" the bar gets only its speed and z, and neither end position is created.
        if (!ctx.Props.Has("from")) return;
        bar.pos1 = Child(go, "Pos1", 0);
        // "from" and "to" are offsets from the bar's place: a bar at (3, 2) with "from" (-1, 0)
        // gets its first end at (2, 2).
        bar.pos1.Transform.Position = go.Transform.Position + ctx.Props.Vector("from");
        bar.pos2 = Child(go, "Pos2", 0);
        bar.pos2.Transform.Position = go.Transform.Position + ctx.Props.Vector("to");
    }

    private static void Rope(BlockContext ctx)
    {
        var go = ctx.Object;
        var hook = Child(go, "Hook", PinPullLayers.Default);
        // Static, so the rope has a fixed point to hang from whatever the weight does.
        var hookBody = Body(hook, RigidbodyType2D.Static);
        Look(hook, MechanismProps.Button, new Vector2(0.35f, 0.2f), "Ground");
        var rope = go.AddComponent<RopePinPull>();
        rope.hook = hookBody;
        rope.links = ctx.Props.Int("links", 7, 0, 60);
        // Two ropes on one weight need their own orders, as the weight keeps its hinges by order.
        rope.order = ctx.Props.Int("order", 0);
        rope.linkPrefab = RopeLinks.Template;
        // The weight is a separate block, linked by reference. Without one the level gets an error
        // and the rope keeps no weight. An existing Weight component is reused, so a second rope
        // on the same target shares it and does not add another.
        ctx.Link(ctx.Props.Ref("weight"), target =>
        {
            if (target == null) { ctx.Props.Error("a rope needs a 'weight'"); return; }
            var weight = target.GetComponent<Weight>() ?? target.AddComponent<Weight>();
            // Half a link, 0.15, is the distance from a link's centre to its end.
            weight.distanceFromChainEnd = RopeLinks.Length / 2;
            rope.weight = weight;
        });
    }
}

/// <summary>Passes what touches a lever's zone to its lever.</summary>
public sealed class LeverRelay : Component, ITriggerHandler
{
    public LeverPullBase? lever;
    /// <summary>
    /// Does not check who entered: any collider the zone reports presses the lever. A relay without
    /// a lever ignores the touch.
    /// </summary>
    public void OnTriggerEnter2D(Collider2D other) => lever?.Press();
}

/// <summary>A level's signal: the hero walking in tells the guards to fire.</summary>
public sealed class SignalZone : Component, ITriggerHandler
{
    private bool _sent;

    public void OnTriggerEnter2D(Collider2D other)
    {
        // The tag is checked before the flag is set, so a stone or coin passing through does not
        // use up the signal. After the hero's first entry nothing more is posted, even if he walks
        // in again.
        if (_sent || !other.CompareTagOf(Tags.Player)) return;
        _sent = true;
        Fuzzo.Core.Events.EventDispatcher.PostEvent(Fuzzo.Core.Events.EventID.RopeTimeUp, this);
    }
}

/// <summary>The template of one rope link.</summary>
public static class RopeLinks
{
    /// <summary>
    /// The one measure for the link's box, its picture, its controller and the weight's distance
    /// from the chain end, so a change here keeps them in step.
    /// </summary>
    public const float Length = 0.3f;

    /// <summary>
    /// Holds a recipe and not a finished object: the function builds a fresh link under the parent
    /// it is given, and all ropes share this one template.
    /// </summary>
    public static readonly Toybox.Content.Template Template = new Toybox.Content.FactoryTemplate("PinPull/Link", parent =>
    {
        var go = new GameObject("Link", parent) { Tag = Tags.Link, Layer = PinPullLayers.EndRope };
        var body = Body(go, RigidbodyType2D.Dynamic);
        body.Mass = 0.2f;
        body.AngularDrag = 2;
        Box(go, new Vector2(0.14f, Length));
        // Drawn 0.04 longer than its box, so links laid end to end overlap a little and show no
        // gaps.
        Look(go, MechanismProps.RopeLink, new Vector2(0.16f, Length + 0.04f), "Default", 14);
        go.AddComponent<LinkController>().length = Length;
        return go;
    });
}
