/*
 * Tries the full window width first and falls back to the full height when that comes out too
 * tall.
 */
using Microsoft.Xna.Framework;

namespace Fuzzo.Desktop;

/// <summary>The largest 9:16 rectangle centred in the window; the game view.</summary>
public static class Letterbox
{
    public const float Aspect = 9f / 16f;

    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var w = windowWidth;
        var h = (int)MathF.Round(w / Aspect);
        // 1920 × 1080 first gives h 3413, so h becomes 1080, w 608 and x 656.
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)MathF.Round(h * Aspect);
        }
        return new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, Math.Max(1, w), Math.Max(1, h));
    }
}
