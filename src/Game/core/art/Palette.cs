using SkiaSharp;

namespace Fuzzo.Core.Art;

/// <summary>The one set of colours every piece of art is drawn from: warm, bright, with a dark plum line.</summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x3B, 0x25, 0x4A);
    public static readonly SKColor Shadow = new(0x3B, 0x25, 0x4A, 80);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor CreamDark = new(0xF5, 0xDF, 0xB8);

    public static readonly SKColor Yellow = new(0xFF, 0xD4, 0x3B);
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
    public static readonly SKColor Gas = new(0x8E, 0xE0, 0x4A);
    public static readonly SKColor GasDark = new(0x4F, 0xA8, 0x2C);
    public static readonly SKColor Frost = new(0x7C, 0xF0, 0xFF);
    public static readonly SKColor FrostLight = new(0xE6, 0xFF, 0xFF);
    public static readonly SKColor Stone = new(0xA4, 0xA0, 0xB2);
    public static readonly SKColor StoneDark = new(0x72, 0x6D, 0x84);
}
