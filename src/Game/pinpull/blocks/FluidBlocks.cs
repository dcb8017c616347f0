/*
 * Turns a box in a level file into a grid of small physics bodies, one per particle. Register adds
 * one block per Kind, with a cost worked out from the same Grid that Fill later walks, so the
 * count that is priced is the count that is made. Fill places the particles row by row, and
 * Particle builds each from its kind's Recipe: layer, tag, physics values, controller and look.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Levels;
using Fuzzo.PinPull.Fluid;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using static Fuzzo.PinPull.Blocks.BlockParts;

namespace Fuzzo.PinPull.Blocks;

/// <summary>Pools of particles: water, lava, gas, frost and coin piles, each filling its box in rows.</summary>
public static class FluidBlocks
{
    /// <summary>
    /// Both the names and the order matter: the lower-case name becomes the block id, so Water is
    /// "pp.water", and the number is added to the sorting order in Particle, which draws Coin (34)
    /// over Water (30).
    /// </summary>
    public enum Kind { Water, Lava, Gas, Frost, Coin }

    private sealed record Recipe(int Layer, int Sensor, string Tag, string Look, float Gravity, float Drag, float LookScale);

    /// <summary>
    /// Gas alone has negative gravity, so it rises, and its high drag keeps it slow. Water is the
    /// default arm, so a new Kind without an arm of its own would get water's recipe.
    /// </summary>
    private static Recipe Of(Kind kind) => kind switch
    {
        Kind.Lava => new(PinPullLayers.Lava, PinPullLayers.SenseLava, Tags.Larva, FluidBlobs.Lava, 1, 0.3f, 4.6f),
        Kind.Gas => new(PinPullLayers.Gas, PinPullLayers.SenseGas, Tags.Gas, FluidBlobs.Gas, -0.25f, 2.5f, 5.2f),
        Kind.Frost => new(PinPullLayers.Frost, PinPullLayers.SenseFrost, Tags.Frost, FluidBlobs.Frost, 1, 0.3f, 4.2f),
        Kind.Coin => new(PinPullLayers.Coin, PinPullLayers.SenseCoin, Tags.Coin, LootProps.Coin, 1, 0.1f, 2.6f),
        _ => new(PinPullLayers.Water, PinPullLayers.SenseWater, Tags.Water, FluidBlobs.Water, 1, 0.3f, 4.6f),
    };

    public static void Register()
    {
        foreach (var kind in Enum.GetValues<Kind>())
        {
            var k = kind;
            LevelBlocks.Register("pp." + kind.ToString().ToLowerInvariant(), ctx => Fill(ctx, k),
                cost: props => new BlockCost("size", Particles: Grid(props, k).Count));
        }
    }

    private readonly record struct ParticleGrid(Vector2 Size, float Radius, float Gap, int Columns, int Rows)
    {
        /// <summary>
        /// Widened to long before multiplying, so a huge box cannot overflow the count to a small
        /// or negative number.
        /// </summary>
        public long Count => (long)Columns * Rows;
    }

    /// <summary>
    /// Fits whole particles into the box and drops the remainder. Water in a 1 by 1 box has a gap
    /// of 0.085 * 2.05 = 0.174, so 5 columns and 5 rows, 25 particles. A box thinner than one gap
    /// still gets one row or column.
    /// </summary>
    private static ParticleGrid Grid(LevelProps p, Kind kind)
    {
        var size = p.Vector("size", new Vector2(1, 1));
        var radius = p.Float("radius", kind == Kind.Coin ? 0.11f : 0.085f, 0.03f, 0.5f);
        var gap = radius * 2.05f;
        return new ParticleGrid(size, radius, gap, Math.Max(1, (int)(size.X / gap)), Math.Max(1, (int)(size.Y / gap)));
    }

    private static void Fill(BlockContext ctx, Kind kind)
    {
        var (size, radius, gap, columns, rows) = Grid(ctx.Props, kind);
        var recipe = Of(kind);
        var order = (int)kind;
        // Rows fill from the bottom left, with positions relative to the block's centre. For that
        // same water box the first particle sits at x -0.413, and the first of the next row a
        // quarter gap further right, at -0.369.
        for (var row = 0; row < rows; row++)
            for (var col = 0; col < columns; col++)
            {
                // Alternate rows are offset half a gap so the pile settles like a liquid, not a stack.
                var x = -size.X / 2 + gap * (col + 0.5f + (row % 2) * 0.25f);
                var y = -size.Y / 2 + gap * (row + 0.5f);
                // Marked ones sit on a staggered lattice, so their marks scatter over the pool rather than line up.
                Particle(ctx.Object, kind, recipe, new Vector2(x, y), radius, order, marked: (col + 2 * row) % HazardMarks.MarkEvery == 0);
            }
    }

    private static void Particle(GameObject parent, Kind kind, Recipe recipe, Vector2 at, float radius, int order, bool marked)
    {
        var go = new GameObject(kind.ToString(), parent.Transform) { Layer = recipe.Layer, Tag = recipe.Tag };
        go.Transform.LocalPosition = at;
        var body = Body(go, RigidbodyType2D.Dynamic, freezeRotation: kind != Kind.Coin);
        body.Mass = kind == Kind.Coin ? 0.08f : 0.04f;
        body.GravityScale = recipe.Gravity;
        body.Drag = recipe.Drag;
        // Particles fall a few units at most: a step moves one by less than the walls and pins it meets are thick.
        body.ContinuousCollision = false;
        var solid = Circle(go, radius);
        solid.Friction = kind == Kind.Coin ? 0.3f : 0.05f;
        Unit unit = kind switch
        {
            Kind.Lava => go.AddComponent<LavaController>(),
            Kind.Gas => go.AddComponent<GasController>(),
            Kind.Frost => go.AddComponent<FrostController>(),
            Kind.Coin => go.AddComponent<CoinIngamePinPull>(),
            _ => go.AddComponent<WaterController>(),
        };
        unit.myBody = body;
        unit.myCollider = solid;
        unit.senseLayer = recipe.Sensor;
        // The look is wider than the collider: water of radius 0.085 is drawn 0.391 wide on a body
        // 0.17 across, so neighbours overlap into one surface.
        var lookSize = new Vector2(radius * recipe.LookScale);
        // A StoneFluid carries two looks on separate children, liquid and stone, so that each can
        // be handled as an object. The stone sorts at 29, under every liquid. SetupStart comes
        // last, once both children are assigned.
        if (unit is StoneFluid fluid)
        {
            var liquid = Child(go, "Fluid", recipe.Layer);
            fluid.spriteRender = Look(liquid, recipe.Look, lookSize, "Default", 30 + order);
            var stone = Child(go, "Stone", recipe.Layer);
            Look(stone, PinPullArt.StoneBlob, new Vector2(radius * 2.6f), "Default", 29);
            fluid.fluidChildObject = liquid;
            fluid.stoneObject = stone;
            fluid.SetupStart();
        }
        else unit.spriteRender = Look(go, recipe.Look, lookSize, "Default", 30 + order);
        HazardMarks.Follow(unit, marked);
    }
}
