using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Rendering;

public enum DrawKind { Sprite, Text }

public enum TextAlign { Left, Center, Right }

/// <summary>
/// One thing to draw, already in screen pixels (origin top-left, y down): a texture region
/// placed by position, rotation, scale and origin, or a line of text. The host draws them in list order.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    public Rectangle Source;
    public Vector2 Position;
    /// <summary>Radians, clockwise on screen.</summary>
    public float Rotation;
    /// <summary>Screen pixels per source texel.</summary>
    public Vector2 Scale;
    /// <summary>Texel of the source that sits at <see cref="Position"/>.</summary>
    public Vector2 Origin;
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public string? Text;
    public string? Font;
    /// <summary>Text height in screen pixels.</summary>
    public float FontSize;
    public TextAlign Align;
    public Color OutlineColor;
    public float OutlineWidth;
    /// <summary>Text wraps inside this width (screen pixels) when above 0.</summary>
    public float WrapWidth;
    /// <summary>
    /// A line of text wider than this (screen pixels, when above 0) is drawn smaller until it fits, though never below
    /// <see cref="MinFontSize"/>: text drawn larger than it was laid out stays inside its box.
    /// </summary>
    public float FitWidth;
    public float MinFontSize;
    /// <summary>Clip rectangle in screen pixels; empty means none.</summary>
    public Rectangle Clip;
    /// <summary>The renderer or interface graphic that drew it, so a frame can be inspected piece by piece.</summary>
    public Component? Owner;
    internal long SortKey;

    /// <summary>Average advance of a character, in text heights; enough to tell where a line of text lies.</summary>
    private const float CharacterWidth = 0.6f;

    /// <summary>
    /// The screen box this command covers (min top-left, max bottom-right): a sprite's rotated quad, or an estimate of
    /// a text's lines from its height, length and wrap width.
    /// </summary>
    public readonly (Vector2 Min, Vector2 Max) Bounds()
    {
        if (Kind == DrawKind.Text) return TextBounds();
        var size = new Vector2(Source.Width, Source.Height);
        // A flipped sprite keeps its pivot in place, as the host draws it.
        var origin = new Vector2(FlipX ? size.X - Origin.X : Origin.X, FlipY ? size.Y - Origin.Y : Origin.Y);
        var cos = MathF.Cos(Rotation);
        var sin = MathF.Sin(Rotation);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { Vector2.Zero, new Vector2(size.X, 0), size, new Vector2(0, size.Y) })
        {
            var local = (corner - origin) * Scale;
            var p = Position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    private readonly (Vector2 Min, Vector2 Max) TextBounds()
    {
        var length = string.IsNullOrEmpty(Text) ? 0 : Text.Length;
        var width = length * FontSize * CharacterWidth;
        var lines = 1f;
        if (WrapWidth > 0 && width > WrapWidth)
        {
            lines = MathF.Ceiling(width / WrapWidth);
            width = WrapWidth;
        }
        var height = lines * FontSize * 1.2f;
        var left = Align switch { TextAlign.Left => 0, TextAlign.Right => -width, _ => -width / 2 };
        var pad = new Vector2(OutlineWidth);
        var min = Position + new Vector2(left, -height / 2) - pad;
        return (min, min + new Vector2(width, height) + 2 * pad);
    }
}
