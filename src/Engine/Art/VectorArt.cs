using SkiaSharp;
using Toybox.Rendering;

namespace Toybox.Art;

/// <summary>
/// Bakes vector drawing into engine textures once, never per frame, and off the frame: the texture is handed back at
/// once with its size and its pixels follow from a worker (the first frames of a screen draw what is ready).
/// </summary>
public static class VectorArt
{
    /// <summary>
    /// Draws with Skia onto a transparent <paramref name="width"/> × <paramref name="height"/> canvas, in the background;
    /// a drawing that fails is logged and baked as the loud placeholder instead.
    /// </summary>
    public static Texture Bake(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, () =>
        {
            try { return Draw(width, height, draw); }
            catch (Exception e)
            {
                Log.Error($"art '{name}' failed to bake: {e.Message}; drawing the placeholder");
                return Draw(width, height, Placeholder);
            }
        });

    private static byte[] Draw(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return bitmap.Bytes;
    }

    /// <summary>Loud on purpose: a missing or broken asset must be seen in a screenshot, never silently blank.</summary>
    public static void Placeholder(SKCanvas canvas)
    {
        var bounds = canvas.DeviceClipBounds;
        var half = new SKSize(bounds.Width / 2f, bounds.Height / 2f);
        using var paint = new SKPaint { Color = new SKColor(255, 0, 200) };
        canvas.DrawRect(0, 0, half.Width, half.Height, paint);
        canvas.DrawRect(half.Width, half.Height, half.Width, half.Height, paint);
    }
}
