/*
 * Paints the dangerous level objects and pairs each one's art name with a pixel size and a drawing
 * callback. Recipes hands out that list; nothing is painted until a callback receives a canvas.
 * The callbacks work in the pixel coordinates of their own bitmap, so a size and the numbers in
 * its drawing method must change together. Shapes are laid down back to front, later ones hiding
 * the joins of earlier ones, and no state is kept between drawings.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>World pieces that hurt: spikes, saw blade, dynamite, TNT, arrows and their bow, the laser emitter and beam.</summary>
public static class HazardProps
{
    public const string Spikes = "prop/spikes";
    public const string Saw = "prop/saw";
    public const string Dynamite = "prop/dynamite";
    public const string Tnt = "prop/tnt";
    public const string Arrow = "prop/arrow";
    public const string Bow = "prop/bow";
    public const string Laser = "prop/laser";
    public const string LaserBeam = "prop/laser_beam";

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        PixelRecipe(Spikes, 400, 90, DrawSpikes),
        PixelRecipe(Saw, 256, 256, DrawSaw),
        PixelRecipe(Dynamite, 90, 180, DrawDynamite),
        PixelRecipe(Tnt, 170, 170, DrawTnt),
        PixelRecipe(Arrow, 240, 48, DrawArrow),
        PixelRecipe(Bow, 120, 260, DrawBow),
        PixelRecipe(Laser, 150, 130, DrawLaser),
        PixelRecipe(LaserBeam, 64, 40, c =>
        {
            // No stops are given, so the five colours spread evenly over y 4 to 36: clear red at
            // 4, strong red at 12, white at 20, then the mirror image. Colour varies only with y,
            // so stretching the beam along its length does not alter its look.
            using var shader = SKShader.CreateLinearGradient(P(0, 4), P(0, 36), [Palette.Red.WithAlpha(0), Palette.Red.WithAlpha(200), Palette.White, Palette.Red.WithAlpha(200), Palette.Red.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            c.DrawRect(0, 4, 64, 32, paint);
        }),
    ];

    private static void DrawSpikes(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(4, 62, 396, 86), 8), Body(Fill.Vertical(Palette.StoneDark, Palette.Outline), 4, 0, 3));
        // Spike bases start at x = 10, 58, and so on to 346, giving eight that touch and end at
        // 394, just inside the plate. Bases sit at y 66, below the plate's top edge at 62, so no
        // gap shows.
        for (var x = 10f; x < 390; x += 48)
            Draw(c, Paths.RoundedPolygon([P(x, 66), P(x + 24, 8), P(x + 48, 66)], 3), Flat(Fill.Vertical(Palette.White, Palette.MetalDark), 4));
    }

    private static void DrawSaw(SKCanvas c)
    {
        // Each tooth adds a root at radius 100 and a tip at radius 122, turned 0.12 radians
        // further. Teeth are about 0.39 radians apart, so the rise is short and the back long,
        // which makes them lean. The tips reach 250 of 256 pixels, leaving little room for the
        // outline.
        const int teeth = 16;
        var corners = new List<SKPoint>();
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            corners.Add(P(128 + 100 * MathF.Cos(a), 128 + 100 * MathF.Sin(a)));
            corners.Add(P(128 + 122 * MathF.Cos(a + 0.12f), 128 + 122 * MathF.Sin(a + 0.12f)));
        }
        Draw(c, Paths.RoundedPolygon(corners.ToArray(), 2), Body(Fill.Radial(Palette.White, Palette.MetalDark), 5, 0.3f));
        Draw(c, Paths.Circle(P(128, 128), 70), Bare(Palette.MetalDark.WithAlpha(60)));
        Draw(c, Paths.Circle(P(128, 128), 26), Flat(Fill.Radial(Palette.Red, Palette.RedDark), 5));
        Draw(c, Paths.Circle(P(128, 128), 8), Bare(Palette.Outline));
    }

    private static void DrawDynamite(SKCanvas c)
    {
        // The fuse starts at y 40, under the stick's top edge at 36, so it must be drawn before
        // the stick.
        Stroke(c, Paths.Curve(P(45, 40), P(30, 20), P(52, 10)), Palette.Outline, 4, 0);
        Draw(c, Paths.Star(P(54, 10), 10, 4, 6), Bare(Palette.YellowLight));
        Draw(c, Paths.RoundRect(Box(16, 36, 74, 172), 14), Body(Fill.Vertical(Palette.Red, Palette.RedDark)));
        Draw(c, Paths.Box(Box(16, 96, 74, 118)), Flat(Palette.Cream, 3.5f));
    }

    private static void DrawTnt(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(8, 8, 162, 162), 14), Body(Fill.Vertical(Palette.Red, Palette.RedDark), 5, 0.2f));
        Draw(c, Paths.RoundRect(Box(8, 8, 162, 30), 10), Flat(Palette.Wood, 4));
        Draw(c, Paths.RoundRect(Box(8, 140, 162, 162), 10), Flat(Palette.Wood, 4));
        ArtText.Draw(c, "TNT", ArtFontFiles.Rounded, 58, P(85, 85), Palette.YellowLight, Palette.Outline, 5, 130);
    }

    private static void DrawArrow(SKCanvas c)
    {
        Stroke(c, Paths.Line(P(30, 24), P(200, 24)), Palette.Wood, 7, 3.5f);
        // The head begins at x 192 and covers the shaft's end at 200; the fletching likewise
        // covers its start at 30.
        Draw(c, Paths.RoundedPolygon([P(192, 8), P(234, 24), P(192, 40)], 3), Flat(Steel, 4));
        Draw(c, Paths.RoundedPolygon([P(8, 8), P(40, 8), P(54, 24), P(40, 40), P(8, 40), P(22, 24)], 3), Flat(Palette.Berry, 4));
    }

    private static void DrawBow(SKCanvas c)
    {
        Thin(c, Paths.Line(P(30, 18), P(30, 242)), Palette.White, 3);
        // The middle point lies at x 150, outside the 120-pixel canvas: it pulls the curve rather
        // than being touched by it. The wood bulges to about x 90, where the grip is placed.
        Stroke(c, Paths.Curve(P(30, 14), P(150, 130), P(30, 246)), Palette.Wood, 12, 4);
        Draw(c, Paths.RoundRect(Box(70, 110, 98, 150), 8), Flat(Palette.Berry, 4));
    }

    private static void DrawLaser(SKCanvas c)
    {
        // The glow comes first so that the housing hides its left part and light seems to spill
        // from the lens.
        Painter.Glow(c, P(110, 65), 40, Palette.Red.WithAlpha(160));
        Draw(c, Paths.RoundRect(Box(8, 20, 100, 110), 16), Body(Fill.Vertical(Palette.Machine, Palette.MachineDark)));
        Draw(c, Paths.RoundRect(Box(90, 44, 118, 86), 8), Flat(Steel, 4));
        Draw(c, Paths.Circle(P(112, 65), 9), Flat(Fill.Radial(Palette.White, Palette.Red), 3));
        Draw(c, Paths.Circle(P(32, 44), 7), Bare(Palette.Red));
    }
}
