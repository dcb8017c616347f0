/*
 * Turns level properties into the object trees of a boss level and registers the builders with
 * LevelBlocks by name. The boss builder assembles figure, rope, captions, chest and countdown,
 * then hands them to BossRopeRescueController, which shows, hides and resizes them during play.
 * The maps builder fills LevelBossManager with marker transforms, and the timer builder prepares a
 * BossLoseTimer for one of those maps. These blocks find each other by name through ctx.Link,
 * whose callbacks fill in the references, so a builder must not read them itself.
 */
using Fuzzo.Core.Figures;
using Fuzzo.Core.Levels;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Blocks;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>The blocks of a boss level: the boss, its maps and its timed win.</summary>
public static class BossBlocks
{
    /// <summary>The boss figure stands about this many units tall at scale 1.</summary>
    public const float FigureHeight = 4.7f;
    /// <summary>
    /// At this scale the boss stands 4.7 * 0.58, about 2.73 units tall.
    /// </summary>
    public const float DefaultScale = 0.58f;
    private static readonly Color Ink = new(59, 37, 74);

    public static void Register()
    {
        LevelBlocks.Register("rope.boss", Boss);
        LevelBlocks.Register("rope.bossmaps", Maps);
        LevelBlocks.Register("rope.bosstimer", Timer);
        BossHazardBlocks.Register();
    }

    /// <summary>
    /// Children in order: the figure, the rope (tagged "BossRope", hidden when the boss is beaten), the health bar,
    /// the hit burst, the speech bubble, the reward chest and the countdown.
    /// </summary>
    private static void Boss(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = RopeLayers.Character;
        go.AddComponent<ItemBossCheck>();
        var scale = ctx.Props.Float("scale", DefaultScale, 0.2f, 2);
        // Vertical offsets below derive from this height, so the bar, captions and countdown stay
        // above or on the figure when a level changes "scale"; their sideways offsets and sizes
        // stay fixed.
        var height = FigureHeight * scale;

        // The mirroring belongs on this child, not on the boss object, where it would flip the
        // captions too. The controller copies this scale in Start as the resting facing and
        // negates its X to run.
        var skeleton = new GameObject("Skeleton", go.Transform).AddComponent<FigureRenderer>();
        skeleton.Show(BossFigure.Data);
        // The figure looks right; the boss stands to the hero's right and faces it.
        skeleton.Transform.LocalScale = new Vector2(-scale, scale);
        skeleton.SortingLayerName = "Character";
        skeleton.SortingOrder = 4;

        // The rope must stay the second child created: CompletedLevel hides it by index, as
        // GetChild(1), not by name or tag.
        Rope(go.Transform, ctx.Props.Float("rope", 2.2f, 0.5f, 8), height);

        var bar = new GameObject("HealthBar", go.Transform);
        bar.Transform.LocalPosition = new Vector2(-0.3f, height + 0.35f);
        var barWidth = ctx.Props.Float("bar", 1.72f, 0.3f, 6);
        RopeLook.Add(bar.Transform, "Frame", BossArt.BarFrame, new Vector2(barWidth + 0.12f, 0.3f), ScreenLayering.LevelEffects, 1);
        // The fill is placed at the frame's left end, -0.86 for the default width of 1.72. The
        // controller later changes its size and leaves this position alone.
        var fill = RopeLook.Add(bar.Transform, "Fill", BossArt.BarFill, new Vector2(barWidth, 0.2f), ScreenLayering.LevelEffects, 2, new Vector2(-barWidth / 2, 0));

        var hit = new GameObject("HitText", go.Transform);
        hit.Transform.LocalPosition = new Vector2(-0.2f, height * 0.65f);
        RopeLook.Add(hit.Transform, "Burst", BossArt.Burst, new Vector2(1.6f), ScreenLayering.LevelEffects, 3);
        var hitCaption = Caption(hit, 0.42f, Color.White);
        // ShowHitCaption activates this object before playing the caption and deactivates it 0.8
        // seconds later.
        hit.SetActive(false);

        var speech = new GameObject("Speech", go.Transform);
        speech.Transform.LocalPosition = new Vector2(-1.7f, height + 0.2f);
        RopeLook.Add(speech.Transform, "Bubble", BossArt.Bubble, new Vector2(2.3f, 1.44f), ScreenLayering.LevelEffects, 3, new Vector2(0, -0.15f));
        var speechCaption = Caption(speech, 0.36f, Ink);
        // The bubble is hidden by scale and stays active, because BossCaption.Play schedules its
        // completion callback only on an active object. That callback is what returns the bubble
        // to idle.
        speech.Transform.LocalScale = Vector2.Zero;

        var chest = new GameObject("Chest", go.Transform);
        chest.Transform.LocalPosition = new Vector2(-1.4f, 0.45f);
        RopeLook.Art(chest.Transform, "prop/chest_closed", new Vector2(0.9f, 0.8f), "Character", 6);
        // AfterBar reveals the chest once the last hit point is gone, and only if
        // BossChest.OnBossBeaten returns true.
        chest.SetActive(false);

        var timer = new GameObject("LoseTimer", go.Transform).AddComponent<TextRenderer>();
        timer.Transform.LocalPosition = new Vector2(0.9f, height + 0.35f);
        timer.Size = 0.55f;
        timer.Color = new Color(255, 220, 90);
        timer.OutlineColor = Ink;
        timer.OutlineWidth = 0.07f;
        timer.SortingLayerName = ScreenLayering.LevelEffects;
        timer.SortingOrder = 4;
        timer.Visible = false;

        var body = go.AddComponent<BoxCollider2D>();
        body.IsTrigger = true;
        // With the offset below, the box runs from the boss's origin up to 80% of its height: at
        // the default scale about 1.62 wide, from 0 to 2.18.
        body.Size = new Vector2(ctx.Props.Float("width", 2.8f * scale, 0.3f, 6), height * 0.8f);
        body.Offset = new Vector2(0, height * 0.4f);

        var boss = go.AddComponent<BossRopeRescueController>();
        boss.skeletonBoss = skeleton;
        boss.canvasHealth = bar;
        boss.lineHeath = fill;
        // Intro overwrites this with the fill's own width, so the fill must be created at full
        // length.
        boss.maxLineHeath = barWidth;
        boss.skeletonTextHit = hitCaption;
        boss.skeletonText = speechCaption;
        boss.chestWin = chest;
        boss.loseTimerText = timer;
        go.AddComponent<BossTriggerContact>().boss = boss;
    }

    /// <summary>The rope the boss holds up, with a balloon on top: a laser that reaches it hurts the boss.</summary>
    private static void Rope(Transform boss, float length, float height)
    {
        var rope = new GameObject("Rope", boss);
        rope.Tag = RopeTags.BossRope;
        rope.Layer = RopeLayers.Character;
        rope.Transform.LocalPosition = new Vector2(0.55f, height * 0.72f);
        var line = rope.AddComponent<LineRenderer>();
        // Points are relative to the rope object, so the line travels with the boss as it runs
        // between maps.
        line.WorldSpace = false;
        line.Texture = RopeArt.Rope.Texture;
        line.Width = 0.08f;
        line.Color = new Color(235, 220, 190);
        line.SortingLayerName = "Character";
        line.SortingOrder = 3;
        line.SetPoints([Vector2.Zero, new Vector2(0.12f, length * 0.5f), new Vector2(0.05f, length)]);
        var zone = rope.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        // The extra 0.9 carries the zone into the balloon: a length of 2.2 gives a zone 3.1 tall,
        // starting at the rope's foot, with the balloon placed at 2.7.
        zone.Size = new Vector2(0.3f, length + 0.9f);
        zone.Offset = new Vector2(0.05f, (length + 0.9f) / 2);
        RopeLook.Add(rope.Transform, "Balloon", BossArt.Balloon, new Vector2(0.9f, 1.12f), "Character", 3, new Vector2(0.05f, length + 0.5f));
    }

    private static BossCaption Caption(GameObject holder, float size, Color color)
    {
        var text = new GameObject("Text", holder.Transform).AddComponent<TextRenderer>();
        text.Size = size;
        text.Color = color;
        // Ink text would vanish into an ink outline, so only the other colours get one.
        if (color != Ink)
        {
            text.OutlineColor = Ink;
            text.OutlineWidth = 0.06f;
        }
        text.SortingLayerName = ScreenLayering.LevelEffects;
        text.SortingOrder = 5;
        // The caption goes on the holder because Play scales and rotates its own transform, which
        // moves the picture and the text together.
        var caption = holder.AddComponent<BossCaption>();
        caption.text = text;
        return caption;
    }

    /// <summary>The maps: parallel lists "cameras", "heroAt" and "bossAt" (level coordinates), one entry per map.</summary>
    private static void Maps(BlockContext ctx)
    {
        var manager = ctx.Object.AddComponent<LevelBossManager>();
        var cameras = ctx.Props.Points("cameras");
        var heroAt = ctx.Props.Points("heroAt");
        var bossAt = ctx.Props.Points("bossAt");
        if (cameras.Count == 0) ctx.Props.Error("a boss level needs at least one map in 'cameras'");
        if (heroAt.Count != cameras.Count || bossAt.Count != cameras.Count) ctx.Props.Error("'cameras', 'heroAt' and 'bossAt' need one point per map");
        // Markers hang beside this block, not under it, so the points keep level coordinates: with
        // the block at x = 5, a point at x = 10 stays at 10 and does not become 15.
        var holder = ctx.Object.Transform.Parent ?? ctx.Object.Transform;
        Transform Marker(string name, Vector2 at)
        {
            var marker = new GameObject(name, holder);
            marker.Transform.LocalPosition = at;
            return marker.Transform;
        }
        ctx.Object.GetComponentInParent<LevelInfo>()?.CameraStops.AddRange(cameras);
        for (var i = 0; i < cameras.Count; i++)
        {
            var map = new MapBossInfo { transCamera = Marker("Map" + i + "Camera", cameras[i]) };
            // Each list is checked against its own length, so a short one leaves a map without
            // that marker instead of indexing past its end.
            if (i < heroAt.Count) map.transCharMove.Add(Marker("Map" + i + "Hero", heroAt[i]));
            if (i < bossAt.Count) map.transBossMove.Add(Marker("Map" + i + "Boss", bossAt[i]));
            // List order is play order. The controller moves to index TotalHealth - heathBoss, so
            // with 3 hit points the first hit leads to map 1.
            manager.infoMaps.Add(map);
        }
        ctx.Link(ctx.Props.Ref("boss") ?? "boss", go =>
        {
            // A missing object and an object without the controller both end as null here, and
            // both are reported.
            manager.bossController = go?.GetComponent<BossRopeRescueController>();
            if (manager.bossController == null) ctx.Props.Error("'boss' must name the boss block");
        });
        ctx.Link(ctx.Props.Ref("hero") ?? "hero", go =>
        {
            manager.playerController = go?.GetComponent<PlayerController>();
            if (manager.playerController == null) ctx.Props.Error("'hero' must name the hero block");
        });
    }

    private static void Timer(BlockContext ctx)
    {
        var timer = ctx.Object.AddComponent<BossLoseTimer>();
        // Counted from 0 and compared with the index MapReached reports, so it follows the order
        // of the "cameras" list.
        timer.map = ctx.Props.Int("map", 0, 0, 20);
        timer.seconds = ctx.Props.Float("seconds", 15, 1, 120);
        ctx.Link(ctx.Props.Ref("boss") ?? "boss", go => timer.boss = go?.GetComponent<BossRopeRescueController>());
        ctx.Link(ctx.Props.Ref("maps") ?? "maps", go =>
        {
            // BossLoseTimer reads the manager once, when it starts listening, so this must be set
            // before then.
            timer.manager = go?.GetComponent<LevelBossManager>();
            if (timer.manager == null) ctx.Props.Error("'maps' must name the boss maps block");
        });
    }
}
