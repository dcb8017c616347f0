/*
 * Builds progress-strip markers in code. Each public builder creates a square rect, adds the
 * marker component, then fills that component's public fields with the tile, the badges and the
 * animator it creates as children. Badges and tick start inactive, so a new marker shows only its
 * tile until an update method of LevelNote or LevelNode picks a state. The two marker kinds number
 * their states differently, so each has its own tile array.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Levels;

/// <summary>Builds level markers with the art kit: the progress strips of the modes and of the mixed sequence use these.</summary>
public static class LevelMarkers
{
    /// <summary>
    /// Indexed by LevelNote's state: 0 ahead, 1 completed, 2 current. The order must match those
    /// numbers.
    /// </summary>
    private static readonly string[] StateTiles = [LevelFrames.Of(LevelFrameState.Open), LevelFrames.Of(LevelFrameState.Done), LevelFrames.Of(LevelFrameState.Current)];
    /// <summary>
    /// Indexed by LevelNode's state: 0 completed, 1 current, 2 ahead. Passing StateTiles here
    /// instead would draw a completed node with the Open tile.
    /// </summary>
    private static readonly string[] NodeTiles = [LevelFrames.Of(LevelFrameState.Done), LevelFrames.Of(LevelFrameState.Current), LevelFrames.Of(LevelFrameState.Open)];

    /// <summary>A marker of a mode's strip (states 0 ahead, 1 completed, 2 current).</summary>
    public static LevelNote Note(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, new Vector2(size));
        var note = rect.GameObject.AddComponent<LevelNote>();
        // The three lists are the same array, shared by every marker built here, so writing to an
        // element would change them all. The boss list stays empty because LevelNote hides the
        // tile of a boss level.
        note.levelIcon = note.levelIconRescue = note.levelIconBonus = StateTiles;
        note.rescueIcon = LootProps.Cage;
        note.bonusIcon = ItemIcons.Gift;
        note.bossIcon = [ItemIcons.Star];
        note.bgIconImage = Tile(rect, StateTiles[0]);
        note.showIconRescueImage = Badge(rect, "Rescue", note.rescueIcon);
        note.showIconBonusImage = Badge(rect, "Bonus", note.bonusIcon);
        note.showIconBossImage = Badge(rect, "Boss", ItemIcons.Star);
        note.showIconLotteryImage = Badge(rect, "Lottery", FeatureIcons.Ticket);
        note.animator = Animator(rect);
        return note;
    }

    /// <summary>A node of the mixed strip (states 0 completed, 1 current, 2 ahead) with a badge per mode.</summary>
    public static LevelNode Node(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, new Vector2(size));
        var node = rect.GameObject.AddComponent<LevelNode>();
        node.levelIcon = NodeTiles;
        node.bgIconImage = Tile(rect, NodeTiles[2]);
        node.mode1 = Badge(rect, "Mode1", LootProps.Cage).GameObject;
        node.mode2 = Badge(rect, "Mode2", "prop/pin").GameObject;
        node.mode3 = Badge(rect, "Mode3", "prop/saw").GameObject;
        var bossImage = Badge(rect, "Boss", ItemIcons.Star);
        node.boss = bossImage.GameObject;
        node.iconBoss = bossImage;
        // LevelNode picks by the current entry divided by 10, so twenty items cover entries 0 to
        // 199; past that the star set above stays.
        node.ListIconBoss = Enumerable.Repeat(ItemIcons.Star, 20).ToArray();
        node.animator = Animator(rect);
        return node;
    }

    private static Image Tile(RectTransform rect, string art)
    {
        var image = UiFactory.Art(UiFactory.FullScreen("Tile", rect.Transform), art);
        image.RaycastTarget = false;
        return image;
    }

    private static Image Badge(RectTransform rect, string name, string art)
    {
        var badge = UiFactory.Rect(name, rect.Transform);
        // Scales with the marker's width: a marker of 100 passes 20.
        badge.Fill(rect.SizeDelta.X * 0.2f);
        var image = UiFactory.Art(badge, art);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return image;
    }

    private static MarkerAnimator Animator(RectTransform rect)
    {
        var animator = rect.GameObject.AddComponent<MarkerAnimator>();
        // The tick is 45% of the marker's width, so 45 on a marker of 100.
        var tick = UiFactory.Rect("Tick", rect.Transform, new Vector2(0.8f, 0.8f), Vector2.Zero, new Vector2(rect.SizeDelta.X * 0.45f));
        var image = UiFactory.Art(tick, GlyphIcons.Check);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        tick.GameObject.SetActive(false);
        animator.tick = tick.GameObject;
        return animator;
    }
}
