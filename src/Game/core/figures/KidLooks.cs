/*
 * Holds the colour and style tables that KidWardrobe.Dress turns into skins. Hero is read by id -
 * 1, and PeopleFigure walks it up to HeroFigure.SkinCount, so it needs at least that many entries;
 * its first entry also becomes the default skin in KidFigure. Body mixes new looks out of the same
 * table, so editing a hero look changes decorative bodies too.
 */
using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Figures;

/// <summary>The looks of the hero skins (ids 1..18), of the decorative bodies and of the townsfolk.</summary>
internal static class KidLooks
{
    /// <summary>
    /// Must stay above the looks: static fields initialise in textual order, and Hero reads this
    /// array while it is being built.
    /// </summary>
    private static readonly Color[] SkinTones = [new(255, 220, 190), new(240, 190, 150), new(200, 140, 100), new(140, 95, 70)];

    /// <summary>
    /// Splits 0xRRGGBB into an opaque colour: 0xFF8C3A becomes 255, 140, 58.
    /// </summary>
    private static Color C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Hero skin id → look; index 0 is id 1.</summary>
    public static readonly KidLook[] Hero =
    [
        new(SkinTones[0], C(0x8A4B2A), C(0xFF5A5A), C(0x4A7BE0), C(0xFFFFFF), "tuft", "none", "star"),
        new(SkinTones[1], C(0x2B2B3A), C(0xFFD23F), C(0x3CB371), C(0xE84A5F), "spiky", "cap"),
        new(SkinTones[0], C(0xFFD66B), C(0xFF8DC7), C(0xF2F0FF), C(0xFF5FA2), "pony", "bow", "heart"),
        new(SkinTones[2], C(0xFF8C3A), C(0x5CCB5F), C(0x8B5A3C), C(0x3A3A50), "curly", "beanie"),
        new(SkinTones[3], C(0x1E1E28), C(0x9B6BFF), C(0x2E2E40), C(0xFFFFFF), "bob", "headphones", "bolt"),
        new(SkinTones[1], C(0x6B4226), C(0xFF9F1C), C(0x243B6B), C(0xFFD23F), "buzz", "crown"),
        new(SkinTones[0], C(0x7A4A2A), C(0x6EC8FF), C(0x8A8FA8), C(0xFF7B54), "long", "flower"),
        new(SkinTones[2], C(0x2A1A14), C(0x2EC4B6), C(0xE63946), C(0xFFFFFF), "bun", "clip", "star"),
        new(SkinTones[1], C(0xC0552A), C(0xFFFFFF), C(0x4F86E8), C(0x8B4A2B), "tuft", "cap", "straps"),
        new(SkinTones[0], C(0xFFE27A), C(0x2B2D42), C(0xD62828), C(0xF8F8F8), "spiky", "band", "bolt"),
        new(SkinTones[3], C(0xE26D3C), C(0xB5E550), C(0x7B4FCF), C(0xFFB703), "tuft", "party"),
        new(SkinTones[2], C(0x151515), C(0x1D3557), C(0xFFC93C), C(0xE63946), "curly", "none", "heart"),
        new(SkinTones[0], C(0xFFE08A), C(0xFF6F61), C(0x2A9D8F), C(0xFFFFFF), "long", "bow", "stripes"),
        new(SkinTones[1], C(0x5A3A22), C(0x9C6B3E), C(0xE9C46A), C(0x6B3E26), "buzz", "cowboy"),
        new(SkinTones[0], C(0xB79CFF), C(0xE056FD), C(0x8D99AE), C(0x3A3A50), "bob", "headphones", "star"),
        new(SkinTones[3], C(0xF5F5F5), C(0xFFD700), C(0x1B1B2F), C(0xFFD700), "spiky", "crown", "bolt"),
        new(SkinTones[2], C(0x6B3A1E), C(0x80ED99), C(0xFF99C8), C(0xFFFFFF), "pony", "flower", "heart"),
        new(SkinTones[0], C(0x202030), C(0xFF4D4D), C(0x3A5BD9), C(0x8B5A3C), "tuft", "horns", "stripes"),
    ];

    /// <summary>The townsfolk whose dead figures fly from the death effect.</summary>
    public static readonly KidLook Townsperson = new(SkinTones[1], C(0x6B4226), C(0x8FB8DE), C(0x3F5A8A), C(0x4A3A30), "buzz", "none", "straps");
    /// <summary>
    /// Differs from Townsperson only in colours, hair and print; PeopleFigure dresses both on the
    /// same rig, so the height is equal.
    /// </summary>
    public static readonly KidLook TownspersonTall = new(SkinTones[0], C(0xE0A040), C(0x76C893), C(0x52796F), C(0x6B3E26), "bob", "none", "stripes");
    public static readonly KidLook Worker = new(SkinTones[2], C(0x222222), C(0xFF8A3D), C(0xFF8A3D), C(0x333344), "buzz", "band");

    /// <summary>A decorative body (ids 0..23): parts taken from the hero looks in a shuffled order so each differs.</summary>
    public static KidLook Body(int id)
    {
        // The steps 7 and 5 share no factor with the 18 looks, so each index visits all of them
        // before repeating; a different table length reshuffles every body. Id 1 takes its shirt
        // from index 1, hair and shoes from 10 and trousers from 16. Ids 18 to 23 pick the same
        // colours as 0 to 5, but their skin tone moves on by two. A negative id throws.
        var n = Hero.Length;
        var a = Hero[id % n];
        var b = Hero[(id * 7 + 3) % n];
        var c = Hero[(id * 5 + 11) % n];
        return new KidLook(SkinTones[id % SkinTones.Length], b.Hair, a.Shirt, c.Pants, b.Shoes,
            HeroLooks.HairStyles[id % HeroLooks.HairStyles.Length], HeroLooks.Hats[(id * 5) % HeroLooks.Hats.Length],
            HeroLooks.Prints[(id * 3 + 1) % HeroLooks.Prints.Length]);
    }
}
