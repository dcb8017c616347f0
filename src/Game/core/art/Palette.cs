/*
 * Holds the shared drawing colours as opaque or translucent SkiaSharp values and derives blends
 * from them. A three-part constructor call gives an opaque colour, while a fourth part sets the
 * alpha from 0 to 255. Mix works on each channel separately, drops the fraction, and does not
 * clamp t, so callers must keep t within 0..1. Lighten calls Mix with a white that carries the
 * colour's own alpha, so a translucent colour stays as translucent as it was. At the default 0.35,
 * WoodDark (168, 99, 47) becomes (198, 153, 119).
 */
using SkiaSharp;

namespace Fuzzo.Core.Art;

/// <summary>The one set of colours every piece of art is drawn from: warm, bright, with a dark plum line.</summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x3B, 0x25, 0x4A);
    /// <summary>
    /// The same red, green and blue as Outline at alpha 80 of 255, about 31 percent, so whatever
    /// lies beneath still shows through. A change to the plum of Outline has to be repeated here,
    /// because the two values are not linked.
    /// </summary>
    public static readonly SKColor Shadow = new(0x3B, 0x25, 0x4A, 80);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor CreamDark = new(0xF5, 0xDF, 0xB8);

    public static readonly SKColor Yellow = new(0xFF, 0xD4, 0x3B);
    /// <summary>
    /// The Light and Dark names serve as ends of a gradient: the drawing code passes the lighter
    /// tone first and the darker second, as in Fill.Vertical(YellowLight, Orange). Swapping the
    /// values of such a pair would turn the shading of those shapes upside down.
    /// </summary>
    public static readonly SKColor YellowLight = new(0xFF, 0xEE, 0x94);
    public static readonly SKColor Gold = new(0xF5, 0xA6, 0x23);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x2E);
    public static readonly SKColor OrangeDark = new(0xE8, 0x6E, 0x12);

    public static readonly SKColor Sky = new(0x5C, 0xC8, 0xFF);
    public static readonly SKColor SkyLight = new(0xB9, 0xEB, 0xFF);
    public static readonly SKColor Blue = new(0x3D, 0x9B, 0xF0);
    public static readonly SKColor BlueDark = new(0x25, 0x6C, 0xC9);

    public static readonly SKColor Leaf = new(0x7E, 0xD9, 0x57);
    public static readonly SKColor LeafLight = new(0xB8, 0xF0, 0x7A);
    public static readonly SKColor LeafDark = new(0x3E, 0xA8, 0x3C);

    public static readonly SKColor Berry = new(0xFF, 0x5C, 0x93);
    public static readonly SKColor BerryLight = new(0xFF, 0xA3, 0xC4);
    public static readonly SKColor BerryDark = new(0xD6, 0x33, 0x6C);
    public static readonly SKColor BerryDeep = new(0x9C, 0x1E, 0x4C);

    public static readonly SKColor Red = new(0xF5, 0x4E, 0x4E);
    public static readonly SKColor RedDark = new(0xC2, 0x2B, 0x3A);
    public static readonly SKColor Purple = new(0xA0, 0x6C, 0xE8);
    public static readonly SKColor PurpleDark = new(0x6E, 0x45, 0xC0);

    public static readonly SKColor Grey = new(0xC3, 0xBF, 0xCF);
    public static readonly SKColor GreyDark = new(0x8C, 0x86, 0x9E);

    public static readonly SKColor Wood = new(0xD9, 0x94, 0x52);
    public static readonly SKColor WoodDark = new(0xA8, 0x63, 0x2F);
    public static readonly SKColor Metal = new(0xD5, 0xDE, 0xE8);
    public static readonly SKColor MetalDark = new(0x8F, 0x9D, 0xB0);
    public static readonly SKColor Rope = new(0xE8, 0xC0, 0x7A);
    public static readonly SKColor RopeDark = new(0xB0, 0x80, 0x45);

    public static readonly SKColor Water = new(0x3A, 0xA6, 0xFF);
    public static readonly SKColor WaterLight = new(0xA6, 0xDD, 0xFF);
    public static readonly SKColor Lava = new(0xFF, 0x4B, 0x1A);
    public static readonly SKColor LavaGlow = new(0xFF, 0xB8, 0x2E);
    // A minty acid green: a yellow-green gas would look like lava to players who do not see red and green apart.
    public static readonly SKColor Gas = new(0xA0, 0xF2, 0xBC);
    /// <summary>
    /// Both gas tones keep blue above red (188 over 160 in Gas, 136 over 82 here), which is what
    /// holds them on the minty side of green. Keep that order when adjusting either one.
    /// </summary>
    public static readonly SKColor GasDark = new(0x52, 0xD6, 0x88);
    public static readonly SKColor Frost = new(0x7C, 0xF0, 0xFF);
    public static readonly SKColor FrostLight = new(0xE6, 0xFF, 0xFF);
    public static readonly SKColor Stone = new(0xA4, 0xA0, 0xB2);
    public static readonly SKColor StoneDark = new(0x72, 0x6D, 0x84);

    // Machines and the muted tones of the scene backgrounds.
    public static readonly SKColor Machine = new(0x5A, 0x62, 0x7A);
    public static readonly SKColor MachineDark = new(0x3E, 0x44, 0x5A);
    public static readonly SKColor PlumSoft = new(0x5A, 0x41, 0x6C);
    public static readonly SKColor PaperShade = new(0xD8, 0xD4, 0xE4);
    /// <summary>
    /// The Top and Bottom pairs from here on are the two ends of one vertical gradient. RoomDecor
    /// uses this pair for wallpaper variant 0, so editing it changes both the wall and its shop
    /// swatch.
    /// </summary>
    public static readonly SKColor WallpaperTop = new(0xFF, 0xE2, 0xB8);
    public static readonly SKColor WallpaperBottom = new(0xFF, 0xCB, 0x9A);
    public static readonly SKColor FloorTop = new(0xE8, 0xA8, 0x6A);
    public static readonly SKColor FloorBottom = new(0xC8, 0x82, 0x4C);
    public static readonly SKColor LabWallTop = new(0xC8, 0xEC, 0xF0);
    public static readonly SKColor LabWallBottom = new(0x9F, 0xD8, 0xE0);
    public static readonly SKColor LabTrim = new(0x6F, 0xB7, 0xC4);
    public static readonly SKColor LabFloorTop = new(0x88, 0xA9, 0xC0);
    public static readonly SKColor LabFloorBottom = new(0x66, 0x84, 0xA0);
    public static readonly SKColor SandTop = new(0xE9, 0xC9, 0x9B);
    public static readonly SKColor SandBottom = new(0xC6, 0x94, 0x6A);
    /// <summary>
    /// The three translucent sand tones are laid over what is already painted: alpha 60 covers
    /// about 24 percent, 50 about 20 percent and 120 about 47 percent. Their final look therefore
    /// depends on the colour below them.
    /// </summary>
    public static readonly SKColor SandTile = new(0xFF, 0xEE, 0xD0, 60);
    public static readonly SKColor SandStain = new(0x9E, 0x6E, 0x4C, 50);
    public static readonly SKColor SandShade = new(0x5A, 0x32, 0x2A, 120);
    public static readonly SKColor SkyHigh = new(0x7F, 0xD3, 0xFF);
    public static readonly SKColor SkyLow = new(0xDF, 0xF6, 0xFF);
    public static readonly SKColor HillFar = new(0xA8, 0xE6, 0x9A);
    public static readonly SKColor HillFarLow = new(0x8C, 0xD4, 0x80);
    public static readonly SKColor TreeLeaf = new(0x6C, 0xC6, 0x5A);

    /// <summary>The colour <paramref name="t"/> (0..1) of the way from <paramref name="from"/> to <paramref name="to"/>, alpha included.</summary>
    public static SKColor Mix(SKColor from, SKColor to, float t) => new(
        (byte)(from.Red + (to.Red - from.Red) * t), (byte)(from.Green + (to.Green - from.Green) * t),
        (byte)(from.Blue + (to.Blue - from.Blue) * t), (byte)(from.Alpha + (to.Alpha - from.Alpha) * t));

    /// <summary>A step toward white, keeping the alpha: the lit top of a face.</summary>
    public static SKColor Lighten(SKColor color, float amount = 0.35f) => Mix(color, White.WithAlpha(color.Alpha), amount);
}
