/*
 * Layers one path into a finished shape on the canvas. Draw runs its passes from back to front and
 * skips the optional ones whose setting is zero. Outline is the shared stroke pass, also used by
 * RimmedStroke. The shadow and gloss passes change the transform or clip, so each saves and
 * restores the canvas state.
 */
using SkiaSharp;

namespace Toybox.Art;

/// <summary>Paints paths in the cartoon style: shadow first, then fill, gloss and outline on top.</summary>
public static class Painter
{
    public static void Draw(SKCanvas canvas, SKPath path, ShapeStyle style)
    {
        var bounds = path.Bounds;
        if (style.ShadowBlur > 0) DrawShadow(canvas, path, style);
        // A solid fill has no shader, so From is the colour drawn; with a gradient the shader
        // supplies the colours and From's alpha still scales them.
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = style.Fill.From })
        using (var shader = style.Fill.CreateShader(bounds))
        {
            fill.Shader = shader;
            canvas.DrawPath(path, fill);
        }
        if (style.Gloss > 0) DrawGloss(canvas, path, bounds, style.Gloss);
        if (style.OutlineWidth > 0 && style.Outline.Alpha > 0) Outline(canvas, path, style.Outline, style.OutlineWidth);
    }

    /// <summary>Strokes a path centred on its edge with round joins.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        // Half the width falls on each side of the edge, so 6 adds 3 outside the path.
        using var paint = StrokePaint(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A thick line with a darker rim: the rim is a wider stroke drawn underneath.</summary>
    public static void RimmedStroke(SKCanvas canvas, SKPath path, SKColor color, float width, SKColor rim, float rimWidth)
    {
        // Width 10 with a rim of 2 strokes 14 first, leaving 2 showing on each side.
        if (rimWidth > 0) Outline(canvas, path, rim, width + rimWidth * 2);
        Outline(canvas, path, color, width);
    }

    /// <summary>Soft light or glow: a radial fade from <paramref name="color"/> to transparent.</summary>
    public static void Glow(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        // Fading to the same colour at zero alpha keeps the hue; transparent black would darken
        // the edge.
        using var shader = SKShader.CreateRadialGradient(center, radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>
    /// The caller owns the paint and must dispose it.
    /// </summary>
    private static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    private static void DrawShadow(SKCanvas canvas, SKPath path, ShapeStyle style)
    {
        // Skia takes a sigma here, so a ShadowBlur of 8 passes 4.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.ShadowBlur / 2);
        // The shadow covers the outline too, so it is cast by the whole silhouette.
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = style.ShadowColor, MaskFilter = blur,
            Style = SKPaintStyle.StrokeAndFill, StrokeWidth = style.OutlineWidth, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Save();
        canvas.Translate(style.ShadowOffset);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    private static void DrawGloss(SKCanvas canvas, SKPath path, SKRect bounds, float opacity)
    {
        canvas.Save();
        // Without the clip the band would spill outside shapes that do not fill their bounds, such
        // as a star.
        canvas.ClipPath(path, antialias: true);
        // Bounds of 100 × 100 at the origin give a band from 10 to 90 across and 6 to 50 down,
        // with corner radius 22.
        var band = new SKRect(bounds.Left + bounds.Width * 0.1f, bounds.Top + bounds.Height * 0.06f,
            bounds.Right - bounds.Width * 0.1f, bounds.Top + bounds.Height * 0.5f);
        var alpha = (byte)Math.Clamp(opacity * 255, 0, 255);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        var r = Math.Min(band.Width, band.Height) / 2;
        canvas.DrawRoundRect(band, r, r, paint);
        canvas.Restore();
    }
}
