/*
 * Composes the title picture in a single recipe. Draw paints from back to front: glow, creature,
 * ribbon, both lines of text, then the loose stars. The order matters because the large word
 * overlaps the creature's lower part and the second word lies on the ribbon. Thick gives the big
 * shapes a heavier outline suited to this larger canvas.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>The title art: a round fuzzy creature peeking over the game's name on a ribbon.</summary>
public static class LogoArt
{
    public const string Logo = "logo/title";

    /// <summary>
    /// 1000 units over 1000 pixels makes one unit one pixel, so the coordinates below are pixels.
    /// </summary>
    internal static IEnumerable<ArtRecipe> Recipes() => [Recipe(Logo, 1000, 680, Draw, 1000)];

    private static ShapeStyle Thick(Fill fill, float shadow = 16) => new()
    {
        Fill = fill, Outline = Palette.Outline, OutlineWidth = 12, Gloss = 0.35f,
        ShadowBlur = shadow, ShadowColor = Palette.Shadow, ShadowOffset = new SKPoint(0, shadow * 0.6f),
    };

    /// <summary>
    /// This method's name hides the statically imported Draw inside the class, so shape calls here
    /// must be written Toon.Draw.
    /// </summary>
    private static void Draw(SKCanvas c)
    {
        Painter.Glow(c, P(500, 230), 215, Palette.YellowLight.WithAlpha(200));
        DrawCreature(c, P(500, 200), 150);
        DrawRibbon(c);
        ArtText.Draw(c, "FUZZO", ArtFontFiles.Rounded, 230, P(500, 405), Fill.Vertical(Palette.YellowLight, Palette.Orange), Palette.Outline, 14, 860);
        ArtText.Draw(c, "RESCUE", ArtFontFiles.Rounded, 96, P(500, 575), Fill.Vertical(Palette.White, Palette.SkyLight), Palette.Outline, 9, 520);
        foreach (var (x, y, r) in new[] { (200f, 120f, 34f), (820f, 90f, 26f), (860f, 300f, 20f), (140f, 300f, 18f) })
            Toon.Draw(c, Paths.Star(P(x, y), r, r * 0.45f, 5, r * 0.15f), new ShapeStyle { Fill = Fill.Vertical(Palette.YellowLight, Palette.Yellow), Outline = Palette.Outline, OutlineWidth = 6 });
    }

    /// <summary>
    /// Positions and shape sizes are multiples of r, so the figure scales with it; the outline
    /// widths are fixed and do not.
    /// </summary>
    private static void DrawCreature(SKCanvas c, SKPoint at, float r)
    {
        // Three tufts sit near the top of the head, drawn first so the body hides their lower
        // halves.
        foreach (var dx in new[] { -0.35f, 0f, 0.35f })
            Toon.Draw(c, Paths.Blob(P(at.X + dx * r, at.Y - r * 0.95f), r * 0.2f, 7, 0.12f), Thick(Palette.BerryDark, 0));
        Toon.Draw(c, Paths.Blob(at, r, 26, 0.04f), Thick(Fill.Radial(Palette.BerryLight, Palette.Berry)));
        // Multiplying by side mirrors the face. Pupils shift 0.03 r towards the nose and cheeks
        // 0.1 r outwards, but the eye highlight ignores side, so both eyes catch light from the
        // same direction.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = P(at.X + side * r * 0.36f, at.Y - r * 0.08f);
            Toon.Draw(c, Paths.Ellipse(new SKRect(eye.X - r * 0.24f, eye.Y - r * 0.3f, eye.X + r * 0.24f, eye.Y + r * 0.3f)), Flat(Palette.White, 8));
            Toon.Draw(c, Paths.Circle(P(eye.X + side * -r * 0.03f, eye.Y + r * 0.05f), r * 0.15f), Bare(Palette.Outline));
            Toon.Draw(c, Paths.Circle(P(eye.X - r * 0.07f, eye.Y - r * 0.05f), r * 0.06f), Bare(Palette.White));
            Toon.Draw(c, Paths.Ellipse(new SKRect(eye.X + side * r * 0.1f - r * 0.12f, at.Y + r * 0.32f, eye.X + side * r * 0.1f + r * 0.12f, at.Y + r * 0.44f)), Bare(Palette.Red.WithAlpha(110)));
        }
        // Angles run clockwise from the right, so 20 to 160 degrees traces the lower arc, a smile.
        Thin(c, Paths.Arc(P(at.X, at.Y + r * 0.3f), r * 0.16f, 20, 140), Palette.Outline, 9);
    }

    private static void DrawRibbon(SKCanvas c)
    {
        // Copies the style without gloss, then serves both tails, which mirror about x = 500 and
        // tuck 60 units under the band.
        var tail = Thick(Palette.BlueDark, 8) with { Gloss = 0 };
        Toon.Draw(c, Paths.RoundedPolygon([P(150, 530), P(300, 530), P(300, 640), P(150, 640), P(200, 585)], 8), tail);
        Toon.Draw(c, Paths.RoundedPolygon([P(850, 530), P(700, 530), P(700, 640), P(850, 640), P(800, 585)], 8), tail);
        Toon.Draw(c, Paths.RoundRect(Box(240, 510, 760, 640), 30), Thick(Fill.Vertical(Palette.Sky, Palette.Blue), 10));
    }
}
