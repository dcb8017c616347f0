/*
 * Paints five scenes in code and offers each as a named recipe, which ArtLibrary registers and
 * bakes on request. Recipes pairs each public name with its draw method, and Background gives them
 * a shared size and coordinate frame. A draw method works from back to front on the canvas it is
 * handed, so the order of its calls decides what covers what. The scenes keep no state between
 * calls.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>Full-screen scene backgrounds, drawn in the 1080 × 1920 reference frame and baked at half size (soft shapes lose nothing).</summary>
public static class Backgrounds
{
    public const string Splash = "bg/splash";
    public const string Home = "bg/home";
    public const string RopeRescue = "bg/roperescue";
    public const string PinPull = "bg/pinpull";
    public const string CutRescue = "bg/cutrescue";

    private const float W = 1080, H = 1920;

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        Background(Splash, DrawSplash),
        Background(Home, DrawHome),
        Background(RopeRescue, DrawRopeRescue),
        Background(PinPull, DrawPinPull),
        Background(CutRescue, DrawCutRescue),
    ];

    /// <summary>
    /// Passing W as the drawing width maps 1080 units onto 540 pixels, a scale of one half, and
    /// 1920 units of height then fill 960 pixels. Changing one size alone would break that match.
    /// </summary>
    private static ArtRecipe Background(string name, Action<SKCanvas> draw) => Recipe(name, 540, 960, draw, W);

    private static void DrawSplash(SKCanvas c)
    {
        Scenery.Sky(c, Box(0, 0, W, H), Palette.Sky, Palette.SkyLight);
        // The sunburst and the glow share the centre (540, 760), so the rays appear to come out of
        // the light; move both together.
        Scenery.Sunburst(c, P(W / 2, 760), 1400, 18, Palette.White.WithAlpha(40));
        Painter.Glow(c, P(W / 2, 760), 700, Palette.White.WithAlpha(150));
        Scenery.Cloud(c, 180, 300, 170);
        Scenery.Cloud(c, 900, 480, 130);
        Scenery.Cloud(c, 760, 1180, 110, 200);
        Scenery.Hills(c, W, 1560, 160, 1.3f, 0.5f, H, Fill.Vertical(Palette.LeafLight, Palette.Leaf));
        Scenery.Hills(c, W, 1720, 120, 1.8f, 2.2f, H, Fill.Vertical(Palette.Leaf, Palette.LeafDark));
    }

    private static void DrawHome(SKCanvas c)
    {
        Scenery.Sky(c, Box(0, 0, W, 1380), Palette.WallpaperTop, Palette.WallpaperBottom);
        // Stripes are 60 wide with gaps of 120. They start at 60, 240 and so on up to 960, so the
        // last ends at 1020 and leaves the same 60 margin as on the left.
        for (var x = 60f; x < W; x += 180)
            Draw(c, Paths.Box(Box(x, 0, x + 60, 1380)), Bare(Palette.White.WithAlpha(45)));
        DrawWindow(c, Box(300, 260, 780, 760));
        // The skirting board covers 1340 to 1400, hiding the wall's lower edge at 1380 and the 20
        // units between it and the floor.
        Draw(c, Paths.Box(Box(0, 1340, W, 1400)), Bare(Fill.Vertical(Palette.Wood, Palette.WoodDark)));
        Scenery.Sky(c, Box(0, 1400, W, H), Palette.FloorTop, Palette.FloorBottom);
        for (var y = 1400f; y < H; y += 130)
            Draw(c, Paths.Box(Box(0, y, W, y + 6)), Bare(Palette.WoodDark.WithAlpha(90)));
        Draw(c, Paths.Ellipse(Box(140, 1560, 940, 1820)), Bare(Palette.Berry.WithAlpha(150)));
        Draw(c, Paths.Ellipse(Box(210, 1600, 870, 1780)), Bare(Palette.BerryLight.WithAlpha(150)));
        Scenery.Vignette(c, W, H, Palette.Outline.WithAlpha(60));
    }

    private static void DrawWindow(SKCanvas c, SKRect r)
    {
        Draw(c, Paths.RoundRect(r, 40), Bare(Palette.White));
        var glass = new SKRect(r.Left + 28, r.Top + 28, r.Right - 28, r.Bottom - 28);
        Draw(c, Paths.RoundRect(glass, 20), Bare(Fill.Vertical(Palette.Sky, Palette.SkyLight)));
        c.Save();
        // The hills are drawn for the full scene width, so without this clip they would spill over
        // the wall. Restore must follow before the bars and the sill, which reach beyond the
        // glass.
        c.ClipRect(glass);
        Scenery.Cloud(c, glass.Left + 120, glass.Top + 150, 90);
        Scenery.Hills(c, W, glass.Bottom - 40, 60, 2f, 1f, glass.Bottom, Palette.Leaf);
        c.Restore();
        // The bars begin 20 units inside the frame while the glass begins at 28, so they overlap
        // the white border by 8 and leave no gap.
        Draw(c, Paths.Box(Box(r.MidX - 12, r.Top + 20, r.MidX + 12, r.Bottom - 20)), Bare(Palette.White));
        Draw(c, Paths.Box(Box(r.Left + 20, r.MidY - 12, r.Right - 20, r.MidY + 12)), Bare(Palette.White));
        Draw(c, Paths.RoundRect(Box(r.Left - 30, r.Bottom - 10, r.Right + 30, r.Bottom + 36), 18), Bare(Palette.CreamDark));
    }

    private static void DrawRopeRescue(SKCanvas c)
    {
        Scenery.Sky(c, Box(0, 0, W, 1500), Palette.LabWallTop, Palette.LabWallBottom);
        Scenery.Tiles(c, Box(20, 20, W, 1480), 240, 180, 20, Palette.White.WithAlpha(60), staggered: true);
        foreach (var x in new[] { 270f, 810f })
        {
            // The cord ends at 150, just below the top of the shade, which is at 210 - 70 = 140.
            // The shade is drawn later and hides the joint.
            Draw(c, Paths.Box(Box(x - 5, 0, x + 5, 150)), Bare(Palette.LabTrim));
            Painter.Glow(c, P(x, 200), 260, Palette.YellowLight.WithAlpha(120));
            Draw(c, Paths.Arc(P(x, 210), 70, 180, 180), Bare(Palette.LabTrim));
            Draw(c, Paths.Circle(P(x, 212), 26), Bare(Palette.YellowLight));
        }
        // Covers the strip from 1500, where the wall stops, to 1530, where the floor starts.
        Draw(c, Paths.Box(Box(0, 1480, W, 1530)), Bare(Palette.LabTrim));
        Scenery.Sky(c, Box(0, 1530, W, H), Palette.LabFloorTop, Palette.LabFloorBottom);
        // Each floor stripe is 80 wide and leans 60 to the left on its way down: the one at x = 60
        // runs from 60–140 at the skirting to 0–80 at the bottom edge.
        for (var x = -100f; x < W; x += 160)
            Draw(c, Paths.Polygon(P(x, 1530), P(x + 80, 1530), P(x + 20, H), P(x - 60, H)), Bare(Palette.White.WithAlpha(22)));
        Scenery.Vignette(c, W, H, Palette.Outline.WithAlpha(70));
    }

    private static void DrawPinPull(SKCanvas c)
    {
        Scenery.Sky(c, Box(0, 0, W, H), Palette.SandTop, Palette.SandBottom);
        Scenery.Tiles(c, Box(0, 0, W, H), 200, 110, 14, Palette.SandTile, staggered: true);
        foreach (var (x, y, r) in new[] { (150f, 420f, 30f), (880f, 820f, 44f), (260f, 1380f, 36f), (820f, 1650f, 26f) })
            Draw(c, Paths.Blob(P(x, y), r, 5, 0.12f), Bare(Palette.SandStain));
        Scenery.Vignette(c, W, H, Palette.SandShade);
    }

    private static void DrawCutRescue(SKCanvas c)
    {
        Scenery.Sky(c, Box(0, 0, W, H), Palette.SkyHigh, Palette.SkyLow);
        Painter.Glow(c, P(860, 260), 260, Palette.YellowLight.WithAlpha(200));
        Draw(c, Paths.Circle(P(860, 260), 110), Bare(Fill.Radial(Palette.YellowLight, Palette.Yellow)));
        Scenery.Cloud(c, 220, 420, 150);
        Scenery.Cloud(c, 700, 720, 110, 210);
        Scenery.Hills(c, W, 1450, 200, 1.1f, 0.3f, H, Fill.Vertical(Palette.HillFar, Palette.HillFarLow));
        // The trees come between the two ranges of hills, so they stand in front of the far one
        // and behind the near one.
        foreach (var (x, y, s) in new[] { (140f, 1440f, 180f), (930f, 1400f, 220f) })
            Scenery.Tree(c, x, y, s, Palette.TreeLeaf);
        Scenery.Hills(c, W, 1640, 150, 1.6f, 2.5f, H, Fill.Vertical(Palette.Leaf, Palette.LeafDark));
    }
}
