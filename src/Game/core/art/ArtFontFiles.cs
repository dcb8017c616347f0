using SkiaSharp;
using Toybox.Art;
using Toybox.Content;

namespace Fuzzo.Core.Art;

/// <summary>The rounded game font, loaded by path from the content folder for text baked into art.</summary>
internal static class ArtFontFiles
{
    public static SKTypeface Rounded => ArtFonts.FromFile(Path.Combine(Resources.ContentRoot, "fonts", "Quicksand-Bold.ttf"));
}
