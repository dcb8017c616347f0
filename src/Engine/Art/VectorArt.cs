using SkiaSharp;
using Toybox.Rendering;

namespace Toybox.Art;

/// <summary>Bakes vector drawing into engine textures once, at load; never per frame.</summary>
public static class VectorArt
{
    /// <summary>Draws with Skia onto a transparent <paramref name="width"/> × <paramref name="height"/> canvas and returns the pixels as a texture.</summary>
    public static Texture Bake(string name, int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return new Texture(name, width, height, bitmap.Bytes);
    }
}
