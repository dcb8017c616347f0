using SkiaSharp;

namespace Toybox.Art;

/// <summary>Chunky outlined text for baked art: a dark rim stroked under a (gradient) fill.</summary>
public static class ArtText
{
    /// <summary>Draws <paramref name="text"/> centred on <paramref name="center"/>, shrunk to fit <paramref name="maxWidth"/>.</summary>
    public static void Draw(SKCanvas canvas, string text, SKTypeface face, float size, SKPoint center, Fill fill,
        SKColor rim, float rimWidth, float maxWidth = float.MaxValue)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(text);
        if (width > maxWidth && width > 0) font.Size = size * maxWidth / width;
        font.GetFontMetrics(out var metrics);
        var baseline = center.Y - (metrics.Ascent + metrics.Descent) / 2;
        using var path = font.GetTextPath(text, new SKPoint(center.X - font.MeasureText(text) / 2, baseline));
        Painter.Outline(canvas, path, rim, rimWidth * 2);
        Painter.Draw(canvas, path, new ShapeStyle { Fill = fill });
    }
}
