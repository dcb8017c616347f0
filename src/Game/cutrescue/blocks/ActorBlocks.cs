/*
 * Teaches the level builder the block names for Cut Rescue's characters, trigger zones and
 * tutorial hint. Register hands LevelBlocks one builder per name; a builder receives a
 * BlockContext, adds components to ctx.Object and reads the level's settings from ctx.Props. The
 * three characters take the same path: tag and layer, rigid body, a solid circle plus a larger
 * trigger box, a drawn figure on a child object, and last a controller whose fields are wired to
 * those pieces. Nothing is kept here between calls, so whatever a controller needs later must be
 * assigned while its block is built.
 */
using Fuzzo.Core.Actors;
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Rope;
using Fuzzo.Core.Text;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue.Actors;
using Fuzzo.CutRescue.Zones;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;
using static Fuzzo.CutRescue.Blocks.BlockParts;

namespace Fuzzo.CutRescue.Blocks;

/// <summary>The actors and zones of a level: Fuzzo (origin at its middle), the hero and enemies (origin at their feet).</summary>
internal static class ActorBlocks
{
    /// <summary>
    /// Default scale handed to Fuzzo's controller when the level gives no "scale"; levels may set
    /// 0.1 to 2. Colliders are sized separately in the builders, so changing this does not resize
    /// them here.
    /// </summary>
    public const float FuzzoScale = 0.36f;
    public const float PersonScale = 0.42f;

    public static void Register()
    {
        LevelBlocks.Register("fuzzo", Fuzzo, BlockRole.Actor);
        LevelBlocks.Register("hero", Hero, BlockRole.Actor);
        LevelBlocks.Register("enemy", Enemy);
        // The component keeps its own reference to the trigger box, so the box has to exist before
        // the field is wired. A level that leaves out "kind" gets a zone of the Fuzzo kind.
        LevelBlocks.Register("untieZone", ctx =>
        {
            var zone = Zone(ctx);
            var move = ctx.Object.AddComponent<TriggerFuzzoMove>();
            move.myCollider = zone;
            move.typeTrigger = ctx.Props.Enum("kind", TypeTriggerFuzzoMove.Fuzzo);
        });
        LevelBlocks.Register("turnZone", ctx =>
        {
            Zone(ctx);
            ctx.Object.AddComponent<ChangeDirCutRope>().isLeft = ctx.Props.Bool("isLeft");
        });
        LevelBlocks.Register("hint", Hint);
        LevelBlocks.Register("loseZone", ctx =>
        {
            Zone(ctx);
            ctx.Object.AddComponent<TriggerFuzzoLose>();
        });
    }

    /// <summary>A first-level hint: a glowing stroke sweeping across the rope and a caption; Fuzzo hides it when it falls.</summary>
    private static void Hint(BlockContext ctx)
    {
        var go = ctx.Object;
        // Without a "width" the stroke is 2.4 wide, running from (-1.2, 0.15) down to (1.2, -0.15)
        // around the hint's origin.
        var width = ctx.Props.Float("width", 2.4f, 0.5f, 7);
        var stroke = new GameObject("Stroke", go.Transform);
        var line = stroke.AddComponent<LineRenderer>();
        // Points are local to the stroke object; with world-space points the hint's position and
        // the scale tween below would not move or stretch the line.
        line.WorldSpace = false;
        line.SetPoints([new Vector2(-width / 2, 0.15f), new Vector2(width / 2, -0.15f)]);
        line.Width = 0.12f;
        line.Color = new Color(255, 255, 255, 220);
        line.Joint = ArtLibrary.Sprite("fx/glow");
        line.SortingLayerName = ScreenLayering.LevelEffects;
        // Scales only the X axis, between full length and a fifth of it, 0.7 seconds each way; -1
        // repeats it without end. The caption is a sibling of the stroke, not its child, so it
        // does not stretch along.
        stroke.Transform.TweenScale(new Vector2(0.2f, 1), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var caption = new GameObject("Caption", go.Transform);
        caption.Transform.LocalPosition = new Vector2(0, 0.6f);
        var text = caption.AddComponent<TextRenderer>();
        text.Text = ctx.Props.String("text", "SWIPE TO CUT!");
        text.Size = 0.42f;
        text.Color = Color.White;
        text.OutlineColor = new Color(59, 37, 74);
        text.OutlineWidth = 0.06f;
        text.SortingLayerName = ScreenLayering.LevelEffects;
    }

    /// <summary>
    /// Puts the block on the trigger layer and gives it a non-solid box, 1.5 by 1.5 unless the
    /// level sets "size". The caller adds the component that reacts to it.
    /// </summary>
    private static BoxCollider2D Zone(BlockContext ctx)
    {
        ctx.Object.Layer = CutRescueLayers.Trigger;
        return Box(ctx.Object, ctx.Props.Vector("size", new Vector2(1.5f, 1.5f)), trigger: true);
    }

    /// <summary>
    /// Draws the figure on a child so that it can be shifted or scaled apart from the colliders on
    /// the parent, while the animation controller sits on the parent and points back at the
    /// renderer. A higher order draws in front: Fuzzo uses 6, the hero 5, enemies 4.
    /// </summary>
    private static (T Animation, GameObject Skeleton) Figure<T>(GameObject go, FigureData data, Vector2 offset, int order)
        where T : CharacterAnimationController, new()
    {
        var skeleton = new GameObject("Skeleton", go.Transform);
        skeleton.Transform.LocalPosition = offset;
        var renderer = skeleton.AddComponent<FigureRenderer>();
        renderer.SortingLayerName = "Character";
        renderer.SortingOrder = order;
        renderer.Show(data);
        var animation = go.AddComponent<T>();
        animation.characterSkeleton = renderer;
        return (animation, skeleton);
    }

    /// <summary>The enemy's knocked-out double, hidden until it dies; its figure is given at death.</summary>
    private static GameObject Ragdoll(GameObject enemy, int order)
    {
        var holder = new GameObject("Ragdoll", enemy.Transform);
        var renderer = holder.AddComponent<FigureRenderer>();
        renderer.SortingLayerName = "Character";
        renderer.SortingOrder = order;
        var ragdoll = holder.AddComponent<FigureRagdoll>();
        ragdoll.figure = renderer;
        // ToList gives this ragdoll a list of its own, so changing it does not touch the shared
        // part list or another enemy's.
        ragdoll.parts = EnemyFigure.RagdollParts.ToList();
        ragdoll.layer = CutRescueLayers.Dead;
        // Switched off only after the renderer and ragdoll are wired, so the double stays out of
        // sight and out of the physics until something activates it.
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Fuzzo hangs from ropes, so unlike the hero and enemies it carries a Weight, and its origin
    /// is at its middle. Ropes that name it as their weight look for both the Weight and the
    /// FuzzoCutRopeBase added here.
    /// </summary>
    private static void Fuzzo(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = CutRescueTags.Fuzzo;
        go.Layer = CutRescueLayers.Character;
        var body = Body(go, RigidbodyType2D.Dynamic, 1, freezeRotation: true);
        body.AngularDrag = 1;
        // The solid circle is what rests on the ground, and its low friction lets Fuzzo slide
        // instead of sticking. The box below is a trigger: it detects overlaps but pushes nothing.
        var ground = Circle(go, 0.4f);
        ground.Friction = 0.1f;
        var box = Box(go, new Vector2(0.8f, 0.9f), trigger: true);
        // The trigger box is 0.9 high and centred, so its bottom edge is at -0.45; the same offset
        // sets the figure's origin on that edge. Change the two together.
        var (animation, skeleton) = Figure<EnemyAnimController>(go, FuzzoFigure.Data, new Vector2(0, -0.45f), 6);
        animation.meshSkeletonBottom = [animation.characterSkeleton];
        // The attachment point is a child 0.3 above the middle, so it follows Fuzzo as it swings.
        var top = new GameObject("RopePoint", go.Transform);
        top.Transform.LocalPosition = new Vector2(0, 0.3f);
        var weight = go.AddComponent<Weight>();
        weight.listWeightPoint.Add(top);
        var fuzzo = go.AddComponent<FuzzoCutRopeBase>();
        fuzzo.animationController = animation;
        fuzzo.mainSkeletonObject = skeleton;
        fuzzo.scaleCharacter = ctx.Props.Float("scale", FuzzoScale, 0.1f, 2);
        fuzzo.facingLeft = ctx.Props.Bool("facingLeft");
        fuzzo.moveSpeed = ctx.Props.Float("moveSpeed", 1.3f, 0.1f, 10);
        fuzzo.groundCollider = ground;
        fuzzo.myCollider = box;
        fuzzo.myRigidbody = body;
        fuzzo.weight = weight;
        // Landing dust rises from the feet, not from the middle of the body.
        var feet = new GameObject("GroundedEffect", go.Transform);
        feet.Transform.LocalPosition = new Vector2(0, -0.4f);
        fuzzo.groundedEffect = feet.Transform;
        // The level names its hint block by id, and Link passes the matching object to the
        // callback. Fuzzo keeps it as tutorialHand.
        ctx.Link(ctx.Props.Ref("hint"), hint => fuzzo.tutorialHand = hint);
    }

    /// <summary>
    /// The origin is at the feet: the circle of radius 0.35 is raised by 0.35 and the 1.4 high box
    /// by 0.7, so both start at height 0. Moving one offset alone would lift or sink that shape
    /// against the figure.
    /// </summary>
    private static void Hero(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = CutRescueTags.Player;
        go.Layer = CutRescueLayers.Character;
        // A kinematic body is not moved by gravity or by contacts, so falling crates and blasts
        // cannot shove the hero.
        var body = Body(go, RigidbodyType2D.Kinematic, 1, freezeRotation: true);
        var ground = Circle(go, 0.35f, new Vector2(0, 0.35f));
        var box = Box(go, new Vector2(0.8f, 1.4f), new Vector2(0, 0.7f), trigger: true);
        var (animation, skeleton) = Figure<CharacterAnimationController>(go, HeroFigure.Data, Vector2.Zero, 5);
        var hero = go.AddComponent<MistressCutRopeController>();
        hero.animationController = animation;
        hero.mainSkeletonObject = skeleton;
        hero.scaleCharacter = ctx.Props.Float("scale", PersonScale, 0.1f, 2);
        hero.facingLeft = ctx.Props.Bool("facingLeft");
        hero.groundCollider = ground;
        hero.myCollider = box;
        hero.myRigidbody = body;
        // The word leans toward the middle of the level, so a hero at the edge keeps it on screen.
        var side = go.Transform.Position.X > 0 ? -1 : 1;
        // The height follows the scale: at the default 0.42 it is 3.4 * 0.42 + 0.1, about 1.53
        // above the feet. It reads scaleCharacter, so that field must be set first; the side is
        // read from the block's position, which must be in place by now.
        hero.textEff = SpeechBubbles.Attach(go.Transform, new Vector2(side * 0.5f, 3.4f * hero.scaleCharacter + 0.1f), helpBubbles: false, scale: 0.7f, seed: 5);
    }

    /// <summary>
    /// Uses the hero's collider layout, but with a dynamic body so the enemy can fall and be
    /// pushed, plus a weapon and a ragdoll.
    /// </summary>
    private static void Enemy(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = CutRescueTags.Enemy;
        go.Layer = CutRescueLayers.Character;
        var body = Body(go, RigidbodyType2D.Dynamic, 1, freezeRotation: true);
        var ground = Circle(go, 0.35f, new Vector2(0, 0.35f));
        ground.Friction = 0.1f;
        var box = Box(go, new Vector2(0.8f, 1.4f), new Vector2(0, 0.7f), trigger: true);
        var (animation, skeleton) = Figure<CharacterAnimationController>(go, EnemyFigure.Data, Vector2.Zero, 4);
        // The weapon's reach is a separate trigger in front of the body, from x 0.375 to 0.725 and
        // y 0.25 to 1.15. It overlaps the edge of the body box at 0.4, which leaves no gap between
        // them.
        var weapon = TriggerChild(go, "Weapon", new Vector2(0.55f, 0.7f), new Vector2(0.35f, 0.9f));
        weapon.AddComponent<TriggerAttackCutRope>();
        var enemy = go.AddComponent<EnemyCutRopeController>();
        enemy.animationController = animation;
        enemy.mainSkeletonObject = skeleton;
        enemy.scaleCharacter = ctx.Props.Float("scale", PersonScale, 0.1f, 2);
        enemy.facingLeft = ctx.Props.Bool("facingLeft");
        enemy.moveSpeed = ctx.Props.Float("moveSpeed", 1.6f, 0.1f, 10);
        enemy.groundCollider = ground;
        enemy.myCollider = box;
        enemy.myRigidbody = body;
        enemy.weapon = weapon.Transform;
        enemy.SetSkin();
        enemy.deadSkeletonDataAsset = EnemyFigure.DeadData;
        // Takes the same sorting order as the living figure, 4, so the enemy keeps its depth when
        // the double replaces it.
        enemy.ragdoll = Ragdoll(go, 4);
    }
}
