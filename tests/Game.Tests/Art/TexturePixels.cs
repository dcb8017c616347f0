using Toybox.Rendering;

namespace Fuzzo.Tests.Art;

/// <summary>Reads baked textures the way a person looking at them would: how much is visible, and what touches the edge.</summary>
internal static class TexturePixels
{
    public static byte Alpha(Texture texture, int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];

    public static double VisibleShare(Texture texture)
    {
        var visible = 0;
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] > 16) visible++;
        return visible / (double)(texture.Width * texture.Height);
    }

    /// <summary>The strongest alpha on the outermost ring of pixels: high means the drawing was cut off by the texture edge.</summary>
    public static byte EdgeAlpha(Texture texture)
    {
        byte max = 0;
        for (var x = 0; x < texture.Width; x++)
            max = Math.Max(max, Math.Max(Alpha(texture, x, 0), Alpha(texture, x, texture.Height - 1)));
        for (var y = 0; y < texture.Height; y++)
            max = Math.Max(max, Math.Max(Alpha(texture, 0, y), Alpha(texture, texture.Width - 1, y)));
        return max;
    }

    /// <summary>Largest channel difference between two pixels.</summary>
    public static int Difference(Texture texture, int x1, int y1, int x2, int y2)
    {
        var a = (y1 * texture.Width + x1) * 4;
        var b = (y2 * texture.Width + x2) * 4;
        var worst = 0;
        for (var c = 0; c < 4; c++) worst = Math.Max(worst, Math.Abs(texture.Pixels[a + c] - texture.Pixels[b + c]));
        return worst;
    }
}
