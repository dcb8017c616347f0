/*
 * Replays a DrawList onto a Skia canvas. Draw clears to the background, then takes the commands in
 * list order, each between its own Save and Restore so that no clip or transform leaks into the
 * next, and sends it down the text or the sprite path. Colours arrive premultiplied, so both paths
 * divide by alpha before Skia sees them. Textures become SKImages on first use and stay cached
 * until Dispose, which also releases the typeface, so nothing may be drawn after it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Toybox.Rendering;

namespace Fuzzo.Tools.AdsSheet;

/// <summary>Draws an engine draw list into a Skia canvas the way the desktop renderer does: tinted texture regions and outlined text.</summary>
internal sealed class DrawListRasterizer : IDisposable
{
    /// <summary>
    /// Keyed by texture id: pixels changed later under the same id are not picked up, because the
    /// first copy is reused.
    /// </summary>
    private readonly Dictionary<int, SKImage> _images = new();
    private readonly SKTypeface _typeface;

    public DrawListRasterizer(string fontPath) => _typeface = SKTypeface.FromFile(fontPath) ?? SKTypeface.Default;

    public void Draw(SKCanvas canvas, DrawList list, int width, int height)
    {
        var bg = list.Background;
        canvas.Clear(new SKColor(bg.R, bg.G, bg.B));
        foreach (var command in list.Commands)
        {
            canvas.Save();
            // Set before the command's own transform, so the clip is in canvas coordinates and
            // does not rotate with the sprite. An empty clip means no clipping.
            if (!command.Clip.IsEmpty) canvas.ClipRect(SKRect.Create(command.Clip.X, command.Clip.Y, command.Clip.Width, command.Clip.Height));
            if (command.Kind == DrawKind.Text) DrawText(canvas, command);
            else DrawSprite(canvas, command);
            canvas.Restore();
        }
    }

    private void DrawSprite(SKCanvas canvas, in DrawCommand c)
    {
        // Skipping alpha 0 also keeps Tint from dividing by zero.
        if (c.Texture == null || c.Color.A == 0) return;
        var image = Image(c.Texture);
        // Skia applies these to a point in reverse: shift by the origin, scale, rotate, then move
        // to the position. With origin (10, 10), scale 2, no rotation and position (100, 50),
        // source point (15, 10) becomes (5, 0), (10, 0) and lands at (110, 50).
        canvas.Translate(c.Position.X, c.Position.Y);
        canvas.RotateRadians(c.Rotation);
        canvas.Scale(c.Scale.X, c.Scale.Y);
        canvas.Translate(-c.Origin.X, -c.Origin.Y);
        if (c.FlipX || c.FlipY)
        {
            // Mirrors about the centre of the region, so the flipped sprite covers the same
            // rectangle: in a width of 20, x = 3 goes to 17.
            canvas.Translate(c.Source.Width / 2f, c.Source.Height / 2f);
            canvas.Scale(c.FlipX ? -1 : 1, c.FlipY ? -1 : 1);
            canvas.Translate(-c.Source.Width / 2f, -c.Source.Height / 2f);
        }
        using var paint = new SKPaint { ColorFilter = Tint(c.Color) };
        var src = SKRect.Create(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height);
        canvas.DrawImage(image, src, SKRect.Create(0, 0, c.Source.Width, c.Source.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    // The colour is premultiplied, as the renderer multiplies it with premultiplied texels; Skia's filter sees straight colour.
    private static SKColorFilter Tint(Microsoft.Xna.Framework.Color color)
    {
        var a = color.A / 255f;
        // Undoes the premultiplication: R = 64 with A = 128 gives 0.251 / 0.502 = 0.5. The cap
        // holds when a channel is larger than alpha.
        float Channel(byte v) => Math.Min(1, v / 255f / a);
        return SKColorFilter.CreateColorMatrix(
        [
            Channel(color.R), 0, 0, 0, 0,
            0, Channel(color.G), 0, 0, 0,
            0, 0, Channel(color.B), 0, 0,
            0, 0, 0, a, 0,
        ]);
    }

    private void DrawText(SKCanvas canvas, in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize < 1) return;
        using var font = new SKFont(_typeface, c.FontSize);
        var lines = c.WrapWidth > 0 ? Wrap(font, c.Text, c.WrapWidth) : c.Text.Split('\n').ToList();
        var lineHeight = font.Spacing;
        // Centres the block on the position: three lines of height 20 start at -30.
        var top = -lineHeight * lines.Count / 2;
        canvas.Translate(c.Position.X, c.Position.Y);
        canvas.RotateRadians(c.Rotation);
        var align = c.Align switch { TextAlign.Left => SKTextAlign.Left, TextAlign.Right => SKTextAlign.Right, _ => SKTextAlign.Center };
        for (var i = 0; i < lines.Count; i++)
        {
            // Ascent is negative in Skia, so subtracting it moves from the top of the line down to
            // its baseline.
            var baseline = top + i * lineHeight - font.Metrics.Ascent;
            if (c.OutlineWidth > 0.5f && c.OutlineColor.A > 0)
            {
                // A stroke is centred on the glyph edge, so doubling the width leaves OutlineWidth
                // visible outside; the fill drawn next covers the inner half.
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = c.OutlineWidth * 2, StrokeJoin = SKStrokeJoin.Round, Color = Straight(c.OutlineColor) };
                canvas.DrawText(lines[i], 0, baseline, align, font, stroke);
            }
            using var fill = new SKPaint { IsAntialias = true, Color = Straight(c.Color) };
            canvas.DrawText(lines[i], 0, baseline, align, font, fill);
        }
    }

    private static SKColor Straight(Microsoft.Xna.Framework.Color c)
    {
        // Returns early because the division below needs a non-zero alpha.
        if (c.A == 0) return SKColors.Transparent;
        var a = c.A / 255f;
        return new SKColor((byte)Math.Min(255, c.R / a), (byte)Math.Min(255, c.G / a), (byte)Math.Min(255, c.B / a), c.A);
    }

    /// <summary>
    /// Greedy wrapping: words join the line until the next one would pass the width. A single word
    /// wider than the width stays whole on its own line, and an empty paragraph still yields an
    /// empty line, so blank lines keep their height.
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

    private SKImage Image(Texture texture)
    {
        if (_images.TryGetValue(texture.Id, out var image)) return image;
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Pinned so the garbage collector cannot move the array while Skia reads it through a raw
        // pointer. FromPixelCopy takes its own copy, so the pin can end in the finally block.
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            image = SKImage.FromPixelCopy(pixmap);
        }
        finally { handle.Free(); }
        _images[texture.Id] = image;
        return image;
    }

    public void Dispose()
    {
        foreach (var image in _images.Values) image.Dispose();
        _typeface.Dispose();
    }
}
