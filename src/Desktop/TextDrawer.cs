/*
 * Turns a text command into glyph draws on the caller's sprite batch. Draw picks a font and
 * whole-number size, shrinks it when a fit width is set, then splits or wraps the text and centres
 * the block of lines vertically on the command's position. Width uses the same rounding and size
 * limits, without fitting or wrapping.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Toybox.Rendering;

namespace Fuzzo.Desktop;

/// <summary>Draws text commands with FontStashSharp: the rounded game font with a symbol fallback, outlines, wrapping.</summary>
public sealed class TextDrawer
{
    private readonly Dictionary<string, FontSystem> _systems = new();

    public TextDrawer(string contentRoot)
    {
        var main = Path.Combine(contentRoot, "fonts", "Quicksand-Bold.ttf");
        var fallback = Path.Combine(contentRoot, "fonts", "DejaVuSans-Bold.ttf");
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 1, KernelHeight = 1 });
        // Fonts are searched in the order added, so the second only supplies glyphs the first
        // lacks.
        if (File.Exists(main)) system.AddFont(File.ReadAllBytes(main));
        if (File.Exists(fallback)) system.AddFont(File.ReadAllBytes(fallback));
        _systems["body"] = system;
    }

    /// <summary>
    /// A null or unregistered name gets the body font, so the constructor must register that key.
    /// </summary>
    private FontSystem System(string? font) => font != null && _systems.TryGetValue(font, out var s) ? s : _systems["body"];

    public void Draw(SpriteBatch batch, in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize < 1) return;
        var size = Math.Clamp(MathF.Round(c.FontSize), 4, 400);
        var font = System(c.Font).GetFont(size);
        if (c.FitWidth > 0 && Widest(font, c.Text) is var widest && widest > c.FitWidth)
        {
            // At size 40, a widest line of 300 and a fit width of 150 give 20. MinFontSize can
            // stop the shrink earlier, leaving the text wider than asked.
            size = Math.Clamp(MathF.Round(Math.Max(c.MinFontSize, size * c.FitWidth / widest)), 4, 400);
            font = System(c.Font).GetFont(size);
        }
        var lines = c.WrapWidth > 0 ? Wrap(font, c.Text, c.WrapWidth) : c.Text.Split('\n').ToList();
        var lineHeight = font.LineHeight;
        var total = lineHeight * lines.Count;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var w = font.MeasureString(line).X;
            var ox = c.Align switch { TextAlign.Left => 0, TextAlign.Right => w, _ => w / 2 };
            // The origin is subtracted from the position, so a smaller y puts a line lower: three
            // lines of height 20 get 30, 10 and -10. Sharing one position lets rotation turn the
            // block as a whole.
            var origin = new Vector2(ox, total / 2 - i * lineHeight);
            if (c.OutlineWidth > 0.5f && c.OutlineColor.A > 0)
            {
                var o = c.OutlineWidth;
                // Twelve copies, 30 degrees apart, go down before the fill covers their middle.
                for (var k = 0; k < 12; k++)
                {
                    var a = k * MathF.PI / 6;
                    var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * o;
                    font.DrawText(batch, line, c.Position + offset, c.OutlineColor, c.Rotation, origin);
                }
            }
            font.DrawText(batch, line, c.Position, c.Color, c.Rotation, origin);
        }
    }

    /// <summary>How wide one line of the body font is at this height, in pixels.</summary>
    public float Width(string line, float fontSize) => System(null).GetFont(Math.Clamp(MathF.Round(fontSize), 4, 400)).MeasureString(line).X;

    private static float Widest(SpriteFontBase font, string text)
    {
        var widest = 0f;
        foreach (var line in text.Split('\n')) widest = Math.Max(widest, font.MeasureString(line).X);
        return widest;
    }

    private static List<string> Wrap(SpriteFontBase font, string text, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                // A word too wide on its own still gets a line, with no empty one before it.
                if (font.MeasureString(candidate).X > width && current.Length > 0)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            // Also runs for an empty paragraph, which keeps blank lines.
            lines.Add(current);
        }
        return lines;
    }
}
