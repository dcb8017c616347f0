/*
 * Draws the props of a Cut Rescue level in code and hands them out as sprites by name. Build
 * registers one recipe per name, with its pixel size and a drawing routine, in a cache filled when
 * the class is initialised. Sprite is the way in and asks the shared ArtLibrary before this cache.
 * Within a recipe later shapes cover earlier ones, so the order of the Draw calls matters.
 */
using Fuzzo.Core.Art;
using SkiaSharp;
using Toybox.Art;
using Toybox.Rendering;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.CutRescue;

/// <summary>The few pieces only Cut Rescue draws: crates, wheels, the rope peg and the grassy ground block, in the house style.</summary>
public static class CutRescueArt
{
    public const string WoodBox = "cut/wood_box";
    public const string MetalBox = "cut/metal_box";
    public const string WoodWheel = "cut/wood_wheel";
    public const string Peg = "cut/peg";
    public const string Ground = "cut/ground";
    public const string GroundTop = "cut/ground_top";

    private static readonly ArtCache Cache = Build();

    /// <summary>
    /// A name the shared library also holds resolves there, so a new piece here needs a name that
    /// library lacks.
    /// </summary>
    public static Sprite Sprite(string name) => ArtLibrary.Contains(name) ? ArtLibrary.Sprite(name) : Cache.Sprite(name);

    private static ArtCache Build()
    {
        var cache = new ArtCache();
        cache.Register(PixelRecipe(WoodBox, 160, 160, DrawWoodBox));
        cache.Register(PixelRecipe(MetalBox, 160, 160, DrawMetalBox));
        cache.Register(PixelRecipe(WoodWheel, 160, 160, DrawWoodWheel));
        cache.Register(PixelRecipe(Peg, 64, 64, c =>
        {
            Draw(c, Paths.Circle(P(32, 33), 24), Body(Fill.Radial(Palette.Metal, Palette.MetalDark), 4, 0.5f, 3));
            Draw(c, Paths.Circle(P(32, 33), 8), Flat(Palette.MachineDark, 3));
        }));
        cache.Register(PixelRecipe(Ground, 128, 128, c =>
        {
            Draw(c, Paths.RoundRect(Box(3, 3, 125, 125), 14), Body(Fill.Vertical(Palette.Lighten(Palette.Stone, 0.15f), Palette.StoneDark), 4, 0.15f, 2));
            Thin(c, Paths.Curve(P(30, 40), P(55, 34), P(80, 44)), Palette.StoneDark, 4);
        }));
        cache.Register(PixelRecipe(GroundTop, 256, 48, c =>
        {
            Draw(c, Paths.RoundRect(Box(2, 4, 254, 40), 14), Body(Fill.Vertical(Palette.LeafLight, Palette.LeafDark), 4, 0.3f, 2));
            // Seven tufts, at x = 20, 58 and so on to 248, hang over the slab's lower edge: they
            // reach y = 47 where the slab ends at 40, just inside the 48 pixel height.
            for (var x = 20f; x < 250; x += 38) Draw(c, Paths.Circle(P(x, 38), 9), Bare(Palette.LeafDark));
        }));
        return cache;
    }

    private static void DrawWoodBox(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(6, 6, 154, 154), 12), Body(Fill.Vertical(Palette.Wood, Palette.WoodDark), 5, 0.2f));
        Draw(c, Paths.RoundRect(Box(22, 22, 138, 138), 6), Flat(Fill.Vertical(Palette.Lighten(Palette.Wood, 0.1f), Palette.Wood), 4));
        Stroke(c, Paths.Line(P(28, 132), P(132, 28)), Palette.WoodDark, 14, 4);
        // The bolts sit 18 pixels in from each edge (160 - 18 = 142) and come last, so they lie
        // over the frame and the panel.
        foreach (var (x, y) in new[] { (18f, 18f), (142f, 18f), (18f, 142f), (142f, 142f) }) Draw(c, Paths.Circle(P(x, y), 6), Flat(Palette.Metal, 3));
    }

    private static void DrawMetalBox(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(6, 6, 154, 154), 14), Body(Steel, 5, 0.45f));
        Draw(c, Paths.RoundRect(Box(26, 26, 134, 134), 8), Flat(Fill.Vertical(Palette.MetalDark, Palette.Machine), 4));
        foreach (var (x, y) in new[] { (18f, 18f), (142f, 18f), (18f, 142f), (142f, 142f) }) Draw(c, Paths.Circle(P(x, y), 6), Flat(Palette.Grey, 3));
        Draw(c, Paths.RoundRect(Box(50, 70, 110, 90), 6), Flat(Palette.Yellow, 3));
    }

    private static void DrawWoodWheel(SKCanvas c)
    {
        Draw(c, Paths.Circle(P(80, 80), 72), Body(Fill.Radial(Palette.Wood, Palette.WoodDark), 5, 0.25f));
        Draw(c, Paths.Circle(P(80, 80), 50), Flat(Palette.Lighten(Palette.Wood, 0.1f), 4));
        // Each stroke runs through the centre, so three of them, 60 degrees apart, make six
        // spokes.
        for (var i = 0; i < 3; i++)
        {
            // Save and Restore undo each turn. Without them the angles would add up to 0, 60 and
            // 180, and the third stroke would fall on the first.
            c.Save();
            c.RotateDegrees(i * 60, 80, 80);
            Stroke(c, Paths.Line(P(80, 34), P(80, 126)), Palette.WoodDark, 10, 3);
            c.Restore();
        }
        // The hub goes on last to hide the point where the spokes cross.
        Draw(c, Paths.Circle(P(80, 80), 14), Flat(Palette.Metal, 4));
    }
}
