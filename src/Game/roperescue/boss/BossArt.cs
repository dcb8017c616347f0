/*
 * Draws the boss levels' pictures in code. Each property hands RopeArt.Get a key, a pixel size and
 * a painting function, and returns the resulting sprite. Shapes are placed on a scale of 0 to 100
 * across the width, with the height in proportion, so a 128 by 32 picture is 25 units high. Later
 * shapes cover earlier ones, so the order of the calls matters.
 */
using Fuzzo.Core.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Art;
using Toybox.Rendering;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>The boss levels' own pictures (health bar, bomb, balloon, speech bubble), baked once on first use.</summary>
public static class BossArt
{
    public static Sprite BarFrame => RopeArt.Get("boss/bar_frame", 256, 48, c => Draw(c, Paths.RoundRect(Box(2, 2, 98, 17), 8), Flat(Fill.Vertical(Palette.GreyDark, Palette.Outline), 2.5f)));

    /// <summary>The bar's fill, pivoted on its left edge so that shrinking its width empties it from the right.</summary>
    public static Sprite BarFill => RopeArt.Get("boss/bar_fill", 128, 32, c => Draw(c, Paths.RoundRect(Box(0, 0, 100, 25), 10), Bare(Fill.Vertical(Palette.BerryLight, Palette.RedDark))), new Vector2(0, 0.5f));

    public static Sprite Bomb => RopeArt.Get("boss/bomb", 128, 128, c =>
    {
        // The neck comes first so that the round body, whose top is at 26, hides its lower end at
        // 30.
        Draw(c, Paths.RoundRect(Box(42, 14, 62, 30), 4), Flat(Fill.Vertical(Palette.Metal, Palette.MetalDark), 3));
        Draw(c, Paths.Circle(P(50, 60), 34), Body(Fill.Vertical(new SKColor(90, 80, 110), new SKColor(35, 28, 48))));
        Draw(c, Paths.Circle(P(38, 48), 8), Bare(Palette.White.WithAlpha(120)));
        Stroke(c, Paths.Curve(P(52, 16), P(60, 2), P(74, 8)), Palette.RopeDark, 4, 2);
        Painter.Glow(c, P(76, 8), 10, Palette.YellowLight);
    });

    public static Sprite Balloon => RopeArt.Get("boss/balloon", 128, 160, c =>
    {
        Draw(c, Paths.Ellipse(Box(14, 6, 86, 92)), Body(Fill.Vertical(Palette.Berry, Palette.BerryDark)));
        Draw(c, Paths.Ellipse(Box(28, 18, 44, 40)), Bare(Palette.White.WithAlpha(140)));
        // The knot's tip at 90 overlaps the balloon's lower edge at 92, leaving no gap.
        Draw(c, Paths.Polygon(P(44, 100), P(56, 100), P(50, 90)), Flat(Palette.BerryDark, 3));
    });

    public static Sprite Bubble => RopeArt.Get("boss/bubble", 256, 160, c =>
    {
        Draw(c, Paths.RoundRect(Box(4, 4, 96, 46), 18), Body(Fill.Vertical(Palette.White, Palette.Cream), 3.5f, 0, 3));
        Draw(c, Paths.Polygon(P(66, 44), P(86, 44), P(90, 60)), Flat(Palette.Cream, 3.5f));
        // Must stay last: this patch without an outline covers the line between bubble and tail,
        // so the two read as one shape.
        Draw(c, Paths.Box(Box(66, 40, 86, 46)), Bare(Palette.Cream));
    });

    public static Sprite Burst => RopeArt.Get("boss/burst", 192, 192, c => Draw(c, Paths.Star(P(50, 50), 48, 30, 10, 4), Body(Fill.Vertical(Palette.YellowLight, Palette.Orange))));
}
