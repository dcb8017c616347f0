using Fuzzo.Core.Art;
using SkiaSharp;
using Toybox.Art;
using Toybox.Rendering;
using Toybox.UI;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The wheels' baked art: discs of candy-coloured sectors (one per sector count, made on first use), the fixed
/// eight-sector picture, the bulb rim, the pointer and the hub.
/// </summary>
public static class SpinArt
{
    public const string FixedWheel = "spin/fixed_wheel";
    public const string Rim = "spin/rim";
    public const string Pointer = "spin/pointer";
    public const string Hub = "spin/hub";
    public const string Shine = "spin/shine";
    public const string CoinPile = "spin/coin_pile";

    private const int DiscPixels = 768;
    private const int FixedSectors = 8;

    /// <summary>Sector colours in wheel order; neighbours always differ.</summary>
    private static readonly SKColor[] Colors =
    [
        Palette.Berry, Palette.Yellow, Palette.Sky, Palette.Leaf, Palette.Orange, Palette.Purple, Palette.Red, Palette.Blue,
    ];

    private static readonly ArtCache Cache = Build();

    public static Sprite Sprite(string name) => Cache.Sprite(name);

    /// <summary>Puts the named piece on <paramref name="image"/>, from the game's art library or from the wheels' own art.</summary>
    public static void ApplyTo(Image image, string name)
    {
        if (ArtLibrary.Contains(name) || !Cache.Contains(name)) ArtLibrary.Sliced(name).ApplyTo(image);
        else image.Sprite = Cache.Sprite(name);
    }

    /// <summary>The disc of <paramref name="pieces"/> sectors, the first one centred at the top, the rest clockwise.</summary>
    public static Sprite Disc(int pieces)
    {
        var name = "spin/wheel_" + pieces;
        if (!Cache.Contains(name)) Cache.Register(Recipe(name, DiscPixels, DiscPixels, c => DrawDisc(c, pieces, clockwise: true, startOffset: 0)));
        return Cache.Sprite(name);
    }

    private static SKColor SectorColor(int index, int count)
    {
        var color = Colors[index % Colors.Length];
        // A wheel whose count is not a multiple of the palette would put one colour beside itself at the seam.
        if (index == count - 1 && count > 1 && index % Colors.Length == 0) color = Colors[(index + 1) % Colors.Length];
        return color;
    }

    private static ArtCache Build()
    {
        var cache = new ArtCache();
        // The fixed picture's sector i lies counter-clockwise from the top, centred half a sector in.
        cache.Register(Recipe(FixedWheel, DiscPixels, DiscPixels, c => DrawDisc(c, FixedSectors, clockwise: false, startOffset: 0.5f)));
        cache.Register(Recipe(Rim, 900, 900, DrawRim));
        cache.Register(Recipe(Pointer, 160, 200, DrawPointer));
        cache.Register(Recipe(Hub, 256, 256, DrawHub));
        cache.Register(Recipe(Shine, 512, 512, DrawShine));
        cache.Register(Recipe(CoinPile, 160, 160, DrawCoinPile));
        return cache;
    }

    /// <summary>
    /// Sectors centred at the top and then every 360/n degrees, <paramref name="startOffset"/> sectors further round.
    /// Skia's angles run clockwise from the right.
    /// </summary>
    private static void DrawDisc(SKCanvas c, int pieces, bool clockwise, float startOffset)
    {
        var n = Math.Max(1, pieces);
        var sweep = 360f / n;
        var centre = P(50, 50);
        Draw(c, Paths.Circle(centre, 48), Body(Palette.Outline, outline: 0, gloss: 0, shadow: 0));
        for (var i = 0; i < n; i++)
        {
            var middle = -90 + (clockwise ? 1 : -1) * (i + startOffset) * sweep;
            var color = SectorColor(i, n);
            Draw(c, Paths.Wedge(centre, 46, middle - sweep / 2, sweep), Bare(Fill.Radial(Palette.Lighten(color, 0.45f), color)));
            Thin(c, Paths.Line(centre, Around(centre, 46, middle - sweep / 2)), Palette.White.WithAlpha(230), 1.2f);
        }
        // A soft ring of shade inside the rim gives the disc depth.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Palette.Outline.WithAlpha(60) })
            c.DrawCircle(centre, 44.5f, paint);
    }

    private static void DrawRim(SKCanvas c)
    {
        var centre = P(50, 50);
        using var ring = Paths.WithHoles(Paths.Circle(centre, 49), Paths.Circle(centre, 42.5f));
        Painter.Draw(c, ring, Body(Fill.Vertical(Palette.YellowLight, Palette.Gold), outline: 1.6f, gloss: 0.3f, shadow: 1.5f));
        const int bulbs = 16;
        for (var i = 0; i < bulbs; i++)
        {
            var at = Around(centre, 45.8f, i * 360f / bulbs);
            Painter.Glow(c, at, 3.4f, Palette.White.WithAlpha(150));
            Draw(c, Paths.Circle(at, 1.7f), Flat(Fill.Radial(Palette.White, i % 2 == 0 ? Palette.YellowLight : Palette.BerryLight), 0.6f));
        }
    }

    private static void DrawPointer(SKCanvas c)
    {
        Draw(c, Paths.RoundedPolygon([P(14, 30), P(86, 30), P(50, 118)], 8), Body(Fill.Vertical(Palette.Red, Palette.RedDark), outline: 5));
        Draw(c, Paths.Circle(P(50, 34), 22), Body(Fill.Radial(Palette.YellowLight, Palette.Gold), outline: 5));
        Draw(c, Paths.Circle(P(44, 28), 7), Bare(Palette.White.WithAlpha(200)));
    }

    private static void DrawHub(SKCanvas c)
    {
        Draw(c, Paths.Circle(P(50, 50), 44), Body(Fill.Radial(Palette.YellowLight, Palette.Gold), outline: 5, gloss: 0.5f));
        Draw(c, Paths.Star(P(50, 50), 26, 12, 5, 3), Flat(Fill.Radial(Palette.White, Palette.YellowLight), 3.5f));
    }

    private static void DrawCoinPile(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (30f, 70f), (70f, 70f), (50f, 64f), (40f, 50f), (62f, 46f), (50f, 30f) })
        {
            Draw(c, Paths.Ellipse(Box(x - 20, y - 12, x + 20, y + 12)), Body(Fill.Vertical(Palette.Gold, Palette.OrangeDark), outline: 3.5f, gloss: 0, shadow: 2));
            Draw(c, Paths.Ellipse(Box(x - 20, y - 16, x + 20, y + 8)), Flat(Fill.Radial(Palette.YellowLight, Palette.Yellow), 3.5f));
            Draw(c, Paths.Ellipse(Box(x - 10, y - 10, x + 10, y + 2)), Bare(Palette.Gold.WithAlpha(170)));
        }
    }

    private static void DrawShine(SKCanvas c) => Painter.Glow(c, P(50, 50), 50, Palette.YellowLight.WithAlpha(200));

    private static SKPoint Around(SKPoint centre, float radius, float skiaDegrees)
    {
        var r = skiaDegrees * MathF.PI / 180;
        return new SKPoint(centre.X + radius * MathF.Cos(r), centre.Y + radius * MathF.Sin(r));
    }
}
