/*
 * Paints the level's moving and structural parts, each recipe tying an art name to a bitmap size
 * and a drawing. All but the wall are fixed-size pictures in pixel coordinates; the wall is a
 * nine-sliced panel with no drawing method of its own. Simple pieces are drawn inline in Recipes
 * and longer ones in private methods. Repeated details come from loops whose start, limit and step
 * are fitted to the surrounding shape, so resizing a shape means revisiting its loop.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>World pieces that move or are worked: ropes, pins, bars, planks, stones, springs, fans, buttons, doors and the scanner.</summary>
public static class MechanismProps
{
    public const string RopeLink = "prop/rope_link";
    public const string Pin = "prop/pin";
    public const string MetalBar = "prop/metal_bar";
    public const string WoodPlank = "prop/wood_plank";
    public const string Stone = "prop/stone";
    public const string Spring = "prop/spring";
    public const string Fan = "prop/fan";
    public const string Button = "prop/button";
    public const string Door = "prop/door";
    public const string Scanner = "prop/scanner";
    /// <summary>A nine-sliced stone block for level walls and floors of any size.</summary>
    public const string Wall = "prop/wall";

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        PixelRecipe(RopeLink, 40, 80, DrawRopeLink),
        PixelRecipe(Pin, 520, 130, DrawPin),
        PixelRecipe(MetalBar, 400, 64, c =>
        {
            Draw(c, Paths.RoundRect(Box(6, 8, 394, 54), 14), Body(Steel, shadow: 4));
            foreach (var x in new[] { 30f, 370f }) Draw(c, Paths.Circle(P(x, 31), 7), Flat(Palette.MetalDark, 3));
        }),
        PixelRecipe(WoodPlank, 400, 72, DrawPlank),
        PixelRecipe(Stone, 128, 128, c =>
        {
            Draw(c, Paths.Blob(P(64, 66), 52, 5, 0.07f, 0.6f), Body(Fill.Radial(Palette.Lighten(Palette.Stone, 0.3f), Palette.StoneDark), 5, 0.25f));
            Thin(c, Paths.Curve(P(40, 86), P(58, 96), P(80, 88)), Palette.StoneDark, 4);
        }),
        PixelRecipe(Spring, 120, 160, DrawSpring),
        PixelRecipe(Fan, 200, 200, DrawFan),
        PixelRecipe(Button, 160, 84, c =>
        {
            // The red cap is a full ellipse reaching y 70. The base, drawn second from y 50, hides
            // its lower part so that it looks like a dome set in a plate.
            Draw(c, Paths.Ellipse(Box(26, 14, 134, 70)), Body(Fill.Vertical(Palette.Red, Palette.RedDark), 5, 0.5f));
            Draw(c, Paths.RoundRect(Box(8, 50, 152, 78), 10), Body(Steel, shadow: 4));
        }),
        PixelRecipe(Door, 170, 320, DrawDoor),
        PixelRecipe(Scanner, 240, 90, DrawScanner),
        NineSlice.RoundedPanel(Wall, 18, Body(Fill.Vertical(Palette.Lighten(Palette.Stone, 0.2f), Palette.Stone), 5, 0.25f, 6)),
    ];

    private static void DrawRopeLink(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(8, 6, 32, 74), 12), Flat(Fill.Vertical(Palette.Rope, Palette.RopeDark), 4));
        // Four slanted strokes start at y = 10, 24, 38 and 52, each rising 10 pixels to the right
        // to suggest twisted strands. The last one's low end is at 62, inside the link's end at
        // 74.
        for (var y = 10f; y < 66; y += 14) Thin(c, Paths.Line(P(11, y + 10), P(29, y)), Palette.RopeDark, 3.5f);
    }

    private static void DrawPin(SKCanvas c)
    {
        // The shaft starts at x 96, between the ring's hole, which ends at 90, and its outer edge
        // at 118. The ring therefore hides the shaft's end, and nothing of the shaft shows through
        // the hole.
        Draw(c, Paths.RoundRect(Box(96, 42, 510, 88), 22), Body(Steel, shadow: 5));
        Thin(c, Paths.Line(P(112, 54), P(492, 54)), Palette.White.WithAlpha(170), 6);
        Draw(c, Paths.WithHoles(Paths.Circle(P(64, 65), 54), Paths.Circle(P(64, 65), 26)), Body(Fill.Radial(Palette.YellowLight, Palette.Orange), 5, 0.45f));
    }

    private static void DrawPlank(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(6, 8, 394, 62), 10), Body(Fill.Vertical(Palette.Wood, Palette.WoodDark), shadow: 4, gloss: 0.2f));
        // Two grain lines bend in opposite directions, and the nail heads sit 24 pixels from each
        // end.
        Thin(c, Paths.Curve(P(40, 26), P(160, 18), P(250, 30)), Palette.WoodDark, 4);
        Thin(c, Paths.Curve(P(150, 46), P(260, 52), P(360, 42)), Palette.WoodDark, 4);
        foreach (var x in new[] { 24f, 376f }) Draw(c, Paths.Circle(P(x, 35), 6), Flat(Palette.Metal, 3));
    }

    private static void DrawSpring(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(10, 136, 110, 156), 8), Body(Steel, shadow: 3));
        // Side view of the coil: a zigzag between the plates.
        var coil = new List<SKPoint> { P(60, 136) };
        // Even steps go left to x 20 and odd ones right to 100, climbing 17 pixels each: (20,
        // 124), (100, 107), up to (100, 39). The path begins at 136 and ends at 36, the facing
        // edges of the two plates, so the count and step depend on the plate positions.
        for (var i = 0; i < 6; i++) coil.Add(P(i % 2 == 0 ? 20 : 100, 124 - i * 17));
        coil.Add(P(60, 36));
        Stroke(c, Paths.Line(coil.ToArray()), Palette.Metal, 8, 3.5f);
        Draw(c, Paths.RoundRect(Box(6, 14, 114, 36), 10), Body(Fill.Vertical(Palette.Red, Palette.RedDark), shadow: 3));
    }

    private static void DrawFan(SKCanvas c)
    {
        Draw(c, Paths.Circle(P(100, 100), 92), Body(Fill.Radial(Palette.SkyLight, Palette.Sky), 5, 0.2f));
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            // Blades are turned to 20, 110, 200 and 290 degrees about the fan's centre. Restoring
            // after each one matters, because otherwise the rotations would add up.
            c.RotateDegrees(i * 90 + 20, 100, 100);
            // The ellipse is centred at x 105, not 100, so each blade sits off its axis and the
            // fan looks like a pinwheel. Its inner end at y 96 is later covered by the hub.
            Draw(c, Paths.Ellipse(Box(88, 22, 122, 96)), Flat(Fill.Vertical(Palette.White, Palette.Metal), 4));
            c.Restore();
        }
        Draw(c, Paths.Circle(P(100, 100), 18), Flat(Fill.Radial(Palette.Metal, Palette.MetalDark), 4));
    }

    private static void DrawDoor(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(6, 6, 164, 314), 14), Body(Steel, shadow: 5, gloss: 0.2f));
        // Recessed panels start at y = 40, 100, 160, 220 and 280, each 34 tall with 26 between
        // them. Their translucent fill lets the steel shading show.
        for (var y = 40f; y < 300; y += 60)
            Draw(c, Paths.RoundRect(Box(24, y, 146, y + 34), 6), Bare(Palette.MetalDark.WithAlpha(120)));
        Draw(c, Paths.RoundRect(Box(6, 6, 164, 30), 10), Flat(Fill.Vertical(Palette.Yellow, Palette.Gold), 4));
    }

    private static void DrawScanner(SKCanvas c)
    {
        // Painted before the casing, which starts at y 30, so the green light remains visible
        // mainly above it.
        Painter.Glow(c, P(120, 30), 90, Palette.Leaf.WithAlpha(120));
        Draw(c, Paths.RoundRect(Box(8, 30, 232, 84), 16), Body(Fill.Vertical(Palette.Machine, Palette.MachineDark), shadow: 4));
        Draw(c, Paths.RoundRect(Box(30, 40, 210, 62), 10), Flat(Fill.Vertical(Palette.LeafLight, Palette.Leaf), 3.5f));
        foreach (var x in new[] { 60f, 100f, 140f, 180f }) Draw(c, Paths.Circle(P(x, 74), 5), Bare(Palette.LeafLight));
    }
}
