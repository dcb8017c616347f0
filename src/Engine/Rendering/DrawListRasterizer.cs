/*
 * Paints the commands of a draw list onto a new bitmap, one after another in list order, so the
 * list has to be sorted beforehand. Render clears to the list's background, then hands each
 * command to DrawSprite or DrawText inside its own saved canvas state. Command colours arrive
 * premultiplied while Skia's colour type takes straight alpha, so tints pass through
 * Unpremultiply. Textures become Skia images on first use and are shared by later renders until
 * Dispose.
 */
using SkiaSharp;

namespace Toybox.Rendering;

/// <summary>Draws an engine draw list on the CPU with Skia, the way the window draws it, for pictures without a display.</summary>
public sealed class DrawListRasterizer : IDisposable
{
    private readonly Dictionary<int, SKImage> _images = new();
    private readonly SKTypeface _typeface;

    public DrawListRasterizer(string? fontPath)
    {
        // A null path, a missing file and a file that Skia can't read as a font all end at the
        // default typeface.
        _typeface = (fontPath != null && File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
    }

    /// <summary>
    /// The returned bitmap belongs to the caller, who disposes it; only the canvas is released
    /// here.
    /// </summary>
    public SKBitmap Render(DrawList list, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var bg = list.Background;
        canvas.Clear(new SKColor(bg.R, bg.G, bg.B, bg.A));
        foreach (var c in list.Commands)
        {
            // Save and Restore keep one command's clip from narrowing the next one's.
            canvas.Save();
            if (!c.Clip.IsEmpty) canvas.ClipRect(SKRect.Create(c.Clip.X, c.Clip.Y, c.Clip.Width, c.Clip.Height));
            if (c.Kind == DrawKind.Sprite) DrawSprite(canvas, c);
            else DrawText(canvas, c);
            canvas.Restore();
        }
        return bitmap;
    }

    private void DrawSprite(SKCanvas canvas, in DrawCommand c)
    {
        if (c.Texture == null || c.Color.A == 0) return;
        var image = Image(c.Texture);
        canvas.Save();
        // Canvas transforms apply to the drawing in reverse order of the calls: origin shift,
        // scale and flip, rotation, position. With origin (8, 8), scale 2, position (100, 50) and
        // no rotation, texel (0, 0) lands at (84, 34); with FlipX it lands at (116, 34).
        canvas.Translate(c.Position.X, c.Position.Y);
        canvas.RotateRadians(c.Rotation);
        // The window mirrors a flipped sprite about its origin texel.
        canvas.Scale(c.Scale.X * (c.FlipX ? -1 : 1), c.Scale.Y * (c.FlipY ? -1 : 1));
        canvas.Translate(-c.Origin.X, -c.Origin.Y);
        using var paint = new SKPaint();
        // Modulate multiplies the texture by the tint channel by channel, so white leaves it
        // unchanged.
        using var filter = SKColorFilter.CreateBlendMode(Unpremultiply(c.Color), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        var src = new SKRect(c.Source.X, c.Source.Y, c.Source.Right, c.Source.Bottom);
        canvas.DrawImage(image, src, new SKRect(0, 0, c.Source.Width, c.Source.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    // Lines are stacked about the command's position as the window's text drawer does: wrapped, outlined, then filled.
    private void DrawText(SKCanvas canvas, in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize < 1) return;
        using var font = new SKFont(_typeface, c.FontSize);
        var lines = c.WrapWidth > 0 ? Wrap(font, c.Text, c.WrapWidth) : c.Text.Split('\n').ToList();
        var lineHeight = font.Spacing;
        // Centres the block of lines vertically on the position: three lines of 20 pixels start at
        // -30.
        var top = -lineHeight * lines.Count / 2;
        canvas.Save();
        canvas.Translate(c.Position.X, c.Position.Y);
        canvas.RotateRadians(c.Rotation);
        var align = c.Align switch { TextAlign.Left => SKTextAlign.Left, TextAlign.Right => SKTextAlign.Right, _ => SKTextAlign.Center };
        using var fill = new SKPaint { IsAntialias = true, Color = Unpremultiply(c.Color) };
        // A stroke runs along the middle of the glyph edge and the fill then covers its inner
        // half, so an outline of 3 needs a stroke of 6 to show 3 pixels outside.
        using var stroke = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = c.OutlineWidth * 2, StrokeJoin = SKStrokeJoin.Round,
            Color = Unpremultiply(c.OutlineColor),
        };
        for (var i = 0; i < lines.Count; i++)
        {
            // Skia's ascent is negative, so subtracting it moves down from the line's top to its
            // baseline: top -30 and ascent -15 give -15.
            var baseline = top + i * lineHeight - font.Metrics.Ascent;
            if (c.OutlineWidth > 0.5f && c.OutlineColor.A > 0) canvas.DrawText(lines[i], 0, baseline, align, font, stroke);
            canvas.DrawText(lines[i], 0, baseline, align, font, fill);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Fills lines greedily, word by word. A word wider than the limit stays whole on its own line,
    /// and an empty paragraph still yields an empty line, which keeps blank lines in the text.
    /// </summary>
    private static List<string> Wrap(SKFont font, string text, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (font.MeasureText(candidate) > width && current.Length > 0)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
        return lines;
    }

    /// <summary>
    /// Cached by texture Id: the pixels copied at first use are the ones drawn from then on, even
    /// if the texture's array changes later.
    /// </summary>
    private SKImage Image(Texture texture)
    {
        if (_images.TryGetValue(texture.Id, out var image)) return image;
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        image = SKImage.FromPixelCopy(info, texture.Pixels);
        _images[texture.Id] = image;
        return image;
    }

    private static SKColor Unpremultiply(Microsoft.Xna.Framework.Color c)
    {
        if (c.A == 0) return SKColors.Transparent;
        // Red 64 at alpha 128 becomes 64 * 255 / 128 = 127. The cap matters when a channel exceeds
        // its alpha: 200 at alpha 100 would give 510, which does not fit a byte.
        byte Un(byte v) => (byte)Math.Min(255, v * 255 / c.A);
        return new SKColor(Un(c.R), Un(c.G), Un(c.B), c.A);
    }

    public void Dispose()
    {
        foreach (var image in _images.Values) image.Dispose();
        _typeface.Dispose();
    }
}
