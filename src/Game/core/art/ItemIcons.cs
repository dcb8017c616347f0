/*
 * Draws the icons for currencies, rewards and locks on a square grid 100 units wide, which the
 * recipes scale to the bitmap. Because the drawings do not depend on pixel size, other classes
 * reuse them: LootProps bakes the coin and chest at other sizes, and LevelFrames shrinks the lock
 * onto a tile. A change to a shared method therefore shows in those places as well. Variants such
 * as the empty star and the open chest come from arguments to one method, which keeps their
 * outlines aligned.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>Coloured icons of things the player owns or wins: both currencies, star, lock, gift and chests.</summary>
public static class ItemIcons
{
    public const string Coin = "icon/coin";
    public const string Tape = "icon/tape";
    public const string Star = "icon/star";
    public const string StarEmpty = "icon/star_empty";
    public const string Lock = "icon/lock";
    public const string Gift = "icon/gift";
    public const string Chest = "icon/chest";
    public const string ChestOpen = "icon/chest_open";

    /// <summary>
    /// Sets resolution only: at 128 pixels one drawing unit covers 1.28 pixels, and no coordinate
    /// below needs to change with it.
    /// </summary>
    private const int Size = 128;

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        Recipe(Coin, Size, Size, DrawCoin),
        Recipe(Tape, Size, Size, DrawTape),
        Recipe(Star, Size, Size, c => DrawStar(c, Palette.YellowLight, Palette.Gold)),
        Recipe(StarEmpty, Size, Size, c => DrawStar(c, Palette.Grey, Palette.GreyDark)),
        Recipe(Lock, Size, Size, DrawLock),
        Recipe(Gift, Size, Size, DrawGift),
        Recipe(Chest, Size, Size, c => DrawChest(c, open: false)),
        Recipe(ChestOpen, Size, Size, c => DrawChest(c, open: true)),
    ];

    internal static void DrawCoin(SKCanvas c)
    {
        Draw(c, Paths.Circle(P(50, 50), 40), Body(Fill.Radial(Palette.YellowLight, Palette.Gold), gloss: 0.45f));
        Draw(c, Paths.Circle(P(50, 50), 29), Flat(Fill.Vertical(Palette.Gold, Palette.Yellow), 3));
        Draw(c, Paths.Star(P(50, 51), 18, 8.5f, 5, 2.5f), Flat(Fill.Vertical(Palette.YellowLight, Palette.Yellow), 3));
    }

    internal static void DrawStar(SKCanvas c, SKColor light, SKColor dark)
    {
        // The centre is at 53 rather than 50 because a five-pointed star reaches less far down
        // than up. With radius 44 it spans about 9 to 89, which looks centred.
        Draw(c, Paths.Star(P(50, 53), 44, 21, 5, 6), Body(Fill.Vertical(light, dark), gloss: 0.5f));
    }

    // A roll of sticky tape: the second currency.
    private static void DrawTape(SKCanvas c)
    {
        // The loose end goes down first so the roll hides its top. Its right edge at x 84 matches
        // the roll's (46 + 38), so the tape seems to peel off the side; the zigzag bottom is the
        // torn edge.
        Draw(c, Paths.Polygon(P(62, 50), P(84, 50), P(84, 92), P(79, 87), P(73, 92), P(67, 87), P(62, 92)),
            Body(Fill.Vertical(Palette.Sky, Palette.SkyLight), 3.5f, 0, 3));
        // The hole is really cut out, so the background shows through. The cardboard core then
        // fills the ring between radius 17 and 11, leaving the middle open.
        Draw(c, Paths.WithHoles(Paths.Circle(P(46, 48), 38), Paths.Circle(P(46, 48), 17)),
            Body(Fill.Radial(Palette.SkyLight, Palette.Blue), gloss: 0.45f));
        Draw(c, Paths.WithHoles(Paths.Circle(P(46, 48), 17), Paths.Circle(P(46, 48), 11)), Flat(Palette.CreamDark, 3));
        // Starts at 200 degrees and sweeps 80 clockwise, placing the shine at the upper left,
        // about midway between hole and rim.
        Thin(c, Paths.Arc(P(46, 48), 28, 200, 80), Palette.White.WithAlpha(150), 4);
    }

    internal static void DrawLock(SKCanvas c)
    {
        // The shackle is two legs and a half circle that meet at y 34, with x 30 and 70 being 50
        // minus and plus the radius 20. The legs run to 48, so the body, starting at 44, hides
        // their ends.
        Stroke(c, Paths.Line(P(30, 48), P(30, 34)), Palette.Metal, 10);
        Stroke(c, Paths.Arc(P(50, 34), 20, 180, 180), Palette.Metal, 10);
        Stroke(c, Paths.Line(P(70, 34), P(70, 48)), Palette.Metal, 10);
        Draw(c, Paths.RoundRect(Box(18, 44, 82, 90), 12), Body(Fill.Vertical(Palette.Yellow, Palette.Gold)));
        Draw(c, Paths.Circle(P(50, 62), 7), Bare(Palette.Outline));
        Draw(c, Paths.RoundRect(Box(46.5f, 62, 53.5f, 78), 3), Bare(Palette.Outline));
    }

    private static void DrawGift(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(16, 44, 84, 90), 8), Body(Fill.Vertical(Palette.BerryLight, Palette.Berry)));
        // The lid is 6 units wider than the box on each side and overlaps its top. The ribbon
        // follows because it crosses both, and the knot comes last to cover where the loops meet
        // at x 50.
        Draw(c, Paths.RoundRect(Box(10, 32, 90, 50), 7), Body(Fill.Vertical(Palette.BerryLight, Palette.Berry), shadow: 3));
        Draw(c, Paths.Box(Box(43, 32, 57, 90)), Flat(Fill.Vertical(Palette.YellowLight, Palette.Yellow), 3));
        Draw(c, Paths.Ellipse(Box(24, 14, 50, 34)), Flat(Palette.Yellow, 3.5f));
        Draw(c, Paths.Ellipse(Box(50, 14, 76, 34)), Flat(Palette.Yellow, 3.5f));
        Draw(c, Paths.Circle(P(50, 30), 7), Flat(Palette.Gold, 3.5f));
    }

    /// <summary>The treasure chest, closed or open with gold inside; shared by the icon and the level prop.</summary>
    internal static void DrawChest(SKCanvas c, bool open)
    {
        var wood = Fill.Vertical(Palette.Wood, Palette.WoodDark);
        var band = Fill.Vertical(Palette.YellowLight, Palette.Gold);
        // The branches draw only what lies behind or above the box. The front is common to both
        // and must follow, since it hides the lower edge of the closed lid, or of the coins.
        if (open)
        {
            Draw(c, Paths.RoundRect(Box(14, 14, 86, 44), 10), Body(Fill.Vertical(Palette.WoodDark, Palette.Wood), gloss: 0));
            Painter.Glow(c, P(50, 48), 40, Palette.YellowLight.WithAlpha(220));
            // Coins at y 48 reach down to 57, past the box's top at 50, so they look half sunk in
            // the chest.
            foreach (var (x, y) in new[] { (34f, 48f), (50f, 44f), (66f, 48f), (42f, 40f), (58f, 40f) })
                Draw(c, Paths.Circle(P(x, y), 9), Flat(Fill.Radial(Palette.YellowLight, Palette.Gold), 3));
        }
        else
        {
            Draw(c, Paths.RoundRect(Box(12, 22, 88, 56), 14), Body(wood));
            Draw(c, Paths.Box(Box(44, 22, 56, 56)), Flat(band, 3));
        }
        Draw(c, Paths.RoundRect(Box(12, 50, 88, 90), 8), Body(wood));
        Draw(c, Paths.Box(Box(12, 50, 88, 60)), Flat(band, 3));
        Draw(c, Paths.RoundRect(Box(42, 54, 58, 72), 4), Flat(band, 3.5f));
        Draw(c, Paths.Circle(P(50, 62), 3), Bare(Palette.Outline));
    }
}
