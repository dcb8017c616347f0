/*
 * Turns a short table of games into art recipes, three for each game: portrait poster, landscape
 * poster and icon. Recipes walks the table and pairs each asset name with a drawing callback.
 * Poster and DrawIcon paint the shared background and then call the game's own Hero method, which
 * draws around a given centre at a given size. Because the heroes express their positions and main
 * sizes as multiples of that size, one method serves all three formats.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>
/// Posters and icons of the studio's other games, for the full-screen promotion: each a bright scene with its title,
/// a portrait poster, a landscape poster and a square icon.
/// </summary>
public static class PromoArt
{
    /// <summary>The link scheme that names a baked picture instead of a download: "art:" + asset name.</summary>
    public const string Scheme = "art:";

    /// <summary>
    /// Key goes into the asset names and Title onto the posters. Top and Bottom are the background
    /// gradient, and Hero receives the canvas, the centre x and y, and the unit length r that its
    /// shape is built from.
    /// </summary>
    private sealed record Game(string Key, string Title, SKColor Top, SKColor Bottom, Action<SKCanvas, float, float, float> Hero);

    /// <summary>
    /// A new entry here is enough to produce its three pictures. Keys must differ, since two equal
    /// keys would give the same asset names.
    /// </summary>
    private static readonly Game[] Games =
    [
        new("bakery", "BUBBLE BAKERY", Palette.BerryLight, Palette.Berry, DrawCupcakes),
        new("comet", "COMET COURIER", new SKColor(0x2B, 0x2A, 0x6E), Palette.PurpleDark, DrawRocket),
        new("garden", "PEBBLE GARDEN", Palette.LeafLight, Palette.LeafDark, DrawPebbles),
    ];

    public static string Portrait(string key) => "promo/" + key + "_portrait";
    public static string Landscape(string key) => "promo/" + key + "_landscape";
    public static string Icon(string key) => "promo/" + key + "_icon";

    /// <summary>
    /// The size is written twice in each poster entry, once for the recipe and once for Poster, and
    /// the two must agree or the layout will not fit its canvas.
    /// </summary>
    internal static IEnumerable<ArtRecipe> Recipes() => Games.SelectMany(g => new[]
    {
        PixelRecipe(Portrait(g.Key), 540, 900, c => Poster(c, g, 540, 900)),
        PixelRecipe(Landscape(g.Key), 960, 540, c => Poster(c, g, 960, 540)),
        PixelRecipe(Icon(g.Key), 256, 256, c => DrawIcon(c, g)),
    });

    private static void Poster(SKCanvas c, Game g, float w, float h)
    {
        Draw(c, Paths.RoundRect(Box(6, 6, w - 6, h - 6), 40), Body(Fill.Vertical(g.Top, g.Bottom), 8, 0.15f, 0));
        // Scatters 14 stars without a random generator, so each run gives the same picture. The
        // multipliers 97 and 61 share no factor with 100, so no two stars share a column or a row:
        // i = 1 lands at 97% across and 61% down, i = 2 at 94% and 22%.
        for (var i = 0; i < 14; i++)
        {
            var x = (i * 97 % 100) / 100f * w;
            var y = (i * 61 % 100) / 100f * h;
            Draw(c, Paths.Star(P(x, y), 9 + i % 3 * 4, 4 + i % 3 * 2, 4), Bare(Palette.White.WithAlpha(90)));
        }
        // Sizes follow the shorter side, which is 540 for both posters, so hero (r = 162), title
        // and button are equally large on each; only their positions change with w and h.
        var size = Math.Min(w, h);
        g.Hero(c, w / 2, h * 0.56f, size * 0.3f);
        ArtText.Draw(c, g.Title, ArtFontFiles.Rounded, size * 0.12f, P(w / 2, h * 0.16f), Fill.Vertical(Palette.YellowLight, Palette.Orange),
            Palette.Outline, size * 0.012f, w - 60);
        Draw(c, Paths.RoundRect(Box(w / 2 - size * 0.3f, h * 0.84f, w / 2 + size * 0.3f, h * 0.84f + size * 0.11f), size * 0.05f),
            Body(Fill.Vertical(Palette.Leaf, Palette.LeafDark), 5));
        // The offset 0.055 is half the button's height of 0.11, which puts the label on the
        // button's middle line.
        ArtText.Draw(c, "FREE TO PLAY", ArtFontFiles.Rounded, size * 0.06f, P(w / 2, h * 0.84f + size * 0.055f), Palette.White, Palette.Outline, size * 0.006f, size * 0.55f);
    }

    private static void DrawIcon(SKCanvas c, Game g)
    {
        Draw(c, Paths.RoundRect(Box(8, 8, 248, 248), 52), Body(Fill.Vertical(g.Top, g.Bottom), 7, 0.3f, 0));
        // The heroes reach at most about 1.5 r sideways: 1.5 × 78 = 117, so they span 11 to 245
        // and stay inside the panel's 8 to 248.
        g.Hero(c, 128, 138, 78);
    }

    private static void DrawCupcakes(SKCanvas c, float x, float y, float r)
    {
        // The two small cakes come first so that the full-size one in the middle overlaps them;
        // their inner edges lie within its width.
        foreach (var (dx, s) in new[] { (-0.9f, 0.7f), (0.9f, 0.7f), (0f, 1f) })
        {
            var cx = x + dx * r;
            var cr = r * s;
            Draw(c, Paths.RoundedPolygon([P(cx - cr * 0.7f, y), P(cx + cr * 0.7f, y), P(cx + cr * 0.5f, y + cr * 0.8f), P(cx - cr * 0.5f, y + cr * 0.8f)], cr * 0.1f),
                Body(Fill.Vertical(Palette.Wood, Palette.WoodDark), 5));
            Draw(c, Paths.Blob(P(cx, y - cr * 0.25f), cr * 0.75f, 6, 0.1f), Body(Fill.Radial(Palette.Cream, Palette.BerryLight), 5));
            Draw(c, Paths.Circle(P(cx, y - cr * 1.05f), cr * 0.18f), Body(Palette.Red, 4));
        }
    }

    private static void DrawRocket(SKCanvas c, float x, float y, float r)
    {
        Painter.Glow(c, P(x, y + r * 1.1f), r * 0.7f, Palette.LavaGlow.WithAlpha(200));
        Draw(c, Paths.RoundedPolygon([P(x - r * 0.9f, y + r * 0.9f), P(x - r * 0.35f, y + r * 0.2f), P(x - r * 0.35f, y + r * 0.9f)], 6), Body(Palette.Red, 5));
        Draw(c, Paths.RoundedPolygon([P(x + r * 0.9f, y + r * 0.9f), P(x + r * 0.35f, y + r * 0.2f), P(x + r * 0.35f, y + r * 0.9f)], 6), Body(Palette.Red, 5));
        // Painted after the fins so the hull covers their upper inner corners and they look
        // attached.
        Draw(c, Paths.Ellipse(Box(x - r * 0.45f, y - r * 1.2f, x + r * 0.45f, y + r * 1f)), Body(Fill.Vertical(Palette.White, Palette.Metal), 5));
        Draw(c, Paths.Circle(P(x, y - r * 0.35f), r * 0.24f), Body(Fill.Radial(Palette.SkyLight, Palette.Blue), 5));
        Draw(c, Paths.RoundRect(Box(x + r * 0.7f, y - r * 0.6f, x + r * 1.5f, y), 10), Body(Fill.Vertical(Palette.Wood, Palette.WoodDark), 5));
    }

    private static void DrawPebbles(SKCanvas c, float x, float y, float r)
    {
        Draw(c, Paths.Ellipse(Box(x - r * 1.5f, y + r * 0.5f, x + r * 1.5f, y + r * 1.1f)), Bare(Palette.LeafDark.WithAlpha(120)));
        // The stones are painted from the bottom up, each overlapping the one below, so the order
        // makes the stack.
        Draw(c, Paths.Blob(P(x, y + r * 0.45f), r * 0.75f, 5, 0.06f), Body(Fill.Vertical(Palette.Stone, Palette.StoneDark), 5));
        Draw(c, Paths.Blob(P(x - r * 0.1f, y - r * 0.35f), r * 0.5f, 5, 0.06f), Body(Fill.Vertical(Palette.Grey, Palette.StoneDark), 5));
        Draw(c, Paths.Blob(P(x + r * 0.05f, y - r * 0.9f), r * 0.3f, 5, 0.06f), Body(Fill.Vertical(Palette.White, Palette.Grey), 5));
        foreach (var side in new[] { -1f, 1f })
            Draw(c, Paths.Blob(P(x + side * r * 1.2f, y + r * 0.55f), r * 0.3f, 7, 0.2f), Body(Fill.Radial(Palette.LeafLight, Palette.Leaf), 4));
    }
}
