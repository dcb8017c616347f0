using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>Effect pieces: confetti and sparkles (white, to be tinted), a soft glow, win rays and the transition iris masks.</summary>
public static class EffectArt
{
    public const string Confetti = "fx/confetti";
    public const string Sparkle = "fx/sparkle";
    public const string Glow = "fx/glow";
    public const string Rays = "fx/rays";
    public const string IrisCircle = "fx/iris_circle";
    public const string IrisStar = "fx/iris_star";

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
    ];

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
