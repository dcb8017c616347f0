/*
 * Turns a sprite and a rectangle into draw commands. Emit works out the tint and the area, then
 * picks one stretched quad, one cropped quad or a grid of up to nine. Each path ends in EmitQuad,
 * which converts from local space, where y points up, to screen pixels, where y points down.
 * Source rectangles passed to it must not be empty, because it divides by their size.
 */
using Microsoft.Xna.Framework;
using Toybox.Rendering;

namespace Toybox.UI;

public enum ImageType { Simple, Sliced, Filled }

/// <summary>A sprite (or a solid colour) filling its rectangle: stretched, nine-sliced, or filled left to right.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    /// <summary>Nine-slice borders in texels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }
    /// <summary>Reference pixels drawn per border texel when sliced.</summary>
    public float BorderScale { get; set; } = 1;
    public bool PreserveAspect { get; set; }
    /// <summary>0..1 of the width shown when filled.</summary>
    public float FillAmount { get; set; } = 1;

    internal override void Emit(DrawList list, Canvas canvas, int layer)
    {
        var color = FinalColor(Color);
        // The alpha here includes the canvas groups above, so a fully faded group emits nothing;
        // whether the image catches presses does not depend on it.
        if (color.A == 0) return;
        var sprite = Sprite ?? Rendering.Sprite.WhitePixel;
        var (min, max) = Rect.LocalRect;
        if (PreserveAspect && sprite.Source.Height > 0)
        {
            var size = max - min;
            var aspect = (float)sprite.Source.Width / sprite.Source.Height;
            // Fits the sprite inside the rectangle, centred: a square sprite in a 200 by 100 area
            // becomes 100 by 100.
            var fit = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            var c = (min + max) / 2;
            min = c - fit / 2;
            max = c + fit / 2;
        }
        switch (Type)
        {
            // With no border set, a sliced image falls through to the plain stretched quad.
            case ImageType.Sliced when Border != Vector4.Zero:
                EmitSliced(list, canvas, layer, sprite, min, max, color);
                break;
            case ImageType.Filled:
                var f = Math.Clamp(FillAmount, 0, 1);
                if (f <= 0) return;
                var src = sprite.Source;
                // Source and target are cut by the same fraction, so the picture is revealed
                // rather than squeezed: 64 texels at 0.25 show the left 16 over a quarter of the
                // width. At least one texel is kept so that a tiny fill doesn't give an empty
                // source.
                var part = new Rectangle(src.X, src.Y, Math.Max(1, (int)MathF.Round(src.Width * f)), src.Height);
                EmitQuad(list, canvas, layer, sprite.Texture, part, min, new Vector2(min.X + (max.X - min.X) * f, max.Y), color);
                break;
            default:
                EmitQuad(list, canvas, layer, sprite.Texture, sprite.Source, min, max, color);
                break;
        }
    }

    private void EmitSliced(DrawList list, Canvas canvas, int layer, Sprite sprite, Vector2 min, Vector2 max, Color color)
    {
        var s = sprite.Source;
        var (l, b, r, t) = (Border.X, Border.Y, Border.Z, Border.W);
        var size = max - min;
        var k = BorderScale;
        // Borders too big for the area shrink by one factor on both axes, so corners keep their
        // proportions. Left and right borders of 20 in a width of 30 give 0.75, making each 15 and
        // leaving no middle. The inner maximum avoids dividing by zero when an axis has no border.
        var shrink = Math.Min(1, Math.Min(size.X / Math.Max(1, (l + r) * k), size.Y / Math.Max(1, (b + t) * k)));
        k *= shrink;
        float[] xs = [min.X, min.X + l * k, max.X - r * k, max.X];
        float[] ys = [min.Y, min.Y + b * k, max.Y - t * k, max.Y];
        int[] us = [s.Left, s.Left + (int)l, s.Right - (int)r, s.Right];
        // Runs from the bottom edge up to match ys, since texture rows count downwards; hence
        // vs[yi + 1] is the top of each cell.
        int[] vs = [s.Bottom, s.Bottom - (int)b, s.Top + (int)t, s.Top];
        for (var yi = 0; yi < 3; yi++)
        for (var xi = 0; xi < 3; xi++)
        {
            var src = new Rectangle(us[xi], vs[yi + 1], us[xi + 1] - us[xi], vs[yi] - vs[yi + 1]);
            // A zero border or a squeezed-out middle leaves an empty cell, which must not reach
            // the division in EmitQuad.
            if (src.Width <= 0 || src.Height <= 0 || xs[xi + 1] <= xs[xi] || ys[yi + 1] <= ys[yi]) continue;
            EmitQuad(list, canvas, layer, sprite.Texture, src, new Vector2(xs[xi], ys[yi]), new Vector2(xs[xi + 1], ys[yi + 1]), color);
        }
    }

    private void EmitQuad(DrawList list, Canvas canvas, int layer, Texture tex, Rectangle src, Vector2 min, Vector2 max, Color color)
    {
        var topLeft = ToScreen(canvas, Transform, new Vector2(min.X, max.Y));
        var scale = Transform.LossyScale * canvas.ScaleFactor;
        var sizePx = (max - min) * scale;
        // Scale is target pixels per texel: 100 reference pixels at a canvas scale of 0.5 from 25
        // texels gives 2. The angle is negated because the y axis flips on the way to the screen.
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = tex,
            Source = src,
            Position = topLeft,
            Rotation = -MathHelper.ToRadians(Transform.Rotation),
            Scale = new Vector2(MathF.Abs(sizePx.X) / src.Width, MathF.Abs(sizePx.Y) / src.Height),
            Origin = Vector2.Zero,
            Color = color,
        }, layer, canvas.SortingOrder);
    }
}
