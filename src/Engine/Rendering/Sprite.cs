using Microsoft.Xna.Framework;

namespace Toybox.Rendering;

/// <summary>A region of a texture with a pivot (0..1 from the bottom-left) and a pixel density for world units.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rectangle? source = null, Vector2? pivot = null, float pixelsPerUnit = 100, string? name = null)
    {
        Texture = texture;
        Source = source ?? new Rectangle(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100 : pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Rectangle Source { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    public static Sprite WhitePixel { get; } = new(Texture.White, pixelsPerUnit: 1, name: "white");
}
