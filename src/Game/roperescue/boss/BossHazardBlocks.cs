using Fuzzo.Core.Levels;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Blocks;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>The hazards brought to the boss: the bomb, the saw or carriage on a track, and a rider that keeps beside a mover.</summary>
internal static class BossHazardBlocks
{
    public static void Register()
    {
        LevelBlocks.Register("rope.bomb", Bomb);
        LevelBlocks.Register("rope.sawtrack", SawTrack);
        LevelBlocks.Register("rope.itemdrag", Drag);
    }

    /// <summary>
    /// The bomb is on the actors' layer, so walls, the hero, the boss and the hands never touch it; boxes,
    /// stones, saws and other blasts do. Its blast is tagged "Enemy": the boss is hurt, and so is a hand too close.
    /// </summary>
    private static void Bomb(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Tag = RopeTags.Boom;
        go.Layer = RopeLayers.Character;
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.36f;
        var look = RopeLook.Add(go.Transform, "Bomb", BossArt.Bomb, new Vector2(0.9f), "Default", 5, new Vector2(0, 0.05f));
        look.Transform.TweenScale(new Vector2(1.06f, 0.95f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var radius = ctx.Props.Float("blast", 1.5f, 0.3f, 5);
        var blast = new GameObject("Blast", go.Transform);
        blast.Tag = RopeTags.Enemy;
        var zone = blast.AddComponent<CircleCollider2D>();
        zone.IsTrigger = true;
        zone.Radius = radius;
        var glow = RopeLook.Art(blast.Transform, "fx/glow", new Vector2(radius * 2.4f), ScreenLayering.LevelEffects, 1);
        glow.Color = new Color(255, 170, 60);
        blast.SetActive(false);
        var bomb = go.AddComponent<BoomModeRope>();
        bomb.collTriggerPlayer = trigger;
        bomb.attackDame = blast;
        bomb.img = look;
        RopeWiring.Bind(ctx, "onBoom", bomb.eventBoom);
    }

    /// <summary>A mover on a track of "points" (level coordinates): a spinning saw tagged "Enemy", or a harmless carriage ("look": "carriage"); "loop" is "pingpong", "restart" or "once".</summary>
    private static void SawTrack(BlockContext ctx)
    {
        var go = ctx.Object;
        var carriage = ctx.Props.String("look", "saw") switch
        {
            "saw" => false,
            "carriage" => true,
            _ => Invalid(ctx),
        };
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var radius = ctx.Props.Float("radius", 0.45f, 0.1f, 2);
        var saw = go.AddComponent<SawModeRope>();
        if (carriage)
        {
            go.Layer = RopeLayers.Ground;
            go.AddComponent<BoxCollider2D>().Size = new Vector2(radius * 2, 0.3f);
            RopeLook.Art(go.Transform, "prop/metal_bar", new Vector2(radius * 2, 0.3f), "Ground", 4);
            saw.canRotate = false;
        }
        else
        {
            RopeSceneryBlocks.AddBladeEdge(go, radius);
            saw.spinner = RopeLook.Art(go.Transform, "prop/saw", new Vector2(radius * 2), "Default", 6).Transform;
            saw.rotateTarget = -360;
        }
        saw.moveSpeed = ctx.Props.Float("speed", 2, 0.05f, 30);
        saw.rotateSpeed = ctx.Props.Float("spin", 0.8f, 0.05f, 20);
        saw.startIdle = ctx.Props.Bool("startIdle");
        switch (ctx.Props.String("loop", "pingpong"))
        {
            case "pingpong": break;
            case "restart": saw.moveType = LoopType.Restart; break;
            // Once through its points and it stays at the last: a saw sent at something, not a patrol.
            case "once": saw.loops = 1; break;
            default: ctx.Props.Error("field 'loop' must be \"pingpong\", \"restart\" or \"once\""); break;
        }
        var holder = go.Transform.Parent ?? go.Transform;
        var index = 0;
        foreach (var point in ctx.Props.Points("points"))
        {
            var marker = new GameObject(go.Name + "Point" + index++, holder);
            marker.Transform.LocalPosition = point;
            saw.movePoints.Add(marker.Transform);
        }
    }

    private static bool Invalid(BlockContext ctx)
    {
        ctx.Props.Error("field 'look' must be \"saw\" or \"carriage\"");
        return false;
    }

    private static void Drag(BlockContext ctx)
    {
        var drag = ctx.Object.AddComponent<ItemDrag>();
        ctx.Link(ctx.Props.Ref("control"), go => drag.controllItem = go?.Transform);
        ctx.Link(ctx.Props.Ref("target"), go => drag.targetItem = go?.Transform);
        if (ctx.Props.Ref("control") == null || ctx.Props.Ref("target") == null) ctx.Props.Error("an item drag needs 'control' and 'target'");
    }
}
