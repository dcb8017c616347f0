/*
 * Builds the mode's hand-operated devices, and the lasers among them, out of level data. Register
 * ties each block name to a builder; a builder gets the level object in a BlockContext, reads its
 * fields from ctx.Props, then adds colliders, pictures, child objects and the component that runs
 * the device. Zone and Flash are the shared steps for trigger areas and glows. Ties to other level
 * objects go through RopeWiring.Bind or ctx.Link, whose callbacks receive the object that was
 * named. The class keeps no state, so whatever a device needs later has to be stored in its
 * components here.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Levels;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Items;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Blocks;

/// <summary>The blocks of the hand-operated devices: buttons, doors, item scanners, springs, fans, the claw, the power cable and lasers.</summary>
internal static class RopeDeviceBlocks
{
    /// <summary>
    /// These names are the contract with the level files: renaming one breaks the levels that use
    /// it. RopeBlocks.Install calls this along with the other block groups.
    /// </summary>
    public static void Register()
    {
        LevelBlocks.Register("rope.button", Button);
        LevelBlocks.Register("rope.door", Door);
        LevelBlocks.Register("rope.itemscanner", ItemScanner);
        LevelBlocks.Register("rope.spring", Spring);
        LevelBlocks.Register("rope.fan", Fan);
        LevelBlocks.Register("rope.grabber", Grabber);
        LevelBlocks.Register("rope.power", Power);
        LevelBlocks.Register("rope.laser", Laser);
        LevelBlocks.Register("rope.laserswitch", LaserSwitch);
    }

    /// <summary>
    /// Changes the layer of the whole object as well as adding the trigger, so it must not be used
    /// on an object that has to stay on the Ground layer. A device that needs both a solid part and
    /// a zone puts one of them on a child.
    /// </summary>
    private static BoxCollider2D Zone(GameObject go, Vector2 size, Vector2 offset = default)
    {
        go.Layer = PhysicsLayers.IgnoreRaycast;
        var zone = go.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = size;
        zone.Offset = offset;
        return zone;
    }

    /// <summary>
    /// The glow is a child picture that starts fully transparent, while the SpriteFlash that drives
    /// it sits on the parent. Callers store the returned component in the device, which can then
    /// start the flash.
    /// </summary>
    private static SpriteFlash Flash(Transform parent, Vector2 size, Vector2 offset)
    {
        var glow = RopeLook.Art(parent, "fx/glow", size, "Ground", 2, offset);
        glow.Alpha = 0;
        var flash = parent.GameObject.AddComponent<SpriteFlash>();
        flash.glow = glow;
        return flash;
    }

    private static void Button(BlockContext ctx)
    {
        var go = ctx.Object;
        var button = go.AddComponent<HandPushButton>();
        button.buttonDisplay = ctx.Props.Enum("press", ButtonDisplay.Button);
        // The hand version gets a taller zone. With the offset of 0.2 it spans -0.2 to 0.6 in
        // height, against -0.05 to 0.45 for the plain button.
        Zone(go, button.buttonDisplay == ButtonDisplay.Hand ? new Vector2(0.9f, 0.8f) : new Vector2(0.9f, 0.5f), new Vector2(0, 0.2f));
        // The solid plate needs its own child on the Ground layer, because Zone has made the
        // button's own collider a trigger and moved it to IgnoreRaycast.
        var basePlate = new GameObject("Base", go.Transform);
        basePlate.Layer = RopeLayers.Ground;
        basePlate.Transform.LocalPosition = new Vector2(0, -0.12f);
        basePlate.AddComponent<BoxCollider2D>().Size = new Vector2(1.0f, 0.16f);
        RopeLook.Add(basePlate.Transform, "Plate", RopeArt.Block, new Vector2(1.1f, 0.2f), "Ground", 3).Color = new Color(140, 134, 158);
        var cap = RopeLook.Art(go.Transform, "prop/button", new Vector2(0.8f, 0.42f), "Ground", 2, new Vector2(0, 0.08f));
        if (button.buttonDisplay == ButtonDisplay.Hand) cap.Color = new Color(255, 150, 170);
        // Up and Down are empty markers for the cap's two rest places. Up matches the offset the
        // cap was drawn at, 0.08, so the cap starts released; Down lies 0.14 lower. Keep the cap's
        // offset and Up equal, or the cap will jump on its first move.
        var up = new GameObject("Up", go.Transform);
        up.Transform.LocalPosition = new Vector2(0, 0.08f);
        var down = new GameObject("Down", go.Transform);
        down.Transform.LocalPosition = new Vector2(0, -0.06f);
        button.button = cap.Transform;
        button.buttonUpPos = up.Transform;
        button.buttonDownPos = down.Transform;
        button.handPassedTarget = up.Transform;
        button.animatorScan = Flash(go.Transform, new Vector2(1.2f), new Vector2(0, 0.1f));
        RopeWiring.Bind(ctx, "onDown", button.buttonDownAction);
        RopeWiring.Bind(ctx, "onUp", button.buttonUpAction);
    }

    /// <summary>
    /// Only the Panel child is solid and meant to move. The Open marker hangs on the door object,
    /// not on the panel, so the goal stays in place while the panel travels towards it.
    /// </summary>
    private static void Door(BlockContext ctx)
    {
        var go = ctx.Object;
        var size = ctx.Props.Vector("size", new Vector2(0.4f, 2));
        var panel = new GameObject("Panel", go.Transform);
        panel.Layer = RopeLayers.Ground;
        var body = panel.AddComponent<Rigidbody2D>();
        // A kinematic body is not moved by gravity or by things pushing against it, so the panel
        // stays where the door puts it.
        body.BodyType = RigidbodyType2D.Kinematic;
        panel.AddComponent<BoxCollider2D>().Size = size;
        RopeLook.Plank(panel.Transform, "prop/metal_bar", size, "Ground", 4);
        var target = new GameObject("Open", go.Transform);
        // Without an "open" field the panel shifts up by its own height: a door of 0.4 by 2 goes
        // to (0, 2), which just clears the opening.
        target.Transform.LocalPosition = ctx.Props.Vector("open", new Vector2(0, size.Y));
        var door = go.AddComponent<HandDoorItem>();
        door.doorTransform = panel.Transform;
        door.targetTransform = target.Transform;
        // The level's "seconds" value goes into moveSpeed, so read that field as a duration when
        // changing the door.
        door.moveSpeed = ctx.Props.Float("seconds", 0.6f, 0.05f, 10);
    }

    private static void ItemScanner(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = RopeLayers.Ground;
        var size = ctx.Props.Vector("size", new Vector2(1.2f, 0.45f));
        go.AddComponent<BoxCollider2D>().Size = size;
        var scanner = go.AddComponent<HandScanItem>();
        scanner.scanId = ctx.Props.Int("scanId", 0);
        RopeLook.Art(go.Transform, "prop/scanner", size, "Ground", 3);
        // The lamp takes its colour from the same function as the tag on a box, so a box and the
        // scanner with its id match. Colours repeat every four ids: 1 and 5 look alike.
        RopeLook.Add(go.Transform, "Id", RopeArt.Light(true), new Vector2(0.3f), "Ground", 4).Color = RopeSceneryBlocks.IdColor(scanner.scanId);
        scanner.skeletonAnimation = Flash(go.Transform, new Vector2(1.4f), new Vector2(0, 0.2f));
        RopeWiring.Bind(ctx, "onScan", scanner.onScanSuccess);
    }

    private static void Spring(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = RopeLayers.Ground;
        // The solid part spans only -0.15 to 0.15 in height, while the picture reaches from -0.25
        // to 0.65, so things sink visibly into the coil before they touch it.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.3f);
        var spring = go.AddComponent<SpringRopeHand>();
        spring.myForce = ctx.Props.Float("force", 450, 0, 10000);
        var look = RopeLook.Art(go.Transform, "prop/spring", new Vector2(0.8f, 0.9f), "Ground", 3, new Vector2(0, 0.2f));
        // The spring gets the picture's transform, not its own, so moving or stretching the coil
        // leaves the collider alone.
        spring.springSkeleton = look.Transform;
    }

    private static void Fan(BlockContext ctx)
    {
        var go = ctx.Object;
        var fan = go.AddComponent<FanRopeHand>();
        fan.isLeft = ctx.Props.Bool("left");
        fan.myForce = ctx.Props.Float("force", 300, 0, 10000);
        var reach = ctx.Props.Float("reach", 2.5f, 0.5f, 10);
        var side = fan.isLeft ? -1 : 1;
        // The zone begins at the fan and reaches out to the blowing side. A left fan with reach
        // 2.5 has its centre at -1.25 and covers -2.5 to 0.
        Zone(go, new Vector2(reach, 1.2f), new Vector2(side * reach / 2, 0));
        var look = RopeLook.Art(go.Transform, "prop/fan", new Vector2(0.9f), "Ground", 3);
        // A whole turn per loop ends at the angle it began with, so the repeat shows no jump. The
        // sign of side makes left and right fans spin opposite ways.
        look.Transform.TweenRotation(-360 * side, 0.5f).SetEase(Ease.Linear).SetLoops(-1);
        for (var i = 0; i < 3; i++)
        {
            // The three streaks lie at heights -0.35, 0 and 0.35, inside the zone. Their loops
            // last 0.9, 1.05 and 1.2 seconds, so they drift out of step and do not move as one
            // block.
            var streak = RopeLook.Add(go.Transform, "Wind" + i, RopeArt.Knot, new Vector2(0.5f, 0.06f), "Ground", 1, new Vector2(side * 0.6f, -0.35f + i * 0.35f));
            streak.Color = new Color(255, 255, 255, 120);
            streak.Transform.TweenLocalPosition(new Vector2(side * reach, streak.Transform.LocalPosition.Y), 0.9f + i * 0.15f).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    private static void Grabber(BlockContext ctx)
    {
        var go = ctx.Object;
        var from = new GameObject("Start", go.Transform);
        var to = new GameObject("End", go.Transform);
        to.Transform.LocalPosition = ctx.Props.Vector("end", new Vector2(2, 0));
        var length = to.Transform.LocalPosition.Length();
        // The rail is centred halfway to the end point and is 0.8 longer than the path, 0.4 past
        // each end. For an end of (2, 0) it is 2.8 long around (1, 0).
        var rail = RopeLook.Add(go.Transform, "Rail", RopeArt.Rail, new Vector2(length + 0.8f, 0.22f), "Ground", 2, to.Transform.LocalPosition / 2);
        // Atan2 gives radians and the rotation is in degrees, hence the factor 180/π. An end
        // straight above, (0, 2), gives 90.
        rail.Transform.LocalRotation = MathF.Atan2(to.Transform.LocalPosition.Y, to.Transform.LocalPosition.X) * 57.29578f;
        var claw = new GameObject("Claw", go.Transform);
        claw.Transform.LocalPosition = ctx.Props.Vector("at", Vector2.Zero);
        RopeLook.Add(claw.Transform, "Look", RopeArt.Claw, new Vector2(0.8f), "Default", 6, new Vector2(0, -0.3f));
        var grabber = go.AddComponent<HandGrabItem>();
        grabber.startPos = from.Transform;
        grabber.endPos = to.Transform;
        grabber.moveObject = claw.Transform;
        grabber.moveSpeed = ctx.Props.Float("speed", 1.2f, 0, 20);
        RopeWiring.Bind(ctx, "onThrow", grabber.eventThrow);
        // The held object is another level object, so it is fetched through a link. It turns
        // kinematic so that it hangs rather than falls, and becomes a child of the claw so that it
        // travels along. Its own place in the level is replaced by a point 0.85 below the claw. An
        // object without a body is reported and left untouched.
        ctx.Link(ctx.Props.Ref("holds"), held =>
        {
            if (held == null) return;
            var body = held.GetComponent<Rigidbody2D>();
            if (body == null) { ctx.Props.Error("'holds' must name a box or a stone"); return; }
            body.BodyType = RigidbodyType2D.Kinematic;
            held.Transform.SetParent(claw.Transform);
            held.Transform.LocalPosition = new Vector2(0, -0.85f);
            grabber.holdingObject = body;
        });
    }

    /// <summary>
    /// The cable runs between two fixed sockets and a loose plug, with PowerOutletController
    /// holding references to them all. The second socket's place comes from "to", relative to the
    /// block.
    /// </summary>
    private static void Power(BlockContext ctx)
    {
        var go = ctx.Object;
        var socket1 = new GameObject("Socket1", go.Transform);
        var socket2 = new GameObject("Socket2", go.Transform);
        socket2.Transform.LocalPosition = ctx.Props.Vector("to", new Vector2(2, 0));
        var look1 = RopeLook.Add(socket1.Transform, "Look", RopeArt.Socket(false), new Vector2(0.7f), "Ground", 3);
        var look2 = RopeLook.Add(socket2.Transform, "Look", RopeArt.Socket(false), new Vector2(0.7f), "Ground", 3);
        var plug = new GameObject("Plug", go.Transform);
        RopeLook.Add(plug.Transform, "Look", RopeArt.Plug, new Vector2(0.5f), "Default", 7);
        plug.AddComponent<HandHoldPowerOutlet>();
        var cable = new GameObject("Cable", go.Transform).AddComponent<LineRenderer>();
        cable.Width = 0.09f;
        cable.Color = new Color(70, 60, 90);
        cable.Joint = RopeArt.Knot;
        var arrow = RopeLook.Add(socket1.Transform, "Arrow", RopeArt.Arrow, new Vector2(0.5f), ScreenLayering.LevelEffects, 4, new Vector2(0, 0.7f));
        var controller = go.AddComponent<PowerOutletController>();
        controller.line = cable;
        controller.pos_PowerOutlet1 = socket1.Transform;
        controller.pos_PowerOutlet2 = socket2.Transform;
        controller.pos_End = plug.Transform;
        controller.arrowPowerOutlet1 = arrow.GameObject;
        controller.anim_Electric_1 = look1;
        controller.anim_Electric_2 = look2;
        // Set only now because the plug was built before the controller existed; the two refer to
        // each other.
        plug.GetComponent<HandHoldPowerOutlet>()!.powerOutlet = controller;
        // Both sockets get the same trigger area and differ only in the controller method they
        // report to, which is how the controller tells them apart.
        foreach (var (socket, enter) in new (GameObject, Action<Collider2D>)[] { (socket1, controller.HandTriggerEnterPowerOutlet1), (socket2, controller.HandTriggerEnterPowerOutlet2) })
        {
            Zone(socket, new Vector2(0.8f));
            socket.AddComponent<TriggerPowerOutlet>().eventEnterHand = enter;
        }
        RopeWiring.Bind(ctx, "onConnect", controller.completedConnectPower);
    }

    private static void Laser(BlockContext ctx)
    {
        var go = ctx.Object;
        RopeLook.Art(go.Transform, "prop/laser", new Vector2(0.6f, 0.52f), "Ground", 4).Transform.LocalRotation = 90;
        var beamObject = new GameObject("Beam", go.Transform);
        var line = beamObject.AddComponent<LineRenderer>();
        line.Texture = ArtLibrary.Texture("prop/laser_beam");
        line.Width = 0.22f;
        line.Color = new Color(255, 90, 90);
        line.SortingLayerName = "Character";
        line.SortingOrder = 20;
        var beam = beamObject.AddComponent<LaserBeam2D>();
        // The beam runs along the object's own X axis, so turning the laser in the level turns the
        // beam with it.
        beam.LocalDirection = new Vector2(1, 0);
        beam.MaxLength = ctx.Props.Float("length", 12, 0.5f, 40);
        // Each layer number becomes one bit of the mask. IgnoreRaycast is left out, so the trigger
        // areas made by Zone are not among the layers the beam looks at.
        beam.LayerMask = (1 << RopeLayers.Ground) | (1 << RopeLayers.Character) | (1 << PhysicsLayers.Default);
        beam.Line = line;
        var detect = go.AddComponent<LaserDetect>();
        detect.allLasersInScene = beam;
        // The beam is complete before this choice, so "on" adds nothing, and an unknown mode is
        // reported but still leaves a plain laser. The other modes hand the beam's child object to
        // a component on the parent.
        switch (ctx.Props.String("mode", "on"))
        {
            case "timed":
                var timer = go.AddComponent<AutoLaser>();
                timer.Laser = beamObject;
                timer.timeDelay = ctx.Props.Float("delay", 1, 0, 60);
                // Mind the order: time1 is the "off" time and time2 the "on" time.
                timer.time1 = ctx.Props.Float("off", 1.5f, 0.1f, 60);
                timer.time2 = ctx.Props.Float("on", 1.5f, 0.1f, 60);
                break;
            case "item":
                var shoot = go.AddComponent<LaserAutoShoot>();
                shoot.Laser = beamObject;
                Zone(go, ctx.Props.Vector("zone", new Vector2(1, 1)), ctx.Props.Vector("zoneAt", Vector2.Zero));
                break;
            case "on":
                break;
            default:
                ctx.Props.Error("field 'mode' must be \"on\", \"timed\" or \"item\"");
                break;
        }
    }

    private static void LaserSwitch(BlockContext ctx)
    {
        var item = ctx.Object.AddComponent<HandLaserItem>();
        ctx.Link(ctx.Props.Refs("lasers"), found =>
        {
            foreach (var laser in found)
            {
                // Laser puts its beam on a child, so the children are searched and the beam's own
                // object is stored, not the laser named in the level. Named objects without a beam
                // are skipped silently.
                var beam = laser.GetComponentInChildren<LaserBeam2D>(true);
                if (beam != null) item.laserLine.Add(beam.GameObject);
            }
        });
    }
}
