/*
 * Registers a drawing recipe under a name for each part of the capsule machine, and Sprite looks
 * the parts up by that name. Build runs once, when the class is initialised, and pairs each name
 * with a pixel size and a draw method. Draw methods work in units where the width is 100 and the
 * height follows the pixel ratio, so 640 × 560 becomes 100 × 87.5. Within a method later shapes
 * cover earlier ones, so the order of calls matters.
 */
using Fuzzo.Core.Art;
using SkiaSharp;
using Toybox.Art;
using Toybox.Rendering;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Economy.Gacha;

/// <summary>The capsule machine's baked art: body, glass globe (back and front, capsules go between), cap, handle and capsules.</summary>
public static class GachaArt
{
    public const string Body = "gacha/body";
    public const string GlobeBack = "gacha/globe_back";
    public const string GlobeFront = "gacha/globe_front";
    public const string Cap = "gacha/cap";
    public const string Handle = "gacha/handle";
    public const string HalfBottom = "gacha/half_bottom";
    public const string Burst = "gacha/burst";

    /// <summary>Capsule colours; capsule i is <see cref="Capsule"/>(i), its top half <see cref="HalfTop"/>(i).</summary>
    public static readonly SKColor[] CapsuleColors = [Palette.Berry, Palette.Sky, Palette.Yellow, Palette.Leaf, Palette.Purple, Palette.Orange];

    /// <summary>
    /// Must stay below CapsuleColors: static fields initialise in textual order, and Build reads
    /// that array, which would still be null.
    /// </summary>
    private static readonly ArtCache Cache = Build();

    /// <summary>
    /// Wraps past the last colour: with six colours, i = 7 gives capsule_1. i must not be negative,
    /// since C# keeps the sign of the remainder and the name would match no recipe.
    /// </summary>
    public static string Capsule(int i) => "gacha/capsule_" + (i % CapsuleColors.Length);

    /// <summary>
    /// Wraps exactly as Capsule does, so the same i gives a lid in the capsule's colour.
    /// </summary>
    public static string HalfTop(int i) => "gacha/half_top_" + (i % CapsuleColors.Length);

    public static Sprite Sprite(string name) => Cache.Sprite(name);

    private static ArtCache Build()
    {
        var cache = new ArtCache();
        cache.Register(Recipe(Body, 640, 560, DrawBody));
        cache.Register(Recipe(GlobeBack, 600, 600, DrawGlobeBack));
        cache.Register(Recipe(GlobeFront, 600, 600, DrawGlobeFront));
        cache.Register(Recipe(Cap, 320, 160, DrawCap));
        cache.Register(Recipe(Handle, 200, 200, DrawHandle));
        // One white lower half serves every colour; only the lids differ.
        cache.Register(Recipe(HalfBottom, 200, 100, c => DrawHalf(c, Palette.White, top: false)));
        cache.Register(Recipe(Burst, 400, 400, c => Painter.Glow(c, P(50, 50), 50, Palette.YellowLight.WithAlpha(230))));
        for (var i = 0; i < CapsuleColors.Length; i++)
        {
            // A local per pass, because the lambdas capture it. Capturing i instead would share
            // one loop variable, which is past the end of the array for any recipe drawn after the
            // loop.
            var color = CapsuleColors[i];
            cache.Register(Recipe(Capsule(i), 160, 160, c => DrawCapsule(c, color)));
            cache.Register(Recipe(HalfTop(i), 200, 100, c => DrawHalf(c, color, top: true)));
        }
        return cache;
    }

    // Drawn in a 100 × 87.5 box.
    private static void DrawBody(SKCanvas c)
    {
        // Body(...) here is the imported style method. The constant of the same name is a string
        // and cannot be invoked, so the two do not clash.
        Draw(c, Paths.RoundRect(Box(6, 10, 94, 82), 12), Body(Fill.Vertical(Palette.Red, Palette.RedDark)));
        Draw(c, Paths.RoundRect(Box(2, 4, 98, 16), 6), Body(Fill.Vertical(Palette.YellowLight, Palette.Gold), shadow: 2));
        Draw(c, Paths.RoundRect(Box(10, 76, 90, 86), 5), Body(Fill.Vertical(Palette.Gold, Palette.OrangeDark), shadow: 2));
        // The chute the capsule rolls out of, and the coin slot above it.
        Draw(c, Paths.RoundRect(Box(58, 46, 86, 70), 7), Flat(Fill.Vertical(Palette.PlumSoft, Palette.Outline), 3.5f));
        Draw(c, Paths.RoundRect(Box(61, 62, 83, 68), 3), Bare(Palette.White.WithAlpha(60)));
        Draw(c, Paths.RoundRect(Box(64, 26, 80, 38), 4), Flat(Fill.Vertical(Palette.Metal, Palette.MetalDark), 3));
        Thin(c, Paths.Line(P(67, 32), P(77, 32)), Palette.Outline, 2.5f);
        // The handle's plate.
        Draw(c, Paths.Circle(P(30, 48), 17), Flat(Fill.Radial(Palette.Metal, Palette.MetalDark), 3.5f));
        Draw(c, Paths.Star(P(50, 22), 4, 2, 5, 1), Bare(Palette.YellowLight));
    }

    private static void DrawGlobeBack(SKCanvas c)
    {
        // Partly transparent, and the same circle as the front's rim, so the two layers line up
        // around the capsules. Radius 46 leaves 4 units of margin for the outline.
        Draw(c, Paths.Circle(P(50, 50), 46), Bare(Fill.Radial(Palette.SkyLight.WithAlpha(150), Palette.Sky.WithAlpha(170))));
    }

    private static void DrawGlobeFront(SKCanvas c)
    {
        // The transparent fill leaves just the rim and gloss, so capsules placed behind this layer
        // stay visible.
        using (var rim = Paths.Circle(P(50, 50), 46))
            Painter.Draw(c, rim, new ShapeStyle { Fill = SKColors.Transparent, Outline = Palette.Outline, OutlineWidth = 3.2f, Gloss = 0.45f });
        Draw(c, Paths.Ellipse(Box(20, 14, 44, 30)), Bare(Palette.White.WithAlpha(150)));
        Draw(c, Paths.Circle(P(72, 70), 4), Bare(Palette.White.WithAlpha(110)));
    }

    // Drawn in a 100 × 50 box.
    private static void DrawCap(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(8, 20, 92, 44), 10), Body(Fill.Vertical(Palette.Red, Palette.RedDark), outline: 3));
        // The knob spans y 4 to 24 and the slab starts at 20, so they overlap by 4 and read as one
        // piece.
        Draw(c, Paths.Circle(P(50, 14), 10), Body(Fill.Radial(Palette.YellowLight, Palette.Gold), outline: 3));
    }

    private static void DrawHandle(SKCanvas c)
    {
        // Disc, bar and hub all share the centre (50, 50), so the handle does not wobble when
        // GachaMachine turns it about its middle.
        Draw(c, Paths.Circle(P(50, 50), 40), Body(Fill.Radial(Palette.YellowLight, Palette.Gold), outline: 5));
        Draw(c, Paths.RoundRect(Box(14, 40, 86, 60), 10), Body(Fill.Vertical(Palette.White, Palette.CreamDark), outline: 5, shadow: 2));
        Draw(c, Paths.Circle(P(50, 50), 9), Flat(Palette.Red, 4));
    }

    private static void DrawCapsule(SKCanvas c, SKColor color)
    {
        Draw(c, Paths.Circle(P(50, 50), 42), Body(Palette.White, outline: 5, gloss: 0, shadow: 3));
        // Starting at 180 degrees and sweeping 180 covers the upper half. The radius stops 2.5
        // short of the ball's 42, half the outline's width, so the colour does not paint over the
        // outline.
        Draw(c, Paths.Wedge(P(50, 50), 39.5f, 180, 180), Bare(Fill.Vertical(Palette.Lighten(color, 0.3f), color)));
        Thin(c, Paths.Line(P(9, 50), P(91, 50)), Palette.Outline, 4);
        Draw(c, Paths.Ellipse(Box(26, 20, 48, 34)), Bare(Palette.White.WithAlpha(170)));
    }

    // Drawn in a 100 × 50 box: a half sphere with its flat side on the box's edge.
    private static void DrawHalf(SKCanvas c, SKColor color, bool top)
    {
        // The wedge's centre sits 2 units inside the flat edge to leave room for the outline. With
        // radius 44 the upper half fills y 4 to 48 and the lower half y 2 to 46.
        var y = top ? 48f : 2f;
        var fill = top ? Fill.Vertical(Palette.Lighten(color, 0.3f), color) : Fill.Vertical(color, Palette.PaperShade);
        Draw(c, Paths.Wedge(P(50, y), 44, top ? 180 : 0, 180), Body(fill, outline: 4.5f, gloss: top ? 0.4f : 0, shadow: 0));
    }
}
