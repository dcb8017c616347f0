/*
 * Draws the coloured home-screen icons as vector shapes and lists them as recipes for ArtLibrary
 * to register. Recipes ties each public name to one draw method, and the drawing runs when the
 * icon is baked. Coordinates lie in a square of 100 units with its centre at (50, 50), whatever
 * the pixel size. Shapes are layered from back to front, so moving a call can hide a detail or
 * expose a joint.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>Coloured icons for the home buttons: wheel, gacha, skins, decoration, lottery, daily reward and the rewarded-video badge.</summary>
public static class FeatureIcons
{
    public const string Wheel = "icon/wheel";
    public const string Gacha = "icon/gacha";
    public const string Shirt = "icon/shirt";
    public const string Sofa = "icon/sofa";
    public const string Lamp = "icon/lamp";
    public const string Ticket = "icon/ticket";
    public const string Calendar = "icon/calendar";
    public const string VideoAd = "icon/video_ad";

    /// <summary>
    /// Pixel size of the baked image, separate from the 100-unit square the draw methods use: 128
    /// pixels make one unit 1.28 pixels.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// DrawWheel gives each colour a slice of 60 degrees, so the wheel closes because there are
    /// six: 6 × 60 = 360. Five would leave a gap and seven would overlap.
    /// </summary>
    private static readonly SKColor[] WheelColors = [Palette.Berry, Palette.Yellow, Palette.Sky, Palette.Leaf, Palette.Orange, Palette.Purple];

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        Recipe(Wheel, Size, Size, DrawWheel),
        Recipe(Gacha, Size, Size, DrawGacha),
        Recipe(Shirt, Size, Size, DrawShirt),
        Recipe(Sofa, Size, Size, DrawSofa),
        Recipe(Lamp, Size, Size, DrawLamp),
        Recipe(Ticket, Size, Size, DrawTicket),
        Recipe(Calendar, Size, Size, DrawCalendar),
        Recipe(VideoAd, Size, Size, DrawVideo),
    ];

    private static void DrawWheel(SKCanvas c)
    {
        Draw(c, Paths.Circle(P(50, 53), 40), Body(Palette.Outline, gloss: 0));
        for (var i = 0; i < WheelColors.Length; i++)
            Draw(c, Paths.Wedge(P(50, 53), 34, i * 60 - 90, 60), Bare(Fill.Radial(WheelColors[i].WithAlpha(255), WheelColors[i])));
        // The transparent fill leaves the slices visible and adds a single sheen across them, so
        // it has to come after the loop.
        using (var gloss = Paths.Circle(P(50, 53), 34)) Painter.Draw(c, gloss, new ShapeStyle { Fill = SKColors.Transparent, Gloss = 0.4f });
        Draw(c, Paths.Circle(P(50, 53), 8), Flat(Fill.Radial(Palette.YellowLight, Palette.Gold), 3.5f));
        // The pointer goes on last because its tip reaches y = 24, past the rim and 5 units into
        // the slices, which begin at 53 - 34 = 19.
        Draw(c, Paths.RoundedPolygon([P(40, 6), P(60, 6), P(50, 24)], 3), Flat(Palette.Red, 3.5f));
    }

    private static void DrawGacha(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(20, 56, 80, 92), 8), Body(Fill.Vertical(Palette.Red, Palette.RedDark)));
        // The globe's lower edge, at 38 + 30 = 68, overlaps the base that starts at 56, so the two
        // join. Its gloss is off here because the glass pass below adds the sheen over the balls.
        Draw(c, Paths.Circle(P(50, 38), 30), Body(Fill.Radial(Palette.White, Palette.SkyLight), gloss: 0));
        // Every ball stays within the glass of radius 30. The farthest, at (38, 50), is about 17
        // from the centre, and its radius of 8 takes it to 25.
        foreach (var (x, y, color) in new[] { (38f, 50f, Palette.Yellow), (58f, 52f, Palette.Berry), (48f, 38f, Palette.Leaf), (64f, 36f, Palette.Sky), (36f, 32f, Palette.Orange) })
            Draw(c, Paths.Circle(P(x, y), 8), Flat(Fill.Radial(color.WithAlpha(200), color), 2.5f));
        using (var glass = Paths.Circle(P(50, 38), 30)) Painter.Draw(c, glass, new ShapeStyle { Fill = SKColors.Transparent, Gloss = 0.6f, Outline = Palette.Outline, OutlineWidth = Line });
        Draw(c, Paths.Circle(P(50, 74), 8), Flat(Palette.Yellow, 3));
        Thin(c, Paths.Line(P(45, 74), P(55, 74)), Palette.Outline, 3);
    }

    private static void DrawShirt(SKCanvas c)
    {
        // The corners mirror each other about x = 50, for example 34 with 66 and 8 with 92; move
        // them in pairs to keep the shirt even.
        Draw(c, Paths.RoundedPolygon([P(34, 14), P(42, 20), P(58, 20), P(66, 14), P(92, 30), P(82, 48), P(72, 42), P(72, 88), P(28, 88), P(28, 42), P(18, 48), P(8, 30)], 5),
            Body(Fill.Vertical(Palette.BerryLight, Palette.Berry)));
        Draw(c, Paths.Star(P(50, 54), 14, 6.5f, 5, 2), Flat(Palette.Yellow, 3));
    }

    private static void DrawSofa(SKCanvas c)
    {
        var fabric = Fill.Vertical(Palette.Orange, Palette.OrangeDark);
        Draw(c, Paths.RoundRect(Box(18, 24, 82, 62), 14), Body(fabric));
        // The seat overlaps the back from 46 to 62 and is drawn over it, which makes the back look
        // farther away.
        Draw(c, Paths.RoundRect(Box(8, 46, 92, 80), 12), Body(fabric));
        Draw(c, Paths.RoundRect(Box(24, 54, 76, 68), 6), Flat(Fill.Vertical(Palette.YellowLight, Palette.Yellow), 3));
        Draw(c, Paths.RoundRect(Box(14, 78, 22, 90), 3), Flat(Palette.WoodDark, 3));
        Draw(c, Paths.RoundRect(Box(78, 78, 86, 90), 3), Flat(Palette.WoodDark, 3));
    }

    private static void DrawLamp(SKCanvas c)
    {
        Painter.Glow(c, P(50, 46), 44, Palette.YellowLight.WithAlpha(160));
        Draw(c, Paths.RoundRect(Box(46, 36, 54, 84), 3), Flat(Palette.MetalDark, 3));
        Draw(c, Paths.RoundRect(Box(30, 80, 70, 92), 6), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), shadow: 3));
        // The shade reaches down to 44 and covers the top of the pole at 36, so it must follow the
        // pole.
        Draw(c, Paths.RoundedPolygon([P(36, 10), P(64, 10), P(78, 44), P(22, 44)], 6), Body(Fill.Vertical(Palette.YellowLight, Palette.Yellow)));
    }

    private static void DrawTicket(SKCanvas c)
    {
        c.Save();
        // Turns the whole ticket about its centre; the shapes below are laid out upright, and
        // Restore ends the turn.
        c.RotateDegrees(-12, 50, 50);
        var outer = Paths.RoundRect(Box(8, 28, 92, 74), 8);
        // The notches sit at y = 51, halfway between the ticket's edges at 28 and 74. They are cut
        // from the path before it is drawn, so the body style follows their curves.
        var notches = new[] { Paths.Circle(P(8, 51), 9), Paths.Circle(P(92, 51), 9) };
        Draw(c, Paths.Cut(outer, notches), Body(Fill.Vertical(Palette.YellowLight, Palette.Yellow)));
        Thin(c, Paths.Line(P(68, 34), P(68, 68)), Palette.Gold, 3);
        Draw(c, Paths.Star(P(40, 51), 14, 6.5f, 5, 2), Flat(Palette.Berry, 3));
        c.Restore();
    }

    private static void DrawCalendar(SKCanvas c)
    {
        // Moves the whole icon down, so a layout that runs from the rings at 10 to the paper's
        // edge at 90 lands on 13 to 93.
        c.Translate(0, 3);
        Draw(c, Paths.RoundRect(Box(12, 18, 88, 90), 10), Body(Palette.White, gloss: 0));
        Draw(c, Paths.RoundRect(Box(12, 18, 88, 40), 10), Flat(Fill.Vertical(Palette.Red, Palette.RedDark), 0));
        // Squares off the rounded lower corners of the red band, so it meets the paper in a
        // straight line.
        Draw(c, Paths.Box(Box(12, 32, 88, 40)), Bare(Palette.RedDark));
        // The red header has covered the upper part of the paper's rim, so the outline is drawn
        // again on top.
        using (var frame = Paths.RoundRect(Box(12, 18, 88, 90), 10)) Painter.Outline(c, frame, Palette.Outline, Line);
        foreach (var x in new[] { 32f, 68f }) Stroke(c, Paths.Line(P(x, 10), P(x, 24)), Palette.Metal, 6, 3);
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 4; col++)
        {
            // Cells are 10 by 9 on a pitch of 16 by 14. The last one, row 2 and column 3, spans
            // 68–78 by 74–83 and is the green one.
            var cell = Box(20 + col * 16, 46 + row * 14, 30 + col * 16, 55 + row * 14);
            Draw(c, Paths.RoundRect(cell, 2.5f), Bare(row == 2 && col == 3 ? Palette.Leaf : Palette.CreamDark));
        }
    }

    private static void DrawVideo(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(8, 22, 92, 78), 14), Body(Fill.Vertical(Palette.Leaf, Palette.LeafDark)));
        // The triangle spans 40 to 66 across and 34 to 66 down, which places it near the middle of
        // the badge.
        Draw(c, Paths.RoundedPolygon([P(40, 34), P(66, 50), P(40, 66)], 5), Flat(Palette.White, 3.5f));
    }
}
