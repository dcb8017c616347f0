/*
 * Builds the ground, the ropes and the rails that rope anchors slide along. Ground is one solid
 * box under a grid of tile sprites, and the same size and grid helpers also price the block for
 * the level's budget. A rope block makes only the peg and its settings here; RopePinPull gets the
 * link template, and the hanging object is joined through ctx.Link.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Rope;
using Fuzzo.CutRescue.Actors;
using Fuzzo.CutRescue.Blade;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using static Fuzzo.CutRescue.Blocks.BlockParts;

namespace Fuzzo.CutRescue.Blocks;

/// <summary>Ground and walls, ropes with their hooks, and the rails a rope anchor slides on.</summary>
internal static class SceneryBlocks
{
    /// <summary>
    /// Target edge length of a ground tile; the real cells are stretched to fit the block.
    /// </summary>
    public const float Tile = 0.7f;

    public static void Register()
    {
        // Counts tiles with the same helpers that Ground draws with, so cost and drawing agree. A
        // block with "look" off costs no tiles.
        LevelBlocks.Register("ground", Ground, BlockRole.Scenery,
            cost: props => new BlockCost("size", Tiles: props.Bool("look", true) ? TileGrid(GroundSize(props)).Count : 0));
        LevelBlocks.Register("rope", Rope);
        LevelBlocks.Register("dragRail", ctx =>
        {
            var size = ctx.Props.Vector("size", new Vector2(3, 0.3f));
            ctx.Object.Tag = CutRescueTags.RopeDrag;
            ctx.Object.Layer = CutRescueLayers.Trigger;
            // Grows the touch area by 0.3 on each side: the default 3 by 0.3 rail answers within
            // 3.6 by 0.9, though its bar is drawn 0.22 high.
            Box(ctx.Object, size + new Vector2(0.6f, 0.6f), trigger: true);
            Sprite(ctx.Object, MechanismProps.MetalBar, new Vector2(size.X, 0.22f), "Ground", 1);
        });
    }

    /// <summary>A solid block drawn as stone tiles, grass on top unless it is a wall.</summary>
    private static void Ground(BlockContext ctx)
    {
        var go = ctx.Object;
        go.Layer = CutRescueLayers.Ground;
        var size = GroundSize(ctx.Props);
        Box(go, size).Friction = 0.6f;
        // With "look" off only the invisible solid box remains.
        if (!ctx.Props.Bool("look", true)) return;
        var (columns, rows) = TileGrid(size);
        // A default 2 by 0.6 block gives 3 columns and 1 row, so each cell is about 0.667 by 0.6
        // and the grid fills the block exactly.
        var cell = new Vector2(size.X / columns, size.Y / rows);
        for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
            {
                var tile = new GameObject("Tile", go.Transform);
                // Starts at the lower left corner and steps to cell centres; the first of three
                // columns lies at -1 + 0.333 = -0.667.
                tile.Transform.LocalPosition = -size / 2 + cell * new Vector2(x + 0.5f, y + 0.5f);
                // Two percent of overlap hides seams between neighbouring tiles.
                Sprite(tile, CutRescueArt.Ground, cell * 1.02f, "Ground");
            }
        if (ctx.Props.Bool("grass", true))
        {
            var top = new GameObject("Grass", go.Transform);
            top.Transform.LocalPosition = new Vector2(0, size.Y / 2 - 0.02f);
            Sprite(top, CutRescueArt.GroundTop, new Vector2(size.X + 0.08f, 0.24f), "Ground", 1);
        }
    }

    /// <summary>
    /// Returns a usable size in every case: zero or negative sides are reported as a level error
    /// and replaced by the default, so no later division or collider sees them.
    /// </summary>
    private static Vector2 GroundSize(LevelProps props)
    {
        var size = props.Vector("size", new Vector2(2, 0.6f));
        if (size.X > 0 && size.Y > 0) return size;
        props.Error("field 'size' must be positive");
        return new Vector2(2, 0.6f);
    }

    private readonly record struct Tiling(int Columns, int Rows)
    {
        /// <summary>
        /// Widened before multiplying, since a huge block could overflow an int: 70000 by 70000 is
        /// 4.9 billion.
        /// </summary>
        public long Count => (long)Columns * Rows;
    }

    /// <summary>
    /// At least one tile each way, so a block thinner than half a tile is still drawn and the cell
    /// division never meets zero.
    /// </summary>
    private static Tiling TileGrid(Vector2 size) => new(Math.Max(1, (int)MathF.Round(size.X / Tile)), Math.Max(1, (int)MathF.Round(size.Y / Tile)));

    private static void Rope(BlockContext ctx)
    {
        var go = ctx.Object;
        // The hook is the peg itself: kinematic, so a drag anchor can slide it along its rail.
        var hook = go.AddComponent<Rigidbody2D>();
        hook.BodyType = RigidbodyType2D.Kinematic;
        var rope = go.AddComponent<RopePinPull>();
        rope.hook = hook;
        rope.linkPrefab = CutRescueRopeLink.Template;
        rope.taut = true;
        rope.links = ctx.Props.Int("links", 8, 1, 40);
        rope.order = ctx.Props.Int("order", 0);
        rope.point = ctx.Props.Int("point", 0, 0, 16);
        rope.canApartTotalRope = ctx.Props.Bool("counts", true);
        // Three states: true or false when the level says so, null when it is silent. Null is
        // settled in the link callback, by whether the target is Fuzzo.
        var fuzzoRope = ctx.Props.Has("fuzzoRope") ? ctx.Props.Bool("fuzzoRope") : (bool?)null;
        Sprite(go, CutRescueArt.Peg, new Vector2(0.3f), "Default", 2);
        var drag = ctx.Props.String("drag");
        // Only "x" and "y" make the peg draggable, with a touch circle and a glow behind it. An
        // empty value means a fixed peg; other text is a level error.
        if (drag is "x" or "y")
        {
            go.Layer = CutRescueLayers.Trigger;
            var anchor = go.AddComponent<DragRope>();
            anchor.Movex = drag == "x";
            anchor.handle = Circle(go, 0.35f, trigger: true);
            Sprite(go, "fx/glow", new Vector2(0.9f), "Default", 1).Color = new Color(255, 240, 150, 170);
        }
        else if (drag.Length > 0) ctx.Props.Error("field 'drag' must be \"x\" or \"y\"");
        var weightId = ctx.Props.Ref("weight");
        if (weightId == null) ctx.Props.Error("a rope needs a 'weight' to hang");
        ctx.Link(weightId, target =>
        {
            // A null target leaves the rope without a weight and adds no second error. A target
            // that exists but has no Weight is reported, as it cannot hang.
            rope.weight = target?.GetComponent<Weight>();
            if (target != null && rope.weight == null) ctx.Props.Error($"'{weightId}' cannot hang from a rope");
            rope.fuzzoRope = fuzzoRope ?? target?.GetComponent<FuzzoCutRopeBase>() != null;
        });
    }
}
