/*
 * Decodes in two stages: the codec reports the dimensions first, and pixel memory is allocated
 * only once they pass the limit.
 */
using SkiaSharp;
using Toybox;
using Toybox.Rendering;

namespace Fuzzo.Services.CrossPromo;

/// <summary>Turns downloaded picture bytes into a texture; anything undecodable or oversized gives null.</summary>
public static class PictureDecoder
{
    public const int MaxSide = 4096;

    public static Texture? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // The codec is null when the bytes match no known image format.
        if (codec == null)
        {
            Log.Info($"Picture '{name}' is not an image");
            return null;
        }
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
        {
            Log.Info($"Picture '{name}' is {info.Width}x{info.Height}; larger than {MaxSide} a side or empty");
            return null;
        }
        // Four bytes per pixel, so the largest accepted picture, 4096 by 4096, takes 64 MiB.
        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        // Incomplete input is accepted, so a truncated download still gives a texture with the
        // part that decoded.
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            Log.Info($"Picture '{name}' does not decode: {result}");
            return null;
        }
        return new Texture(name, info.Width, info.Height, bitmap.Bytes);
    }
}
