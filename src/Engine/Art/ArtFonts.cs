using SkiaSharp;

namespace Toybox.Art;

/// <summary>Typefaces for baked art, loaded from font files by path once; a missing file logs and falls back to the default face.</summary>
public static class ArtFonts
{
    private static readonly Dictionary<string, SKTypeface> Loaded = new();
    private static readonly object Gate = new();

    public static SKTypeface FromFile(string path)
    {
        lock (Gate)
        {
            if (Loaded.TryGetValue(path, out var face)) return face;
            face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (face == null)
            {
                Log.Warning($"font '{path}' could not be loaded; using the default typeface");
                face = SKTypeface.Default;
            }
            Loaded[path] = face;
            return face;
        }
    }
}
