using SkiaSharp;

namespace Toybox.Art;

/// <summary>The cartoon look of one shape: fill, dark outline, soft drop shadow and glossy highlight.</summary>
public sealed record ShapeStyle
{
    public Fill Fill { get; init; } = SKColors.White;
    public SKColor Outline { get; init; } = SKColors.Transparent;
    public float OutlineWidth { get; init; }
    public SKColor ShadowColor { get; init; } = new(0, 0, 0, 70);
    /// <summary>Blur radius of the drop shadow; 0 draws none.</summary>
    public float ShadowBlur { get; init; }
    public SKPoint ShadowOffset { get; init; } = new(0, 6);
    /// <summary>Opacity (0..1) of the white highlight across the upper part of the shape; 0 draws none.</summary>
    public float Gloss { get; init; }

    /// <summary>Room a texture needs around the shape so outline and shadow are not clipped.</summary>
    public float Margin => OutlineWidth / 2 + (ShadowBlur > 0 ? ShadowBlur * 2 + Math.Max(Math.Abs(ShadowOffset.X), Math.Abs(ShadowOffset.Y)) : 0);
}
