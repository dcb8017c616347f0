using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Art;
using Toybox.Figures;
using Toybox.Rendering;

namespace Fuzzo.Core.Figures;

// Rectangles are given as (left, lowest y, right, highest y): the canvas is flipped so y runs up.

/// <summary>
/// Bakes the drawn pieces of the figures. A piece is drawn in figure units with y up and its origin at the bone point,
/// and baked on first use at <see cref="PixelsPerUnit"/>. Tinted pieces are drawn in light greys so that a skin's slot
/// colour gives their hue, with the shading and outline kept.
/// </summary>
internal static class PieceArt
{
    public const float PixelsPerUnit = 64;
    public const float Outline = 0.075f;
    public static readonly SKColor Ink = new(52, 36, 64);
    public static readonly SKColor TintLight = new(255, 255, 255);
    public static readonly SKColor TintShade = new(196, 194, 210);

    /// <summary>A piece covering <paramref name="left"/>..<paramref name="right"/>, <paramref name="bottom"/>..<paramref name="top"/> around its origin.</summary>
    public static Attachment Piece(string name, float left, float bottom, float right, float top, Action<SKCanvas> draw,
        Vector2 offset = default, float rotation = 0)
    {
        return new Attachment(name, () => Bake(name, left, bottom, right, top, draw), offset, rotation);
    }

    private static Sprite Bake(string name, float left, float bottom, float right, float top, Action<SKCanvas> draw)
    {
        const float pad = 0.12f;
        left -= pad; bottom -= pad; right += pad; top += pad;
        var width = Math.Max(1, (int)MathF.Ceiling((right - left) * PixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling((top - bottom) * PixelsPerUnit));
        var texture = VectorArt.Bake("figure/" + name, width, height, canvas =>
        {
            canvas.Translate(-left * PixelsPerUnit, top * PixelsPerUnit);
            canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
            draw(canvas);
        });
        var pivot = new Vector2(-left * PixelsPerUnit / width, -bottom * PixelsPerUnit / height);
        return new Sprite(texture, pivot: pivot, pixelsPerUnit: PixelsPerUnit, name: name);
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width = Outline) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Top-to-bottom gradient between two colours over the vertical span of <paramref name="bounds"/>.</summary>
    public static SKPaint Gradient(SKRect bounds, SKColor top, SKColor bottom)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.MidX, bounds.Bottom), new SKPoint(bounds.MidX, bounds.Top),
            [top, bottom], null, SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>A shape with a shaded fill, a dark outline and a soft highlight toward the upper left.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor light, SKColor shade, float highlight = 0.35f)
    {
        var b = path.Bounds;
        using (var fill = Gradient(b, light, shade)) canvas.DrawPath(path, fill);
        if (highlight > 0)
        {
            canvas.Save();
            canvas.ClipPath(path, antialias: true);
            using var glow = Fill(new SKColor(255, 255, 255, (byte)(highlight * 255)));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.02f, b.Width * 0.08f));
            canvas.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Bottom - b.Height * 0.42f, b.Left + b.Width * 0.55f, b.Bottom - b.Height * 0.08f), glow);
            canvas.Restore();
        }
        using var ink = Stroke(Ink);
        canvas.DrawPath(path, ink);
    }

    /// <summary>A shaded shape in tint greys: the slot colour gives its hue.</summary>
    public static void Tinted(SKCanvas canvas, SKPath path, float highlight = 0.35f) => Shape(canvas, path, TintLight, TintShade, highlight);

    public static SKPath Circle(float x, float y, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(x, y, r, SKPathDirection.Clockwise);
        return p.Detach();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return p.Detach();
    }

    public static SKPath RoundRect(float left, float bottom, float right, float top, float radius)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(left, bottom, right, top), radius, radius, SKPathDirection.Clockwise);
        return p.Detach();
    }

    public static void Shape(SKCanvas canvas, SKPathBuilder path, SKColor light, SKColor shade, float highlight = 0.35f)
    {
        using var snapshot = path.Snapshot();
        Shape(canvas, snapshot, light, shade, highlight);
    }

    public static void Tinted(SKCanvas canvas, SKPathBuilder path, float highlight = 0.35f) => Shape(canvas, path, TintLight, TintShade, highlight);

    public static void DrawPath(this SKCanvas canvas, SKPathBuilder path, SKPaint paint)
    {
        using var snapshot = path.Snapshot();
        canvas.DrawPath(snapshot, paint);
    }

    public static void ClipPath(this SKCanvas canvas, SKPathBuilder path, bool antialias)
    {
        using var snapshot = path.Snapshot();
        canvas.ClipPath(snapshot, antialias: antialias);
    }

    /// <summary>A rounded limb from the origin along +x for <paramref name="length"/>, <paramref name="width"/> thick.</summary>
    public static SKPath Capsule(float length, float width) => RoundRect(-width / 2, -width / 2, length + width / 2, width / 2, width / 2);

    /// <summary>A soft ground shadow (not outlined).</summary>
    public static Attachment Shadow(string name, float radius) => Piece(name, -radius, -radius * 0.35f, radius, radius * 0.35f, c =>
    {
        using var paint = Fill(new SKColor(40, 20, 50, 70));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.12f);
        c.DrawOval(new SKRect(-radius * 0.9f, -radius * 0.28f, radius * 0.9f, radius * 0.28f), paint);
    });
}
