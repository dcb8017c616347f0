using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Toybox.Art;

/// <summary>Makes nine-slice recipes from rounded panels: the smallest texture whose corners hold the whole rounding, outline and shadow.</summary>
public static class NineSlice
{
    /// <summary>
    /// A rounded panel of corner <paramref name="radius"/>; <paramref name="decorate"/> may paint over it given the panel rectangle.
    /// Decoration must stay uniform along the middle row and column, which are stretched.
    /// </summary>
    public static ArtRecipe RoundedPanel(string name, float radius, ShapeStyle style, Action<SKCanvas, SKRect>? decorate = null, int stretch = 4)
    {
        var margin = MathF.Ceiling(style.Margin);
        var corner = (int)MathF.Ceiling(margin + radius + style.OutlineWidth) + 1;
        var size = corner * 2 + stretch;
        var offsetY = Math.Max(0, style.ShadowOffset.Y);
        var height = size + (int)MathF.Ceiling(offsetY);
        var panel = new SKRect(margin, margin, size - margin, size - margin);
        return new ArtRecipe(name, size, height, canvas =>
        {
            using var path = Paths.RoundRect(panel, radius);
            Painter.Draw(canvas, path, style);
            decorate?.Invoke(canvas, panel);
        })
        {
            // Left, bottom, right, top: the shadow below the panel belongs to the bottom border.
            Border = new Vector4(corner, corner + (int)MathF.Ceiling(offsetY), corner, corner),
        };
    }
}
