using SkiaSharp;
using Toybox.Art;

namespace Fuzzo.Core.Art;

/// <summary>The house style: shape styles with the plum outline and soft shadow, and short drawing calls that own their paths.</summary>
internal static class Toon
{
    /// <summary>Outline width in the 100-unit design box most art is drawn in.</summary>
    public const float Line = 4.5f;

    public static ShapeStyle Body(Fill fill, float outline = Line, float gloss = 0.35f, float shadow = 5) => new()
    {
        Fill = fill,
        Outline = Palette.Outline,
        OutlineWidth = outline,
        Gloss = gloss,
        ShadowBlur = shadow,
        ShadowColor = Palette.Shadow,
        ShadowOffset = new SKPoint(0, shadow * 0.5f),
    };

    /// <summary>Outlined, no shadow or gloss: details drawn on top of a body.</summary>
    public static ShapeStyle Flat(Fill fill, float outline = Line) => new() { Fill = fill, Outline = Palette.Outline, OutlineWidth = outline };

    /// <summary>No outline at all: highlights, shading and glows.</summary>
    public static ShapeStyle Bare(Fill fill) => new() { Fill = fill };

    public static void Draw(SKCanvas canvas, SKPath path, ShapeStyle style)
    {
        using (path) Painter.Draw(canvas, path, style);
    }

    /// <summary>A thick stroke with the plum rim, the way glyph lines are drawn.</summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width, float rim = Line)
    {
        using (path) Painter.RimmedStroke(canvas, path, color, width, Palette.Outline, rim);
    }

    /// <summary>A plain stroke without rim.</summary>
    public static void Thin(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using (path) Painter.Outline(canvas, path, color, width);
    }

    public static SKRect Box(float left, float top, float right, float bottom) => new(left, top, right, bottom);
    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>Scales the canvas so the drawing can be written in a box <paramref name="units"/> wide.</summary>
    public static void Units(SKCanvas canvas, int pixelWidth, float units = 100) => canvas.Scale(pixelWidth / units);

    /// <summary>Brushed metal: pins, bars, frames.</summary>
    public static readonly Fill Steel = Fill.Vertical(Palette.Metal, Palette.MetalDark);

    /// <summary>A recipe drawn in texture pixels.</summary>
    public static ArtRecipe PixelRecipe(string name, int width, int height, Action<SKCanvas> draw) => Recipe(name, width, height, draw, width);

    /// <summary>A recipe drawn in a 100-unit-wide design box.</summary>
    public static ArtRecipe Recipe(string name, int width, int height, Action<SKCanvas> draw, float units = 100) =>
        new(name, width, height, canvas => { Units(canvas, width, units); draw(canvas); });
}
