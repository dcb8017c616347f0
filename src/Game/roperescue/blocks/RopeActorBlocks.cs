/*
 * Registers the builders that turn level blocks into the mode's game manager, hero, hands, cage
 * and scanner. Each builder adds components and sprites to the block's own object and reads its
 * options from the block's properties. References between blocks go through ctx.Link, whose
 * callback receives the other object or null, and the wiring that needs both sides happens there.
 * The hand's callback does the most: it joins rope, glove and input to the hero and enters the
 * hand in the hero's fields and lists.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Text;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Cage;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Fuzzo.RopeRescue.Items;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Blocks;

/// <summary>The blocks of the actors: game manager and tutorial, hero, hands, cage with Fuzzo, and the cage scanner.</summary>
internal static class RopeActorBlocks
{
    /// <summary>
    /// The loose glove and the resting glove on the hero share this size, so one can replace the
    /// other without a visible change.
    /// </summary>
    public static readonly Vector2 HandSize = new(0.72f);
    /// <summary>The hero figure is drawn about 3.4 units tall; in the level it stands about 2.4.</summary>
    private const float HeroScale = 0.7f;
    private static readonly Color BlueRope = new(70, 150, 240);
    private static readonly Color RedRope = new(240, 80, 120);

    public static void Register()
    {
        // Level data refers to the blocks by these strings, so renaming one breaks the levels that
        // use it.
        LevelBlocks.Register("rope.manager", Manager);
        LevelBlocks.Register("rope.hero", Hero, BlockRole.Actor);
        LevelBlocks.Register("rope.hand", Hand);
        LevelBlocks.Register("rope.cage", Cage, BlockRole.Actor);
        LevelBlocks.Register("rope.scanner", Scanner);
    }

    private static void Manager(BlockContext ctx)
    {
        var manager = ctx.Object.AddComponent<GameRopeManager>();
        // Without the tutorial flag the manager is the block's whole content and ObjTutorial is
        // left unset.
        if (!ctx.Props.Bool("tutorial")) return;
        var tutorial = new GameObject("Tutorial", ctx.Object.Transform);
        var hint = tutorial.AddComponent<RopeTutorial>();
        var finger = RopeLook.Add(tutorial.Transform, "Finger", RopeArt.GloveOpen(TypeHand.BlueHand), new Vector2(0.9f), ScreenLayering.LevelEffects, 20);
        finger.Color = new Color(255, 255, 255, 220);
        hint.finger = finger.Transform;
        var text = new GameObject("Hint", tutorial.Transform).AddComponent<TextRenderer>();
        text.Transform.LocalPosition = ctx.Props.Vector("hintAt", new Vector2(0, 0.5f));
        text.Text = ctx.Props.String("hint", "Drag the blue hand to the scanner!");
        text.Size = 0.42f;
        text.Color = Color.White;
        text.OutlineColor = UiInk;
        text.OutlineWidth = 0.06f;
        text.SortingLayerName = ScreenLayering.LevelEffects;
        // The tutorial is built hidden and handed to the manager, so it does not show until
        // something activates it.
        tutorial.SetActive(false);
        manager.ObjTutorial = tutorial;
        // "from" is linked twice, once for the transform and once for the HandTarget on the same
        // object. A target without that component gives the hint a position but no hand to watch.
        ctx.Link(ctx.Props.Ref("from"), go => hint.from = go?.Transform);
        ctx.Link(ctx.Props.Ref("to"), go => hint.to = go?.Transform);
        ctx.Link(ctx.Props.Ref("from"), go => hint.watchedHand = go?.GetComponent<HandTarget>());
    }

    private static readonly Color UiInk = new(59, 37, 74);

    private static void Hero(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = RopeLayers.Character;
        var skeleton = new GameObject("Skeleton", go.Transform).AddComponent<FigureRenderer>();
        // Skin "1" is the starting look; PlayerController.ApplySkin replaces it with the selected
        // skin once game data is available.
        skeleton.Show(HeroFigure.Data, "1");
        skeleton.Transform.LocalScale = new Vector2(HeroScale);
        skeleton.SortingLayerName = "Character";
        skeleton.SortingOrder = 5;
        var body = go.AddComponent<BoxCollider2D>();
        body.IsTrigger = true;
        // With the centre at half the height, the box reaches from 0 to 2.2 above the hero's
        // origin, close to the scaled figure's 3.4 * 0.7 = 2.38.
        body.Size = new Vector2(0.9f, 2.2f);
        body.Offset = new Vector2(0, 1.1f);
        var player = go.AddComponent<PlayerController>();
        player.skeleton = skeleton;
        // As the first entry in meshs, the skeleton gets order 1 on the result layer, behind the
        // gloves.
        player.meshs.Add(skeleton);
        player.textEff = SpeechBubbles.Attach(go.Transform, new Vector2(0.2f, 2.55f), helpBubbles: false, scale: 0.85f, seed: 6);
        go.AddComponent<PlayerEnemyContact>().player = player;
        // The input components must sit on the hero's own object, because the hand's link callback
        // looks for them there.
        var input = go.AddComponent<InputController>();
        go.AddComponent<HandTouchInput>().inputController = input;
        // Hand finds these anchors by name, so the names must match there. They sit 0.42 to either
        // side at height 1.05, and the ropes start from them.
        foreach (var (name, x) in new[] { ("ShoulderBlue", -0.42f), ("ShoulderRed", 0.42f) })
            new GameObject(name, go.Transform).Transform.LocalPosition = new Vector2(x, 1.05f);
    }

    private static void Hand(BlockContext ctx)
    {
        var go = ctx.Object;
        var type = ctx.Props.Enum("hand", TypeHand.BlueHand);
        go.Tag = RopeTags.Player;
        // RopeLayers.Declare makes this layer ignore itself and Character, so hands pass through
        // each other and the actors, yet the level's walls still stop them.
        go.Layer = RopeLayers.EndRope;
        var body = go.AddComponent<Rigidbody2D>();
        // The hand starts as a static body, so physics does not move it until its type is changed.
        body.BodyType = RigidbodyType2D.Static;
        body.GravityScale = 0;
        body.FreezeRotation = true;
        go.AddComponent<CircleCollider2D>().Radius = ctx.Props.Float("radius", 0.26f, 0.1f, 1);
        var sprite = RopeLook.Add(go.Transform, "HandSprite", RopeArt.GloveOpen(type), HandSize, "Character", 5);
        var hand = go.AddComponent<HandTarget>();
        hand.typeHand = type;
        hand.rb2D = body;
        hand.handSprite = sprite;
        hand.colorHand = type == TypeHand.BlueHand ? BlueRope : RedRope;
        hand.speed = ctx.Props.Float("speed", 600, 10, 5000);
        // Three of the four sprite fields share the open glove; the fourth holds the fist.
        hand.spriteHand_1 = hand.spriteHand_2 = hand.spriteHand_3 = RopeArt.GloveOpen(type);
        hand.spriteHand_4 = RopeArt.GloveFist(type);
        var wrap = go.AddComponent<WrappingRope2D>();
        wrap.EndAnchor = go.Transform;
        // Only the Ground layer is in this mask, so the rope bends around walls and not around
        // actors or other hands.
        wrap.LayerMask = RopeLayers.WrapMask;
        var rope = go.AddComponent<Rope2D>();
        rope.rope = wrap;
        hand.rope2D = rope;
        go.AddComponent<HandEnemyContact>().hand = hand;
        // The hero reference defaults to "hero". If that object or its PlayerController is
        // missing, an error is reported and the hand stays without start anchor, input and resting
        // glove.
        ctx.Link(ctx.Props.Ref("hero") ?? "hero", heroGo =>
        {
            var player = heroGo?.GetComponent<PlayerController>();
            if (heroGo == null || player == null) { ctx.Props.Error("a hand needs a 'hero' with the hero block"); return; }
            // A missing shoulder falls back to the hero's origin, so the rope still has a start
            // point.
            wrap.StartAnchor = heroGo.Transform.Find(type == TypeHand.BlueHand ? "ShoulderBlue" : "ShoulderRed") ?? heroGo.Transform;
            hand.inputController = heroGo.GetComponent<InputController>();
            var rest = RopeLook.Add(heroGo.Transform, type + "InSkeleton", RopeArt.GloveOpen(type), HandSize, "Character", 6);
            // The resting glove is a child of the hero but takes the hand's world position, so it
            // covers the same spot and then moves with the hero.
            rest.Transform.Position = go.Transform.Position;
            hand.handInSkeleton = rest.GameObject;
            // Any type other than BlueHand is treated as red, and only the red hand's moving
            // sprite is stored on the player for layer changes.
            if (type == TypeHand.BlueHand) player.handBlue = hand;
            else { player.handRed = hand; player.spriteRendererHandRed = sprite; }
            // The order in which hands are linked decides their index here, and with it their
            // sorting order in PlayerController.
            player.meshHands.Add(rest);
            heroGo.GetComponent<HandTouchInput>()!.hands.Add(hand);
        });
    }

    private static void Cage(BlockContext ctx)
    {
        var go = ctx.Object;
        var controller = go.AddComponent<FuzzoController>();
        // Sorting builds the depth of the cage: this back wall is on Ground, and on Default come
        // Fuzzo at 5, the bars at 7, the frame at 8 and the lights at 9 and 10. Fuzzo therefore
        // appears behind the bars.
        RopeLook.Add(go.Transform, "Back", RopeArt.Block, new Vector2(1.5f, 1.6f), "Ground", 1, new Vector2(0, 0.55f)).Color = new Color(255, 236, 200, 230);
        RopeLook.Add(go.Transform, "Floor", RopeArt.CageFrame, new Vector2(1.8f, 0.33f), "Default", 8, new Vector2(0, -0.27f));
        RopeLook.Add(go.Transform, "Roof", RopeArt.CageFrame, new Vector2(1.8f, 0.33f), "Default", 8, new Vector2(0, 1.38f));
        var bars = RopeLook.Add(go.Transform, "Bars", RopeArt.CageBars, new Vector2(1.6f, 1.6f), "Default", 7, new Vector2(0, 1.36f));
        controller.cage2 = bars.Transform;
        for (var i = 0; i < FuzzoController.Lights; i++)
        {
            // Lights stand 0.4 apart from -0.6, so the first four are at -0.6, -0.2, 0.2 and 0.6.
            var at = new Vector2(-0.6f + i * 0.4f, 1.8f);
            RopeLook.Add(go.Transform, "LightOff" + i, RopeArt.Light(false), new Vector2(0.34f), "Default", 9, at);
            // The lit version is larger and one order higher, so activating it covers the unlit
            // one, which stays in place. The list keeps them from left to right.
            var on = RopeLook.Add(go.Transform, "LightOn" + i, RopeArt.Light(true), new Vector2(0.42f), "Default", 10, at);
            on.GameObject.SetActive(false);
            controller.progressObjects.Add(on.GameObject);
        }
        var fuzzo = new GameObject("Fuzzo", go.Transform);
        fuzzo.Transform.LocalPosition = new Vector2(0, 0.05f);
        fuzzo.Tag = RopeTags.Fuzzo;
        fuzzo.Layer = RopeLayers.Character;
        var skeleton = new GameObject("Skeleton", fuzzo.Transform).AddComponent<FigureRenderer>();
        skeleton.Show(FuzzoFigure.Data, "1");
        skeleton.Transform.LocalScale = SetAnimationPlayer.CagedScale;
        skeleton.SortingLayerName = "Default";
        skeleton.SortingOrder = 5;
        var box = fuzzo.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.7f, 0.7f);
        // Both the caged scale and this box offset come from SetAnimationPlayer, so change them
        // there to keep the two classes in agreement.
        box.Offset = SetAnimationPlayer.BodyCentre;
        var anim = fuzzo.AddComponent<SetAnimationPlayer>();
        anim.skeletonAnimation = skeleton;
        anim.collider2D = box;
        anim.mesh_Body = skeleton;
        var move = fuzzo.AddComponent<FuzzoMove>();
        move.box = box;
        move.setAnimation = anim;
        controller.fuzzoMove = move;
        // Beside the cage, on the side toward the middle of the level: above it the top bar would cover it.
        var side = go.Transform.Position.X > 0 ? -1 : 1;
        // A cage at x 2 gets its bubble at -1.55 and one at x -2 at +1.55; a cage exactly at 0
        // also uses the right side.
        controller.objectText = SpeechBubbles.Still(go.Transform, new Vector2(side * 1.55f, 0.75f), 0.75f);
        controller.objectText.SetActive(false);
    }

    private static void Scanner(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = PhysicsLayers.IgnoreRaycast;
        var zone = go.AddComponent<BoxCollider2D>();
        // As a trigger the zone reports what enters it without blocking the hand.
        zone.IsTrigger = true;
        zone.Size = ctx.Props.Vector("zone", new Vector2(1.0f, 0.9f));
        RopeLook.Art(go.Transform, "prop/scanner", new Vector2(1.2f, 0.45f), "Ground", 3, new Vector2(0, -0.25f));
        var glow = RopeLook.Art(go.Transform, "fx/glow", new Vector2(1.3f), "Ground", 2, new Vector2(0, -0.15f));
        // The glow starts fully transparent and is handed to SpriteFlash, so the scanner looks
        // dark until it flashes.
        glow.Alpha = 0;
        var flash = go.AddComponent<SpriteFlash>();
        flash.glow = glow;
        var trigger = go.AddComponent<TriggerFuzzo>();
        trigger.handPassedPoint = go.Transform;
        trigger.animatorScan = flash;
        // The cage reference defaults to "cage"; if it is not found or has no FuzzoController, the
        // controller is set to null.
        ctx.Link(ctx.Props.Ref("cage") ?? "cage", cage => trigger.controller = cage?.GetComponent<FuzzoController>());
    }
}
