/*
 * Describes the exchangeable room furnishings as art recipes, one picture per furnishing and
 * variant, plus wallpaper swatches and the two marks used while decorating. Recipes is the entry
 * point: it pairs the names built by Piece and WallSwatch with the drawing method for each kind,
 * and each method picks its design by variant number. Small pieces are drawn in a frame 100 units
 * wide, while wallpapers use the room's own 1080-unit frame. Shapes are painted back to front, so
 * the order of the Draw calls decides what covers what. Helpers such as Plank, Legs, Cabinet and
 * Stand hold the parts that several variants share.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>
/// The home room's exchangeable furnishings, four drawn variants each: wallpapers (full wall, with the window left
/// clear, plus a swatch for the shop), shelves, sofas, TVs, pictures and floor lamps.
/// </summary>
public static class RoomDecor
{
    /// <summary>
    /// Variants run from 0 to 3. Raising this count also needs new entries in Wallpapers and in the
    /// frames array of DrawPicture, which are indexed directly; the switches would merely repeat
    /// their default design.
    /// </summary>
    public const int Variants = 4;

    /// <summary>
    /// The order is a contract: Piece turns the index into a name, and Recipes uses the same
    /// numbers to choose the drawing method. Piece(1, 2) gives "deco/shelf_2" and Piece(0, 3) gives
    /// "bg/deco_wall_3", so moving an entry without changing Recipes would file a drawing under the
    /// wrong name.
    /// </summary>
    public static readonly string[] Furnishings = ["wall", "shelf", "chair", "tv", "picture", "light"];

    /// <summary>The piece for a furnishing (index into <see cref="Furnishings"/>) and variant.</summary>
    public static string Piece(int furnishing, int variant) =>
        // Wallpapers cover the wall to its edges: they are backdrops, named as such.
        (furnishing == 0 ? "bg/deco_" : "deco/") + Furnishings[furnishing] + "_" + variant;

    /// <summary>The shop icon of a wallpaper variant: a rounded swatch of its pattern.</summary>
    public static string WallSwatch(int variant) => "deco/wall_swatch_" + variant;

    /// <summary>The tappable mark on a furnishing while the room is being decorated, and the ring that pulses around it.</summary>
    public const string Point = "deco/point";
    public const string PointRing = "deco/point_ring";

    // The reference frame of the room and the window the wallpaper must leave clear (its frame and sill included).
    private const float W = 1080, WallBottom = 1340;
    /// <summary>
    /// Given as left, top, right, bottom in room units, so the opening is 480 wide and 540 high. It
    /// must follow the window's place in the room, or the wallpaper would cover part of it.
    /// </summary>
    private static readonly SKRect Window = new(300, 260, 780, 800);

    /// <summary>
    /// Indexed by variant, in step with the cases of DrawPattern. Mark is the colour of the
    /// repeated motif, and its alpha sets how strongly the motif stands out from the gradient.
    /// </summary>
    private static readonly (SKColor Top, SKColor Bottom, SKColor Mark)[] Wallpapers =
    [
        (Palette.WallpaperTop, Palette.WallpaperBottom, Palette.White.WithAlpha(45)),
        (new SKColor(0xD4, 0xF5, 0xC8), new SKColor(0xAE, 0xE3, 0x9E), Palette.White.WithAlpha(120)),
        (new SKColor(0xC8, 0xE8, 0xFF), new SKColor(0x9C, 0xCC, 0xF5), Palette.White.WithAlpha(90)),
        (new SKColor(0xE6, 0xD4, 0xFF), new SKColor(0xC7, 0xAE, 0xF2), Palette.YellowLight.WithAlpha(170)),
    ];

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        yield return Recipe(Point, 128, 128, DrawPoint);
        // The ring reaches 44 + 3 = 47 units from the centre, half its stroke included, and so
        // stays inside the 100-unit frame.
        yield return Recipe(PointRing, 128, 128, c => Thin(c, Paths.Circle(P(50, 50), 44), Palette.White, 6));
        for (var v = 0; v < Variants; v++)
        {
            // The callbacks run later than this loop, and a for loop shares one v between them.
            // Without a copy per round they would see the value v has by then, up to 4, which is
            // past the end of Wallpapers. The names may use v itself because they are built at
            // once.
            var variant = v;
            // The last argument sets the frame's width to 1080 units, so 540 pixels hold the wall
            // at half scale and the 700 pixels of height stand for 1400 units.
            yield return Recipe(Piece(0, v), 540, 700, c => DrawWall(c, variant, clearWindow: true), W);
            yield return Recipe(WallSwatch(v), 128, 128, c => DrawSwatch(c, variant));
            yield return Recipe(Piece(1, v), 300, 180, c => DrawShelf(c, variant));
            yield return Recipe(Piece(2, v), 256, 256, c => DrawSofa(c, variant));
            yield return Recipe(Piece(3, v), 256, 256, c => DrawTV(c, variant));
            yield return Recipe(Piece(4, v), 220, 180, c => DrawPicture(c, variant));
            yield return Recipe(Piece(5, v), 128, 352, c => DrawLamp(c, variant));
        }
    }

    // A glossy green badge with a white brush stroke and plus: "change this".
    private static void DrawPoint(SKCanvas c)
    {
        // The badge goes down first and the strokes on top. Its centre is at y = 52, and both bars
        // of the plus cross at that same point.
        Draw(c, Paths.Circle(P(50, 52), 40), Body(Fill.Radial(Palette.LeafLight, Palette.LeafDark), gloss: 0.45f));
        Stroke(c, Paths.Line(P(50, 32), P(50, 72)), Palette.White, 11, 3.5f);
        Stroke(c, Paths.Line(P(30, 52), P(70, 52)), Palette.White, 11, 3.5f);
    }

    /// <summary>
    /// Paints one wallpaper over the full wall. With clearWindow set, the window area is left
    /// unpainted, so whatever is drawn behind the picture shows there.
    /// </summary>
    private static void DrawWall(SKCanvas c, int variant, bool clearWindow)
    {
        var (top, bottom, mark) = Wallpapers[variant];
        c.Save();
        // Difference keeps drawing outside the rectangle only. It has to come before both the
        // gradient and the pattern, and the surrounding Save and Restore stop it from affecting
        // later drawing.
        if (clearWindow) c.ClipRect(Window, SKClipOperation.Difference);
        Scenery.Sky(c, Box(0, 0, W, WallBottom), top, bottom);
        DrawPattern(c, variant, mark, W, WallBottom);
        c.Restore();
    }

    /// <summary>
    /// Repeats a variant's motif over a width and height measured in room units. The wall passes
    /// 1080 by 1340 and the swatch 360 by 360, so both show the same motif at the same spacing.
    /// Motifs may cross the given edges, as nothing is clipped here.
    /// </summary>
    private static void DrawPattern(SKCanvas c, int variant, SKColor mark, float width, float height)
    {
        switch (variant)
        {
            case 0:
                // Stripes 60 wide every 180 units. Both widths in use are multiples of 180, so a
                // 60-unit margin is left on either side: at 360 the stripes cover 60 to 120 and
                // 240 to 300.
                for (var x = 60f; x < width; x += 180) Draw(c, Paths.Box(Box(x, 0, x + 60, height)), Bare(mark));
                break;
            case 1:
                // Every second row is shifted by half a step. For y = 60, y / 120 is 0.5 and the
                // row starts at 60; for y = 180 it is 1.5 and the row starts at 120; for y = 300
                // the remainder is 0.5 again.
                for (var y = 60f; y < height; y += 120)
                for (var x = (y / 120 % 2 < 1 ? 60f : 120f); x < width; x += 120)
                    Draw(c, Paths.Circle(P(x, y), 22), Bare(mark));
                break;
            case 2:
                // Starting at 0 puts diamond centres on the left and top edges, so the pattern
                // appears to run on beyond them.
                for (var y = 0f; y < height + 140; y += 140)
                for (var x = 0f; x < width + 140; x += 140)
                    Draw(c, Paths.Polygon(P(x, y - 50), P(x + 36, y), P(x, y + 50), P(x - 36, y)), Bare(mark));
                break;
            default:
                // The same half-step shift as the dots, with a step of 150: y = 70 gives a
                // remainder of about 0.47 and starts at 70, while y = 220 gives about 1.47 and
                // starts at 145.
                for (var y = 70f; y < height; y += 150)
                for (var x = (y / 150 % 2 < 1 ? 70f : 145f); x < width; x += 150)
                    Draw(c, Paths.Star(P(x, y), 26, 11, 5, 3), Bare(mark));
                break;
        }
    }

    /// <summary>
    /// Shows a 360-unit square of the wallpaper inside a rounded tile. Two saved states are nested:
    /// the outer one holds the clip, set in the 100-unit frame, and the inner one holds the scale,
    /// so both must be restored before the frame line is drawn.
    /// </summary>
    private static void DrawSwatch(SKCanvas c, int variant)
    {
        using var clip = Paths.RoundRect(Box(8, 8, 92, 92), 16);
        c.Save();
        c.ClipPath(clip, antialias: true);
        c.Save();
        // Fits 360 room units into 100, so a 60-unit stripe comes out about 17 wide.
        c.Scale(100f / 360);
        var (top, bottom, mark) = Wallpapers[variant];
        Scenery.Sky(c, Box(0, 0, 360, 360), top, bottom);
        // Faint marks would be lost at this size, so alpha is raised to at least 110: variants 0
        // and 2 go from 45 and 90 to 110, while 1 and 3 keep 120 and 170.
        DrawPattern(c, variant, mark.WithAlpha(Math.Max(mark.Alpha, (byte)110)), 360, 360);
        c.Restore();
        c.Restore();
        using var frame = Paths.RoundRect(Box(8, 8, 92, 92), 16);
        // Drawn after both restores: under the clip the outer half of the line would be cut off,
        // and under the scale it would be thinner.
        Painter.Outline(c, frame, Palette.Outline, Line);
    }

    // Shelves: 100 × 60 units; the plank near the bottom, the things on it above.
    private static void DrawShelf(SKCanvas c, int variant)
    {
        switch (variant)
        {
            case 0:
                Plank(c, 50, Fill.Vertical(Palette.Wood, Palette.WoodDark));
                // The arguments are centre, height and width. This book spans x 7.5 to 16.5 and
                // its top is at y = 20, since Book adds 10 to the height.
                Book(c, 12, 20, 9, Palette.Red);
                Book(c, 22, 16, 8, Palette.Blue);
                Book(c, 31, 24, 10, Palette.Leaf);
                Draw(c, Paths.RoundedPolygon([P(42, 50), P(44, 28), P(58, 28), P(60, 50)], 3), Body(Fill.Vertical(Palette.Orange, Palette.OrangeDark), shadow: 2));
                Draw(c, Paths.Blob(P(51, 22), 10, 5, 0.2f), Flat(Palette.Leaf, 3));
                Draw(c, Paths.Circle(P(80, 38), 11), Body(Fill.Radial(Palette.White, Palette.Metal), shadow: 2));
                // The hands start at the clock's centre. As y grows downwards, the longer one
                // points up and the shorter one right, which reads three o'clock.
                Thin(c, Paths.Line(P(80, 38), P(80, 31)), Palette.Outline, 2.5f);
                Thin(c, Paths.Line(P(80, 38), P(85, 38)), Palette.Outline, 2.5f);
                break;
            case 1:
                Plank(c, 50, Fill.Vertical(Palette.White, Palette.CreamDark));
                foreach (var (x, leaf) in new[] { (20f, Palette.LeafLight), (50f, Palette.Leaf), (80f, Palette.LeafDark) })
                {
                    // The leaves come before the pot, whose rim at y = 34 hides their lower edge.
                    // x is also passed as the last Blob argument, so each plant gets a different
                    // value there.
                    Draw(c, Paths.Blob(P(x, 24), 13, 6, 0.25f, x), Flat(Fill.Vertical(Palette.LeafLight, leaf), 3));
                    Draw(c, Paths.RoundedPolygon([P(x - 10, 50), P(x - 12, 34), P(x + 12, 34), P(x + 10, 50)], 3), Body(Fill.Vertical(Palette.Cream, Palette.PaperShade), shadow: 2));
                }
                break;
            case 2:
                // Two planks, with their tops at 26 and 50. The upper plank ends at y = 32, so the
                // books below it must be short: heights 6 and 8 put their tops at 34 and 32.
                Plank(c, 26, Fill.Vertical(Palette.BerryLight, Palette.Berry));
                Plank(c, 50, Fill.Vertical(Palette.BerryLight, Palette.Berry));
                Draw(c, Paths.Circle(P(24, 17), 8), Body(Fill.Radial(Palette.YellowLight, Palette.Orange), shadow: 2));
                Draw(c, Paths.Star(P(52, 16), 10, 5, 5, 2), Body(Fill.Vertical(Palette.YellowLight, Palette.Yellow), shadow: 2));
                Draw(c, Paths.RoundRect(Box(70, 8, 86, 26), 4), Body(Fill.Vertical(Palette.Sky, Palette.Blue), shadow: 2));
                Book(c, 20, 6, 8, Palette.Purple);
                Book(c, 29, 8, 8, Palette.Yellow);
                Draw(c, Paths.Blob(P(66, 42), 8, 6, 0.2f), Flat(Fill.Radial(Palette.BerryLight, Palette.Berry), 3));
                break;
            default:
                Plank(c, 50, Fill.Vertical(Palette.Metal, Palette.MetalDark));
                Trophy(c, 26, 1f);
                // Scale 1.3 makes the middle cup 14.3 units wide to each side, from 37.7 to 66.3,
                // which just clears its neighbours at 37 and 67.
                Trophy(c, 52, 1.3f);
                Trophy(c, 78, 1f);
                break;
        }
    }

    /// <summary>
    /// The parameter y is the plank's top face, the level on which things stand. The brackets are
    /// painted first so the board covers their upper part, and their tips show 2 units below it.
    /// </summary>
    private static void Plank(SKCanvas c, float y, Fill wood)
    {
        Draw(c, Paths.RoundedPolygon([P(14, y), P(22, y), P(18, y + 8)], 1.5f), Flat(Palette.MetalDark, 2.5f));
        Draw(c, Paths.RoundedPolygon([P(78, y), P(86, y), P(82, y + 8)], 1.5f), Flat(Palette.MetalDark, 2.5f));
        Draw(c, Paths.RoundRect(Box(4, y, 96, y + 6), 3), Body(wood, 3.5f, shadow: 4));
    }

    /// <summary>
    /// The book is 10 units taller than height says, because height measures up to the pale band
    /// and the cover goes on above it. The default bottom of 50 matches the plank that most shelves
    /// use.
    /// </summary>
    private static void Book(SKCanvas c, float x, float height, float width, SKColor color, float bottom = 50)
    {
        Draw(c, Paths.RoundRect(Box(x - width / 2, bottom - height - 10, x + width / 2, bottom), 2), Body(Fill.Vertical(Palette.Lighten(color), color), 3, 0.2f, 2));
        Draw(c, Paths.Box(Box(x - width / 2 + 1.5f, bottom - height, x + width / 2 - 1.5f, bottom - height + 3)), Bare(Palette.White.WithAlpha(170)));
    }

    /// <summary>
    /// All measures are taken from y = 50 and multiplied by size, so a larger trophy grows upwards
    /// while its foot stays on the plank. Foot, stem and cup take 6, 8 and 16 units, 30 in total.
    /// </summary>
    private static void Trophy(SKCanvas c, float x, float size)
    {
        var gold = Fill.Vertical(Palette.YellowLight, Palette.Gold);
        Draw(c, Paths.RoundRect(Box(x - 8 * size, 50 - 6 * size, x + 8 * size, 50), 2), Flat(Palette.WoodDark, 2.5f));
        Draw(c, Paths.Box(Box(x - 2.5f * size, 50 - 14 * size, x + 2.5f * size, 50 - 6 * size)), Flat(gold, 2.5f));
        Draw(c, Paths.RoundedPolygon([P(x - 11 * size, 50 - 30 * size), P(x + 11 * size, 50 - 30 * size), P(x + 6 * size, 50 - 14 * size), P(x - 6 * size, 50 - 14 * size)], 3 * size),
            Body(gold, 3, 0.5f, 2));
    }

    // Sofas and chairs: 100 × 100, standing on the bottom edge; the seat where the hero sits.
    private static void DrawSofa(SKCanvas c, int variant)
    {
        switch (variant)
        {
            case 0:
                var orange = Fill.Vertical(Palette.Orange, Palette.OrangeDark);
                Draw(c, Paths.RoundRect(Box(18, 24, 82, 62), 14), Body(orange));
                Draw(c, Paths.RoundRect(Box(8, 46, 92, 80), 12), Body(orange));
                Draw(c, Paths.RoundRect(Box(24, 54, 76, 68), 6), Flat(Fill.Vertical(Palette.YellowLight, Palette.Yellow), 3));
                Legs(c, Palette.WoodDark);
                break;
            case 1:
                var blue = Fill.Vertical(Palette.Sky, Palette.Blue);
                Draw(c, Paths.RoundRect(Box(22, 14, 78, 64), 24), Body(blue));
                Draw(c, Paths.RoundRect(Box(6, 40, 26, 82), 10), Body(blue));
                Draw(c, Paths.RoundRect(Box(74, 40, 94, 82), 10), Body(blue));
                // The cushion overlaps each armrest by 4 units, so no backrest shows between them.
                Draw(c, Paths.RoundRect(Box(22, 56, 78, 78), 9), Body(Fill.Vertical(Palette.SkyLight, Palette.Sky), shadow: 2));
                foreach (var (x, y) in new[] { (38f, 32f), (62f, 32f), (50f, 44f) }) Draw(c, Paths.Circle(P(x, y), 3), Bare(Palette.BlueDark));
                Legs(c, Palette.MetalDark);
                break;
            case 2:
                var green = Fill.Vertical(Palette.LeafLight, Palette.LeafDark);
                Draw(c, Paths.RoundRect(Box(10, 28, 90, 60), 10), Body(green));
                Draw(c, Paths.RoundRect(Box(4, 48, 96, 82), 10), Body(green));
                // Cushions 18 wide at a spacing of 20 leave gaps of 2 units: 21 to 39, 41 to 59
                // and 61 to 79.
                foreach (var x in new[] { 30f, 50f, 70f })
                    Draw(c, Paths.RoundRect(Box(x - 9, 52, x + 9, 70), 5), Flat(Fill.Vertical(Palette.Cream, Palette.CreamDark), 3));
                Draw(c, Paths.Circle(P(22, 40), 8), Flat(Fill.Radial(Palette.BerryLight, Palette.Berry), 3));
                Legs(c, Palette.WoodDark);
                break;
            default:
                var purple = Fill.Vertical(Palette.Purple, Palette.PurpleDark);
                Draw(c, Paths.RoundedPolygon([P(20, 56), P(24, 10), P(37, 22), P(50, 6), P(63, 22), P(76, 10), P(80, 56)], 6), Body(purple));
                Draw(c, Paths.RoundRect(Box(6, 46, 94, 82), 14), Body(purple));
                Draw(c, Paths.RoundRect(Box(22, 54, 78, 70), 7), Flat(Fill.Vertical(Palette.YellowLight, Palette.Gold), 3));
                // The knobs share their x with the three peaks of the backrest and sit 2 units
                // below the polygon's points, whose corners are rounded off.
                foreach (var (x, y) in new[] { (24f, 12f), (50f, 8f), (76f, 12f) }) Draw(c, Paths.Circle(P(x, y), 4), Flat(Palette.Yellow, 2.5f));
                Legs(c, Palette.Gold);
                break;
        }
    }

    /// <summary>
    /// The two legs mirror each other about x = 50, and run from 78 to 92 whatever the design.
    /// </summary>
    private static void Legs(SKCanvas c, SKColor color)
    {
        Draw(c, Paths.RoundRect(Box(14, 78, 22, 92), 3), Flat(color, 3));
        Draw(c, Paths.RoundRect(Box(78, 78, 86, 92), 3), Flat(color, 3));
    }

    // TVs: 100 × 100, the screen above a stand or cabinet on the bottom edge.
    private static void DrawTV(SKCanvas c, int variant)
    {
        switch (variant)
        {
            case 0:
                Cabinet(c, Fill.Vertical(Palette.Wood, Palette.WoodDark));
                Draw(c, Paths.RoundRect(Box(16, 22, 84, 66), 12), Body(Fill.Vertical(Palette.Grey, Palette.GreyDark)));
                Screen(c, Box(22, 28, 68, 60), 9, Palette.SkyLight, Palette.Blue);
                Draw(c, Paths.Circle(P(76, 36), 3.5f), Flat(Palette.Red, 2));
                Draw(c, Paths.Circle(P(76, 48), 3.5f), Flat(Palette.Yellow, 2));
                break;
            case 1:
                // Built from the foot upwards: the stem covers the foot's middle, and the panel
                // then hides the top of the stem. The low cabinet starts at 80, just under the
                // foot that ends at 78.
                Draw(c, Paths.RoundRect(Box(30, 72, 70, 78), 3), Flat(Palette.MetalDark, 3));
                Draw(c, Paths.Box(Box(47, 60, 53, 74)), Flat(Palette.Metal, 3));
                Draw(c, Paths.RoundRect(Box(4, 18, 96, 64), 5), Body(Fill.Vertical(Palette.MachineDark, Palette.Outline)));
                Screen(c, Box(9, 23, 91, 59), 3, Palette.LeafLight, Palette.Sky);
                Cabinet(c, Fill.Vertical(Palette.White, Palette.PaperShade), 80);
                break;
            case 2:
                Cabinet(c, Fill.Vertical(Palette.BerryLight, Palette.Berry));
                // Both aerials end at y = 26, and the case painted next starts at 24, so their
                // lower ends disappear behind it.
                Stroke(c, Paths.Line(P(46, 26), P(32, 4)), Palette.MetalDark, 3, 2);
                Stroke(c, Paths.Line(P(54, 26), P(70, 6)), Palette.MetalDark, 3, 2);
                Draw(c, Paths.RoundRect(Box(14, 24, 86, 66), 16), Body(Fill.Vertical(Palette.YellowLight, Palette.Orange)));
                Screen(c, Box(22, 31, 64, 59), 10, Palette.BerryLight, Palette.Purple);
                foreach (var y in new[] { 36f, 46f, 56f }) Thin(c, Paths.Line(P(70, y), P(80, y)), Palette.Outline, 3);
                break;
            default:
                Draw(c, Paths.RoundedPolygon([P(20, 90), P(80, 90), P(62, 70), P(38, 70)], 4), Body(Fill.Vertical(Palette.YellowLight, Palette.Gold), shadow: 3));
                Draw(c, Paths.RoundRect(Box(6, 10, 94, 72), 6), Body(Fill.Vertical(Palette.Gold, Palette.OrangeDark)));
                Screen(c, Box(12, 16, 88, 66), 3, Palette.Purple, Palette.BlueDark);
                // The star sits at the centre of the glass: (12 + 88) / 2 = 50 and (16 + 66) / 2 =
                // 41.
                Draw(c, Paths.Star(P(50, 41), 14, 6, 5, 2), Bare(Palette.YellowLight.WithAlpha(220)));
                break;
        }
    }

    /// <summary>
    /// Only the top edge moves; the bottom stays at 94. The knobs follow the middle of the front,
    /// at y = 80 for the default top and at 87 when top is 80.
    /// </summary>
    private static void Cabinet(SKCanvas c, Fill wood, float top = 66)
    {
        Draw(c, Paths.RoundRect(Box(6, top, 94, 94), 6), Body(wood, shadow: 3));
        Thin(c, Paths.Line(P(50, top + 4), P(50, 90)), Palette.Outline.WithAlpha(120), 2.5f);
        Draw(c, Paths.Circle(P(44, (top + 94) / 2), 2.5f), Bare(Palette.Outline));
        Draw(c, Paths.Circle(P(56, (top + 94) / 2), 2.5f), Bare(Palette.Outline));
    }

    private static void Screen(SKCanvas c, SKRect glass, float radius, SKColor top, SKColor bottom)
    {
        Draw(c, Paths.RoundRect(glass, radius), Flat(Fill.Vertical(top, bottom), 3));
        // The glare is a triangle in the upper left corner, scaled with the glass. For the 76 by
        // 50 glass of the last variant its corners are (16, 20), (42.4, 20) and (16, 46).
        Draw(c, Paths.Polygon(P(glass.Left + 4, glass.Top + 4), P(glass.Left + glass.Width * 0.4f, glass.Top + 4), P(glass.Left + 4, glass.Top + glass.Height * 0.6f)),
            Bare(Palette.White.WithAlpha(90)));
    }

    // Pictures: 100 × 82, a frame with its art.
    private static void DrawPicture(SKCanvas c, int variant)
    {
        // One frame per variant, picked by index, so a variant outside 0 to 3 throws here before
        // the switch can fall back to its default.
        var frames = new[] { Fill.Vertical(Palette.Wood, Palette.WoodDark), Fill.Vertical(Palette.White, Palette.PaperShade),
            Fill.Vertical(Palette.BerryLight, Palette.Berry), Fill.Vertical(Palette.YellowLight, Palette.Gold) };
        // The cord is painted before the frame, which starts at y = 10 and so hides the cord's
        // ends at 14.
        Thin(c, Paths.Line(P(30, 14), P(50, 3), P(70, 14)), Palette.Outline, 2.5f);
        Draw(c, Paths.RoundRect(Box(6, 10, 94, 76), 6), Body(frames[variant]));
        var art = Box(14, 18, 86, 68);
        c.Save();
        // The clip lets the scenes run past the opening: the hills in variant 0 reach down to y =
        // 70 although the art ends at 68.
        c.ClipRect(art);
        switch (variant)
        {
            case 0:
                Scenery.Sky(c, art, Palette.SkyLight, Palette.Sky);
                Draw(c, Paths.Circle(P(70, 32), 7), Bare(Palette.Yellow));
                Draw(c, Paths.Polygon(P(10, 70), P(40, 36), P(70, 70)), Bare(Palette.LeafDark));
                Draw(c, Paths.Polygon(P(40, 70), P(64, 44), P(92, 70)), Bare(Palette.Leaf));
                break;
            case 1:
                Scenery.Sky(c, art, Palette.Cream, Palette.CreamDark);
                Draw(c, Paths.Blob(P(50, 46), 18, 11, 0.12f), Flat(Fill.Radial(Palette.BerryLight, Palette.Berry), 2.5f));
                Draw(c, Paths.Circle(P(44, 42), 4.5f), Flat(Palette.White, 2));
                Draw(c, Paths.Circle(P(56, 42), 4.5f), Flat(Palette.White, 2));
                // The pupils sit half a unit right of and one unit below the centres of the eyes,
                // which gives the face its glance.
                Draw(c, Paths.Circle(P(44.5f, 43), 2), Bare(Palette.Outline));
                Draw(c, Paths.Circle(P(56.5f, 43), 2), Bare(Palette.Outline));
                // The arc starts at 20 degrees and spans 140, so it is even about 90, which points
                // straight down here and makes a smile.
                Thin(c, Paths.Arc(P(50, 50), 5, 20, 140), Palette.Outline, 2);
                break;
            case 2:
                Scenery.Sky(c, art, Palette.White, Palette.Cream);
                // Alpha 200 lets each shape show through the next where they overlap, so the order
                // affects the mixed colours.
                Draw(c, Paths.Circle(P(36, 38), 14), Bare(Palette.Sky.WithAlpha(200)));
                Draw(c, Paths.Circle(P(58, 50), 16), Bare(Palette.Yellow.WithAlpha(200)));
                Draw(c, Paths.Box(Box(62, 22, 80, 40)), Bare(Palette.Berry.WithAlpha(200)));
                break;
            default:
                Scenery.Sky(c, art, Palette.PurpleDark, Palette.BlueDark);
                Draw(c, Paths.Star(P(50, 43), 17, 7.5f, 5, 2), Bare(Fill.Radial(Palette.White, Palette.Yellow)));
                foreach (var (x, y) in new[] { (24f, 28f), (76f, 30f), (30f, 58f), (72f, 60f) }) Draw(c, Paths.Circle(P(x, y), 1.8f), Bare(Palette.White));
                break;
        }
        c.Restore();
        // The edge follows the clip's own rectangle, so it is drawn after Restore; otherwise only
        // the inner half of the line would remain.
        using var edge = Paths.Box(art);
        Painter.Outline(c, edge, Palette.Outline, 3);
    }

    // Floor lamps: 100 × 275, standing on the bottom edge.
    private static void DrawLamp(SKCanvas c, int variant)
    {
        var (light, dark) = variant switch
        {
            0 => (Palette.YellowLight, Palette.Yellow),
            1 => (Palette.SkyLight, Palette.Blue),
            2 => (Palette.BerryLight, Palette.Berry),
            _ => (Palette.LeafLight, Palette.Leaf),
        };
        // The glow goes first so that it lies behind the lamp and shows only around it.
        Painter.Glow(c, P(50, 60), 48, light.WithAlpha(170));
        switch (variant)
        {
            case 0:
                // Stand comes before the shade, and its top of 90 lies just above the shade's
                // lower edge at 92, so the pole seems to vanish inside. The other designs with a
                // stand overlap in the same way.
                Stand(c, 90);
                Draw(c, Paths.RoundedPolygon([P(28, 18), P(72, 18), P(90, 92), P(10, 92)], 8), Body(Fill.Vertical(light, dark)));
                break;
            case 1:
                Stand(c, 80);
                Draw(c, Paths.RoundedPolygon([P(50, 16), P(88, 82), P(12, 82)], 10), Body(Fill.Vertical(light, dark)));
                Draw(c, Paths.Circle(P(50, 88), 9), Bare(Palette.YellowLight));
                break;
            case 2:
                // This design has a base of its own and does not call Stand. The tube reaches 6
                // units over the base, and the cap is painted last to close the tube's top.
                Draw(c, Paths.RoundedPolygon([P(30, 272), P(70, 272), P(62, 150), P(38, 150)], 6), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), shadow: 3));
                Draw(c, Paths.RoundRect(Box(32, 40, 68, 156), 18), Body(Fill.Vertical(Palette.Lighten(light, 0.5f), dark), gloss: 0.5f));
                foreach (var (x, y, r) in new[] { (46f, 70f, 8f), (56f, 104f, 6f), (44f, 130f, 7f) }) Draw(c, Paths.Circle(P(x, y), r), Bare(Palette.Orange.WithAlpha(220)));
                Draw(c, Paths.RoundedPolygon([P(38, 44), P(62, 44), P(56, 26), P(44, 26)], 4), Flat(Palette.MetalDark, 3));
                return;
            default:
                Stand(c, 120);
                Draw(c, Paths.Ellipse(Box(12, 20, 88, 124)), Body(Fill.Radial(Palette.White, dark)));
                // Each rib is the lowest part of a circle centred 40 above y with radius 50. It
                // sags from about y + 3.3 at x = 25 and 75 to y + 10 in the middle, which makes
                // the shade look round.
                foreach (var y in new[] { 46f, 72f, 98f }) Thin(c, Paths.Arc(P(50, y - 40), 50, 60, 60), Palette.Outline.WithAlpha(120), 2.5f);
                break;
        }
    }

    /// <summary>
    /// The parameter top is where the pole begins, and the foot is fixed. The foot is painted
    /// second, so it covers the pole's lower end at 262.
    /// </summary>
    private static void Stand(SKCanvas c, float top)
    {
        Draw(c, Paths.RoundRect(Box(45, top, 55, 262), 4), Flat(Palette.MetalDark, 3));
        Draw(c, Paths.Ellipse(Box(22, 254, 78, 272)), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), shadow: 3));
    }
}
