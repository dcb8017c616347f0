using Microsoft.Xna.Framework;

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
    /// <summary>Clip rectangle in screen pixels; empty means none.</summary>
    public Rectangle Clip;
    internal long SortKey;
}
