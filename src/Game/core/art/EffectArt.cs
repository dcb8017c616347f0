using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>
/// Effect pieces: confetti and sparkles (white, to be tinted), a soft glow, win rays, the transition iris masks,
/// and the bits the pooled bursts are made of: a cloud puff, a shock ring, a debris chip and a droplet.
/// </summary>
public static class EffectArt
{
    public const string Confetti = "fx/confetti";
    public const string Sparkle = "fx/sparkle";
    public const string Glow = "fx/glow";
    public const string Rays = "fx/rays";
    public const string IrisCircle = "fx/iris_circle";
    public const string IrisStar = "fx/iris_star";
    public const string Puff = "fx/puff";
    public const string Ring = "fx/ring";
    public const string Chip = "fx/chip";
    public const string Drop = "fx/drop";
    public const string Finger = "fx/finger";

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        PixelRecipe(Confetti, 40, 64, c =>
        {
            // A curled paper strip: light and shaded halves so a tint still reads as a twist.
            Draw(c, Paths.RoundedPolygon([P(6, 6), P(34, 10), P(34, 58), P(6, 54)], 4), Bare(Palette.White));
            Draw(c, Paths.RoundedPolygon([P(6, 30), P(34, 34), P(34, 58), P(6, 54)], 4), Bare(Palette.PaperShade));
        }),
        Recipe(Sparkle, 96, 96, c =>
        {
            Painter.Glow(c, P(50, 50), 48, Palette.YellowLight.WithAlpha(170));
            Draw(c, Paths.Star(P(50, 50), 42, 9, 4, 3), Bare(Fill.Radial(Palette.White, Palette.YellowLight)));
        }),
        Recipe(Glow, 128, 128, c => Painter.Glow(c, P(50, 50), 50, Palette.White)),
        Recipe(Rays, 512, 512, DrawRays),
        Recipe(IrisCircle, 512, 512, c => Draw(c, Paths.Circle(P(50, 50), 49), Bare(Palette.White))),
        Recipe(IrisStar, 512, 512, c => Draw(c, Paths.Star(P(50, 53), 49, 24, 5, 8), Bare(Palette.White))),
        Recipe(Puff, 128, 128, DrawPuff),
        Recipe(Ring, 256, 256, DrawRing),
        PixelRecipe(Chip, 48, 40, DrawChip),
        Recipe(Finger, 128, 128, DrawFinger),
        PixelRecipe(Drop, 40, 48, c => Draw(c, Paths.Blob(P(20, 26), 15, 3, 0.12f, 1.2f), Bare(Fill.Radial(Palette.White, Palette.PaperShade)))),
    ];

    /// <summary>A white glove pointing up, its fingertip at the top centre: the hint's finger where a move is to be made.</summary>
    private static void DrawFinger(SKCanvas c)
    {
        var glove = Fill.Vertical(Palette.White, Palette.PaperShade);
        Draw(c, Paths.Ellipse(Box(12, 50, 38, 74)), Body(glove, gloss: 0));
        Draw(c, Paths.RoundRect(Box(28, 42, 80, 92), 18), Body(glove));
        Draw(c, Paths.RoundRect(Box(38, 6, 58, 60), 10), Body(glove));
        foreach (var x in new[] { 58f, 69f })
            Draw(c, Paths.RoundRect(Box(x, 40, x + 12, 62), 6), Body(glove, gloss: 0));
        Thin(c, Paths.Line(P(34, 80), P(74, 80)), Palette.PaperShade, 3);
    }

    /// <summary>A lumpy cloud with a lit top and a soft rim, so tinted grey it reads as smoke and white as steam.</summary>
    private static void DrawPuff(SKCanvas c)
    {
        Painter.Glow(c, P(50, 52), 50, Palette.White.WithAlpha(120));
        using var cloud = Paths.Blob(P(50, 52), 34, 5, 0.1f);
        Draw(c, cloud, Bare(Fill.Radial(Palette.White, Palette.PaperShade)));
        Painter.Glow(c, P(42, 40), 22, Palette.White.WithAlpha(200));
    }

    /// <summary>The shock wave of a blast: a bright band that fades toward both edges.</summary>
    private static void DrawRing(SKCanvas c)
    {
        using var shader = SKShader.CreateRadialGradient(P(50, 50), 48,
            [Palette.White.WithAlpha(0), Palette.White.WithAlpha(0), Palette.White, Palette.White.WithAlpha(0)], [0, 0.6f, 0.85f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(P(50, 50), 48, paint);
    }

    /// <summary>A broken-off shard with a dark edge and a lit face; tinted wood or stone.</summary>
    private static void DrawChip(SKCanvas c)
    {
        using var shard = Paths.RoundedPolygon([P(5, 14), P(20, 4), P(43, 10), P(38, 33), P(14, 36)], 3);
        Draw(c, shard, Flat(Fill.Vertical(Palette.White, Palette.PaperShade), 3));
        using var face = Paths.RoundedPolygon([P(12, 14), P(22, 9), P(34, 13), P(22, 19)], 2);
        Draw(c, face, Bare(Palette.White.WithAlpha(160)));
    }

    private static void DrawRays(SKCanvas c)
    {
        using var shader = SKShader.CreateRadialGradient(P(50, 50), 50, [Palette.White.WithAlpha(220), Palette.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        for (var i = 0; i < 12; i++)
        {
            using var ray = Paths.Wedge(P(50, 50), 50, i * 30, 14);
            c.DrawPath(ray, paint);
        }
    }
}
