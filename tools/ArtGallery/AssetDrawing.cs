using System.Runtime.InteropServices;
using Fuzzo.Core.Art;
using SkiaSharp;

namespace Fuzzo.Tools.ArtGallery;

/// <summary>Draws baked assets back onto a Skia canvas: stretched, fitted, or nine-sliced the way interface images slice them.</summary>
internal static class AssetDrawing
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static SKImage ToImage(string name)
    {
        var texture = ArtLibrary.Texture(name);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }

    public static void Stretched(SKCanvas canvas, string name, SKRect rect)
    {
        using var image = ToImage(name);
        canvas.DrawImage(image, rect, Smooth);
    }

    /// <summary>Largest fit inside <paramref name="box"/>, keeping the aspect, enlarged at most <paramref name="maxScale"/> times.</summary>
    public static void Fitted(SKCanvas canvas, string name, SKRect box, float maxScale = 1.5f)
    {
        using var image = ToImage(name);
        var scale = Math.Min(maxScale, Math.Min(box.Width / image.Width, box.Height / image.Height));
        var w = image.Width * scale;
        var h = image.Height * scale;
        canvas.DrawImage(image, new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2), Smooth);
    }

    /// <summary>Centred in <paramref name="rect"/> at <paramref name="scale"/> of its size (icons on buttons).</summary>
    public static void Centered(SKCanvas canvas, string name, SKRect rect, float scale)
    {
        var w = rect.Width * scale / 2;
        var h = rect.Height * scale / 2;
        Stretched(canvas, name, new SKRect(rect.MidX - w, rect.MidY - h, rect.MidX + w, rect.MidY + h));
    }

    public static void Sliced(SKCanvas canvas, string name, SKRect rect)
    {
        var border = ArtLibrary.Sliced(name).Border;
        using var image = ToImage(name);
        var center = new SKRectI((int)border.X, (int)border.W, image.Width - (int)border.Z, image.Height - (int)border.Y);
        canvas.DrawImageNinePatch(image, center, rect, SKFilterMode.Linear);
    }
}
