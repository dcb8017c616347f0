/*
 * Offers stateless helpers that paint background parts straight onto the given canvas, in whatever
 * units the caller has set up. RoomDecor uses Sky for its wallpapers and picture scenes. Flat
 * shapes go through Toon and Painter, while repeated rays and tiles share one paint.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>Soft, outline-free shapes that backgrounds are built from, kept muted so the play pieces stand out.</summary>
internal static class Scenery
{
    public static void Sky(SKCanvas c, SKRect area, SKColor top, SKColor bottom) => Draw(c, Paths.Box(area), Bare(Fill.Vertical(top, bottom)));

    public static void Cloud(SKCanvas c, float x, float y, float size, byte alpha = 235)
    {
        var white = Bare(Palette.White.WithAlpha(alpha));
        using var b = new SKPathBuilder();
        foreach (var (dx, dy, r) in new[] { (-0.55f, 0.1f, 0.32f), (-0.15f, -0.12f, 0.45f), (0.35f, -0.02f, 0.38f), (0.7f, 0.14f, 0.26f) })
            b.AddCircle(x + dx * size, y + dy * size, r * size, SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRect(x - 0.8f * size, y, x + 0.92f * size, y + 0.4f * size), 0.2f * size, 0.2f * size, SKPathDirection.Clockwise);
        using var merged = b.Detach();
        // Joins the puffs and the flat base into one outline, so the translucent white is laid
        // down once, without darker or lighter seams. Simplify returns null when it fails, in
        // which case the unjoined path is used.
        using var simple = merged.Simplify() ?? new SKPath(merged);
        Painter.Draw(c, simple, white);
    }

    /// <summary>A hill line across the whole width: a smooth wave filled down to <paramref name="bottom"/>.</summary>
    public static void Hills(SKCanvas c, float width, float baseY, float height, float waves, float phase, float bottom, Fill fill)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, bottom);
        // Samples the wave in steps of width / 48, so width must be above zero for x to advance.
        // The line stays between baseY - height at a crest and baseY in a trough.
        for (var x = 0f; x <= width; x += width / 48)
            b.LineTo(x, baseY - height * (0.5f + 0.5f * MathF.Sin(x / width * waves * MathF.Tau + phase)));
        b.LineTo(width, bottom);
        b.Close();
        using var path = b.Detach();
        Painter.Draw(c, path, Bare(fill));
    }

    public static void Sunburst(SKCanvas c, SKPoint center, float radius, int rays, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        for (var i = 0; i < rays; i++)
        {
            // Each ray fills half of its share of the circle: with 12 rays, 15 degrees out of
            // every 30.
            using var ray = Paths.Wedge(center, radius, i * 360f / rays, 180f / rays);
            c.DrawPath(ray, paint);
        }
    }

    public static void Tree(SKCanvas c, float x, float groundY, float size, SKColor leaf)
    {
        Draw(c, Paths.RoundRect(Box(x - size * 0.09f, groundY - size * 0.7f, x + size * 0.09f, groundY), size * 0.05f), Bare(Palette.WoodDark.WithAlpha(200)));
        // The crown spans 0.48 to 1.32 sizes above the ground and hides the trunk's top at 0.7.
        Draw(c, Paths.Circle(P(x, groundY - size * 0.9f), size * 0.42f), Bare(Fill.Radial(Palette.Lighten(leaf, 0.25f), leaf)));
    }

    /// <summary>A grid of soft rounded tiles, for walls.</summary>
    public static void Tiles(SKCanvas c, SKRect area, float tileWidth, float tileHeight, float gap, SKColor color, bool staggered)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        var row = 0;
        for (var y = area.Top; y < area.Bottom; y += tileHeight + gap, row++)
        {
            // Odd rows begin half a tile to the left of the area, as in brickwork, so their first
            // tile sticks out past its edge. Only the bottom row is cut to fit.
            var offset = staggered && row % 2 == 1 ? -tileWidth / 2 : 0;
            for (var x = area.Left + offset; x < area.Right; x += tileWidth + gap)
                c.DrawRoundRect(new SKRect(x, y, x + tileWidth, Math.Min(y + tileHeight, area.Bottom)), tileHeight * 0.18f, tileHeight * 0.18f, paint);
        }
    }

    /// <summary>Soft corner shading that frames a scene.</summary>
    public static void Vignette(SKCanvas c, float width, float height, SKColor color)
    {
        // Clear up to 60% of the radius, then rising to the full colour: for a height of 1000,
        // from 450 to 750 units. The clear stops reuse the colour at alpha 0 so its hue holds
        // throughout, and Clamp keeps the corners at full strength.
        using var shader = SKShader.CreateRadialGradient(P(width / 2, height * 0.45f), height * 0.75f, [color.WithAlpha(0), color.WithAlpha(0), color], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, width, height, paint);
    }
}
