using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Toybox.Art;

/// <summary>How to bake one named asset: its pixel size, its drawing, and how sprites cut from it are set up.</summary>
public sealed record ArtRecipe(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Nine-slice borders in texels (left, bottom, right, top); zero when the asset is not sliced.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Sprite pivot, 0..1 from the bottom-left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    /// <summary>Texels per world unit for sprites placed in the world.</summary>
    public float PixelsPerUnit { get; init; } = 100;
}
